/*
 * Holds the table that pairs each action's name with the method that draws its symbol. The caller
 * supplies the canvas, and the coordinates are fixed for 96x96, so another size would crop the
 * symbol or leave it off centre. The methods build their shapes first, then lay the shadow, then
 * the bodies, since later drawing covers earlier. Sparkle is shared: symbols here use it as an
 * accent and the animated sparkles draw with it too.
 */
using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Icons;

/// <summary>The radial menu's action symbols, each drawn into a 96x96 picture.</summary>
public static class ActionIcons
{
    /// <summary>
    /// The names differ from the methods in places: "demolish" shows the pickaxe and "destroy" the
    /// hammer.
    /// </summary>
    public static readonly (string Name, Action<Canvas> Draw)[] All =
    [
        ("upgrade", Upgrade),
        ("demolish", Pickaxe),
        ("destroy", Hammer),
        ("repair", Wrench),
        ("confirm", Confirm),
        ("cancel", Cancel),
        ("magic", Wand),
        ("boost", Bolt),
        ("build_windmill", SiteIcons.Windmill),
        ("build_smithy", SiteIcons.Anvil),
    ];

    private static void Upgrade(Canvas c)
    {
        // Head and shaft overlap between y 36 and 46; the union gives them one outline with no
        // line across the joint.
        var arrow = Shape.Union(
            new Polygon(48, 10, 80, 46, 16, 46).Inset(4).Inflate(4),
            new RoundRect(35, 36, 26, 46, 6));
        Brush.Shadow(c, arrow, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, arrow, Palette.LeafLight.Lighter(0.2f), Palette.LeafDark, outline: 3, highlight: 0.5f);
        Sparkle(c, 76, 68, 10);
    }

    private static void Pickaxe(Canvas c)
    {
        var handle = new Segment(26, 82, 60, 32, 7);
        // Two tapering arms meet at (56, 19), where both are thickest at 10, and narrow to 6 at
        // the points.
        var head = Shape.Blend(4, new Segment(18, 44, 56, 19, 6, 10), new Segment(56, 19, 84, 40, 10, 6)).Rotate(4, 56, 24);
        // One shadow for both parts, laid before either, keeps the head from casting a shadow onto
        // the handle.
        Brush.Shadow(c, Shape.Union(handle, head), dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, handle, Palette.WoodLight, Palette.WoodDark, outline: 3, highlight: 0.35f);
        Brush.Body(c, head, Palette.Steel.Lighter(0.3f), Rgba.Hex("#6f7f8c"), outline: 3, highlight: 0.5f);
    }

    private static void Hammer(Canvas c)
    {
        var handle = new Segment(24, 82, 56, 38, 7);
        var head = new RoundRect(34, 12, 48, 30, 6).Rotate(36, 58, 27);
        Brush.Shadow(c, Shape.Union(handle, head), dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, handle, Palette.WoodLight, Palette.WoodDark, outline: 3, highlight: 0.35f);
        Brush.Body(c, head, Palette.Steel.Lighter(0.3f), Rgba.Hex("#6f7f8c"), outline: 3, highlight: 0.5f);
        // Three-cornered splinters fly off the head. The turn comes from x, so each lies
        // differently yet the same on every run: 140, 98 and 196 degrees.
        foreach (var (x, y, r) in new[] { (20f, 30f, 5f), (14f, 46f, 3.5f), (28f, 18f, 3f) })
            Brush.Body(c, Polygon.Star(x, y, 3, r * 1.4f, r * 0.9f, x * 7), Palette.WoodLight, Palette.Wood, outline: 1.5f, highlight: 0.2f);
    }

    private static void Wrench(Canvas c)
    {
        // The slot starts at the centre of the head and, turned 45 degrees, opens the jaw on the
        // side away from the handle. The round hole at the centre gives the slot a rounded bottom.
        var wrench = Shape.Blend(3, new Segment(24, 76, 58, 40, 9), new Circle(64, 32, 21))
            .Minus(new RoundRect(57, 2, 14, 30, 4).Rotate(45, 64, 32))
            .Minus(new Circle(64, 32, 6.5f));
        // The hole in the handle's end is cut before the shadow is drawn, so the shadow has the
        // same openings as the tool.
        var wrenchShape = wrench.Minus(new Circle(24, 76, 4));
        Brush.Shadow(c, wrenchShape, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, wrenchShape, Palette.Steel.Lighter(0.3f), Rgba.Hex("#6f7f8c"), outline: 3, highlight: 0.5f);
    }

    private static void Confirm(Canvas c)
    {
        var tick = new Stroke(9, 20, 50, 40, 70, 76, 26).Inflate(2);
        Brush.Shadow(c, tick, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, tick, Palette.LeafLight.Lighter(0.2f), Palette.LeafDark, outline: 3, highlight: 0.5f);
    }

    private static void Cancel(Canvas c)
    {
        // As a union the bars share one outline; drawn one by one, the second would cross the
        // first with its edge.
        var cross = Shape.Union(new Segment(24, 24, 72, 72, 11), new Segment(72, 24, 24, 72, 11));
        Brush.Shadow(c, cross, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, cross, Palette.BerryLight, Palette.Berry.Darker(0.15f), outline: 3, highlight: 0.5f);
    }

    private static void Wand(Canvas c)
    {
        var stick = new Segment(20, 82, 56, 44, 6.5f);
        Brush.Shadow(c, stick, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, stick, Rgba.Hex("#8a5fb3"), Rgba.Hex("#4e3170"), outline: 2.5f, highlight: 0.4f);
        // The gold band's radius of 5 is less than the stick's 6.5, so the stick's outline stays
        // visible beside it.
        c.Fill(new Segment(24, 78, 30, 72, 5), Palette.GoldDeep);
        var star = Polygon.Star(62, 36, 5, 24, 11).Inset(2.5f).Inflate(2.5f);
        // The glow goes under the star's body, leaving only its soft rim to be seen around it.
        c.Fill(star, Palette.Glow, 0.7f, 6);
        Brush.Body(c, star, Palette.GoldLight.Lighter(0.3f), Palette.GoldDeep, outline: 2.5f, highlight: 0.5f);
        Sparkle(c, 82, 60, 7);
        Sparkle(c, 36, 22, 6);
        Sparkle(c, 84, 16, 5);
    }

    private static void Bolt(Canvas c)
    {
        var bolt = new Polygon(56, 10, 24, 54, 44, 54, 36, 86, 72, 38, 52, 38, 62, 10).Inset(2).Inflate(2);
        // Glow first, then shadow, then body: the shadow has to darken the glow, and the body must
        // cover both.
        c.Fill(bolt, Palette.Glow, 0.55f, 7);
        Brush.Shadow(c, bolt, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, bolt, Palette.GoldLight.Lighter(0.3f), Palette.GoldDeep, outline: 3, highlight: 0.5f);
    }

    /// <summary>A small four-pointed twinkle.</summary>
    public static void Sparkle(Canvas c, float x, float y, float size)
    {
        // The inner radius is 0.3 of the size, which makes slim points. The halo scales with the
        // size too, but the gold rim stays 1.2 pixels wide, so it looks heavier on small twinkles.
        var star = Polygon.Star(x, y, 4, size, size * 0.3f);
        c.Fill(new Circle(x, y, size * 0.6f), Palette.Glow, 0.6f, size * 0.5f);
        c.Fill(star.Inflate(1.2f), Palette.GoldDeep, 0.9f);
        c.Fill(star, Palette.Light);
    }
}
