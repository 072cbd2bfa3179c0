using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Icons;

/// <summary>
/// The small marks over homes and workers: a worker slot (empty, worker at home, worker out of
/// service), the bonus worker's star beside a slot, the arrow over a worker whose way is blocked, and
/// the tick over an object whose request waits for a worker (near white, tinted by its indicator).
/// </summary>
public static class WorkerIcons
{
    private const int Slot = 40;
    private static readonly SpriteSettings arrowTip = SpriteSettings.PivotAt(0.5f, 6f / 52f);

    public static IEnumerable<Picture> All() =>
    [
        new("ui/world/worker_slot_empty", EmptySlot),
        new("ui/world/worker_slot_home", () => FilledSlot(Palette.LeafLight, Palette.LeafDark, Palette.Cream, outOfService: false)),
        new("ui/world/worker_slot_out", () => FilledSlot(Palette.StoneLight, Palette.StoneDark, Palette.Stone, outOfService: true)),
        new("ui/world/worker_bonus_mark", BonusMark),
        new("ui/world/worker_blocked_arrow", BlockedArrow, arrowTip),
        new("ui/world/queued_tick", QueuedTick),
    ];

    private static Shape Badge => new Circle(Slot / 2f, Slot / 2f, 16);

    /// <summary>Head and shoulders, as on a name tag.</summary>
    private static Shape Figure => Shape.Blend(1.5f,
        new Circle(Slot / 2f, 14.5f, 5.5f),
        new RoundRect(Slot / 2f - 9, 21, 18, 11, 5)).Within(new Circle(Slot / 2f, Slot / 2f, 14));

    private static Canvas EmptySlot()
    {
        var c = new Canvas(Slot, Slot);
        c.Fill(Badge.Move(0, 1.5f), Palette.Light, 0.35f, 1);
        c.Fill(Badge, Palette.Ink, 0.75f);
        c.Fill(Badge.Inset(3), Paint.Vertical(6, 34, Rgba.Hex("#4f3826"), Rgba.Hex("#6e5038")));
        c.Fill(Figure, Palette.Ink, 0.35f, 1);
        return c;
    }

    private static Canvas FilledSlot(Rgba top, Rgba bottom, Rgba figure, bool outOfService)
    {
        var c = new Canvas(Slot, Slot);
        Brush.Shadow(c, Badge, dy: 1.5f, blur: 1.2f, opacity: 0.35f);
        Brush.Body(c, Badge, top, bottom, outline: 2, highlight: 0.4f);
        Brush.Body(c, Figure, figure.Lighter(0.2f), figure.Darker(0.15f), outline: 1.5f, highlight: 0.3f);
        if (outOfService)
        {
            var bar = new Segment(10, 30, 30, 10, 2.6f);
            Brush.Body(c, bar, Palette.BerryLight, Palette.Berry, outline: 1.5f, highlight: 0.3f);
        }
        return c;
    }

    private static Canvas BonusMark()
    {
        var c = new Canvas(24, 24);
        var star = Ui.UiIcons.StarShape(12, 12.5f, 10.5f);
        Brush.Shadow(c, star, dy: 1, blur: 0.8f, opacity: 0.35f);
        Brush.Body(c, star, Palette.GoldLight, Palette.GoldDeep, outline: 1.5f, highlight: 0.5f);
        return c;
    }

    /// <summary>Points down at the worker under it; its tip is on the pivot.</summary>
    private static Canvas BlockedArrow()
    {
        var c = new Canvas(40, 52);
        var arrow = Shape.Union(
            new RoundRect(13, 4, 14, 24, 4),
            new Polygon(4, 24, 36, 24, 20, 46).Inset(3).Inflate(3));
        Brush.Shadow(c, arrow, dy: 2, blur: 1.5f, opacity: 0.35f);
        Brush.Body(c, arrow, Palette.BerryLight.Lighter(0.15f), Palette.Berry.Darker(0.1f), outline: 2.5f, highlight: 0.45f);
        return c;
    }

    private static Canvas QueuedTick()
    {
        var c = new Canvas(Slot, Slot);
        var tick = Shape.Union(new Segment(10, 21, 17, 28, 4.5f), new Segment(17, 28, 30, 12, 4.5f));
        Brush.Shadow(c, Badge, dy: 1.5f, blur: 1.2f, opacity: 0.35f);
        Brush.Body(c, Badge, Palette.Cream.Lighter(0.3f), Palette.Cream, outline: 2, highlight: 0.4f);
        Brush.Body(c, tick, Palette.LeafLight, Palette.LeafDark, outline: 1.5f, highlight: 0.3f);
        return c;
    }
}
