/*
 * Paints the title scene on a single canvas in strict order of depth: sky, tree lines, ground,
 * cottages, path, fronds, fireflies and finally the name. Paint calls one method per layer, and
 * reordering the calls changes what hides what. Hills and TreeLine both work with an array of
 * heights indexed by x, which Skyline fills down to the bottom of the picture; a smaller y means
 * higher ground. Fixed seeds drive the noise and scatter, and the number and order of scatter
 * draws decide where trees and fireflies end up.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Splash;

/// <summary>
/// The game's title picture: "Fernhollow" in golden letters over a forest hollow at dusk, framed by
/// fern fronds, with fireflies.
/// </summary>
public static class TitlePicture
{
    public const int Width = 1920, Height = 1080;

    public static Picture Picture() => new("splash/title", Paint);

    private static Canvas Paint()
    {
        var c = new Canvas(Width, Height);
        c.Flood(Drawing.Paint.Vertical(0, Height, (0, Rgba.Hex("#4f7f7a")), (0.45f, Rgba.Hex("#9fbf98")), (0.62f, Rgba.Hex("#e9d9a0")), (1, Rgba.Hex("#3d5c33"))));
        c.Fill(new Ellipse(960, 560, 760, 300), Palette.Glow, 0.45f, 260);
        TreeLine(c, 2111, 600, 70, Rgba.Hex("#7e9f7c"));
        TreeLine(c, 2112, 680, 90, Rgba.Hex("#58804f"));
        // The gradient starts at 770, the crest that Hills gives for level 800 and amplitude 30
        // when the noise is 1; noise 0.5 gives 800 and noise 0 gives 830.
        c.Fill(new Skyline(Hills(2113, 800, 30), Height), Drawing.Paint.Vertical(770, Height, Rgba.Hex("#6f9a45"), Rgba.Hex("#2f4f27")), 1, 1.5f);
        c.Fill(new Ellipse(960, 820, 620, 90), Rgba.Hex("#d8ec9a"), 0.35f, 90);
        Cottages(c);
        Path(c);
        Fronds(c);
        Fireflies(c);
        Title(c);
        return c;
    }

    private static float[] Hills(uint seed, float level, float amplitude)
    {
        var noise = new Noise(seed);
        // One entry for each x from 0 to Width inclusive, hence the extra element.
        var heights = new float[Width + 1];
        for (var x = 0; x <= Width; x++) heights[x] = level - (noise.Fractal(x * 0.003f, 0.5f, 3) - 0.5f) * 2 * amplitude;
        return heights;
    }

    /// <summary>A line of round tree crowns, lower towards the middle so the hollow opens there.</summary>
    private static void TreeLine(Canvas c, uint seed, float level, float radius, Rgba colour)
    {
        var scatter = new Scatter(seed);
        var heights = new float[Width + 1];
        // Height is the bottom edge and stands for "no crown here", so the first crown over a
        // column replaces it.
        Array.Fill(heights, Height);
        // Crowns start one radius left of the picture and run one radius past its right side, so
        // both edges are covered. The step is taken at the end of the body because it depends on
        // the crown's size.
        for (var x = -radius; x < Width + radius;)
        {
            var r = radius * scatter.Range(0.6f, 1.1f);
            // Zero in the middle and 1 at either side. Squared and multiplied by 260, it lifts the
            // trees by 65 px halfway out and 260 px at the edges.
            var away = MathF.Abs(x - Width / 2f) / (Width / 2f);
            var top = level - away * away * 260 + scatter.Range(-20, 20);
            // The range is clamped to the array. A crown lying wholly left of the picture gives a
            // negative upper bound, and the loop does not run.
            for (var px = (int)MathF.Max(0, x - r); px <= Math.Min(Width, (int)(x + r)); px++)
            {
                var dx = px - x;
                // Upper half of a circle centred at top + r. With r = 50, dx = 0 gives top, dx =
                // 30 gives top + 10 and dx = 50 gives top + 50. The Max keeps rounding at the rim
                // from passing a negative number to the root.
                var h = top + r - MathF.Sqrt(MathF.Max(0, r * r - dx * dx));
                if (h < heights[px]) heights[px] = h;
            }
            // At most 1.2 radii, which is less than this radius plus the smallest possible next
            // one, so neighbouring crowns overlap and leave no gap.
            x += r * scatter.Range(0.8f, 1.2f);
        }
        c.Fill(new Skyline(heights, Height), colour, 1, 2);
    }

    /// <summary>Cottages with lit windows down in the hollow, where the path leads.</summary>
    private static void Cottages(Canvas c)
    {
        // x is the cottage's middle, y its ground line and s its scale. At 1.3 and y = 806 the
        // wall rises to 767 and the roof's tip to 728.
        foreach (var (x, y, s) in new[] { (770f, 806f, 1.3f), (860f, 798f, 1f), (1170f, 800f, 1.2f) })
        {
            c.Fill(new Ellipse(x, y + 2, 44 * s, 7 * s), Palette.Shadow, 0.25f, 6);
            var wall = new RoundRect(x - 26 * s, y - 30 * s, 52 * s, 30 * s, 2);
            Brush.Body(c, wall, Rgba.Hex("#e2d1a8"), Rgba.Hex("#bba57a"), outline: 2, highlight: 0.2f);
            var roof = new Polygon(x - 36 * s, y - 26 * s, x, y - 60 * s, x + 36 * s, y - 26 * s);
            Brush.Body(c, roof, Palette.RoofLight, Palette.Roof.Darker(0.15f), outline: 2, highlight: 0.3f);
            // The glow goes under the pane, with its centre close to the pane's own, so the light
            // seems to spill from the window.
            c.Fill(new Circle(x + 10 * s, y - 15 * s, 20 * s), Palette.Glow, 0.45f, 12 * s);
            c.Fill(new RoundRect(x + 5 * s, y - 20 * s, 11 * s, 10 * s, 1.5f), Palette.GoldLight);
            c.Fill(new RoundRect(x - 17 * s, y - 20 * s, 10 * s, 20 * s, 1.5f), Palette.WoodDark);
        }
    }

    private static void Path(Canvas c)
    {
        // The lower end lies at 1090, below the picture's bottom at 1080, so the cut edge stays
        // out of sight. The path narrows to 20 px at y = 800.
        var path = new Polygon(840, 1090, 1110, 1090, 1040, 960, 990, 880, 1000, 820, 975, 800, 955, 800, 950, 830, 930, 900, 880, 980)
            .Wobble(new Noise(2114), 0.04f, 5);
        c.Fill(path.Inflate(6), Palette.Forest, 0.3f, 8);
        c.Fill(path, Drawing.Paint.Vertical(800, Height, Rgba.Hex("#d9bd86"), Rgba.Hex("#9c7646")), 1, 1.5f);
        c.Fill(path.Inset(16), Rgba.Hex("#f0d9a8"), 0.3f, 14);
    }

    /// <summary>Fern fronds reaching in from the corners, the near ones darker.</summary>
    private static void Fronds(Canvas c)
    {
        var back = new[]
        {
            Fern.Frond(-20, 1000, 160, 700, 470, 640, 14, 120),
            Fern.Frond(1940, 1010, 1760, 700, 1450, 650, 14, 120),
        };
        foreach (var frond in back)
        {
            Brush.Shadow(c, frond, dy: 8, blur: 10, opacity: 0.2f);
            Brush.Body(c, frond, Palette.Leaf, Palette.LeafDark, outline: 3, highlight: 0.25f);
        }
        // Right-hand fronds mirror the left ones as 1920 - x. Their first points lie outside the
        // canvas, which hides the stem ends. This group is painted over the back pair.
        var near = new[]
        {
            Fern.Frond(-60, 1120, 60, 820, 360, 900, 12, 150),
            Fern.Frond(1980, 1120, 1860, 820, 1560, 900, 12, 150),
            Fern.Frond(-40, -40, 140, 160, 420, 90, 11, 110),
            Fern.Frond(1960, -40, 1780, 160, 1500, 90, 11, 110),
        };
        foreach (var frond in near)
        {
            Brush.Shadow(c, frond, dy: 10, blur: 12, opacity: 0.3f);
            Brush.Body(c, frond, Palette.LeafDark, Palette.Forest.Darker(0.2f), outline: 3.5f, highlight: 0.2f);
        }
    }

    private static void Fireflies(Canvas c)
    {
        var scatter = new Scatter(2121);
        for (var i = 0; i < 46; i++)
        {
            var (x, y) = (scatter.Range(120, 1800), scatter.Range(260, 1000));
            var r = scatter.Range(2, 4.5f);
            c.Fill(new Circle(x, y, r * 3.5f), Palette.Glow, 0.35f, r * 3);
            c.Fill(new Circle(x, y, r * 0.8f), Palette.Light, 0.95f, 1);
        }
    }

    /// <summary>"Fernhollow" in bouncing golden letters with a dark outline and a soft light around it.</summary>
    private static void Title(Canvas c)
    {
        const string name = "Fernhollow";
        const float size = 230, baseline = 610;
        var left = Width / 2f - Lettering.Width(name, size) / 2;
        // Ten poses for the ten letters of the name.
        Lettering.Pose[] poses =
        [
            new(-4, 0.06f), new(3, 0.02f), new(-2, 0.05f), new(2, 0.01f), new(-3, 0.04f),
            new(2, 0), new(-2, 0.03f), new(3, 0.05f), new(-2, 0.01f), new(4, 0.04f),
        ];
        var letters = Lettering.Letters(name, left, baseline, size, 0.08f, poses);
        // The 9 px here must match the inflation of the single letters below, or the shadow and
        // dark border will no longer fit them.
        var word = Shape.Union(letters).Inflate(9);
        c.Fill(word.Inflate(30), Palette.Light, 0.35f, 30);
        Brush.Shadow(c, word, dy: 12, blur: 12, opacity: 0.45f);
        c.Fill(word.Inflate(9), Palette.Forest.Darker(0.2f));
        // The gradient spans the bounds of the whole word, so the gold bands line up from letter
        // to letter although each is tilted and shifted on its own.
        var b = word.Bounds;
        var gold = Drawing.Paint.Vertical(b.Y0, b.Y1, (0, Palette.Light), (0.35f, Palette.GoldLight), (0.7f, Palette.Gold), (1, Palette.GoldDeep));
        foreach (var letter in letters)
            Brush.Body(c, letter.Inflate(9), Palette.GoldLight, Palette.GoldDeep, outline: 7, highlight: 0.55f, texture: gold);
    }
}
