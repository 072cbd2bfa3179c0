using System.Numerics;
using Engine2D;

namespace NORVAK.Curved;

/// <summary>
/// Builds a worker's route on the line renderer of its object: the corner points smoothed, the
/// texture kept at <see cref="onePointSize"/> repeats per world unit, and, when the route is
/// blocked, red from the blocking point to the end (white before it). The colours are set on every
/// build, however short the line, so a line reused from the pool never shows the last route's look.
/// </summary>
public sealed class CurvedLineRenderer : Component
{
    /// <summary>How much of the line's length, before the blocking point, the white takes to turn red.</summary>
    private const float BlockFade = 0.01f;

    private static readonly Color freeColor = Color.White;
    private static readonly Color blockedColor = Color.Red;

    /// <summary>Texture repeats per world unit of line length.</summary>
    public float onePointSize = 1f;

    /// <summary>Spacing of the smoothed samples, in world units.</summary>
    public float lineSegmentSize = 0.15f;

    /// <summary>Width of the line at both ends.</summary>
    public float lineWidth = 0.1f;

    public LineRenderer? line;

    private readonly GradientColorKey[] colorKeys = new GradientColorKey[4];
    private readonly GradientAlphaKey[] alphaKeys = new GradientAlphaKey[2];
    private Vector3[] smoothed = new Vector3[64];
    private bool reportedMissingLine;

    /// <summary>Takes the line renderer of its own object; a build does it too when it was not done.</summary>
    public void InitLine() => line = GetComponent<LineRenderer>();

    /// <summary>
    /// Builds the line through <paramref name="linePoints"/>; <paramref name="blockedIndex"/> is the
    /// index of the point from which the route is blocked, or -1 (any negative) when it is free.
    /// </summary>
    public void GenerateLine(ReadOnlySpan<Vector3> linePoints, int blockedIndex)
    {
        if (line is null) InitLine();
        if (line is not { } target)
        {
            if (!reportedMissingLine) Log.Error("CurvedLineRenderer: на объекте нет LineRenderer, маршрут не нарисовать.", this);
            reportedMissingLine = true;
            return;
        }
        var count = LineSmoother.CountSmoothed(linePoints, lineSegmentSize);
        if (smoothed.Length < count) smoothed = new Vector3[Math.Max(count, smoothed.Length * 2)];
        var points = smoothed.AsSpan(0, count);
        LineSmoother.SmoothInto(linePoints, lineSegmentSize, blockedIndex, points, out var segmentBlockedIndex);
        target.SetPositions(points);
        target.StartWidth = target.EndWidth = lineWidth;

        var length = LengthOf(points);
        target.TextureScale = new Vector2(length * onePointSize, 1f);
        SetColors(target.ColorGradient, blockedIndex < 0 ? null : length > 0f ? LengthOf(points[..(segmentBlockedIndex + 1)]) / length : 0f);
    }

    /// <summary>Keeps the line's colours and makes it <paramref name="alpha"/> opaque from end to end.</summary>
    public void SetAlpha(float alpha)
    {
        if (line is null) InitLine();
        if (line is null) return;
        var a = float.IsNaN(alpha) ? 0f : Math.Clamp(alpha, 0f, 1f);
        alphaKeys[0] = new GradientAlphaKey(a, 0f);
        alphaKeys[1] = new GradientAlphaKey(a, 1f);
        line.ColorGradient.SetAlphaKeys(alphaKeys);
    }

    /// <summary>White throughout on a free route; else red from the fraction <paramref name="blockedAt"/> of the length on.</summary>
    private void SetColors(LineGradient gradient, float? blockedAt)
    {
        if (blockedAt is null)
        {
            gradient.SetColorKeys([new GradientColorKey(freeColor, 0f), new GradientColorKey(freeColor, 1f)]);
        }
        else if (blockedAt == 0f)
        {
            gradient.SetColorKeys([new GradientColorKey(blockedColor, 0f), new GradientColorKey(blockedColor, 1f)]);
        }
        else
        {
            // A block near the start would put the last white before 0: it starts at 0 then.
            colorKeys[0] = new GradientColorKey(freeColor, 0f);
            colorKeys[1] = new GradientColorKey(freeColor, Math.Max(0f, blockedAt.Value - BlockFade));
            colorKeys[2] = new GradientColorKey(blockedColor, blockedAt.Value);
            colorKeys[3] = new GradientColorKey(blockedColor, 1f);
            gradient.SetColorKeys(colorKeys);
        }
        alphaKeys[0] = new GradientAlphaKey(1f, 0f);
        alphaKeys[1] = new GradientAlphaKey(1f, 1f);
        gradient.SetAlphaKeys(alphaKeys);
    }

    /// <summary>Length in the picture's plane, as the line renderer spreads colour and texture along it.</summary>
    private static float LengthOf(ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++) length += Vector2.Distance(new Vector2(points[i - 1].X, points[i - 1].Y), new Vector2(points[i].X, points[i].Y));
        return length;
    }
}
