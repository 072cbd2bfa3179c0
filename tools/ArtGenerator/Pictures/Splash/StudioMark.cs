/*
 * Builds one 1920 by 1080 canvas from back to front, with later fills covering earlier ones.
 * Picture hands out a name and the Paint method, so the drawing happens when the delegate is run.
 * Paint floods the background, then passes the same canvas to Medallion and Name, and the canvas
 * is the only thing they share besides constants. Medallion, NightSky and Hill place everything
 * relative to MedalX and MedalY, so the emblem moves as a whole when those change, while the
 * lettering keeps its own fixed position.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Splash;

/// <summary>
/// The studio's splash picture: a wooden medallion holding a tiny moonlit hill with a fern on it,
/// above the lettered name "Mirel", on warm parchment.
/// </summary>
public static class StudioMark
{
    public const int Width = 1920, Height = 1080;

    /// <summary>The parchment at the picture's edge: the splash camera clears to it.</summary>
    public static readonly Rgba Edge = Rgba.Hex("#e7cf9d");

    private const float MedalX = 960, MedalY = 410, MedalRadius = 176;

    /// <summary>
    /// Paint is passed as a method group here. Inside this class the bare name Paint means that
    /// method, so the colour helper has to be written Drawing.Paint.
    /// </summary>
    public static Picture Picture() => new("splash/studio_mark", Paint);

    private static Canvas Paint()
    {
        var c = new Canvas(Width, Height);
        // The gradient ends in Edge, so the outermost tone and the public constant stay in step.
        // Its 1150 px reach exceeds the roughly 1122 px from (960, 500) to the farthest corner, so
        // it does not run out inside the picture.
        c.Flood(Drawing.Paint.Radial(960, 500, 1150, (0, Palette.Light), (0.45f, Palette.Cream), (1, Edge))
            .Grain(new Noise(2101), 0.004f, 0.006f, 0.035f, 4));
        c.Fill(new Circle(MedalX, MedalY, MedalRadius + 120), Palette.Light, 0.5f, 90);
        Medallion(c);
        Name(c);
        return c;
    }

    private static void Medallion(Canvas c)
    {
        var rim = new Circle(MedalX, MedalY, MedalRadius);
        Brush.Shadow(c, rim, dy: 10, blur: 14, opacity: 0.35f);
        var wood = Drawing.Paint.Vertical(MedalY - MedalRadius, MedalY + MedalRadius, Palette.WoodLight, Palette.Wood)
            .Grain(new Noise(2102), 0.012f, 0.09f, 0.08f);
        Brush.Body(c, rim, Palette.WoodLight, Palette.Wood, outline: 5, highlight: 0.4f, texture: wood);
        // The window radius is 176 - 34 = 142, which leaves a 34 px wooden ring. The ink disc
        // beneath is 4 px larger and shows as a dark line between wood and sky.
        var window = new Circle(MedalX, MedalY, MedalRadius - 34);
        c.Fill(window.Inflate(4), Palette.Ink);
        c.Fill(window, Drawing.Paint.Vertical(MedalY - 140, MedalY + 120, (0, Rgba.Hex("#3f5d7a")), (0.55f, Rgba.Hex("#7a8fa0")), (1, Rgba.Hex("#f3c98a"))));
        NightSky(c, window);
        Hill(c, window);
        // Subtracting a copy moved 14 px down leaves a crescent along the top, the shade of the
        // rim. It comes after sky and hill so that it falls on both.
        c.Fill(window.Minus(window.Move(0, 14)), Palette.Ink, 0.35f, 4);
        for (var k = 0; k < 8; k++)
        {
            // The half step of 22.5 degrees keeps studs off the exact top, bottom and sides.
            // Radius 176 - 17 = 159 is the middle of the ring, so the first stud lands near (1107,
            // 471).
            var a = MathX.Radians(k * 45 + 22.5f);
            Stud(c, MedalX + MathX.Cos(a) * (MedalRadius - 17), MedalY + MathX.Sin(a) * (MedalRadius - 17));
        }
    }

    private static void NightSky(Canvas c, Shape window)
    {
        // The cutting circle sits 16 px right and 13 px up of the moon's centre, so the crescent
        // is thickest at the lower left.
        var moon = new Circle(MedalX + 72, MedalY - 68, 34).Minus(new Circle(MedalX + 88, MedalY - 81, 29));
        c.Fill(new Circle(MedalX + 72, MedalY - 68, 64).Within(window), Palette.Glow, 0.25f, 30);
        Brush.Body(c, moon, Palette.GoldLight, Palette.Gold, outline: 2.5f, highlight: 0.5f);
        var scatter = new Scatter(2103);
        for (var i = 0; i < 14; i++)
        {
            var x = MedalX + scatter.Range(-110, 110);
            var y = MedalY + scatter.Range(-120, 10);
            var star = new Circle(x, y, scatter.Range(1.5f, 3.2f));
            // Position and radius are drawn before this test, so a rejected star uses up the same
            // three draws and does not disturb the later ones. The 10 px inset also holds the
            // largest halo, 3.2 + 3 = 6.2 px, inside the window without clipping.
            if (window.Inset(10).Distance(x, y) > 0 || moon.Distance(x, y) < 12) continue;
            c.Fill(star.Inflate(3), Palette.Glow, 0.35f, 3);
            c.Fill(star, Palette.Light);
        }
    }

    private static void Hill(Canvas c, Shape window)
    {
        var hill = new Ellipse(MedalX - 30, MedalY + 150, 210, 95).Within(window);
        // The farther hill is filled before the nearer one, which overlaps it. Both are cut to the
        // window because their ellipses reach beyond it.
        c.Fill(new Ellipse(MedalX + 90, MedalY + 130, 150, 60).Within(window), Rgba.Hex("#5e7f5a"));
        Brush.Body(c, hill, Palette.Leaf, Palette.LeafDark, outline: 3, highlight: 0.3f);
        var fronds = Shape.Union(
            Fern.Frond(MedalX - 10, MedalY + 72, MedalX - 44, MedalY - 10, MedalX - 6, MedalY - 86, 8, 46),
            Fern.Frond(MedalX - 4, MedalY + 72, MedalX + 40, MedalY + 24, MedalX + 88, MedalY + 4, 6, 34),
            Fern.Frond(MedalX - 16, MedalY + 72, MedalX - 70, MedalY + 34, MedalX - 104, MedalY - 8, 6, 34));
        Brush.Shadow(c, fronds.Within(window), dy: 4, blur: 4, opacity: 0.3f);
        Brush.Body(c, fronds.Within(window), Palette.LeafLight, Palette.Leaf, outline: 2.5f, highlight: 0.25f);
    }

    private static void Stud(Canvas c, float x, float y)
    {
        var stud = new Circle(x, y, 7.5f);
        Brush.Shadow(c, stud, dy: 2, blur: 2, opacity: 0.4f);
        Brush.Body(c, stud, Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.6f);
    }

    /// <summary>"Mirel" in warm red letters under the medallion, with a gold swash below.</summary>
    private static void Name(Canvas c)
    {
        const float size = 200, baseline = 820;
        var left = 960 - Lettering.Width("Mirel", size) / 2;
        // One pose per letter of "Mirel"; a change of name needs a matching list.
        Lettering.Pose[] poses = [new(-3, 0.02f), new(2, 0.05f), new(-2, 0.02f), new(3, 0.04f), new(-2, 0)];
        var letters = Lettering.Letters("Mirel", left, baseline, size, 0.075f, poses);
        var word = Shape.Union(letters);
        var swash = new Stroke(5, Swash(left - 10, baseline + 38, left + Lettering.Width("Mirel", size) + 10));
        // Backing and swash cast one joint shadow before either is painted, so neither darkens the
        // other.
        Brush.Shadow(c, Shape.Union(word.Inflate(16), swash.Inflate(3)), dy: 8, blur: 10, opacity: 0.3f);
        c.Fill(word.Inflate(16), Palette.Light);
        Brush.Body(c, swash.Inflate(2.5f), Palette.GoldLight, Palette.GoldDeep, outline: 2.5f, highlight: 0.3f);
        foreach (var letter in letters)
            Brush.Body(c, letter.Inflate(8), Palette.RoofLight, Palette.Roof.Darker(0.2f), outline: 6, highlight: 0.45f);
    }

    /// <summary>A shallow wave from <paramref name="x0"/> to <paramref name="x1"/>, thinning out at both ends by staying short.</summary>
    private static float[] Swash(float x0, float y, float x1)
    {
        const int steps = 40;
        // Holds 41 points as x, y pairs, 82 floats in all. The sine runs one full turn: y + 9 at a
        // quarter of the way, y - 9 at three quarters, and y itself at both ends and the middle.
        var points = new float[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            points[2 * i] = MathX.Lerp(x0, x1, t);
            points[2 * i + 1] = y + MathX.Sin(t * MathX.Pi * 2) * 9;
        }
        return points;
    }
}
