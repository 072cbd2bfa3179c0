/*
 * Describes regions as functions from a point to a signed distance, with primitives such as
 * circles, polygons and strokes, and fluent methods that wrap them in combinators. A call such as
 * Move or Outline only builds a new object around this one; the arithmetic happens when Distance
 * is queried. Bounds tells a filler where to look, so a new shape has to keep the two in
 * agreement.
 */
namespace ArtGenerator.Drawing;

/// <summary>
/// A region given by its signed distance in pixels (negative inside). Edges are anti-aliased from
/// the distance, and soft shadows and glows come from the same field.
/// </summary>
public abstract class Shape
{
    /// <summary>
    /// Results should be in pixels, because Inflate and Outline subtract pixel amounts from them.
    /// Some shapes return an estimate that is best near the edge.
    /// </summary>
    public abstract float Distance(float x, float y);

    /// <summary>Where the shape is inside; filling only looks here (plus the edge softness).</summary>
    public abstract Box Bounds { get; }

    public Shape Inflate(float by) => new Inflated(this, by);
    public Shape Inset(float by) => new Inflated(this, -by);
    public Shape Move(float dx, float dy) => new Moved(this, dx, dy);
    /// <summary>
    /// The pivot is in the coordinates of the already wrapped shape, so call order matters:
    /// Move(10, 0) and then Rotate(90, 0, 0) carries the origin to (0, 10).
    /// </summary>
    public Shape Rotate(float degrees, float cx, float cy) => new Rotated(this, MathX.Radians(degrees), cx, cy);
    public Shape MirrorX(float axis) => new Mirrored(this, axis);
    public Shape Outline(float halfWidth) => new Shell(this, halfWidth);
    public Shape Wobble(Noise noise, float frequency, float amplitude) => new Wobbled(this, noise, frequency, amplitude);

    public Shape Minus(Shape other) => new Subtraction(this, other);
    public Shape Within(Shape other) => new Intersection(this, other);

    /// <summary>
    /// A smoothness of 0 selects the plain minimum; both methods need at least one part.
    /// </summary>
    public static Shape Union(params Shape[] parts) => new Union(parts, 0);
    public static Shape Blend(float smoothness, params Shape[] parts) => new Union(parts, smoothness);
}

public sealed class Circle(float cx, float cy, float r) : Shape
{
    public override float Distance(float x, float y) => MathX.Length(x - cx, y - cy) - r;
    public override Box Bounds => Box.Around(cx, cy, r, r);
}

public sealed class Ellipse(float cx, float cy, float rx, float ry) : Shape
{
    public override float Distance(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        // k0 is 1 on the edge, and dividing by k1 turns it into approximate pixels. With radii 10
        // and 5, a point 20 to the right has k0 = 2 and k1 = 0.2, giving 2 * 1 / 0.2 = 10.
        var k0 = MathX.Length(px / rx, py / ry);
        // At the centre k1 is 0 as well, so the division is skipped for the depth to the nearest
        // edge.
        if (k0 < 1e-6f) return -MathF.Min(rx, ry);
        var k1 = MathX.Length(px / (rx * rx), py / (ry * ry));
        return k0 * (k0 - 1) / k1;
    }

    public override Box Bounds => Box.Around(cx, cy, rx, ry);
}

/// <summary>A rectangle with rounded corners; x, y is the top-left corner.</summary>
public sealed class RoundRect(float x, float y, float width, float height, float radius) : Shape
{
    private readonly float cx = x + width / 2, cy = y + height / 2;
    private readonly float hx = width / 2, hy = height / 2;
    /// <summary>
    /// Capped at half the shorter side so the corner arcs can't overlap: 40 by 10 with radius 8
    /// uses 5, a pill.
    /// </summary>
    private readonly float r = MathF.Min(radius, MathF.Min(width, height) / 2);

    public override float Distance(float px, float py)
    {
        // Abs folds the four corners into one, and q is then measured from the centre of that
        // corner's arc.
        var qx = MathF.Abs(px - cx) - hx + r;
        var qy = MathF.Abs(py - cy) - hy + r;
        var outside = MathX.Length(MathF.Max(qx, 0), MathF.Max(qy, 0));
        // The first term counts beyond the arc centre's lines, the second only when both q are
        // negative, deeper inside.
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public override Box Bounds => new(cx - hx, cy - hy, cx + hx, cy + hy);
}

/// <summary>A straight stroke with round ends whose half-width goes from r0 at a to r1 at b.</summary>
public sealed class Segment(float ax, float ay, float bx, float by, float r0, float r1) : Shape
{
    public Segment(float ax, float ay, float bx, float by, float r) : this(ax, ay, bx, by, r, r) { }

