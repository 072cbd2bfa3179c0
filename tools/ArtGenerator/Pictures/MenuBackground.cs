/*
 * Paints the main menu's picture on a single canvas, strictly from back to front, since each layer
 * covers what is already there. Ridge and Crowns return one height per pixel column, which Skyline
 * shapes fill down to the bottom as hills and tree lines; the remaining helpers draw straight onto
 * the canvas. Fixed seeds keep the random details the same on each run. Moving a call in Paint
 * changes what hides what, and changing the number of draws from a Scatter shifts the details
 * drawn from it afterwards.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures;

/// <summary>
/// The main menu's full-screen picture: a sunlit forest clearing painted in layers, hazy far
/// away and darker and crisper towards the viewer, with a path leading into it.
/// </summary>
public static class MenuBackground
{
    private const int Width = 1920, Height = 1080;

    public static IEnumerable<Picture> All() => [new("ui/menu_background", Paint)];

    /// <summary>
    /// This method's name hides the Paint class inside MenuBackground, which is why the gradients
    /// are written Drawing.Paint.
    /// </summary>
    private static Canvas Paint()
    {
        var c = new Canvas(Width, Height);
        // The stops are fractions of the span from 0 to 640, so the middle colour sits at 0.6 *
        // 640 = 384. The hills painted later cover the lower part.
        c.Flood(Drawing.Paint.Vertical(0, 640, (0, Rgba.Hex("#9fcfc2")), (0.6f, Rgba.Hex("#d9e9c9")), (1, Rgba.Hex("#f8e6b4"))));
        c.Fill(new Circle(1260, 430, 160), Palette.Light, 0.55f, 150);
        c.Fill(new Circle(1260, 430, 60), Palette.Light, 0.7f, 40);
        Clouds(c);
        c.Fill(new Skyline(Ridge(1401, 520, 70, 0.004f), Height), Rgba.Hex("#a9c7a6"), 1, 1.5f);
        c.Fill(new Skyline(Crowns(1402, 560, 60, 34, 70), Height), Rgba.Hex("#86b08a"), 1, 1.5f);
        c.Fill(new Skyline(Crowns(1403, 610, 90, 44, 90), Height), Rgba.Hex("#6b9a6c"), 1, 1.2f);
        Cottages(c);
        c.Fill(new Skyline(Ridge(1404, 690, 26, 0.003f), Height), Drawing.Paint.Vertical(680, Height, Rgba.Hex("#a8cf6a"), Rgba.Hex("#6f9f45")), 1, 1);
        c.Fill(new Ellipse(980, 790, 520, 150), Rgba.Hex("#d8ec9a"), 0.4f, 120);
        Path(c);
        Trees(c);
        Rays(c);
        ForegroundBushes(c);
        Fireflies(c);
        return c;
    }

    /// <summary>A gently rolling line: its height per column around <paramref name="level"/>.</summary>
    private static float[] Ridge(uint seed, float level, float amplitude, float frequency)
    {
        var noise = new Noise(seed);
        var heights = new float[Width + 1];
        // Smaller y is higher up, so the noise is subtracted. With level 520 and amplitude 70, a
        // noise value of 0.5 gives 520 and a value of 1 gives 450. The array has Width + 1 entries
        // because both ends are included.
        for (var x = 0; x <= Width; x++) heights[x] = level - (noise.Fractal(x * frequency, 0.5f, 3) - 0.5f) * 2 * amplitude;
        return heights;
    }

    /// <summary>A tree line: round crowns of random sizes side by side.</summary>
    private static float[] Crowns(uint seed, float level, float jitter, float minRadius, float maxRadius)
    {
        var scatter = new Scatter(seed);
        var heights = new float[Width + 1];
        // Starts lower than the crown tops, so that the comparison below can only raise the line;
        // a column no crown reaches keeps this height.
        Array.Fill(heights, level + maxRadius);
        for (var x = -maxRadius; x < Width + maxRadius;)
        {
            var r = scatter.Range(minRadius, maxRadius);
            var top = level + scatter.Range(-jitter, jitter) * 0.6f;
            // Zero at 52% of the width and about 1 at either side, so crowns are lifted by up to
            // roughly jitter towards the edges and the tree line dips around the clearing.
            var away = MathF.Abs(x - Width * 0.52f) / (Width * 0.5f);
            top -= away * jitter;
            for (var px = (int)MathF.Max(0, x - r); px <= Math.Min(Width, (int)(x + r)); px++)
            {
                var dx = px - x;
                // Upper edge of a circle whose topmost point is at top. With top 600 and r 50, the
                // centre column gives 600 and a column 30 away gives 600 + 50 - 40 = 610. Rounding
                // px down can land just outside the circle, so the inner Max keeps the root from
                // going below zero.
                var h = top + r - MathF.Sqrt(MathF.Max(0, r * r - dx * dx));
                if (h < heights[px]) heights[px] = h;
            }
            // The step is at most 1.3 times this radius and always above zero, so the loop ends;
            // minRadius must therefore stay positive.
            x += r * scatter.Range(0.9f, 1.3f);
        }
        return heights;
    }

    private static void Clouds(Canvas c)
    {
        var scatter = new Scatter(1405);
        foreach (var (x, y, w) in new[] { (260f, 170f, 1.2f), (820f, 110f, 0.9f), (1560f, 200f, 1.1f), (1180f, 260f, 0.7f) })
        {
            var parts = new Shape[6];
            for (var i = 0; i < parts.Length; i++)
                parts[i] = new Circle(x + (i - 2.5f) * 55 * w + scatter.Range(-10, 10), y - scatter.Range(0, 40) * w, scatter.Range(40, 65) * w);
            // The clip ends 30 * w below y, which cuts the blended circles to a flat cloud base.
            // It reaches only 400 to each side, so a much larger w would also be cut at the sides.
            var cloud = Shape.Blend(30, parts).Within(new RoundRect(x - 400, y - 200, 800, 200 + 30 * w, 0));
            c.Fill(cloud, Palette.Light, 0.55f, 12);
        }
    }

    private static void Cottages(Canvas c)
    {
        // Each offset is multiplied by s, so a cottage grows or shrinks about its (x, y) point and
        // keeps its proportions.
        foreach (var (x, y, s) in new[] { (760f, 648f, 1f), (840f, 656f, 0.8f), (1380f, 640f, 0.9f) })
        {
            var wall = new RoundRect(x - 24 * s, y - 24 * s, 48 * s, 28 * s, 2);
            c.Fill(wall, Rgba.Hex("#d8c7a0"));
            c.Fill(new Polygon(x - 32 * s, y - 22 * s, x, y - 50 * s, x + 32 * s, y - 22 * s), Rgba.Hex("#a86a4f"));
            c.Fill(new RoundRect(x + 6 * s, y - 16 * s, 10 * s, 9 * s, 1), Palette.GoldLight);
            c.Fill(new Circle(x + 11 * s, y - 12 * s, 14 * s), Palette.Glow, 0.3f, 8);
            c.Fill(new RoundRect(x - 14 * s, y - 16 * s, 9 * s, 16 * s, 1), Rgba.Hex("#7a5a44"));
        }
    }

    private static void Path(Canvas c)
    {
        // The outline narrows from 270 pixels at the bottom to 20 at y = 700 for depth, and starts
        // at 1090, below the canvas, so its lower edge stays out of the picture. The pale inset of
        // 18 below needs more than 36 pixels of width, so it fades out before the far end.
        var path = new Polygon(850, 1090, 1120, 1090, 1060, 960, 1000, 860, 1010, 760, 980, 700, 960, 700, 950, 760, 920, 860, 900, 960)
            .Wobble(new Noise(1406), 0.04f, 5);
        c.Fill(path.Inflate(6), Rgba.Hex("#6f9f45").Darker(0.2f), 0.3f, 8);
        c.Fill(path, Drawing.Paint.Vertical(700, Height, Rgba.Hex("#e3c68e"), Rgba.Hex("#b98d55")), 1, 1.5f);
        c.Fill(path.Inset(18), Rgba.Hex("#f0d9a8"), 0.35f, 16);
    }

    /// <summary>Big trees framing the clearing on both sides.</summary>
    private static void Trees(Canvas c)
    {
        // Listed from small and far to large and near, because later trees paint over earlier
        // ones. Each has its own seed, so moving or removing one leaves the others' shapes alone.
        var trees = new[]
        {
            (1600f, 760f, 0.8f, 1411u), (380f, 770f, 0.85f, 1412u), (1780f, 860f, 1.15f, 1413u),
            (150f, 880f, 1.25f, 1414u), (1900f, 980f, 1.3f, 1415u), (10f, 990f, 1.4f, 1416u),
        };
        foreach (var (x, baseY, s, seed) in trees) Tree(c, x, baseY, s, seed);
    }

    private static void Tree(Canvas c, float x, float baseY, float s, uint seed)
    {
        var scatter = new Scatter(seed);
        // Scale stands in for nearness: 0.8 gives depth 0 and haze 0.35, 1.1 gives 0.5 and 0.175,
        // and 1.4 gives 1 and no haze.
        var depth = MathX.Clamp01((s - 0.8f) / 0.6f);
        var haze = 0.35f * (1 - depth);
        Rgba Far(Rgba colour) => colour.Lerp(Rgba.Hex("#b7d3b0"), haze);
        c.Fill(new Ellipse(x, baseY, 110 * s, 18 * s), Palette.Shadow, 0.25f, 14);
        var trunk = new Polygon(x - 26 * s, baseY, x - 14 * s, baseY - 260 * s, x + 14 * s, baseY - 260 * s, x + 26 * s, baseY);
        Brush.Body(c, trunk, Far(Palette.Bark), Far(Palette.WoodDark), outline: 3 * s, highlight: 0.1f);
        var crowns = new Shape[7];
        for (var i = 0; i < crowns.Length; i++)
        {
            var a = MathX.Radians(i * 360f / crowns.Length + scatter.Range(-15, 15));
            crowns[i] = new Circle(x + MathX.Cos(a) * 100 * s, baseY - 330 * s + MathX.Sin(a) * 80 * s, scatter.Range(80, 110) * s);
        }
        var crown = Shape.Blend(30 * s, [.. crowns, new Circle(x, baseY - 340 * s, 120 * s)]);
        var light = Far(Palette.LeafLight);
        var dark = Far(Palette.LeafDark.Darker(0.1f + 0.2f * depth));
        // The wobble's frequency is divided by s and its size multiplied by s, so the bumps scale
        // with the tree. The lighter fill below is inset by 3 * s, which leaves this dark colour
        // as an outline.
        var body = crown.Wobble(new Noise(seed), 0.03f / s, 8 * s);
        c.Fill(body, dark);
        var b = crown.Bounds;
        c.Fill(body.Inset(3 * s), Drawing.Paint.Radial(b.X0 + (b.X1 - b.X0) * 0.35f, b.Y0 + (b.Y1 - b.Y0) * 0.25f, (b.X1 - b.X0) * 0.75f, (0, light), (0.55f, Far(Palette.Leaf)), (1, dark)));
        for (var i = 0; i < 18; i++)
        {
            // Spots come from the crown's bounding box, so some clumps fall partly or wholly
            // outside the leaves and are clipped; fewer than 18 may show.
            var px = scatter.Range(b.X0, b.X1);
            var py = scatter.Range(b.Y0, b.Y1);
            var clump = new Circle(px, py, scatter.Range(24, 40) * s).Within(body.Inset(16 * s));
            var upper = py < (b.Y0 + b.Y1) / 2;
            c.Fill(clump, upper ? light.Lighter(0.15f) : dark.Darker(0.1f), 0.45f, 6 * s);
        }
    }

    /// <summary>Long, faint beams of sunlight slanting in from the upper right.</summary>
    private static void Rays(Canvas c)
    {
        foreach (var (x, w) in new[] { (1180f, 60f), (1320f, 36f), (1450f, 80f), (1040f, 30f) })
        {
            // A beam doubles in width on its way down: x = 1180 and w = 60 runs from 60 wide at
            // the top to 120 wide, between 660 and 780, at y = 1000.
            var ray = new Polygon(x, -20, x + w, -20, x - 520 + w * 2, 1000, x - 520, 1000);
            c.Fill(ray, Palette.Light, 0.12f, 40);
        }
    }

    private static void ForegroundBushes(Canvas c)
    {
        foreach (var (x, seed) in new[] { (260f, 1421u), (1660f, 1422u) })
        {
            var scatter = new Scatter(seed);
            var parts = new Shape[8];
            for (var i = 0; i < parts.Length; i++)
                parts[i] = new Circle(x + (i - 3.5f) * 70 + scatter.Range(-20, 20), 1080 + scatter.Range(-30, 20), scatter.Range(70, 110));
            var bush = Shape.Blend(30, parts).Wobble(new Noise(seed), 0.04f, 6);
            c.Fill(bush, Palette.Forest.Darker(0.1f));
            c.Fill(bush.Inset(4), Drawing.Paint.Vertical(940, 1080, Palette.LeafDark, Palette.Forest.Darker(0.2f)));
            for (var i = 0; i < 16; i++)
            {
                var fx = x + scatter.Range(-260, 260);
                var fy = scatter.Range(990, 1060);
                // A spot outside the bush is dropped, not tried again, so 16 is an upper limit.
                // Petals reach 5 + 4.5 = 9.5 pixels from the centre, so the margin of 10 keeps a
                // whole flower on the leaves.
                if (bush.Distance(fx, fy) > -10) continue;
                var colour = i % 3 == 0 ? Palette.GoldLight : Palette.Cream;
                for (var k = 0; k < 5; k++)
                {
                    var a = MathX.Radians(k * 72 + i * 11);
                    c.Fill(new Circle(fx + MathX.Cos(a) * 5, fy + MathX.Sin(a) * 5, 4.5f), colour);
                }
                c.Fill(new Circle(fx, fy, 3), Palette.GoldDeep);
            }
        }
    }

    private static void Fireflies(Canvas c)
    {
        var scatter = new Scatter(1431);
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (scatter.Range(100, 1820), scatter.Range(560, 1000));
            var r = scatter.Range(2, 4);
            c.Fill(new Circle(x, y, r * 3), Palette.Glow, 0.3f, r * 3);
            c.Fill(new Circle(x, y, r * 0.8f), Palette.Light, 0.9f, 1);
        }
    }
}
