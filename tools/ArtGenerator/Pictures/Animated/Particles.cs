using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Animated;

/// <summary>
/// Single pictures for particle systems, "effects/particles/{name}". The dot, spark and puff are
/// near white so a particle's colour tints them; the leaf keeps its green. The spark and the leaf
/// point to the right, the way a particle moves when aligned to its speed.
/// </summary>
public static class Particles
{
    public static IEnumerable<Picture> All() =>
    [
        new("effects/particles/soft_dot", SoftDot),
        new("effects/particles/spark", Spark),
        new("effects/particles/smoke_puff", SmokePuff),
        new("effects/particles/leaf", Leaf),
    ];

    private static Canvas SoftDot()
    {
        var c = new Canvas(32, 32);
        var stops = new (float, Rgba)[6];
        for (var i = 0; i < stops.Length; i++)
        {
            var t = i / (stops.Length - 1f);
            stops[i] = (t, Rgba.White.WithAlpha((1 - t) * (1 - t)));
        }
        c.Fill(new Circle(16, 16, 15.5f), Paint.Radial(16, 16, 15.5f, stops));
        return c;
    }

    /// <summary>A bright streak with a warm halo, thickest at its head.</summary>
    private static Canvas Spark()
    {
        var c = new Canvas(48, 16);
        c.Fill(new Segment(6, 8, 40, 8, 1, 4), Palette.GoldLight, 0.6f, 4);
        c.Fill(new Segment(8, 8, 40, 8, 0.5f, 2.4f), Palette.Light);
        c.Fill(new Circle(40, 8, 2.5f), Rgba.White);
        return c;
    }

    private static Canvas SmokePuff()
    {
        var c = new Canvas(64, 64);
        var puff = Shape.Blend(6, new Circle(32, 30, 16), new Circle(20, 38, 11), new Circle(44, 38, 12), new Circle(30, 44, 11));
        c.Fill(puff, Paint.Vertical(12, 56, Rgba.White, Palette.StoneLight.Lighter(0.4f)), 0.9f, 4);
        c.Fill(new Circle(28, 26, 7), Rgba.White, 0.5f, 4);
        return c;
    }

    private static Canvas Leaf()
    {
        var c = new Canvas(32, 32);
        var leaf = new Ellipse(17, 16, 11, 6).Within(new Ellipse(17, 22, 13, 12)).Inflate(0.5f).Rotate(-15, 16, 16);
        Brush.Body(c, leaf, Palette.LeafLight, Palette.LeafDark, outline: 1.6f, highlight: 0.3f);
        c.Fill(new Segment(7, 18, 26, 13, 0.7f).Within(leaf.Inset(1.5f)), Palette.LeafDark, 0.8f);
        c.Fill(new Segment(4, 19, 8, 18, 1), Palette.Bark);
        return c;
    }
}
