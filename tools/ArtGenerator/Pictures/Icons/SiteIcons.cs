/*
 * Builds five round badge pictures and draws two larger menu symbols. All lists the badges as
 * delegates, so a badge is drawn only when its delegate runs; Mark then paints a disc on a fresh
 * canvas and lets the symbol method it was handed draw on top. The greyed and glowing looks wrap a
 * finished badge. Windmill and Anvil are not in All and paint on a canvas their caller supplies.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Objects;

namespace ArtGenerator.Pictures.Icons;

/// <summary>
/// The marks over growing objects: a building site's three (a factory stands and can be
/// changed; some factory can be built; none can be paid for) and the upgrade marker in its
/// unusable and usable looks; and the menu symbols of the factories a site offers.
/// </summary>
public static class SiteIcons
{
    private const int Badge = 56;

    public static IEnumerable<Picture> All() =>
    [
        new("ui/world/site_change", () => Mark(Palette.GoldLight, Palette.GoldDeep, SwapArrows)),
        new("ui/world/site_possible", () => Mark(Palette.LeafLight, Palette.LeafDark, Hammer)),
        new("ui/world/site_impossible", () => Faces.Greyed(Mark(Palette.BerryLight, Palette.Berry, Hammer), 0.9f)),
        new("ui/world/upgrade_marker_off", () => Faces.Greyed(Mark(Palette.LeafLight, Palette.LeafDark, Arrow), 0.9f)),
        new("ui/world/upgrade_marker_on", () => Faces.Glowing(Mark(Palette.LeafLight, Palette.LeafDark, Arrow), 4, 2.5f)),
    ];

    /// <summary>The windmill a site can build, for its menu button.</summary>
    public static void Windmill(Canvas c)
    {
        var body = new RoundRect(36, 46, 24, 40, 3);
        var roof = new Polygon(32, 48, 48, 32, 64, 48).Inset(2).Inflate(2);
        Brush.Shadow(c, Shape.Union(body, roof), dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, body, Palette.WoodLight, Palette.WoodDark, outline: 3, highlight: 0.35f);
        Brush.Body(c, roof, Palette.RoofLight, Palette.Roof, outline: 3, highlight: 0.35f);
        for (var i = 0; i < 4; i++)
        {
            // Unrotated, the sail ends at the hub, (48, 44), and the four copies turn about that
            // point to 40, 130, 220 and 310 degrees. The hub is painted after the loop to cover
            // where they meet.
            var sail = new RoundRect(45, 8, 10, 36, 2).Rotate(40 + i * 90, 48, 44);
            Brush.Body(c, sail, Palette.Cream, Palette.ParchmentDeep, outline: 2.5f, highlight: 0.3f);
        }
        Brush.Body(c, new Circle(48, 44, 6), Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.4f);
    }

    /// <summary>The smithy a site can build, for its menu button.</summary>
    public static void Anvil(Canvas c)
    {
        var sparks = new[] { (26f, 28f, 10f), (64f, 18f, 8f), (80f, 40f, 7f) };
        foreach (var (x, y, r) in sparks) ActionIcons.Sparkle(c, x, y, r);
        GrowingObjects.Anvil(c, 48, 86, 1.5f);
    }

    private static Canvas Mark(Rgba top, Rgba bottom, Action<Canvas> symbol)
    {
        var c = new Canvas(Badge, Badge);
        // Centre (28, 27) and radius 24 leave 3 pixels above and 5 below, room for the shadow that
        // is moved down by 2. The symbols use fixed coordinates around this centre, so changing
        // Badge or the disc means moving them too.
        var disc = new Circle(Badge / 2f, Badge / 2f - 1, 24);
        Brush.Shadow(c, disc, dy: 2, blur: 1.5f, opacity: 0.35f);
        Brush.Body(c, disc, top, bottom, outline: 2.5f, highlight: 0.45f);
        c.Fill(disc.Inset(5), Palette.Light, 0.25f);
        symbol(c);
        return c;
    }

    private static void Hammer(Canvas c)
    {
        var handle = new Segment(18, 40, 32, 22, 3.2f);
        // The handle leans about 38 degrees from the vertical, so turning the head by 36 sets the
        // two nearly at right angles.
        var head = new RoundRect(24, 10, 22, 13, 3).Rotate(36, 35, 16);
        Brush.Body(c, handle, Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.35f);
        Brush.Body(c, head, Palette.Steel.Lighter(0.3f), Rgba.Hex("#6f7f8c"), outline: 2, highlight: 0.5f);
    }

    private static void SwapArrows(Canvas c)
    {
        var upper = Shape.Union(new Stroke(2.8f, 15, 24, 22, 15, 34, 15), new Polygon(33, 9, 42, 15, 33, 21).Inset(1).Inflate(1));
        // The upper arrow turned half round: (x, y) becomes (56 - x, 55 - y), so the tip at (42,
        // 15) lands on (14, 40). Change both together.
        var lower = Shape.Union(new Stroke(2.8f, 41, 31, 34, 40, 22, 40), new Polygon(23, 34, 14, 40, 23, 46).Inset(1).Inflate(1));
        Brush.Body(c, Shape.Union(upper, lower), Palette.Cream, Palette.ParchmentDeep, outline: 2, highlight: 0.3f);
    }

    private static void Arrow(Canvas c)
    {
        // The shaft starts 4 pixels inside the triangle, so the union has one outline and no seam.
        var arrow = Shape.Union(new Polygon(28, 10, 44, 28, 12, 28).Inset(2).Inflate(2), new RoundRect(22, 24, 12, 20, 3));
        Brush.Body(c, arrow, Palette.Cream, Palette.GoldDeep, outline: 2, highlight: 0.45f);
    }
}
