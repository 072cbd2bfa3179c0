using ArtGenerator.Drawing;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Objects;

/// <summary>The trading post, whose trades are chosen from its radial menu, and the purse of coins picked up by pointing at it.</summary>
public static class Trading
{
    private static readonly Rgba slate = Rgba.Hex("#4f7f8a");

    /// <summary>A timber booth under a slate-blue roof, its counter window stocked with goods, crates on one side and sacks on the other; emptied, the shelves are bare.</summary>
    public static void TradingPost(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 138);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.Beam(c, X(-104), Y(156), X(-104), Y(0), 6);
        ObjectKit.Beam(c, X(104), Y(156), X(104), Y(0), 6);
        ObjectKit.Planks(c, new RoundRect(X(-98), Y(156), 196, 156, 2), Palette.Wood, 20, upright: true, seed: 811);
        var window = new RoundRect(X(-78), Y(136), 156, 58, 4);
        c.Fill(window.Inflate(3), Palette.WoodDark);
        c.Fill(window, Paint.Vertical(Y(136), Y(78), Rgba.Hex("#4a2f1d"), Rgba.Hex("#2e1d12")));
        c.Fill(new Segment(X(-76), Y(106), X(76), Y(106), 2.5f), Palette.WoodLight);
        if (!emptied) Goods(c, g);
        var front = new RoundRect(X(-98), Y(74), 196, 74, 2);
        ObjectKit.Planks(c, front, Palette.WoodLight, 18, upright: false, seed: 812);
        Brush.Body(c, new RoundRect(X(-114), Y(82), 228, 12, 3), Palette.WoodLight, Palette.Wood, outline: 2.5f, highlight: 0.4f);
        ObjectKit.ShingleRoof(c, X(-132), X(132), Y(152), X(0), Y(236), slate);
        Sign(c, X(0), Y(176));
        Crates(c, g, emptied);
        Sacks(c, g, emptied);
    }

    /// <summary>A leather purse tied at the neck, coins stacked and spilled beside it; emptied, it has slumped and the coins are gone.</summary>
    public static void CoinPurse(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 54);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var leather = Rgba.Hex("#9a5a33");
        var h = emptied ? 0.62f : 1f;
        var purse = Shape.Blend(10, new Ellipse(X(-8), Y(30 * h), 34, 30 * h), new Circle(X(-8), Y(66 * h), 11));
        Brush.Shadow(c, purse, dy: 3, blur: 3, opacity: 0.3f);
        Brush.Body(c, purse, leather.Lighter(0.2f), leather.Darker(0.3f), outline: 3, highlight: 0.4f);
        c.Fill(new Ellipse(X(-20), Y(38 * h), 8, 12 * h).Rotate(15, X(-20), Y(38 * h)), Palette.Light, 0.22f, 2);
        foreach (var dx in new[] { -18f, -8f, 2f })
            Brush.Body(c, new Ellipse(X(dx), Y(76 * h), 6, 5), leather.Lighter(0.15f), leather.Darker(0.2f), outline: 2, highlight: 0.3f);
        Brush.Body(c, new RoundRect(X(-22), Y(66 * h), 28, 7, 3), Palette.Straw, Palette.StrawDark, outline: 1.8f, highlight: 0.3f);
        Brush.Body(c, new Segment(X(4), Y(62 * h), X(12), Y(50 * h), 2), Palette.Straw, Palette.StrawDark, outline: 1.5f, highlight: 0.3f);
        if (emptied) return;
        for (var i = 0; i < 3; i++) ResourceIcons.Coin(c, X(38), Y(6 + i * 7), 13, false);
        ResourceIcons.Coin(c, X(42), Y(36), 12, true);
        ResourceIcons.Coin(c, X(-44), Y(10), 10, true);
        ActionIcons.Sparkle(c, X(-30), Y(74), 8);
    }

    /// <summary>What stands on the shelf behind the counter: a loaf, a jar of berries, a stack of coins.</summary>
    private static void Goods(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var loaf = new Ellipse(X(-46), Y(116), 18, 10);
        Brush.Body(c, loaf, Rgba.Hex("#e9b069"), Rgba.Hex("#a8652c"), outline: 2.5f, highlight: 0.4f);
        c.Fill(new Segment(X(-52), Y(118), X(-48), Y(112), 1.3f), Rgba.Hex("#8a4e22"));
        c.Fill(new Segment(X(-42), Y(118), X(-38), Y(112), 1.3f), Rgba.Hex("#8a4e22"));
        var jar = new RoundRect(X(-10), Y(132), 22, 26, 6);
        Brush.Body(c, jar, Rgba.Hex("#b9d6cf"), Rgba.Hex("#7fa39b"), outline: 2.2f, highlight: 0.5f);
        for (var i = 0; i < 4; i++) ResourceIcons.Berry(c, X(-4 + (i % 2) * 10), Y(112 + (i / 2) * 8), 4.5f, Palette.Berry);
        Brush.Body(c, new RoundRect(X(-12), Y(136), 26, 6, 2), Palette.WoodLight, Palette.Wood, outline: 1.8f, highlight: 0.3f);
        for (var i = 0; i < 3; i++) ResourceIcons.Coin(c, X(44), Y(110 + i * 6), 12, false);
        ResourceIcons.Coin(c, X(62), Y(118), 10, true);
    }

    /// <summary>The sign over the counter: a board hung on two cords, a coin painted on it.</summary>
    private static void Sign(Canvas c, float x, float y)
    {
        c.Fill(new Segment(x - 20, y - 24, x - 20, y - 14, 1.2f), Palette.Ink);
        c.Fill(new Segment(x + 20, y - 24, x + 20, y - 14, 1.2f), Palette.Ink);
        var board = new RoundRect(x - 30, y - 16, 60, 34, 8);
        Brush.Shadow(c, board, dy: 3, blur: 2, opacity: 0.3f);
        Brush.Body(c, board, Palette.Parchment, Palette.ParchmentDeep, outline: 2.5f, highlight: 0.35f);
        ResourceIcons.Coin(c, x, y + 1, 11, true);
    }

    /// <summary>Two crates stacked at the left front; full, the top one holds apples.</summary>
    private static void Crates(Canvas c, Ground g, bool emptied)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        foreach (var (dx, dy, size) in new[] { (-128f, 40f, 40f), (-124f, 76f, 34f) })
        {
            var crate = new RoundRect(X(dx - size / 2), Y(dy), size, size, 3);
            ObjectKit.Planks(c, crate, Palette.WoodLight, size / 3, upright: false, seed: 813);
            c.Fill(ObjectKit.Bar(X(dx - size / 2 + 4), Y(dy - 4), X(dx + size / 2 - 4), Y(dy - size + 4), 2.2f), Palette.Wood);
        }
        if (emptied) return;
        foreach (var dx in new[] { -134f, -122f, -112f }) ResourceIcons.Berry(c, X(dx), Y(80), 7, Palette.Berry);
    }

    /// <summary>Grain sacks at the right front; emptied, one lies slumped.</summary>
    private static void Sacks(Canvas c, Ground g, bool emptied)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var spots = emptied ? new[] { (130f, 14f, 0.7f) } : new[] { (136f, 22f, 1f), (118f, 18f, 0.85f) };
        foreach (var (dx, dy, s) in spots)
        {
            var sack = Shape.Blend(6, new Ellipse(X(dx), Y(dy), 18 * s, 22 * s), new Circle(X(dx), Y(dy + 24 * s), 7 * s));
            Brush.Body(c, sack, Palette.Cream, Palette.ParchmentDeep, outline: 2.5f, highlight: 0.3f);
            c.Fill(new Segment(X(dx - 8 * s), Y(dy + 18 * s), X(dx + 8 * s), Y(dy + 18 * s), 1.6f), Palette.Roof);
        }
    }
}
