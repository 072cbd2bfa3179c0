using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Magic;

namespace ArtGenerator.Pictures.Icons;

/// <summary>
/// The head-up display's marks of the spells acting against the player, "ui/debuff/{name}", 96x96:
/// a medallion in dull berry tones, so they never pass for the player's own magics.
/// </summary>
public static class DebuffIcons
{
    private const int Size = 96;

    private static readonly Rgba dusk = Rgba.Hex("#8a4a5c");
    private static readonly Rgba shell = Rgba.Hex("#c08a4e");
    private static readonly Rgba snail = Rgba.Hex("#9fae7a");

    public static IEnumerable<Picture> All() =>
    [
        new("ui/debuff/speed_down_production", SlowProduction),
    ];

    /// <summary>A snail crawling over a gear: production goes slow.</summary>
    private static Canvas SlowProduction()
    {
        var c = new Canvas(Size, Size);
        var disc = new Circle(48, 48, 44);
        Brush.Shadow(c, disc, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, disc, Palette.StoneLight, Palette.StoneDark, outline: 3, highlight: 0.45f);
        c.Fill(new Circle(48, 48, 37), Paint.Radial(48, 38, 46, (0, dusk.Lighter(0.3f)), (1, dusk.Darker(0.35f))));
        var gear = MagicSymbols.Gear(48, 58, 18, 8);
        Brush.Body(c, gear, Palette.Steel, Rgba.Hex("#6f7f8c"), outline: 2.5f, highlight: 0.4f);
        var body = Shape.Blend(3, new RoundRect(22, 38, 48, 10, 5), new Circle(68, 34, 6));
        Brush.Body(c, body, snail.Lighter(0.2f), snail.Darker(0.25f), outline: 2.5f, highlight: 0.3f);
        foreach (var (x, y) in new[] { (70f, 22f), (76f, 24f) })
        {
            c.Fill(new Segment(68, 30, x, y, 1.2f), Palette.Ink);
            c.Fill(new Circle(x, y, 2), Palette.Ink);
        }
        var house = new Circle(40, 30, 14);
        Brush.Body(c, house, shell.Lighter(0.2f), shell.Darker(0.25f), outline: 2.5f, highlight: 0.4f);
        c.Fill(MagicSymbols.Arc(41, 31, 7, 0, 300, 1.3f), shell.Darker(0.45f));
        c.Fill(MagicSymbols.Arc(41, 31, 3, 0, 300, 1.1f), shell.Darker(0.45f));
        return c;
    }
}
