using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Ui;

namespace ArtGenerator.Pictures.Objects;

/// <summary>
/// A map object's drawing: it stands on <c>ground</c> (the middle of its base line) and, when
/// <c>emptied</c>, shows what is left after use.
/// </summary>
public sealed record ObjectArt(string Name, int Width, int Height, Action<Canvas, Ground, bool> Draw);

/// <summary>The middle of an object's base line, in pixels from the top-left corner.</summary>
public readonly record struct Ground(float X, float Y);

/// <summary>
/// The objects of the first levels in their four looks: normal, selected (a warm glow around
/// it), blocked (greyed, with a lock) and used, and the animation frames of those that
/// recharge. Each stands on its pivot at the base line.
/// </summary>
public static class MapObjects
{
    /// <summary>Room below the base line and around the object for its shadow and glow.</summary>
    private const int Margin = 24;

    private static readonly ObjectArt[] objects =
    [
        new("berry_bush", 220, 208, Gatherables.BerryBush),
        new("fallen_tree", 320, 218, Gatherables.FallenTree),
        new("stone_pile", 240, 198, Gatherables.StonePile),
        new("wood_pile", 240, 190, Gatherables.WoodPile),
        new("well", 220, 278, Buildings.Well),
        new("sawmill", 320, 288, Buildings.Sawmill),
        new("market_stall", 280, 268, Buildings.MarketStall),
        new("bakery", 300, 334, Buildings.Bakery),
        new("worker_hut", 260, 268, Buildings.WorkerHut),
        new("fallen_log", 300, 178, Obstacles.FallenLog),
        new("boulder", 220, 208, Obstacles.Boulder),
        new("thicket", 280, 232, Obstacles.Thicket),
        new("trading_post", 360, 290, Trading.TradingPost),
        new("coin_purse", 150, 130, Trading.CoinPurse),
    ];

    public static IEnumerable<Picture> All()
    {
        foreach (var art in objects)
        {
            var sprite = SpriteSettings.PivotAt(0.5f, Margin / (float)art.Height);
            var normal = new Lazy<Canvas>(() => Paint(art, false));
            var id = "objects/" + art.Name;
            yield return new Picture(id + "_normal", () => normal.Value, sprite);
            yield return new Picture(id + "_selected", () => Faces.Glowing(normal.Value, 6, 3.5f), sprite);
            yield return new Picture(id + "_blocked", () => Blocked(normal.Value), sprite);
            var used = new Lazy<Canvas>(() => Used(Paint(art, true)));
            yield return new Picture(id + "_used", () => used.Value, sprite);
            foreach (var frame in ObjectAnimations.For(art, Base(art), sprite, normal, used)) yield return frame;
        }
    }

    private static Ground Base(ObjectArt art) => new(art.Width / 2f, art.Height - Margin);

    private static Canvas Paint(ObjectArt art, bool emptied)
    {
        var c = new Canvas(art.Width, art.Height);
        art.Draw(c, Base(art), emptied);
        return c;
    }

    /// <summary>Greyed, with a lock hung at the middle of the solid part.</summary>
    internal static Canvas Blocked(Canvas normal)
    {
        var c = normal.Clone();
        c.Recolour(p => p.Desaturate(0.9f).Darker(0.12f));
        var (x, y) = VisualCentre(normal);
        c.Fill(new Circle(x, y, 30), Palette.Cream, 0.85f, 3);
        UiIcons.DrawLock(c, x, y - 2, 1.25f);
        return c;
    }

    private static Canvas Used(Canvas emptied)
    {
        var c = emptied.Clone();
        c.Recolour(p => p.Desaturate(0.35f).Lighter(0.05f) with { A = p.A * 0.85f });
        return c;
    }

    /// <summary>The middle of the solid part of the picture, where the lock is hung.</summary>
    private static (float X, float Y) VisualCentre(Canvas c)
    {
        int x0 = c.Width, y0 = c.Height, x1 = 0, y1 = 0;
        for (var y = 0; y < c.Height; y++)
            for (var x = 0; x < c.Width; x++)
            {
                if (c.AlphaAt(x, y) < 0.9f) continue;
                x0 = Math.Min(x0, x);
                y0 = Math.Min(y0, y);
                x1 = Math.Max(x1, x);
                y1 = Math.Max(y1, y);
            }
        return ((x0 + x1) / 2f, (y0 + y1) / 2f);
    }
}
