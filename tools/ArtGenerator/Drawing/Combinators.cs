/*
 * Builds new shapes from existing ones by wrapping them: a wrapper either shifts the queried point
 * before asking the inner shape, or adjusts the distances that come back. Wrappers nest, so one
 * Distance call runs down the whole chain. Bounds are derived from the inputs' boxes on each read,
 * except in Union, which stores its box on construction.
 */
namespace ArtGenerator.Drawing;

internal sealed class Inflated(Shape inner, float by) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x, y) - by;
    /// <summary>
    /// A negative amount shrinks the region but leaves the box alone, since the old box still
    /// encloses it.
    /// </summary>
    public override Box Bounds => inner.Bounds.Inflate(MathF.Max(by, 0));
}

internal sealed class Moved(Shape inner, float dx, float dy) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);
    public override Box Bounds => inner.Bounds.Offset(dx, dy);
}

internal sealed class Rotated(Shape inner, float radians, float cx, float cy) : Shape
{
    private readonly float cos = MathX.Cos(radians), sin = MathX.Sin(radians);

    public override float Distance(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        // Turning the point back turns the picture forward: at 90 degrees about (0, 0), the query
        // (0, 10) reads the inner shape at (10, 0).
        return inner.Distance(cx + px * cos + py * sin, cy - px * sin + py * cos);
    }

    public override Box Bounds
    {
        get
        {
            var b = inner.Bounds;
            // Reaches the farthest corner of the inner box, so the square holds the shape at any
            // angle.
            var r = MathX.Length(MathF.Max(MathF.Abs(b.X0 - cx), MathF.Abs(b.X1 - cx)), MathF.Max(MathF.Abs(b.Y0 - cy), MathF.Abs(b.Y1 - cy)));
            return Box.Around(cx, cy, r, r);
        }
    }
}

internal sealed class Mirrored(Shape inner, float axis) : Shape
{
    public override float Distance(float x, float y) => inner.Distance(2 * axis - x, y);
    public override Box Bounds => new(2 * axis - inner.Bounds.X1, inner.Bounds.Y0, 2 * axis - inner.Bounds.X0, inner.Bounds.Y1);
}

internal sealed class Shell(Shape inner, float halfWidth) : Shape
{
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;
    public override Box Bounds => inner.Bounds.Inflate(halfWidth);
}

/// <summary>Roughens an edge: bark, leaves, the grassy border of a path.</summary>
internal sealed class Wobbled(Shape inner, Noise noise, float frequency, float amplitude) : Shape
{
    /// <summary>
    /// Noise of 0..1 becomes a shift of -amplitude..amplitude: 0.75 with amplitude 4 adds 2,
    /// pulling the edge inwards.
    /// </summary>
    public override float Distance(float x, float y) =>
        inner.Distance(x, y) + (noise.Value(x * frequency, y * frequency) - 0.5f) * 2 * amplitude;

    public override Box Bounds => inner.Bounds.Inflate(amplitude);
}

internal sealed class Subtraction(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
    public override Box Bounds => a.Bounds;
}

internal sealed class Intersection(Shape a, Shape b) : Shape
{
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
    public override Box Bounds => a.Bounds.Intersect(b.Bounds);
}

/// <summary>A union; with a smoothness above 0 the parts melt into one blob (bushes, clouds).</summary>
internal sealed class Union : Shape
{
    private readonly Shape[] parts;
    private readonly float k;

    public Union(Shape[] parts, float smoothness)
    {
        this.parts = parts;
        k = smoothness;
        // The first part seeds the box, so an empty array throws here.
        Bounds = parts.Skip(1).Aggregate(parts[0].Bounds, (b, s) => b.Union(s.Bounds));
    }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var d = parts[0].Distance(x, y);
        for (var i = 1; i < parts.Length; i++)
        {
            var e = parts[i].Distance(x, y);
            if (k <= 0) d = MathF.Min(d, e);
            else
            {
                // h weighs d against e and reaches 1 or 0 once they differ by k, leaving the plain
                // minimum. Equal distances of 3 with k = 8 give 3 - 8 / 4 = 1, the swelling that
                // fuses the parts.
                var h = MathX.Clamp01(0.5f + 0.5f * (e - d) / k);
                d = MathX.Lerp(e, d, h) - k * h * (1 - h);
            }
        }
        return d;
    }
}
