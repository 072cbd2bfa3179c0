using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Animated;

/// <summary>
/// Animated effects, one picture per frame: "effects/{effect}/{effect}_{i}". Smoke, sparkles and
/// the magic glows loop; dust is one puff, played once.
/// </summary>
public static class EffectFrames
{
    public const int SmokeFrames = 8, SparkleFrames = 6, DustFrames = 6, GlowFrames = 8;

    /// <summary>The magic glows by name: cool for speed, violet for spells on objects, warm gold for gifts.</summary>
    private static readonly (string Name, Rgba Colour)[] glows =
    [
        ("azure", Rgba.Hex("#7cc8ff")),
        ("violet", Rgba.Hex("#b68cff")),
        ("gold", Palette.Glow),
    ];

    private static readonly Rgba dust = Rgba.Hex("#d9c49a");

    public static IEnumerable<Picture> All()
    {
        // A smoke column rises from its foot, where its pivot is.
        var chimney = SpriteSettings.PivotAt(0.5f, 0.06f);
        for (var i = 0; i < SmokeFrames; i++)
        {
            var phase = i / (float)SmokeFrames;
            yield return new Picture($"effects/smoke/smoke_{i}", () => Smoke(phase), chimney);
        }
        for (var i = 0; i < SparkleFrames; i++)
        {
            var phase = i / (float)SparkleFrames;
            yield return new Picture($"effects/sparkles/sparkles_{i}", () => Sparkles(phase));
        }
        var ground = SpriteSettings.PivotAt(0.5f, 0.2f);
        for (var i = 0; i < DustFrames; i++)
        {
            var t = i / (DustFrames - 1f);
            yield return new Picture($"effects/dust/dust_{i}", () => DustPuff(t), ground);
        }
        foreach (var (name, colour) in glows)
            for (var i = 0; i < GlowFrames; i++)
            {
                var phase = i / (float)GlowFrames;
                yield return new Picture($"effects/magic_glow/{name}_{i}", () => MagicGlow(colour, phase));
            }
    }

    private static float Cycle(float phase, float offset) => phase + offset - MathF.Floor(phase + offset);

    /// <summary>Puffs leaving the foot one after another, swelling, drifting and thinning out as they rise.</summary>
    private static Canvas Smoke(float phase)
    {
        var c = new Canvas(96, 160);
        const int puffs = 4;
        for (var k = puffs - 1; k >= 0; k--)
        {
            var s = Cycle(phase, k / (float)puffs);
            var (x, y) = (48 + 12 * s * MathX.Sin(2 * MathX.Pi * s + k), 148 - 118 * s);
            var r = 8 + 15 * s;
            var opacity = 0.75f * (1 - s) * MathX.SmoothStep(0, 0.12f, s);
            var puff = Shape.Blend(4, new Circle(x, y, r), new Circle(x - r * 0.55f, y + r * 0.3f, r * 0.7f), new Circle(x + r * 0.5f, y + r * 0.35f, r * 0.65f));
            c.Fill(puff, Paint.Vertical(y - r, y + r, Palette.Light, Palette.StoneLight), opacity, 2.5f + 3 * s);
        }
        return c;
    }

    /// <summary>A few twinkles about a soft light, each flaring and fading in its turn.</summary>
    private static Canvas Sparkles(float phase)
    {
        var c = new Canvas(96, 96);
        c.Fill(new Circle(48, 48, 20), Palette.Glow, 0.25f + 0.1f * MathX.Sin(2 * MathX.Pi * phase), 16);
        (float X, float Y, float Size, float Offset)[] twinkles = [(48, 44, 20, 0), (24, 30, 12, 0.33f), (72, 28, 13, 0.66f), (30, 70, 11, 0.5f), (70, 66, 12, 0.17f)];
        foreach (var (x, y, size, offset) in twinkles)
        {
            var flare = MathX.Sin(MathX.Pi * Cycle(phase, offset));
            if (flare * size > 2) ActionIcons.Sparkle(c, x, y, size * flare);
        }
        return c;
    }

    /// <summary>A fan of dust clouds kicked up off the ground, spreading out and settling.</summary>
    private static Canvas DustPuff(float t)
    {
        var c = new Canvas(128, 64);
        var scatter = new Scatter(907);
        const int clouds = 7;
        var opacity = 0.85f * (1 - t) * (1 - t) + 0.05f * (1 - t);
        for (var k = 0; k < clouds; k++)
        {
            var a = MathX.Radians(-170 + 160 * k / (clouds - 1f) + scatter.Range(-8, 8));
            var reach = scatter.Range(0.75f, 1);
            var (x, y) = (64 + MathX.Cos(a) * (6 + 46 * reach * t), 52 + MathX.Sin(a) * (3 + 22 * reach * t) * 0.7f);
            var r = scatter.Range(4.5f, 6.5f) + 8 * t;
            c.Fill(new Circle(x, y, r), Paint.Vertical(y - r, y + r, dust.Lighter(0.3f), dust.Darker(0.1f)), opacity, 1.5f + 2.5f * t);
        }
        return c;
    }

    /// <summary>A breathing glow of the colour with motes circling it; a full loop turns the ring by one mote.</summary>
    private static Canvas MagicGlow(Rgba colour, float phase)
    {
        var c = new Canvas(128, 128);
        var breath = 0.5f + 0.5f * MathX.Sin(2 * MathX.Pi * phase);
        var stops = new (float, Rgba)[7];
        for (var i = 0; i < stops.Length; i++)
        {
            var t = i / (stops.Length - 1f);
            stops[i] = (t, colour.Lighter(0.6f * (1 - t)).WithAlpha((1 - t) * (1 - t) * (0.55f + 0.3f * breath)));
        }
        c.Fill(new Circle(64, 64, 62), Paint.Radial(64, 64, 62, stops));
        c.Fill(new Circle(64, 64, 40).Outline(1.2f), colour.Lighter(0.4f), 0.25f + 0.2f * breath, 1.5f);
        const int motes = 6;
        for (var k = 0; k < motes; k++)
        {
            var a = MathX.Radians((k + phase) * 360f / motes);
            var (x, y) = (64 + 40 * MathX.Cos(a), 64 + 40 * MathX.Sin(a));
            var twinkle = 0.6f + 0.4f * MathX.Sin(2 * MathX.Pi * Cycle(phase, k / (float)motes));
            c.Fill(new Circle(x, y, 5), colour, 0.5f * twinkle, 4);
            c.Fill(new Circle(x, y, 2.2f), Palette.Light, twinkle);
        }
        return c;
    }
}
