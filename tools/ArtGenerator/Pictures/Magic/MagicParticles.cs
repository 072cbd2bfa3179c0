using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Magic;

/// <summary>
/// Particle pictures of the magics, near white so a particle's colour tints them: "fx/magic_glow",
/// a wide soft glow, and "fx/magic_sparkle", a four-pointed twinkle with a halo, for the offer's
/// renewal and the workers' speed-up.
/// </summary>
public static class MagicParticles
{
    public static IEnumerable<Picture> All() =>
    [
        new("fx/magic_glow", Glow),
        new("fx/magic_sparkle", Sparkle),
    ];

    private static Canvas Glow()
    {
        var c = new Canvas(64, 64);
        var stops = new (float, Rgba)[8];
        for (var i = 0; i < stops.Length; i++)
        {
            var t = i / (stops.Length - 1f);
            var fall = 1 - MathX.SmoothStep(0, 1, t);
            stops[i] = (t, Rgba.White.Lerp(Palette.Light, t).WithAlpha(fall * fall * 0.9f));
        }
        c.Fill(new Circle(32, 32, 31.5f), Paint.Radial(32, 32, 31.5f, stops));
        return c;
    }

    private static Canvas Sparkle()
    {
        var c = new Canvas(48, 48);
        c.Fill(new Circle(24, 24, 10), Palette.Light, 0.5f, 8);
        var star = Polygon.Star(24, 24, 4, 22, 4.5f);
        c.Fill(star, Palette.Light, 0.6f, 2);
        c.Fill(star.Inset(1), Rgba.White);
        c.Fill(Polygon.Star(24, 24, 4, 10, 2.5f, -45), Rgba.White, 0.8f);
        c.Fill(new Circle(24, 24, 3.5f), Rgba.White);
        return c;
    }
}
