using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Objects;

/// <summary>
/// Frames of the objects that recharge after a use (the rows of the object table with a
/// "Recharge Time"). "{id}_recharge_{i}" goes from the used look back to the normal one and is
/// played once, stretched over the recharge; "{id}_use_{i}" is a loop of a building at work,
/// played while a worker uses it.
/// </summary>
public static class ObjectAnimations
{
    public const int RechargeFrames = 8;
    public const int UseFrames = 4;

    /// <summary>A touch of life drawn over a frame: at a recharge's progress, or at a loop's phase (both 0 to 1).</summary>
    private delegate void Overlay(Canvas c, Ground g, float t);

    /// <summary>
    /// The overlays of an object; <paramref name="GrowFrom"/> is the size of its used look against the
    /// normal one, so a bush that shrank when picked grows back instead of fading in around itself.
    /// </summary>
    private sealed record Motion(Overlay Recharge, Overlay? Work = null, float GrowFrom = 1);

    private static readonly Dictionary<string, Motion> byObject = new()
    {
        ["berry_bush"] = new(Twinkles((-52, 52), (-20, 100), (18, 70), (40, 108), (54, 44), (-10, 38), (-46, 86), (4, 126)), GrowFrom: 0.86f),
        ["fallen_tree"] = new(Twinkles((-60, 40), (90, 64), (-10, 34), (108, 40), (40, 32), (80, 90))),
        ["stone_pile"] = new(Twinkles((-70, 28), (6, 80), (-24, 40), (50, 62), (30, 30), (-46, 66), (74, 24), (-18, 108))),
        ["wood_pile"] = new(Twinkles((-50, 24), (2, 24), (54, 24), (-24, 66), (28, 66), (2, 108))),
        ["well"] = new(WellRefilling, WellRippling),
        ["sawmill"] = new(SawdustPiling, SawSpinning),
        ["market_stall"] = new(Twinkles((-60, 92), (20, 96), (70, 104), (-30, 84), (40, 80)), CoinsHopping),
        ["bakery"] = new(OvenHeating, Baking),
        ["trading_post"] = new(Twinkles((-46, 116), (44, 120), (-128, 84), (-4, 126), (126, 50), (60, 110)), CoinsHopping),
    };

    public static IEnumerable<Picture> For(ObjectArt art, Ground ground, SpriteSettings sprite, Lazy<Canvas> normal, Lazy<Canvas> used)
    {
        if (!byObject.TryGetValue(art.Name, out var motion)) yield break;
        var id = "objects/" + art.Name;
        for (var i = 0; i < RechargeFrames; i++)
        {
            var t = i / (RechargeFrames - 1f);
            yield return new Picture($"{id}_recharge_{i}", () => Frame(Refilled(used.Value, normal.Value, motion.GrowFrom, ground, t), motion.Recharge, ground, t), sprite);
        }
        if (motion.Work is not { } work) yield break;
        for (var i = 0; i < UseFrames; i++)
        {
            var phase = i / (float)UseFrames;
            yield return new Picture($"{id}_use_{i}", () => Frame(normal.Value.Clone(), work, ground, phase), sprite);
        }
    }

    private static Canvas Refilled(Canvas used, Canvas normal, float growFrom, Ground g, float t)
    {
        var eased = MathX.SmoothStep(0, 1, t);
        var grown = growFrom == 1 ? normal : normal.ScaledAbout(MathX.Lerp(growFrom, 1, eased), g.X, g.Y);
        return Canvas.CrossFade(used, grown, eased);
    }

    private static Canvas Frame(Canvas c, Overlay overlay, Ground g, float t)
    {
        overlay(c, g, t);
        return c;
    }

    /// <summary>The fraction 0 to 1 of a loop at a phase, shifted by an offset.</summary>
    private static float Cycle(float phase, float offset) => phase + offset - MathF.Floor(phase + offset);

    /// <summary>Twinkles coming up one after another at the spots (from the middle of the base line, up being positive) as the object fills again.</summary>
    private static Overlay Twinkles(params (float X, float Y)[] spots) => (c, g, t) =>
    {
        for (var k = 0; k < spots.Length; k++)
        {
            var peak = (k + 0.5f) / spots.Length;
            var size = 9 * (1 - MathF.Abs(t - peak) * spots.Length / 1.5f);
            if (size > 2) ActionIcons.Sparkle(c, g.X + spots[k].X, g.Y - spots[k].Y, size);
        }
    };

    private static void Ripples(Canvas c, Ground g, float phase, float strength)
    {
        var water = new Ellipse(g.X, g.Y - 72, 50, 12);
        for (var k = 0; k < 3; k++)
        {
            var s = Cycle(phase, k / 3f);
            var ring = new Ellipse(g.X + 6, g.Y - 71, 6 + 36 * s, 1.5f + 8 * s).Outline(1.1f).Within(water.Inset(1));
            c.Fill(ring, Palette.Light, strength * (1 - s));
        }
    }

