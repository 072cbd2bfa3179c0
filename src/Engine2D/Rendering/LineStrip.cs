namespace Engine2D;

/// <summary>
/// The triangle strip of a line, in the space of its points: two vertices per point, left and right
/// of the line, joined at corners along the bisector. Width, colour and texture run along the
/// line by its length, 0 at the first point and 1 at the last; where a gradient key falls between
/// two points a pair of vertices is added there, so a colour changes where the key says and not
/// one whole segment early. A gradient with keys at the same times only colours the vertices
/// again (<see cref="Recolour"/>), as a fade does every frame. Its buffers are kept from one build
/// to the next.
/// </summary>
internal sealed class LineStrip
{
    /// <summary>A sharp corner's join grows at most this many half widths out from the point.</summary>
    private const float MaxMiter = 2f;

    private readonly float[] builtKeys = new float[LineGradient.MaxColorKeys + LineGradient.MaxAlphaKeys];
    private StripVertex[] vertices = new StripVertex[16];
    private float[] along = new float[8];
    private float[] lengths = new float[8];
    private Vector2[] outgoing = new Vector2[8];
    private int count;
    private int builtKeyCount;
    private Vector2 min;
    private Vector2 max;

    public ReadOnlySpan<StripVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>The smallest rectangle holding every vertex; a point at the origin when there are none.</summary>
    public (Vector2 Min, Vector2 Max) Area => (min, max);

    public void Build(ReadOnlySpan<Vector3> points, float startWidth, float endWidth, LineGradient gradient, Vector2 textureScale)
    {
        count = 0;
        min = max = Vector2.Zero;
        if (points.Length < 2) return;
        Measure(points);
        builtKeyCount = gradient.KeyTimes(builtKeys);
        ReadOnlySpan<float> keys = builtKeys.AsSpan(0, builtKeyCount);
        Grow(ref vertices, 2 * (points.Length + keys.Length));
        Grow(ref along, points.Length + keys.Length);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);

        var total = lengths[points.Length - 1];
        var incoming = Vector2.Zero;
        var previousT = 0f;
        var key = 0;
        for (var i = 0; i < points.Length; i++)
        {
            var p = new Vector2(points[i].X, points[i].Y);
            // Without any length the line is still spread over its points, so nothing divides by 0.
            var t = total > 0f ? lengths[i] / total : i / (points.Length - 1f);
            // Keys at or before the last point need no vertices of their own; those before this point do.
            while (key < keys.Length && keys[key] <= previousT) key++;
            if (key < keys.Length && keys[key] < t)
            {
                var from = new Vector2(points[i - 1].X, points[i - 1].Y);
                var side = Perpendicular(outgoing[i - 1]);
                for (; key < keys.Length && keys[key] < t; key++)
                {
                    Emit(Vector2.Lerp(from, p, (keys[key] - previousT) / (t - previousT)), side, keys[key], startWidth, endWidth, gradient, textureScale);
                }
            }
            var next = outgoing[i];
            if (incoming == Vector2.Zero) incoming = next;
            Emit(p, Corner(incoming, next == Vector2.Zero ? incoming : next), t, startWidth, endWidth, gradient, textureScale);
            if (next != Vector2.Zero) incoming = next;
            previousT = t;
        }
    }

    /// <summary>
    /// Colours the vertices by <paramref name="gradient"/> when its keys stand at the times of the
    /// last build's; false, changing nothing, when they do not and the strip needs building again.
    /// </summary>
    public bool Recolour(LineGradient gradient)
    {
        Span<float> keys = stackalloc float[LineGradient.MaxColorKeys + LineGradient.MaxAlphaKeys];
        keys = keys[..gradient.KeyTimes(keys)];
        if (!keys.SequenceEqual(builtKeys.AsSpan(0, builtKeyCount))) return false;
        for (var i = 0; i < count; i += 2)
        {
            var color = gradient.Evaluate(along[i / 2]);
            vertices[i] = vertices[i] with { Color = color };
            vertices[i + 1] = vertices[i + 1] with { Color = color };
        }
        return true;
    }

    /// <summary>Length along the line up to each point, and each point's way on to the next one that is elsewhere.</summary>
    private void Measure(ReadOnlySpan<Vector3> points)
    {
        Grow(ref lengths, points.Length);
        Grow(ref outgoing, points.Length);
        var last = points.Length - 1;
        outgoing[last] = Vector2.Zero;
        for (var i = last - 1; i >= 0; i--)
        {
            var step = new Vector2(points[i + 1].X - points[i].X, points[i + 1].Y - points[i].Y);
            var length = step.Length();
            // Until the walk forward adds them up, each point keeps the length of its step on.
            lengths[i + 1] = length;
            // A repeated point takes the way of the next real step.
            outgoing[i] = length > 0f ? step / length : outgoing[i + 1];
        }
        lengths[0] = 0f;
        for (var i = 1; i <= last; i++) lengths[i] += lengths[i - 1];
    }

    /// <summary>
    /// Where a corner's left vertex goes from the point, per half width: along the bisector of the
    /// two segments' left sides, far enough out that both segments keep their width.
    /// </summary>
    private static Vector2 Corner(Vector2 incoming, Vector2 outgoing)
    {
        if (incoming == Vector2.Zero && outgoing == Vector2.Zero) return Vector2.UnitY;
        var sides = Perpendicular(incoming) + Perpendicular(outgoing);
        var turn = 1f + Vector2.Dot(incoming, outgoing);
        // A line that turns straight back has no bisector: its corner is squared off.
        if (turn < 1e-6f) return Perpendicular(outgoing);
        // The bisector's length squared is 2 / turn: past the limit the join is cut short.
        return 2f / turn <= MaxMiter * MaxMiter ? sides / turn : Vector2.Normalize(sides) * MaxMiter;
    }

    private void Emit(Vector2 p, Vector2 side, float t, float startWidth, float endWidth, LineGradient gradient, Vector2 textureScale)
    {
        var half = side * (startWidth + (endWidth - startWidth) * t) / 2f;
        var color = gradient.Evaluate(t);
        var u = t * textureScale.X;
        along[count / 2] = t;
        Add(new StripVertex(p + half, new Vector2(u, 0f), color));
        Add(new StripVertex(p - half, new Vector2(u, textureScale.Y), color));
    }

    private void Add(in StripVertex v)
    {
        vertices[count++] = v;
        min = Vector2.Min(min, v.Position);
        max = Vector2.Max(max, v.Position);
    }

    private static Vector2 Perpendicular(Vector2 direction) => new(-direction.Y, direction.X);

    private static void Grow<T>(ref T[] buffer, int needed)
    {
        if (buffer.Length < needed) buffer = new T[Math.Max(needed, buffer.Length * 2)];
    }
}
