using System.Numerics;
using Engine2D;

namespace NORVAK.Curved;

/// <summary>
/// Turns the corners of a route into a smooth curve: one cubic per axis through the points, keyed
/// by the point's index, each point's tangent the mean of the slopes either side of it (the single
/// slope at the ends). The points stay on the line; between two of them, n = distance / segment
/// size (truncated) samples divide the curve, of which the n - 1 inner ones are added.
/// </summary>
public static class LineSmoother
{
    /// <summary>So a tiny segment size cannot ask for millions of samples between two points.</summary>
    public const int MaxSamplesPerSegment = 10_000;

    /// <summary>
    /// The smoothed points of <paramref name="inputPoints"/>; <paramref name="segmentBlockedIndex"/>
    /// is where input point <paramref name="blockedIndex"/> landed in the result (0 when it names no input point).
    /// </summary>
    public static Vector3[] SmoothLine(Vector3[] inputPoints, float segmentSize, int blockedIndex, out int segmentBlockedIndex)
    {
        var result = new Vector3[CountSmoothed(inputPoints, segmentSize)];
        SmoothInto(inputPoints, segmentSize, blockedIndex, result, out segmentBlockedIndex);
        return result;
    }

    /// <summary>How many points smoothing <paramref name="inputPoints"/> gives.</summary>
    public static int CountSmoothed(ReadOnlySpan<Vector3> inputPoints, float segmentSize)
    {
        var total = inputPoints.Length;
        for (var i = 0; i + 1 < inputPoints.Length; i++) total += Math.Max(0, Divisions(inputPoints[i], inputPoints[i + 1], segmentSize) - 1);
        return total;
    }

    /// <summary>As <see cref="SmoothLine"/>, into <paramref name="result"/>, which holds <see cref="CountSmoothed"/> points.</summary>
    public static void SmoothInto(ReadOnlySpan<Vector3> inputPoints, float segmentSize, int blockedIndex, Span<Vector3> result, out int segmentBlockedIndex)
    {
        if (!(segmentSize > 0f) && inputPoints.Length > 1)
            Log.Warning($"Шаг сглаживания линии {segmentSize} не подходит, нужен положительный: линия идёт по исходным точкам.");
        segmentBlockedIndex = 0;
        var n = 0;
        for (var i = 0; i < inputPoints.Length; i++)
        {
            if (i == blockedIndex) segmentBlockedIndex = n;
            result[n++] = inputPoints[i];
            if (i + 1 == inputPoints.Length) continue;
            var divisions = Divisions(inputPoints[i], inputPoints[i + 1], segmentSize);
            if (divisions <= 1) continue;
            var from = inputPoints[i];
            var to = inputPoints[i + 1];
            var startTangent = Tangent(inputPoints, i);
            var endTangent = Tangent(inputPoints, i + 1);
            for (var j = 1; j < divisions; j++) result[n++] = Hermite(from, startTangent, to, endTangent, j / (float)divisions);
        }
    }

    private static int Divisions(Vector3 from, Vector3 to, float segmentSize)
    {
        if (!(segmentSize > 0f)) return 0;
        var n = Vector3.Distance(from, to) / segmentSize;
        return n >= MaxSamplesPerSegment ? MaxSamplesPerSegment : (int)n;
    }

    /// <summary>The smoothed tangent at key <paramref name="i"/>, per unit of key time (one key per index).</summary>
    private static Vector3 Tangent(ReadOnlySpan<Vector3> points, int i)
    {
        if (i == 0) return points[1] - points[0];
        if (i == points.Length - 1) return points[i] - points[i - 1];
        return (points[i + 1] - points[i - 1]) / 2f;
    }

    private static Vector3 Hermite(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0 + (t3 - 2f * t2 + t) * m0 + (-2f * t3 + 3f * t2) * p1 + (t3 - t2) * m1;
    }
}
