using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Icons;

/// <summary>
/// The marks of a level's goals over their objects: a golden pin with an exclamation mark while the
/// goal is open, and the arrow that points at the object while the player points at the goal's row.
/// </summary>
public static class QuestIcons
{
    private const int MarkerWidth = 64;
    private const int MarkerHeight = 78;

    public static IEnumerable<Picture> All() =>
    [
        new("ui/world/quest_marker", Marker, SpriteSettings.PivotAt(0.5f, 3f / MarkerHeight)),
        new("ui/world/quest_help_arrow", HelpArrow, SpriteSettings.PivotAt(0.5f, 6f / 52f)),
    ];

    /// <summary>A round badge on a short point; the point's tip is on the pivot.</summary>
    private static Canvas Marker()
    {
        var c = new Canvas(MarkerWidth, MarkerHeight);
        var pin = Shape.Blend(2f,
            new Circle(MarkerWidth / 2f, 31, 27),
            new Polygon(MarkerWidth / 2f - 13, 50, MarkerWidth / 2f + 13, 50, MarkerWidth / 2f, 75).Inset(1).Inflate(1));
        var bar = new Segment(MarkerWidth / 2f, 16, MarkerWidth / 2f, 34, 5.5f, 4f);
        var dot = new Circle(MarkerWidth / 2f, 44.5f, 4.8f);
        Brush.Shadow(c, pin, dy: 2, blur: 1.5f, opacity: 0.35f);
        Brush.Body(c, pin, Palette.GoldLight.Lighter(0.1f), Palette.GoldDeep, outline: 2.5f, highlight: 0.5f);
        Brush.Body(c, Shape.Union(bar, dot), Palette.BerryLight, Palette.Berry.Darker(0.1f), outline: 2f, highlight: 0.35f);
        return c;
    }

    /// <summary>Points down at the object under it; its tip is on the pivot.</summary>
    private static Canvas HelpArrow()
    {
        var c = new Canvas(40, 52);
        var arrow = Shape.Union(
            new RoundRect(13, 4, 14, 24, 4),
            new Polygon(4, 24, 36, 24, 20, 46).Inset(3).Inflate(3));
        Brush.Shadow(c, arrow, dy: 2, blur: 1.5f, opacity: 0.35f);
        Brush.Body(c, arrow, Palette.GoldLight.Lighter(0.15f), Palette.GoldDeep, outline: 2.5f, highlight: 0.45f);
        return c;
    }
}
