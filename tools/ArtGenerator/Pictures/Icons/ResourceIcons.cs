/*
 * Draws the stock icons and offers them in two ways: Draw paints one into a caller's canvas, and
 * All yields a normal and a greyed picture for each. Both pictures of a pair share one lazily
 * painted canvas, so the icon is drawn once whichever is asked for first. The drawing methods use
 * fixed coordinates for 96x96 and paint from back to front. LogEnd, Rock, Berry and Coin take a
 * position and size instead, so other pictures can reuse them.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Icons;

/// <summary>Icons of the stock, 96x96, each with a greyed "_off" face for what is missing.</summary>
public static class ResourceIcons
{
    /// <summary>
    /// Draw searches this table by exact name, and All builds the picture ids from the same names.
    /// Draw must be given a name listed here: for any other, Array.Find returns an empty tuple with
    /// no method to call, and the call throws.
    /// </summary>
    private static readonly (string Name, Action<Canvas> Draw)[] icons =
    [
        ("wood", Wood), ("planks", Planks), ("stone", Stone), ("food", Food),
        ("grain", Grain), ("bread", Bread), ("gold", Gold),
    ];

    /// <summary>Draws the stock icon of <paramref name="name"/> into a 96x96 canvas.</summary>
    public static void Draw(Canvas c, string name) => Array.Find(icons, i => i.Name == name).Draw(c);

    public static IEnumerable<Picture> All()
    {
        foreach (var (name, draw) in icons)
        {
            // Lazy's default mode lets one thread paint while others wait, which matters because
            // pictures are written in parallel. The finished canvas is shared, so nobody may draw
            // on it afterwards; Greyed works on a clone.
            var icon = new Lazy<Canvas>(() =>
            {
                var c = new Canvas(96, 96);
                draw(c);
                return c;
            });
            yield return new Picture("resources/" + name, () => icon.Value);
            yield return new Picture("resources/" + name + "_off", () => Faces.Greyed(icon.Value, 0.7f));
        }
    }

    /// <summary>A cut log end: bark ring, pale wood and growth rings.</summary>
    public static void LogEnd(Canvas c, float x, float y, float rx, float ry)
    {
        var end = new Ellipse(x, y, rx, ry);
        Brush.Body(c, end, Palette.Bark, Palette.WoodDark, outline: 2.5f, highlight: 0);
        // The inset leaves the bark showing as a ring, 2.7 pixels wide for an rx of 15.
        var wood = end.Inset(rx * 0.18f);
        c.Fill(wood, Paint.Radial(x, y, rx, (0, Palette.Straw.Lighter(0.3f)), (1, Palette.WoodLight)));
        // Gives three rings, at 0.25, 0.47 and 0.69 of the radius; the next, 0.91, would lie on
        // the bark.
        for (var r = 0.25f; r < 0.8f; r += 0.22f)
            c.Fill(new Ellipse(x, y, rx * r, ry * r).Outline(0.6f), Palette.Wood, 0.7f);
    }

    private static void Wood(Canvas c)
    {
        // The upper log comes last so that it overlaps the two it rests on.
        var logs = new[] { (30f, 66f), (64f, 66f), (47f, 38f) };
        Brush.Shadow(c, new Ellipse(46, 80, 38, 8), dy: 0, blur: 4, opacity: 0.35f);
        foreach (var (x, y) in logs)
        {
            // The log's side recedes up and to the left behind its cut end.
            var body = new RoundRect(x - 27, y - 22, 30, 32, 10);
            Brush.Body(c, body, Palette.Bark.Lighter(0.1f), Palette.WoodDark, outline: 2.5f, highlight: 0.2f);
            LogEnd(c, x, y, 15, 16);
        }
    }

    private static void Planks(Canvas c)
    {
        var grain = new Noise(31);
        for (var i = 0; i < 3; i++)
        {
            var y = 26 + i * 20f;
            // Each board turns about its own centre, by -12, -6 and 0 degrees from top to bottom,
            // so the stack looks loosely piled.
            var board = new RoundRect(10, y, 76, 18, 3).Rotate(-12 + i * 6, 48, y + 9);
            // One shadow for the whole stack, drawn before the first board; a shadow per board
            // would fall on the boards already drawn.
            if (i == 0) Brush.Shadow(c, new RoundRect(10, 26, 76, 58, 4), dy: 3, blur: 3, opacity: 0.3f);
            var texture = Paint.Vertical(y, y + 18, Palette.Straw.Lighter(0.15f), Palette.WoodLight).Grain(grain, 0.02f, 0.35f, 0.1f);
            Brush.Body(c, board, Palette.Straw, Palette.WoodLight, outline: 2.5f, highlight: 0.35f, texture: texture);
        }
    }

    public static void Rock(Canvas c, float x, float y, float size, float turn, Rgba colour)
    {
        // Four points at the full size and four hollows at 0.82 of it make a blunt eight-cornered
        // stone, for example 20 and 16.4. Different turns make the same outline look like
        // different rocks.
        var rock = Polygon.Star(x, y, 4, size, size * 0.82f, turn).Inset(size * 0.2f).Inflate(size * 0.2f);
        Brush.Body(c, rock, colour.Lighter(0.25f), colour.Darker(0.15f), outline: 2.5f, highlight: 0.45f);
        // The crack scales with the rock but ignores its turn, so it slants the same way on each.
        c.Fill(new Segment(x - size * 0.2f, y - size * 0.1f, x + size * 0.1f, y + size * 0.25f, 0.8f), Palette.StoneDark, 0.6f);
    }

    private static void Stone(Canvas c)
    {
        Brush.Shadow(c, new Ellipse(48, 66, 38, 20), dy: 3, blur: 3, opacity: 0.3f);
        Rock(c, 30, 62, 20, -30, Palette.Stone);
        Rock(c, 66, 62, 21, 10, Palette.Stone.Darker(0.05f));
        Rock(c, 48, 40, 22, 40, Palette.StoneLight);
    }

    public static void Berry(Canvas c, float x, float y, float r, Rgba colour)
    {
        var berry = new Circle(x, y, r);
        // The outline thins with small berries so it does not swallow them: 1.5 at radius 5, and 2
        // from about 6.7 up. The gleam below replaces the usual highlight.
        Brush.Body(c, berry, colour.Lighter(0.2f), colour.Darker(0.2f), outline: Math.Min(2, r * 0.3f), highlight: 0);
        c.Fill(new Circle(x - r * 0.35f, y - r * 0.35f, r * 0.28f), Palette.Light, 0.8f);
    }

    private static void Food(Canvas c)
    {
        // The circle taken away dents the top of the apple down to y 32, where the stem begins.
        var apple = Shape.Blend(6, new Circle(38, 54, 24), new Circle(58, 54, 24)).Minus(new Circle(48, 26, 6));
        Brush.Shadow(c, apple, dy: 3, blur: 3, opacity: 0.3f);
        Brush.Body(c, apple, Palette.BerryLight, Palette.Berry.Darker(0.2f), outline: 3, highlight: 0.5f);
        c.Fill(new Ellipse(36, 44, 7, 10).Rotate(30, 36, 44), Palette.Light, 0.35f, 2);
        c.Fill(new Segment(48, 32, 52, 16, 2.5f), Palette.WoodDark);
        var leaf = new Ellipse(64, 20, 12, 6).Rotate(-20, 64, 20);
        Brush.Body(c, leaf, Palette.LeafLight, Palette.LeafDark, outline: 2, highlight: 0.3f);
    }

    private static void Grain(Canvas c)
    {
        Brush.Shadow(c, new Ellipse(48, 86, 24, 4), dy: 0, blur: 3, opacity: 0.35f);
        var lean = new[] { -24f, -12f, 0f, 12f, 24f };
        foreach (var degrees in lean)
        {
            // Zero degrees points straight up; y grows downwards, hence the minus. A lean of 24
            // gives about (0.41, -0.91), so that stalk ends near (68, 40).
            var (dx, dy) = (MathX.Sin(MathX.Radians(degrees)), -MathX.Cos(MathX.Radians(degrees)));
            c.Fill(new Segment(48, 86, 48 + dx * 50, 86 + dy * 50, 2.2f), Palette.Ink);
            c.Fill(new Segment(48, 86, 48 + dx * 50, 86 + dy * 50, 1.1f), Palette.StrawDark);
        }
        // A second pass, so that no stalk is drawn across a neighbour's ear.
        foreach (var degrees in lean)
        {
            var angle = MathX.Radians(degrees);
            var (dx, dy) = (MathX.Sin(angle), -MathX.Cos(angle));
            for (var k = 0; k < 4; k++)
            {
                // Four pairs of kernels sit 48 to 67.5 pixels from the foot, starting just before
                // the stalk ends at 50; the single tip kernel follows at 74.
                var along = 48 + k * 6.5f;
                var (x, y) = (48 + dx * along, 86 + dy * along);
                foreach (var side in new[] { -1f, 1f })
                {
                    // Steps 3.2 pixels sideways, at right angles to the stalk. For the upright
                    // stalk side -1 is left and 1 is right, and the extra 25 degrees tilts each
                    // kernel outwards.
                    var (kx, ky) = (x - dy * side * 3.2f, y + dx * side * 3.2f);
                    var kernel = new Ellipse(kx, ky, 3, 5.5f).Rotate(degrees + side * 25, kx, ky);
                    Brush.Body(c, kernel, Palette.GoldLight, Palette.Straw, outline: 1.5f, highlight: 0.3f);
                }
            }
            var (tx, ty) = (48 + dx * 74, 86 + dy * 74);
            Brush.Body(c, new Ellipse(tx, ty, 2.6f, 5).Rotate(degrees, tx, ty), Palette.GoldLight, Palette.Straw, outline: 1.5f, highlight: 0.3f);
        }
        // The band is drawn last to tie over the stalks. At its top edge, 22 pixels above the
        // foot, the outer stalks are about 9.8 from the middle, within its half width of 11.
        Brush.Body(c, new RoundRect(37, 64, 22, 9, 3), Palette.Roof, Palette.Roof.Darker(0.3f), outline: 2, highlight: 0.35f);
    }

    private static void Bread(Canvas c)
    {
        var loaf = Shape.Blend(10, new Ellipse(48, 56, 38, 22), new Ellipse(48, 46, 30, 22));
        Brush.Shadow(c, loaf, dy: 3, blur: 3, opacity: 0.3f);
        Brush.Body(c, loaf, Rgba.Hex("#e9b069"), Rgba.Hex("#a8652c"), outline: 3, highlight: 0.45f);
        foreach (var x in new[] { 32f, 48f, 64f })
        {
            var cut = new Ellipse(x, 44, 4, 11).Rotate(35, x, 44);
            c.Fill(cut, Rgba.Hex("#8a4e22"));
            // The smaller pale shape is shifted right and down, leaving the dark crust thicker on
            // the upper left, so the cut looks deep.
            c.Fill(cut.Inset(1.5f).Move(0.5f, 1), Palette.Cream, 0.9f);
        }
    }

    /// <summary>
    /// With face set the coin is seen from the front; otherwise it lies flat, a bar 2r wide and
    /// 0.6r high.
    /// </summary>
    public static void Coin(Canvas c, float x, float y, float r, bool face)
    {
        if (face)
        {
            var coin = new Circle(x, y, r);
            Brush.Body(c, coin, Palette.GoldLight.Lighter(0.2f), Palette.GoldDeep, outline: 2.5f, highlight: 0.5f);
            c.Fill(coin.Inset(r * 0.22f).Outline(0.9f), Palette.GoldDeep, 0.9f);
            var star = Ui.UiIcons.StarShape(x, y, r * 0.42f);
            // A pale copy one pixel lower shows under the dark star as a lit edge, which makes the
            // star look stamped in.
            c.Fill(star.Move(0, 1), Palette.Light, 0.7f);
            c.Fill(star, Palette.GoldDeep);
        }
        else
        {
            var side = new RoundRect(x - r, y - r * 0.3f, 2 * r, r * 0.6f, r * 0.3f);
            Brush.Body(c, side, Palette.Gold, Palette.GoldDeep.Darker(0.1f), outline: 2.2f, highlight: 0.35f);
        }
    }

    private static void Gold(Canvas c)
    {
        Brush.Shadow(c, new Ellipse(48, 76, 36, 10), dy: 0, blur: 3, opacity: 0.35f);
        // Stacked from the bottom up in steps of 9, less than the coin's height of 10.8, so each
        // overlaps the one below without a gap. The facing coin then covers part of the stack.
        for (var i = 0; i < 4; i++) Coin(c, 30, 76 - i * 9, 18, false);
        Coin(c, 58, 56, 26, true);
    }
}
