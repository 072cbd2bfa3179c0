namespace ArtGenerator.Drawing;

/// <summary>
/// A network of wide strokes across a large picture, with its distances worked out once per
/// pixel near the strokes: a path crossing a whole meadow would otherwise test every one of
/// its segments at every pixel, for every layer painted along it.
/// </summary>
public sealed class PathField : Shape
{
    private readonly int width, height;
    private readonly float reach;
    private readonly float[] distance;

    /// <param name="reach">How far from the strokes distances are kept; beyond it the field reads as outside.</param>
    /// <param name="paths">Each path: its half-width and its x, y points.</param>
    public PathField(int width, int height, float reach, params (float HalfWidth, float[] Points)[] paths)
    {
        this.width = width;
        this.height = height;
        this.reach = reach;
        distance = new float[width * height];
        Array.Fill(distance, reach);
        var bounds = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (halfWidth, points) in paths)
        {
            for (var i = 0; i + 3 < points.Length; i += 2)
            {
                var segment = new Segment(points[i], points[i + 1], points[i + 2], points[i + 3], halfWidth);
                var b = segment.Bounds.Inflate(reach);
                bounds = bounds.Union(segment.Bounds);
                Splat(segment, b);
            }
        }
        Bounds = bounds.Inflate(reach).Intersect(new Box(0, 0, width, height));
    }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        if (ix < 0 || iy < 0 || ix >= width || iy >= height) return reach;
        return distance[iy * width + ix];
    }

    private void Splat(Segment segment, Box b)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(b.X0));
        var y0 = Math.Max(0, (int)MathF.Floor(b.Y0));
        var x1 = Math.Min(width, (int)MathF.Ceiling(b.X1));
        var y1 = Math.Min(height, (int)MathF.Ceiling(b.Y1));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var i = y * width + x;
                var d = segment.Distance(x + 0.5f, y + 0.5f);
                if (d < distance[i]) distance[i] = d;
            }
    }
}
