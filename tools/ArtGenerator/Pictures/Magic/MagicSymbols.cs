/*
 * Paints the symbols that MagicIcons hands to its medallion as drawing callbacks, after the rim
 * and the coloured face are on the canvas. Coordinates are absolute and fit a face of radius 50
 * around (64, 64), so x and y run from 14 to 114 at the widest. The symbols are painted from back
 * to front, and the order of calls decides what covers what. Gear and Arc only return shapes and
 * leave the painting to the caller, while helpers such as Plus, Leaf and Streak paint straight
 * onto the canvas.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Pictures.Icons;
using ArtGenerator.Pictures.Ui;

namespace ArtGenerator.Pictures.Magic;

/// <summary>The symbols on the magic medallions, each drawn inside the 100-pixel face of a 128x128 picture.</summary>
public static class MagicSymbols
{
    /// <summary>
    /// The darker steel of the hammer and the gear. SiteIcons.Hammer writes out the same value, so
    /// change both to keep the two hammers alike.
    /// </summary>
    private static readonly Rgba steelDark = Rgba.Hex("#6f7f8c");

    /// <summary>A leather boot in mid-stride with wind streaming behind it.</summary>
    public static void RunningBoot(Canvas c)
    {
        // The tuples are (y, x0, x1) but Streak takes x0, y, x1: the first one draws a level line
        // from (26, 44) to (50, 44). They come first so that the boot lies over them.
        foreach (var (y, x0, x1) in new[] { (44f, 26f, 50f), (58f, 20f, 48f), (72f, 28f, 48f) }) Streak(c, x0, y, x1);
        var shaft = new RoundRect(60, 30, 24, 40, 7).Rotate(-12, 72, 50);
        var boot = Shape.Blend(5, shaft, new RoundRect(54, 60, 44, 20, 10));
        var sole = new RoundRect(52, 78, 48, 8, 4);
        // The shadow is cast by boot and sole as one shape; two separate shadows would darken
        // twice where they overlap.
        Brush.Shadow(c, Shape.Union(boot, sole), dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, boot, Palette.WoodLight, Palette.WoodDark, outline: 3, highlight: 0.35f);
        Brush.Body(c, sole, Rgba.Hex("#5a3a24"), Palette.Ink, outline: 2, highlight: 0.2f);
        Brush.Body(c, new RoundRect(58, 27, 28, 9, 4).Rotate(-12, 72, 31), Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.4f);
        var wing = Shape.Union(new Ellipse(92, 40, 12, 5).Rotate(-30, 92, 40), new Ellipse(94, 50, 10, 4).Rotate(-15, 94, 50));
        Brush.Body(c, wing, Palette.Light, Palette.Cream.Darker(0.1f), outline: 2, highlight: 0.2f);
    }

    /// <summary>A hammer caught in its swing, the air lines behind its head and a spark where it strikes.</summary>
    public static void SwingingHammer(Canvas c)
    {
        foreach (var (x0, y0, x1, y1) in new[] { (30f, 50f, 42f, 32f), (38f, 62f, 52f, 40f), (48f, 70f, 60f, 52f) }) Streak(c, x0, y0, x1, y1);
        var handle = new Segment(48, 96, 74, 58, 6);
        // Turned about its own centre, (78, 40), by 34 degrees, matching the handle's lean of
        // about 34 from the vertical, so head and handle stand at right angles. Painted after the
        // handle to cover its upper end.
        var head = new RoundRect(58, 28, 40, 24, 6).Rotate(34, 78, 40);
        Brush.Shadow(c, Shape.Union(handle, head), dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, handle, Palette.WoodLight, Palette.WoodDark, outline: 3, highlight: 0.35f);
        Brush.Body(c, head, Palette.Steel.Lighter(0.3f), steelDark, outline: 3, highlight: 0.5f);
        ActionIcons.Sparkle(c, 98, 72, 9);
    }

    /// <summary>A gear between two arrows that chase each other round it.</summary>
    public static void TurningGear(Canvas c)
    {
        // The two arcs span 130 degrees each and lie half a turn apart, which leaves gaps of 50
        // degrees. An arrowhead at the end of an arc reaches about 15 degrees into the gap, so it
        // does not touch the other arc's tail.
        Brush.Body(c, Arc(64, 64, 40, 200, 330, 3.5f), Palette.Light, Palette.Cream.Darker(0.1f), outline: 2, highlight: 0);
        Brush.Body(c, Arc(64, 64, 40, 20, 150, 3.5f), Palette.Light, Palette.Cream.Darker(0.1f), outline: 2, highlight: 0);
        ArrowHead(c, 64, 64, 40, 330);
        ArrowHead(c, 64, 64, 40, 150);
        // With radius 24 the teeth reach about 31.7 from the centre, just short of the arrowheads'
        // inner corners at 32. A larger gear would run into them.
        var gear = Gear(64, 64, 24, 8);
        Brush.Shadow(c, gear, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, gear, Palette.Steel.Lighter(0.3f), steelDark, outline: 3, highlight: 0.5f);
        c.Fill(new Circle(64, 64, 7).Outline(1.2f), Palette.Ink, 0.6f);
    }

    /// <summary>A seedling breaking out of a mound of earth.</summary>
    public static void Sprout(Canvas c)
    {
        var mound = new Ellipse(64, 92, 30, 10);
        Brush.Body(c, mound, Palette.WoodLight, Palette.WoodDark, outline: 3, highlight: 0.3f);
        // The stem's foot at y 88 is below the mound's top at 82 and is painted after it, so the
        // seedling seems to come out of the front of the earth.
        var stem = new Stroke(3.2f, 64, 88, 62, 72, 66, 54);
        Brush.Body(c, stem, Palette.LeafLight, Palette.LeafDark, outline: 2, highlight: 0.2f);
        Leaf(c, 46, 62, 18, 9, -28);
        Leaf(c, 84, 48, 22, 11, -38);
        ActionIcons.Sparkle(c, 90, 80, 6);
        ActionIcons.Sparkle(c, 38, 40, 5);
    }

    /// <summary>A log and a coin behind a ban: the stock cannot be used.</summary>
    public static void CrossedStock(Canvas c)
    {
        var log = new RoundRect(30, 50, 44, 28, 10);
        Brush.Body(c, log, Palette.Bark.Lighter(0.1f), Palette.WoodDark, outline: 2.5f, highlight: 0.2f);
        ResourceIcons.LogEnd(c, 72, 64, 14, 15);
        ResourceIcons.Coin(c, 80, 80, 16, face: true);
        // The bar's ends lie about 38.2 from the centre, practically on the ring's radius of 38,
        // so bar and ring join into one sign. It is painted last to lie across both goods.
        var ban = Shape.Union(new Circle(64, 64, 38).Outline(4.5f), new Segment(37, 37, 91, 91, 4.5f)).Within(new Circle(64, 64, 43));
        Brush.Body(c, ban, Palette.BerryLight, Palette.Berry.Darker(0.15f), outline: 2, highlight: 0.3f);
    }

    /// <summary>An hourglass with a snowflake settled on it: time stands still.</summary>
    public static void FrozenHourglass(Canvas c)
    {
        // The two triangles touch only in the point (62, 64); the blend widens that point into a
        // neck.
        var glass = Shape.Blend(3, new Polygon(46, 36, 78, 36, 62, 64), new Polygon(62, 64, 78, 92, 46, 92));
        Brush.Shadow(c, glass, dy: 3, blur: 2.5f, opacity: 0.35f);
        c.Fill(glass, Palette.Ink);
        // The ink below stays visible as a 2 pixel edge, and also shines faintly through this
        // fill, whose alpha is 0.85.
        c.Fill(glass.Inset(2), Paint.Vertical(36, 92, Palette.Light.WithAlpha(0.85f), MagicIcons.Ice.WithAlpha(0.85f)));
        c.Fill(new Polygon(52, 84, 72, 84, 62, 70).Inflate(1), Palette.Straw);
        c.Fill(new Polygon(54, 44, 70, 44, 62, 56), Palette.Straw);
        // The wooden plates cover y 30 to 38 and 90 to 98, so each overlaps an end of the glass,
        // at 36 and 92, by 2 pixels. They must come after the glass.
        foreach (var y in new[] { 30f, 90f })
            Brush.Body(c, new RoundRect(40, y, 44, 8, 3), Palette.WoodLight, Palette.WoodDark, outline: 2.5f, highlight: 0.35f);
        Snowflake(c, 84, 46, 20);
    }

    /// <summary>Trading scales with a plus: every trade gives more.</summary>
    public static void ScalesPlus(Canvas c)
    {
        // Post, beam, foot and strings are one shape so that they share one outline and shadow.
        // The strings end 10 pixels either side of a pan's centre and at its height, 68 on the
        // left and 64 on the right; moving a pan below means moving its strings here.
        var frame = Shape.Union(
            new Segment(60, 34, 60, 88, 3.5f),
            new Segment(32, 42, 88, 42, 3),
            new RoundRect(42, 86, 36, 8, 4),
            new Segment(32, 42, 22, 68, 1.4f), new Segment(32, 42, 42, 68, 1.4f),
            new Segment(88, 42, 78, 64, 1.4f), new Segment(88, 42, 98, 64, 1.4f));
        Brush.Shadow(c, frame, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, frame, Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.3f);
        Brush.Body(c, Pan(32, 68, 16), Palette.Gold, Palette.GoldDeep, outline: 2.5f, highlight: 0.35f);
        Brush.Body(c, Pan(88, 64, 16), Palette.Gold, Palette.GoldDeep, outline: 2.5f, highlight: 0.35f);
        Brush.Body(c, new Circle(60, 33, 5), Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.4f);
        Plus(c, 88, 86);
    }

    /// <summary>A wicker basket of berries with a plus: every object gives more.</summary>
    public static void BasketPlus(Canvas c)
    {
        ResourceIcons.Berry(c, 50, 54, 8, Palette.Berry);
        ResourceIcons.Berry(c, 64, 50, 9, Palette.BerryLight.Darker(0.1f));
        ResourceIcons.Berry(c, 77, 55, 8, Palette.Berry);
        // Runs over the top, from 190 to 350 degrees, with its highest point at y 36. Its ends
        // come down to about y 57.5, where the basket's rim, painted later, meets them.
        var handle = Arc(64, 62, 26, 190, 350, 3);
        Brush.Body(c, handle, Palette.Straw, Palette.StrawDark, outline: 2, highlight: 0.2f);
        var basket = new Polygon(34, 62, 94, 62, 86, 94, 42, 94).Inset(2).Inflate(2);
        Brush.Shadow(c, basket, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, basket, Palette.Straw, Palette.StrawDark, outline: 3, highlight: 0.3f);
        // Draws the weave at y 72, 80 and 88. The lines are as wide as the upper basket and are
        // cut to its inset shape, because the sides slope inwards towards the bottom.
        for (var y = 72f; y < 92f; y += 8) c.Fill(new Segment(38, y, 90, y, 1.1f).Within(basket.Inset(3)), Palette.StrawDark.Darker(0.2f), 0.7f);
        Brush.Body(c, new RoundRect(30, 58, 68, 9, 4.5f), Palette.Straw.Lighter(0.15f), Palette.StrawDark, outline: 2.5f, highlight: 0.4f);
        Plus(c, 92, 40);
    }

    /// <summary>A heap of gold coins, shining.</summary>
    public static void GoldPile(Canvas c)
    {
        Brush.Shadow(c, new Ellipse(64, 92, 38, 8), dy: 0, blur: 3, opacity: 0.35f);
        // Goes from the bottom up in steps of 9 pixels, here from y 90 to 63, so that each coin
        // lies on the one before. The two coins with faces follow and stand in front of the
        // stacks.
        for (var i = 0; i < 4; i++) ResourceIcons.Coin(c, 42, 90 - i * 9, 17, face: false);
        for (var i = 0; i < 3; i++) ResourceIcons.Coin(c, 84, 90 - i * 9, 15, face: false);
        ResourceIcons.Coin(c, 64, 72, 22, face: true);
        ResourceIcons.Coin(c, 48, 52, 14, face: true);
        ActionIcons.Sparkle(c, 88, 50, 8);
        ActionIcons.Sparkle(c, 36, 34, 6);
    }

    /// <summary>The worker's head and shoulders with a star: a bonus worker comes.</summary>
    public static void WorkerStar(Canvas c)
    {
        var body = new RoundRect(38, 66, 44, 32, 14).Within(new Circle(64, 64, 48));
        var head = new Circle(60, 50, 13);
        Brush.Shadow(c, Shape.Union(body, head), dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, body, Outfit.Tunic.Lighter(0.2f), Outfit.Tunic.Darker(0.2f), outline: 3, highlight: 0.35f);
        Brush.Body(c, head, Palette.Skin, Palette.Skin.Darker(0.15f), outline: 3, highlight: 0.3f);
        // Cuts the ellipse off at y 44, which leaves a dome with a flat lower edge across the
        // forehead.
        var cap = new Ellipse(60, 42, 14, 8).Minus(new RoundRect(40, 44, 40, 20, 0));
        Brush.Body(c, cap, Outfit.Cap.Lighter(0.15f), Outfit.Cap.Darker(0.15f), outline: 2.5f, highlight: 0.3f);
        var star = UiIcons.StarShape(88, 40, 16);
        c.Fill(star, Palette.Glow, 0.6f, 5);
        Brush.Body(c, star, Palette.GoldLight.Lighter(0.3f), Palette.GoldDeep, outline: 2.5f, highlight: 0.5f);
    }

    /// <summary>A toothed wheel with a hole, for the production magics and debuffs.</summary>
    public static Shape Gear(float cx, float cy, float radius, int teeth)
    {
        var parts = new Shape[teeth + 1];
        parts[0] = new Circle(cx, cy, radius);
        for (var i = 0; i < teeth; i++)
            parts[i + 1] = new RoundRect(cx - radius * 0.22f, cy - radius * 1.32f, radius * 0.44f, radius * 0.6f, radius * 0.1f).Rotate(i * 360f / teeth, cx, cy);
        return Shape.Union(parts).Minus(new Circle(cx, cy, radius * 0.32f));
    }

    /// <summary>A circular arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 to the right, growing clockwise on the screen).</summary>
    public static Shape Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees, float halfWidth)
    {
        // Sixteen chords stand in for the curve, so 17 points are needed. For 130 degrees at
        // radius 40 a chord strays only about 0.1 pixel from the true arc; a much larger radius
        // would need more steps.
        const int steps = 16;
        var points = new float[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            // The cast keeps the division from being done in integers, which would give 0 for all
            // points but the last.
            var a = MathX.Radians(MathX.Lerp(fromDegrees, toDegrees, i / (float)steps));
            points[2 * i] = cx + radius * MathX.Cos(a);
            points[2 * i + 1] = cy + radius * MathX.Sin(a);
        }
        return new Stroke(halfWidth, points);
    }

    /// <summary>
    /// Points clockwise, along the tangent at that angle, with its base across the arc's centre
    /// line. At 330 degrees on radius 40 around (64, 64) the base is centred on about (98.6, 44)
    /// and the tip, 11 further on, is at about (104.1, 53.5). To crown an Arc, pass its end angle.
    /// </summary>
    private static void ArrowHead(Canvas c, float cx, float cy, float radius, float atDegrees)
    {
        var a = MathX.Radians(atDegrees);
        var (x, y) = (cx + radius * MathX.Cos(a), cy + radius * MathX.Sin(a));
        var (tx, ty) = (-MathX.Sin(a), MathX.Cos(a));
        var (nx, ny) = (MathX.Cos(a), MathX.Sin(a));
        var head = new Polygon(x + tx * 11, y + ty * 11, x + nx * 8, y + ny * 8, x - nx * 8, y - ny * 8).Inset(1).Inflate(1);
        Brush.Body(c, head, Palette.Light, Palette.Cream.Darker(0.1f), outline: 2, highlight: 0);
    }

    private static void Streak(Canvas c, float x0, float y, float x1) => Streak(c, x0, y, x1, y);

    private static void Streak(Canvas c, float x0, float y0, float x1, float y1)
    {
        var line = new Segment(x0, y0, x1, y1, 1.2f, 3);
        // A wider dark copy goes underneath so that the pale line stands out on light medallion
        // colours too.
        c.Fill(line.Inflate(1.5f), Palette.Ink, 0.55f);
        c.Fill(line, Palette.Light, 0.95f);
    }

    private static void Leaf(Canvas c, float x, float y, float length, float width, float degrees)
    {
        // The second ellipse touches the first at its top and trims the upper edge towards both
        // ends, which makes the tips pointed. Four fifths of the way out, that edge drops from 0.6
        // to about 0.44 of the width above the middle. Length and width are half-axes, and the
        // turn comes last so that the cut turns with the leaf.
        var leaf = new Ellipse(x, y, length, width).Within(new Ellipse(x, y + width, length * 1.15f, width * 2)).Inflate(0.5f).Rotate(degrees, x, y);
        Brush.Body(c, leaf, Palette.LeafLight, Palette.LeafDark, outline: 2, highlight: 0.35f);
        var a = MathX.Radians(degrees);
        // The vein follows the same angle as the leaf, 0.8 of its length to each side, and is
        // clipped to stay off the outline.
        var (dx, dy) = (MathX.Cos(a) * length * 0.8f, MathX.Sin(a) * length * 0.8f);
        c.Fill(new Segment(x - dx, y - dy, x + dx, y + dy, 0.8f).Within(leaf.Inset(2)), Palette.LeafDark, 0.8f);
    }

    /// <summary>
    /// Keeps the lower half of an ellipse as a bowl with its flat top at y. The clipping block is 2
    /// pixels wider on each side, so only the top is cut; radius 16 gives a bowl 8.8 deep.
    /// </summary>
    private static Shape Pan(float x, float y, float radius) =>
        new Ellipse(x, y, radius, radius * 0.55f).Within(new RoundRect(x - radius - 2, y, radius * 2 + 4, radius, 0));

    private static void Plus(Canvas c, float x, float y)
    {
        var badge = new Circle(x, y, 12);
        Brush.Body(c, badge, Palette.LeafLight, Palette.LeafDark, outline: 2.5f, highlight: 0.45f);
        var cross = Shape.Union(new RoundRect(x - 7, y - 2.2f, 14, 4.4f, 2), new RoundRect(x - 2.2f, y - 7, 4.4f, 14, 2));
        c.Fill(cross.Inflate(1), Palette.LeafDark.Darker(0.3f));
        c.Fill(cross, Palette.Light);
    }

    private static void Snowflake(Canvas c, float x, float y, float radius)
    {
        var arms = new List<Shape>();
        for (var i = 0; i < 6; i++)
        {
            // Starts at -90 degrees so that the first arm points straight up; the others follow at
            // 60 degree steps.
            var a = MathX.Radians(i * 60 - 90);
            var (dx, dy) = (MathX.Cos(a), MathX.Sin(a));
            arms.Add(new Segment(x, y, x + dx * radius, y + dy * radius, 2.2f));
            var (bx, by) = (x + dx * radius * 0.55f, y + dy * radius * 0.55f);
            foreach (var turn in new[] { -50f, 50f })
            {
                var b = a + MathX.Radians(turn);
                // For radius 20 the side twigs leave the arm 11 pixels out and are 7.6 long. They
                // reach about 15.9 along the arm, so its own tip remains the outermost point.
                arms.Add(new Segment(bx, by, bx + MathX.Cos(b) * radius * 0.38f, by + MathX.Sin(b) * radius * 0.38f, 1.6f));
            }
        }
        // The 18 segments are joined before painting, so the outline runs round the whole flake
        // and does not cross it at the joints.
        var flake = Shape.Union(arms.ToArray());
        c.Fill(flake, Rgba.Hex("#e9f7ff"), 0.6f, 4);
        Brush.Body(c, flake.Inflate(1), Palette.Light, MagicIcons.Ice, outline: 1.8f, highlight: 0);
        c.Fill(new Circle(x, y, 3.5f), Palette.Light);
    }
}
