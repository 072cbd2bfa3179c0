/*
 * Computes a colour for any point, so a fill can ask for one pixel at a time. The static factories
 * and Grain wrap their arguments in the private-to-the-assembly paints below, and nothing is
 * calculated until At is called. The gradients reduce the point to a position t and share Sample
 * to turn it into a colour, while grain asks its inner paint first and then shifts the result.
 */
namespace ArtGenerator.Drawing;

/// <summary>The colour a fill puts at a point.</summary>
public abstract class Paint
{
    public abstract Rgba At(float x, float y);

    public static implicit operator Paint(Rgba colour) => new SolidPaint(colour);

    /// <summary>From <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Paint Vertical(float y0, float y1, Rgba top, Rgba bottom) => new LinearPaint(0, y0, 0, y1, [(0, top), (1, bottom)]);

    public static Paint Vertical(float y0, float y1, params (float At, Rgba Colour)[] stops) => new LinearPaint(0, y0, 0, y1, stops);

    public static Paint Linear(float x0, float y0, float x1, float y1, params (float At, Rgba Colour)[] stops) => new LinearPaint(x0, y0, x1, y1, stops);

    public static Paint Radial(float cx, float cy, float radius, params (float At, Rgba Colour)[] stops) => new RadialPaint(cx, cy, radius, stops);

    /// <summary>Upright stripes of two colours, each half a period wide (awnings).</summary>
    public static Paint Stripes(float x0, float period, Rgba first, Rgba second) => new StripePaint(x0, period, first, second);

    /// <summary>Lightens and darkens this paint by seeded noise: grain, parchment, grass.</summary>
    public Paint Grain(Noise noise, float frequencyX, float frequencyY, float amount, int octaves = 3) =>
        new GrainPaint(this, noise, frequencyX, frequencyY, amount, octaves);

    /// <summary>
    /// Needs at least one stop, in ascending order of At. With stops at 0, 0.5 and 1, t = 0.75
    /// lands halfway between the last two. Two stops sharing a position make a hard edge.
    /// </summary>
    internal static Rgba Sample((float At, Rgba Colour)[] stops, float t)
    {
        if (t <= stops[0].At) return stops[0].Colour;
        for (var i = 1; i < stops.Length; i++)
        {
            if (t > stops[i].At) continue;
            var span = stops[i].At - stops[i - 1].At;
            return stops[i - 1].Colour.Lerp(stops[i].Colour, span > 0 ? (t - stops[i - 1].At) / span : 1);
        }
        return stops[^1].Colour;
    }
}

internal sealed class SolidPaint(Rgba colour) : Paint
{
    public override Rgba At(float x, float y) => colour;
}

internal sealed class LinearPaint(float x0, float y0, float x1, float y1, (float At, Rgba Colour)[] stops) : Paint
{
    private readonly float dx = x1 - x0, dy = y1 - y0;

    public override Rgba At(float x, float y)
    {
        // Projects the point onto the axis, so colour is constant across it: from y 0 to 100, y =
        // 25 gives 0.25. The two end points must differ, as their squared distance is the divisor.
        var t = ((x - x0) * dx + (y - y0) * dy) / (dx * dx + dy * dy);
        return Sample(stops, t);
    }
}

internal sealed class RadialPaint(float cx, float cy, float radius, (float At, Rgba Colour)[] stops) : Paint
{
    public override Rgba At(float x, float y) => Sample(stops, MathX.Length(x - cx, y - cy) / radius);
}

internal sealed class GrainPaint(Paint inner, Noise noise, float fx, float fy, float amount, int octaves) : Paint
{
    public override Rgba At(float x, float y)
    {
        var c = inner.At(x, y);
        // Recentres 0..1 noise to -amount..amount; the sign then picks lightening or darkening,
        // and both keep alpha.
        var n = (noise.Fractal(x * fx, y * fy, octaves) - 0.5f) * 2 * amount;
        return n >= 0 ? c.Lighter(n) : c.Darker(-n);
    }
}

internal sealed class StripePaint(float x0, float period, Rgba first, Rgba second) : Paint
{
    public override Rgba At(float x, float y)
    {
        var t = (x - x0) / period;
        // Floor, unlike truncation, keeps t in the 0..1 range left of x0 too.
        t -= MathF.Floor(t);
        var edge = 0.5f / period;
        // The first colour fills the lower half of the period and the second the upper. Each ramp
        // is one pixel wide, and the last term finishes the blend that wraps over from the
        // previous period.
        var toSecond = MathX.SmoothStep(0.5f - edge, 0.5f + edge, t) - MathX.SmoothStep(1 - edge, 1 + edge, t) + (1 - MathX.SmoothStep(-edge, edge, t));
        return first.Lerp(second, MathX.Clamp01(toSecond));
    }
}