    public override float Distance(float x, float y)
    {
        var ex = bx - ax;
        var ey = by - ay;
        var wx = x - ax;
        var wy = y - ay;
        var len2 = ex * ex + ey * ey;
        // Clamping to the ends is what rounds them. A zero-length segment takes t = 0 and becomes
        // a circle of radius r0.
        var t = len2 > 0 ? MathX.Clamp01((wx * ex + wy * ey) / len2) : 0;
        return MathX.Length(wx - ex * t, wy - ey * t) - MathX.Lerp(r0, r1, t);
    }

    public override Box Bounds
    {
        get
        {
            // The wider end pads the whole box, which is roomy at the narrow end but encloses
            // both.
            var r = MathF.Max(r0, r1);
            return new Box(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);
        }
    }
}

/// <summary>A closed polygon from x, y pairs.</summary>
public sealed class Polygon : Shape
{
    private readonly float[] xs, ys;

    /// <summary>
    /// Copies the pairs, ignoring an odd trailing value; an empty list throws at Min.
    /// </summary>
    public Polygon(params float[] coordinates)
    {
        xs = new float[coordinates.Length / 2];
        ys = new float[coordinates.Length / 2];
        for (var i = 0; i < xs.Length; i++)
        {
            xs[i] = coordinates[2 * i];
            ys[i] = coordinates[2 * i + 1];
        }
        Bounds = new Box(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }

    /// <summary>A regular star or polygon: points alternate between the outer and inner radius.</summary>
    public static Polygon Star(float cx, float cy, int points, float outer, float inner, float startDegrees = -90)
    {
        // Two vertices per point, two numbers per vertex: 5 points need 20 numbers and step by 36
        // degrees. With y growing downwards, the default start of -90 puts the first tip at the
        // top.
        var coordinates = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var angle = MathX.Radians(startDegrees + i * 180f / points);
            var r = i % 2 == 0 ? outer : inner;
            coordinates[2 * i] = cx + r * MathX.Cos(angle);
            coordinates[2 * i + 1] = cy + r * MathX.Sin(angle);
        }
        return new Polygon(coordinates);
    }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var n = xs.Length;
        var d = (x - xs[0]) * (x - xs[0]) + (y - ys[0]) * (y - ys[0]);
        var sign = 1f;
        // j trails i and starts at the last vertex, so the closing edge is included.
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var ex = xs[j] - xs[i];
            var ey = ys[j] - ys[i];
            var wx = x - xs[i];
            var wy = y - ys[i];
            var len2 = ex * ex + ey * ey;
            var t = len2 > 0 ? MathX.Clamp01((wx * ex + wy * ey) / len2) : 0;
            var bx = wx - ex * t;
            var by = wy - ey * t;
            // Squared distances are compared, leaving a single square root for the end.
            d = MathF.Min(d, bx * bx + by * by);
            var c1 = y >= ys[i];
            var c2 = y < ys[j];
            var c3 = ex * wy > ey * wx;
            // Flips the sign for each edge a ray to the right crosses, so an odd count means
            // inside, whatever the winding. The half-open tests on y count a shared vertex once.
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}

/// <summary>A thick open line through points, as joined round-ended strokes.</summary>
public sealed class Stroke : Shape
{
    private readonly Segment[] segments;

    public Stroke(float halfWidth, params float[] coordinates)
    {
        // Neighbouring segments share a point, so 4 points make 3 segments. Fewer than two points
        // throws.
        segments = new Segment[coordinates.Length / 2 - 1];
        for (var i = 0; i < segments.Length; i++)
            segments[i] = new Segment(coordinates[2 * i], coordinates[2 * i + 1], coordinates[2 * i + 2], coordinates[2 * i + 3], halfWidth);
        Bounds = segments.Skip(1).Aggregate(segments[0].Bounds, (b, s) => b.Union(s.Bounds));
    }

    public override Box Bounds { get; }

    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var s in segments) d = MathF.Min(d, s.Distance(x, y));
        return d;
    }
}

/// <summary>Everything below a curve y = f(x) sampled once per pixel column (hills, tree lines).</summary>
public sealed class Skyline(float[] heights, float bottom) : Shape
{
    public override float Distance(float x, float y)
    {
        // Stops one short of the last sample so that i + 1 exists, which requires at least two
        // heights. Beyond either end, the clamped t holds the end height.
        var i = Math.Clamp((int)MathF.Floor(x), 0, heights.Length - 2);
        var t = MathX.Clamp01(x - i);
        var h = MathX.Lerp(heights[i], heights[i + 1], t);
        var slope = heights[i + 1] - heights[i];
        // Converts the vertical gap into distance across the slope: a gap of 10 at slope 1 becomes
        // about 7.07.
        return (h - y) / MathF.Sqrt(1 + slope * slope);
    }

    /// <summary>
    /// bottom limits only this box, not Distance, and heights is scanned again on each read.
    /// </summary>
    public override Box Bounds => new(0, heights.Min(), heights.Length, bottom);
}
