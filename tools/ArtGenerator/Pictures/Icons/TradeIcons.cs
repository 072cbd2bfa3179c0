using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Icons;

/// <summary>
/// The radial menu buttons of a market's trades, named by the trade's "Special Id": what the trade
/// gives, large, and on a round badge at its foot what it costs, with an arrow from the badge.
/// </summary>
public static class TradeIcons
{
    private static readonly (string Name, string Gives, string Takes)[] trades =
    [
        ("trade_food", "food", "wood"),
        ("trade_planks", "planks", "gold"),
        ("trade_bread", "bread", "food"),
    ];

    public static IEnumerable<Picture> All()
    {
        foreach (var (name, gives, takes) in trades)
        {
            foreach (var face in RadialMenu.Button(name, c => Draw(c, gives, takes))) yield return face;
        }
    }

    private static void Draw(Canvas c, string gives, string takes)
    {
        c.Draw(Icon(gives).ScaledAbout(0.8f, 40, 38));
        var badge = new Circle(71, 71, 21);
        Brush.Shadow(c, badge, dy: 2, blur: 2, opacity: 0.35f);
        Brush.Body(c, badge, Palette.Cream, Palette.ParchmentDeep, outline: 2.5f, highlight: 0.4f);
        // Two halvings read more smoothly than one big step down.
        c.Draw(Icon(takes).ScaledAbout(0.62f, 48, 48).ScaledAbout(0.62f, 48, 48), 23, 23);
        var arrow = Shape.Union(new Segment(50, 66, 41, 57, 2.8f), new Polygon(36, 52, 47, 54, 38, 62));
        c.Fill(arrow.Inflate(1.6f), Palette.Ink, 0.9f);
        c.Fill(arrow, Palette.GoldLight);
    }

    private static Canvas Icon(string name)
    {
        var icon = new Canvas(96, 96);
        ResourceIcons.Draw(icon, name);
        return icon;
    }
}
