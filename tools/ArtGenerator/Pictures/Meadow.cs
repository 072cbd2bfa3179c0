/*
 * Paints the grass grounds of the levels and one small grass tile, as pictures whose drawing runs
 * only when the delegate inside a Picture is called. Ground works upwards from flooded grass
 * through soft patches and layered dirt to pebbles, tufts and flowers, so later steps cover
 * earlier ones. One PathField both shapes the dirt and tells the scattering methods, through its
 * signed distance (negative inside a path), where they may place things. The random steps are
 * seeded from the layout's seed, so a layout gives the same picture on each run.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures;

/// <summary>
/// A level's ground: its width in pixels (one screen high), its dirt paths, each a half-width and
/// the points a smooth curve runs through (pixels from the top-left corner), and the first of the
/// seeds its noises and scatterings take.
/// </summary>
public sealed record MeadowLayout(string Id, int Width, uint Seed, params (float HalfWidth, float[] Points)[] Paths);

/// <summary>The level grounds: grass meadows crossed by soft dirt paths; and a grass tile that repeats.</summary>
public static class Meadow
{
    public const int ScreenWidth = 1920, Height = 1080;
    private const int Tile = 256;

    /// <summary>The sandbox's ground, whose paths only roughly follow its lanes.</summary>
    private static readonly MeadowLayout sandbox = new("ground/level_ground", ScreenWidth, 1200,
        (44, [-40, 620, 300, 560, 620, 640, 960, 560, 1300, 500, 1620, 600, 1960, 540]),
        (30, [960, 560, 920, 420, 1010, 300, 960, 160, 1000, -40]),
        (30, [620, 640, 560, 780, 640, 920, 580, 1120]),
        (28, [1300, 500, 1380, 680, 1520, 820, 1560, 1120]));

    /// <summary>
    /// The sandbox layout is put in front of the level layouts and all go through Ground, so a
    /// change there alters the sandbox and the levels alike.
    /// </summary>
    public static IEnumerable<Picture> All() =>
    [
        .. LevelGrounds.All().Prepend(sandbox).Select(layout => new Picture(layout.Id, () => Ground(layout))),
        new("ground/grass_tile", GrassTile),
    ];

    private static readonly Rgba grassLight = Rgba.Hex("#8dbb55");
    private static readonly Rgba grassDeep = Rgba.Hex("#6a9a40");
    private static readonly Rgba dirtLight = Rgba.Hex("#c9a36a");
    private static readonly Rgba dirtDeep = Rgba.Hex("#a87f4c");

    private static Canvas Ground(MeadowLayout layout)
    {
        var width = layout.Width;
        // Multiplying before dividing keeps the whole-number division from losing the ratio: 26
        // patches on a ground 2880 wide give 26 * 2880 / 1920 = 39, while 2880 / 1920 alone would
        // round down to 1.
        var seed = layout.Seed;
        // Details are scattered as densely on a wide ground as on one screen.
        int PerScreen(int count) => count * width / ScreenWidth;
        var c = new Canvas(width, Height);
        c.Flood(Paint.Vertical(0, Height, grassLight, grassDeep).Grain(new Noise(seed + 1), 0.004f, 0.004f, 0.1f, 2));
        var patches = new Scatter(seed + 2);
        for (var i = 0; i < PerScreen(26); i++)
        {
            var (x, y) = (patches.Range(0, width), patches.Range(0, Height));
            var light = i % 2 == 0;
            var patch = new Ellipse(x, y, patches.Range(90, 220), patches.Range(50, 120)).Wobble(new Noise(seed + 3 + (uint)i), 0.02f, 20);
            c.Fill(patch, light ? grassLight.Lighter(0.15f) : grassDeep.Darker(0.08f), 0.35f, 40);
        }
        // The field is built once from the smoothed curves and reused below. Inflated by 10 it
        // makes a dark rim that shows past the dirt, at its own size the dirt itself, and inset by
        // 14 a paler worn middle. The order matters, since the rim would otherwise darken the
        // dirt.
        var paths = new PathField(width, Height, 60, layout.Paths.Select(p => (p.HalfWidth, Curve(p.Points))).ToArray());
        var edge = new Noise(seed + 4);
        c.Fill(paths.Inflate(10).Wobble(edge, 0.05f, 6), grassDeep.Darker(0.25f), 0.35f, 8);
        var dirt = Paint.Vertical(0, Height, dirtLight, dirtDeep).Grain(new Noise(seed + 5), 0.03f, 0.03f, 0.08f, 2);
        c.Fill(paths.Wobble(edge, 0.06f, 5), dirt, 1, 1.5f);
        c.Fill(paths.Inset(14).Wobble(edge, 0.03f, 8), dirtLight.Lighter(0.2f), 0.45f, 10);
        Pebbles(c, paths, new Scatter(seed + 6), PerScreen(140));
        Tufts(c, paths, new Scatter(seed + 7), PerScreen(700));
        Flowers(c, paths, new Scatter(seed + 8), PerScreen(180));
        return c;
    }

    /// <summary>A smooth curve through the points (Catmull-Rom), as a dense list of x, y pairs.</summary>
    private static float[] Curve(params float[] p)
    {
        // The points must come as whole x, y pairs, with at least one pair, because the last two
        // values are read at the end. Each of the n - 1 stretches gives 16 points and the end adds
        // one, so the sandbox's first path of 7 points becomes 6 * 16 + 1 = 97.
        var n = p.Length / 2;
        var result = new List<float>();
        (float, float) P(int i) { i = Math.Clamp(i, 0, n - 1); return (p[2 * i], p[2 * i + 1]); }
        for (var i = 0; i < n - 1; i++)
        {
            var (x0, y0) = P(i - 1);
            var (x1, y1) = P(i);
            var (x2, y2) = P(i + 1);
            var (x3, y3) = P(i + 2);
            for (var k = 0; k < 16; k++)
            {
                // At t = 0 the formula gives exactly (x1, y1), so the curve passes through the
                // given points. Halfway along the sandbox's first stretch, x0 = x1 = -40, x2 = 300
                // and x3 = 620 give x = 110.
                var t = k / 16f;
                var t2 = t * t;
                var t3 = t2 * t;
                result.Add(0.5f * (2 * x1 + (-x0 + x2) * t + (2 * x0 - 5 * x1 + 4 * x2 - x3) * t2 + (-x0 + 3 * x1 - 3 * x2 + x3) * t3));
                result.Add(0.5f * (2 * y1 + (-y0 + y2) * t + (2 * y0 - 5 * y1 + 4 * y2 - y3) * t2 + (-y0 + 3 * y1 - 3 * y2 + y3) * t3));
            }
        }
        // The loop stops at t = 15/16, so the final point has to be added by hand.
        result.Add(p[^2]);
        result.Add(p[^1]);
        return result.ToArray();
    }

    private static void Pebbles(Canvas c, Shape paths, Scatter scatter, int count)
    {
        for (var placed = 0; placed < count;)
        {
            var (x, y) = (scatter.Range(0, c.Width), scatter.Range(0, Height));
            // Rejected spots are not counted, so the loop goes on until count pebbles lie at least
            // 6 pixels inside a path; the paths must be wide enough to offer such spots.
            if (paths.Distance(x, y) > -6) continue;
            placed++;
            var pebble = new Ellipse(x, y, scatter.Range(2.5f, 6), scatter.Range(2, 4));
            c.Fill(pebble.Move(0, 1.5f), Palette.Shadow, 0.25f, 1);
            c.Fill(pebble, Palette.StoneLight.Lerp(dirtLight, scatter.Next() * 0.5f));
        }
    }

    /// <summary>Little fans of grass blades; <paramref name="wrap"/> repeats each across the edges of a tile.</summary>
    private static void Tufts(Canvas c, Shape? paths, Scatter scatter, int count, int wrap = 0)
    {
        for (var placed = 0; placed < count;)
        {
            var (x, y) = (scatter.Range(0, c.Width), scatter.Range(0, c.Height));
            if (paths is not null && paths.Distance(x, y) < 14) continue;
            placed++;
            var dark = scatter.Next() < 0.6f;
            var colour = dark ? grassDeep.Darker(0.2f) : grassLight.Lighter(0.25f);
            var size = scatter.Range(6, 11);
            var lean = scatter.Range(-2, 2);
            // Size, lean and colour are drawn before this loop, so the copies of a tuft are
            // identical and a blade cut off at one edge continues at the opposite one.
            foreach (var (ox, oy) in Copies(x, y, wrap))
            {
                var tuft = Shape.Union(
                    new Segment(ox, oy, ox - size * 0.5f + lean, oy - size, 1.3f, 0.4f),
                    new Segment(ox, oy, ox + lean, oy - size * 1.3f, 1.3f, 0.4f),
                    new Segment(ox, oy, ox + size * 0.5f + lean, oy - size, 1.3f, 0.4f));
                c.Fill(tuft, colour, 0.8f);
            }
        }
    }

    private static void Flowers(Canvas c, Shape paths, Scatter scatter, int count)
    {
        Rgba[] petals = [Palette.Cream, Palette.GoldLight, Palette.BerryLight, Rgba.Hex("#c9b6ea")];
        for (var placed = 0; placed < count;)
        {
            var (x, y) = (scatter.Range(0, c.Width), scatter.Range(0, Height));
            if (paths.Distance(x, y) < 18) continue;
            placed++;
            // placed has already gone up, so the first flower takes petals[1], and the colours
            // then follow in turn without using a random number.
            var colour = petals[placed % petals.Length];
            var r = scatter.Range(2.2f, 3.4f);
            c.Fill(new Circle(x, y + 2, r * 2.2f), Palette.Shadow, 0.15f, 1.5f);
            for (var k = 0; k < 5; k++)
            {
                // Five petals stand 72 degrees apart, and each flower is turned 17 degrees further
                // than the one before: the first has petals at 17, 89, 161, 233 and 305.
                var a = MathX.Radians(k * 72 + placed * 17);
                c.Fill(new Circle(x + MathX.Cos(a) * r * 1.1f, y + MathX.Sin(a) * r * 1.1f, r), colour);
            }
            c.Fill(new Circle(x, y, r * 0.7f), Palette.GoldDeep);
        }
    }

    /// <summary>The point and, on a tile, its copies one tile over in every direction.</summary>
    private static IEnumerable<(float X, float Y)> Copies(float x, float y, int wrap)
    {
        if (wrap == 0)
        {
            yield return (x, y);
            yield break;
        }
        // Nine points come out, the original among them. On the 256 tile a tuft at x = 3 also
        // stands at 259, so what leans past the left edge shows up at the right.
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
                yield return (x + dx * wrap, y + dy * wrap);
    }

    private static Canvas GrassTile()
    {
        var c = new Canvas(Tile, Tile);
        const int period = 8;
        var noise = new Noise(1301, period);
        var fine = new Noise(1302, period * 4);
        var middle = grassLight.Lerp(grassDeep, 0.45f);
        // The frequency is 8 / 256, so crossing the tile moves the coarse noise by 8, its full
        // period. The cast matters, as whole-number division would give 0.
        c.Flood(new TilePaint(middle, noise, fine, period / (float)Tile));
        Tufts(c, null, new Scatter(1303), 90, Tile);
        return c;
    }

    /// <summary>Two wrapping noises over a flat green, so the tile's edges meet without a seam.</summary>
    private sealed class TilePaint(Rgba colour, Noise coarse, Noise fine, float frequency) : Paint
    {
        public override Rgba At(float x, float y)
        {
            // The factor 4 has to match the fine noise's period * 4: over 256 pixels it moves by
            // 32, again one full period.
            var n = (coarse.Value(x * frequency, y * frequency) - 0.5f) * 0.2f + (fine.Value(x * frequency * 4, y * frequency * 4) - 0.5f) * 0.08f;
            return n >= 0 ? colour.Lighter(n) : colour.Darker(-n);
        }
    }
}
