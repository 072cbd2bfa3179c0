/*
 * Draws the 48x48 mouse cursors, either a gloved hand or an arrow that may carry a badge. All
 * pairs each id with a paint function that runs only when the picture is painted, and gives them
 * one shared pivot. WithArrow draws the arrow first and then hands the same canvas to the badge
 * callback, so Hourglass and WorkerBadge cover whatever part of the arrow they overlap.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures;

/// <summary>Software cursors. Their hotspot is the top-left pixel, so each points there.</summary>
public static class Cursors
{
    /// <summary>
    /// Pivots count from the bottom-left, so the top-left corner is (0, 1).
    /// </summary>
    private static readonly SpriteSettings hotspotTopLeft = SpriteSettings.PivotAt(0, 1);

    public static IEnumerable<Picture> All() =>
    [
        new("cursors/default", () => WithArrow(1, null), hotspotTopLeft),
        new("cursors/hand", Hand, hotspotTopLeft),
        new("cursors/hourglass", () => WithArrow(0.8f, Hourglass), hotspotTopLeft),
        new("cursors/villager", () => WithArrow(0.8f, c => WorkerBadge(c, Palette.LeafLight, Palette.LeafDark, "#d87a52", "#a5502f")), hotspotTopLeft),
        new("cursors/porter", () => WithArrow(0.8f, c => WorkerBadge(c, Rgba.Hex("#8fb8e0"), Rgba.Hex("#4a73a3"), "#5a7fb8", "#34507d")), hotspotTopLeft),
    ];

    /// <summary>
    /// A null badge leaves the plain arrow. The badges sit at fixed canvas coordinates and do not
    /// follow the scale, which is why the badged cursors shrink the arrow to 0.8 to make room.
    /// </summary>
    private static Canvas WithArrow(float scale, Action<Canvas>? badge)
    {
        var c = new Canvas(48, 48);
        // Scales about the arrow's tip: S(0) is 2 at any scale, so the tip stays at (2, 2), while
        // the lowest point S(40) moves from 42 at scale 1 to 34 at 0.8.
        float S(float v) => 2 + v * scale;
        var arrow = new Polygon(S(0), S(0), S(0), S(34), S(9), S(26), S(15), S(40), S(21.5f), S(37), S(15.5f), S(24), S(27), S(24));
        Brush.Shadow(c, arrow, dx: 1.5f, dy: 2.5f, blur: 1.8f, opacity: 0.4f);
        Brush.Body(c, arrow, Palette.Cream.Lighter(0.5f), Palette.Parchment, outline: 2.2f, highlight: 0);
        badge?.Invoke(c);
        return c;
    }

    private static void Hourglass(Canvas c)
    {
        var glass = new Polygon(29, 23, 43, 23, 37.5f, 32, 43, 41, 29, 41, 34.5f, 32).Inset(1).Inflate(1);
        Brush.Shadow(c, glass, dx: 1, dy: 2, blur: 1.5f, opacity: 0.35f);
        c.Fill(glass, Palette.Ink);
        // The smaller cream shape leaves 1.5 pixels of ink showing as the outline.
        c.Fill(glass.Inset(1.5f), Palette.Cream.Lighter(0.4f));
        c.Fill(new Polygon(31.5f, 25.5f, 40.5f, 25.5f, 36, 30), Palette.Gold);
        c.Fill(new Polygon(36, 34.5f, 40.5f, 39, 31.5f, 39), Palette.GoldDeep);
        // The wooden caps come last because they cover the flat ends of the glass at y 23 and 41.
        foreach (var y in new[] { 20.5f, 40.5f })
            Brush.Body(c, new RoundRect(27, y, 18, 4, 2), Palette.WoodLight, Palette.WoodDark, outline: 1.2f, highlight: 0.2f);
    }

    /// <summary>A worker's face in a small round badge, in the colours of its kind: sending that worker.</summary>
    private static void WorkerBadge(Canvas c, Rgba badgeTop, Rgba badgeBottom, string capTop, string capBottom)
    {
        var badge = new Circle(34, 33, 11.5f);
        Brush.Shadow(c, badge, dx: 1, dy: 2, blur: 1.5f, opacity: 0.35f);
        Brush.Body(c, badge, badgeTop, badgeBottom, outline: 2, highlight: 0.3f);
        var face = new Circle(34, 35, 7);
        Brush.Body(c, face, Palette.Skin.Lighter(0.1f), Palette.Skin.Darker(0.1f), outline: 1.5f, highlight: 0.2f);
        c.Fill(new Circle(31.5f, 35.5f, 1.1f), Palette.Ink);
        c.Fill(new Circle(36.5f, 35.5f, 1.1f), Palette.Ink);
        // Clipping the circle to the box that ends at y 31.5 keeps only its upper part, a cap with
        // a straight brim above the eyes at 35.5. Its radius of 7.5 is a little more than the
        // face's 7, so it covers the top of the head.
        var cap = new Circle(34, 33.5f, 7.5f).Within(new RoundRect(25, 24, 18, 7.5f, 0));
        Brush.Body(c, cap, Rgba.Hex(capTop), Rgba.Hex(capBottom), outline: 1.5f, highlight: 0.3f);
    }

    /// <summary>A gloved hand pointing up and to the left, its fingertip on the hotspot.</summary>
    private static Canvas Hand()
    {
        var c = new Canvas(48, 48);
        const float tipX = 5, tipY = 3;
        // The parts are joined before drawing so that one outline runs round the whole hand. The
        // turn is about the fingertip, which therefore stays put until Move shifts it from x 5 to
        // x 8.
        var hand = Shape.Union(
            new Segment(tipX, tipY + 4.5f, tipX, tipY + 20, 4.6f),
            new RoundRect(tipX - 4.6f, tipY + 15, 24, 22, 8),
            new Circle(tipX + 7.5f, tipY + 17.5f, 4.3f),
            new Circle(tipX + 14, tipY + 19, 4.1f),
            new Segment(tipX - 1, tipY + 30, tipX - 5.5f, tipY + 24, 3.6f)).Rotate(-18, tipX, tipY).Move(3, 0);
        Brush.Shadow(c, hand, dx: 1.5f, dy: 2.5f, blur: 1.8f, opacity: 0.4f);
        Brush.Body(c, hand, Palette.Cream.Lighter(0.5f), Palette.Parchment, outline: 2.2f, highlight: 0);
        // The cuff needs the same turn, centre and shift as the hand, or it would come away from
        // the wrist.
        var cuff = new RoundRect(tipX - 4, tipY + 32, 25, 7, 3).Rotate(-18, tipX, tipY).Move(3, 0);
        Brush.Body(c, cuff, Palette.LeafLight, Palette.LeafDark, outline: 2, highlight: 0.3f);
        return c;
    }
}
