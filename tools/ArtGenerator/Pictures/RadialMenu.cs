using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures;

/// <summary>
/// The round backgrounds of the world's radial menu and its action icons, each with a normal,
/// disabled ("_disable") and hover face.
/// </summary>
public static class RadialMenu
{
    public static IEnumerable<Picture> All()
    {
        yield return new Picture("radial_menu/potion_default", () => Potion(false));
        yield return new Picture("radial_menu/potion_active", () => Potion(true));
        foreach (var (name, draw) in ActionIcons.All)
        {
            foreach (var face in Button(name, draw)) yield return face;
        }
    }

    /// <summary>The normal, disabled and hover faces of one button, its symbol drawn by <paramref name="draw"/> into 96x96.</summary>
    public static IEnumerable<Picture> Button(string name, Action<Canvas> draw)
    {
        var normal = new Lazy<Canvas>(() => Draw(draw));
        yield return new Picture($"radial_menu/{name}_normal", () => normal.Value);
        yield return new Picture($"radial_menu/{name}_disable", () => Faces.Greyed(normal.Value));
        yield return new Picture($"radial_menu/{name}_hover", () => Faces.Lit(normal.Value));
    }

    /// <summary>The 96-pixel symbol in the middle of a larger picture, so the hover glow has room.</summary>
    private static Canvas Draw(Action<Canvas> draw)
    {
        var symbol = new Canvas(96, 96);
        draw(symbol);
        var c = new Canvas(112, 112);
        c.Draw(symbol, 8, 8);
        return c;
    }

    private static Canvas Potion(bool active)
    {
        var c = new Canvas(128, 128);
        var disc = new Circle(64, 62, 54);
        if (active) c.Fill(disc.Inflate(2), Palette.Glow, 0.8f, 6);
        Brush.Shadow(c, disc, dy: 4, blur: 4, opacity: 0.35f);
        var rimTop = active ? Palette.GoldLight : Palette.WoodLight;
        var rimBottom = active ? Palette.GoldDeep : Palette.WoodDark;
        Brush.Body(c, disc, rimTop, rimBottom, outline: 3, highlight: 0.45f);
        var face = disc.Inset(9);
        c.Fill(face.Inflate(1.5f), Palette.Ink, 0.7f);
        var faceTop = active ? Palette.Cream.Lighter(0.5f) : Palette.Parchment.Lighter(0.25f);
        c.Fill(face, Paint.Radial(58, 50, 60, (0, faceTop), (1, active ? Palette.Parchment : Palette.ParchmentDeep)));
        c.Fill(face.Minus(face.Move(0, 6)), Palette.Shadow, 0.3f, 2);
        return c;
    }
}