    private static void WellRefilling(Canvas c, Ground g, float t) => Ripples(c, g, t * 2, 0.7f * t);

    private static void WellRippling(Canvas c, Ground g, float phase)
    {
        Ripples(c, g, phase, 0.75f);
        var drop = Cycle(phase, 0.5f);
        c.Fill(new Circle(g.X + 6, g.Y - 84 + 10 * drop, 2.2f), Palette.Water.Lighter(0.4f), 0.9f * (1 - drop));
    }

    /// <summary>Sawdust heaping up under the bench while the next plank is cut.</summary>
    private static void SawdustPiling(Canvas c, Ground g, float t)
    {
        if (t <= 0) return;
        var heap = new Ellipse(g.X + 90, g.Y - 2, 8 + 26 * t, 2 + 7 * t).Within(new RoundRect(g.X + 40, g.Y - 20, 100, 19, 0));
        Brush.Body(c, heap, Palette.Straw, Palette.StrawDark, outline: 1.6f, highlight: 0.3f);
        SawdustSpray(c, g, t * 3, 0.6f);
    }

    private static void SawdustSpray(Canvas c, Ground g, float phase, float opacity)
    {
        var scatter = new Scatter(511);
        for (var k = 0; k < 7; k++)
        {
            var s = Cycle(phase, k / 7f);
            var (vx, vy) = (scatter.Range(-70, -30), scatter.Range(10, 35));
            var (x, y) = (g.X + 60 + vx * s, g.Y - 72 - vy * s + 60 * s * s);
            c.Fill(new Circle(x, y, scatter.Range(1.5f, 2.8f)), Palette.Straw.Lighter(0.2f), opacity * (1 - s * 0.7f));
        }
    }

    /// <summary>The saw blurred by its spin, throwing sawdust off the log.</summary>
    private static void SawSpinning(Canvas c, Ground g, float phase)
    {
        var (x, y) = (g.X + 92, g.Y - 84);
        // Only the top of the blade shows above the log.
        var visible = new RoundRect(x - 50, y - 50, 100, 42, 0);
        for (var k = 0; k < 3; k++)
        {
            var a = MathX.Radians(-phase * 120 + k * 120);
            var b = a - MathX.Radians(55);
            var wedge = new Polygon(x, y, x + 60 * MathX.Cos(a), y + 60 * MathX.Sin(a), x + 60 * MathX.Cos((a + b) / 2), y + 60 * MathX.Sin((a + b) / 2), x + 60 * MathX.Cos(b), y + 60 * MathX.Sin(b));
            c.Fill(new Circle(x, y, 34).Outline(1.6f).Within(wedge).Within(visible), Palette.Light, 0.8f, 0.6f);
        }
        SawdustSpray(c, g, phase, 0.85f);
    }

    /// <summary>Coins hopping up off the counter and back, one after the other.</summary>
    private static void CoinsHopping(Canvas c, Ground g, float phase)
    {
        (float X, float Offset)[] coins = [(-44, 0), (26, 0.5f)];
        foreach (var (dx, offset) in coins)
        {
            var s = Cycle(phase, offset);
            var hop = 4 * s * (1 - s);
            ResourceIcons.Coin(c, g.X + dx, g.Y - 88 - 26 * hop, 8, face: s < 0.5f);
        }
        ActionIcons.Sparkle(c, g.X - 10 + 40 * phase, g.Y - 110, 6 + 3 * MathX.Sin(phase * 2 * MathX.Pi));
    }

    private static void Puffs(Canvas c, Ground g, float phase, int count, float opacity)
    {
        for (var k = 0; k < count; k++)
        {
            var s = Cycle(phase, k / (float)count);
            var (x, y) = (g.X + 57 + 16 * s + 4 * MathX.Sin(s * 2 * MathX.Pi), g.Y - 248 - 46 * s);
            c.Fill(new Circle(x, y, 7 + 8 * s), Palette.Light, opacity * (1 - s), 3 + 2 * s);
        }
    }

    private static void OvenGlow(Canvas c, Ground g, float strength) => c.Fill(new Circle(g.X + 60, g.Y - 48, 26), Palette.Glow, strength, 8);

    /// <summary>The oven warming up and the chimney starting to smoke as the next loaves bake.</summary>
    private static void OvenHeating(Canvas c, Ground g, float t)
    {
        OvenGlow(c, g, 0.3f * t);
        Puffs(c, g, t * 2, 3, 0.5f * t);
    }

    private static void Baking(Canvas c, Ground g, float phase)
    {
        OvenGlow(c, g, 0.2f + 0.12f * MathX.Sin(phase * 2 * MathX.Pi));
        Puffs(c, g, phase, 3, 0.7f);
    }
}
