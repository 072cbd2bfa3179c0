/*
 * Paints the stretchable backgrounds of dialogs, with every picture given slice borders. Each
 * method draws on a fixed-size canvas, and the borders in All must enclose its corners, studs and
 * tails, because what lies between them is stretched. The two panels share the Panel method and
 * differ only in sheet colours and grain. Raised parts get a shadow and Brush.Body, while the
 * input field looks sunken through a light lip below and a dark band inside its top.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Ui;

/// <summary>Dialog panels, the header ribbon, frames, tooltips and input fields: all sliced.</summary>
public static class UiPanels
{
    /// <summary>
    /// A border and its drawing change together. The panel's sheet corner ends at 20 + 18 = 38,
    /// inside 48, and the ribbon's tail ends at 78, inside 100. The ribbon's zero borders leave its
    /// height without fixed zones.
    /// </summary>
    public static IEnumerable<Picture> All() =>
    [
        new("ui/panel", () => Panel(Palette.Parchment.Lighter(0.2f), Palette.Parchment, Palette.ParchmentDeep, 0.05f), SpriteSettings.Sliced(48)),
        new("ui/panel_dark", () => Panel(Rgba.Hex("#5a3d27"), Rgba.Hex("#4a3120"), Rgba.Hex("#2e1d12"), 0.04f), SpriteSettings.Sliced(48)),
        new("ui/header_ribbon", Ribbon, SpriteSettings.Sliced(100, 0, 100, 0)),
        new("ui/frame", Frame, SpriteSettings.Sliced(24)),
        new("ui/tooltip", Tooltip, SpriteSettings.Sliced(24)),
        new("ui/input_field", InputField, SpriteSettings.Sliced(20)),
    ];

    /// <summary>A wooden rim with brass studs around a soft-edged inner sheet.</summary>
    private static Canvas Panel(Rgba sheetTop, Rgba sheetBottom, Rgba sheetEdge, float grain)
    {
        var c = new Canvas(256, 256);
        var rim = new RoundRect(6, 4, 244, 242, 30);
        Brush.Shadow(c, rim, dy: 4, blur: 4, opacity: 0.35f);
        var wood = Paint.Vertical(4, 246, Palette.WoodLight, Palette.Wood).Grain(new Noise(11), 0.01f, 0.12f, 0.07f);
        Brush.Body(c, rim, Palette.WoodLight, Palette.Wood, outline: 3, highlight: 0.4f, texture: wood);
        var sheet = new RoundRect(20, 18, 216, 214, 18);
        c.Fill(sheet.Inflate(2), Palette.WoodDark);
        // The edge colour fills the whole sheet first. The next fill is 10 px smaller with a
        // softness of 9, so it fades into that colour and leaves a darker margin.
        c.Fill(sheet, sheetEdge);
        c.Fill(sheet.Inset(10), Paint.Vertical(28, 222, sheetTop, sheetBottom).Grain(new Noise(12), 0.03f, 0.03f, grain), softness: 9);
        // The studs lie symmetrically about x = 128 and within 25 px of the left side, so slicing
        // keeps them round.
        foreach (var (x, y) in new[] { (19f, 18f), (237f, 18f), (19f, 228f), (237f, 228f) })
            Stud(c, x, y);
        return c;
    }

    private static void Stud(Canvas c, float x, float y)
    {
        var stud = new Circle(x, y, 6);
        Brush.Shadow(c, stud, dy: 1.5f, blur: 1.5f, opacity: 0.4f);
        Brush.Body(c, stud, Palette.GoldLight, Palette.GoldDeep, outline: 1.6f, highlight: 0.6f);
    }

    /// <summary>A red banner with folded tails at both ends; it stretches sideways.</summary>
    private static Canvas Ribbon()
    {
        var c = new Canvas(512, 120);
        // The point (26, 72) lies halfway between the two outer corners and cuts the notch into
        // the tail's end.
        var tailLeft = new Polygon(6, 40, 78, 40, 78, 104, 6, 104, 26, 72);
        // Mirrored about 256, half the canvas width, so x = 78 becomes 434. A new width needs a
        // new axis here and for the folds.
        var tailRight = tailLeft.MirrorX(256);
        // This triangle joins the band's lower corner to the tail's inner corner. Its top at 86
        // lies under the band, which ends at 88, so no gap opens between them.
        var foldLeft = new Polygon(48, 86, 78, 104, 78, 86);
        var foldRight = foldLeft.MirrorX(256);
        var band = new RoundRect(48, 12, 416, 76, 6);
        // The shadows of tails and band go down before any body, so none falls on another part of
        // the ribbon. Tails, folds and band then follow from back to front.
        foreach (var s in new[] { tailLeft, tailRight, band })
            Brush.Shadow(c, s, dy: 4, blur: 3, opacity: 0.3f);
        foreach (var tail in new[] { tailLeft, tailRight })
            Brush.Body(c, tail, Palette.Roof.Darker(0.15f), Palette.Roof.Darker(0.35f), outline: 3, highlight: 0.15f);
        foreach (var fold in new[] { foldLeft, foldRight })
            Brush.Body(c, fold, Palette.Roof.Darker(0.5f), Palette.Roof.Darker(0.6f), outline: 2.5f, highlight: 0);
        Brush.Body(c, band, Palette.RoofLight, Palette.Roof.Darker(0.1f), outline: 3, highlight: 0.4f);
        c.Fill(new RoundRect(56, 19, 400, 2.5f, 1), Palette.GoldLight, 0.75f);
        c.Fill(new RoundRect(56, 79, 400, 2.5f, 1), Palette.GoldLight, 0.6f);
        return c;
    }

    private static Canvas Frame()
    {
        var c = new Canvas(128, 128);
        // Only the ring is painted, and the middle is left untouched. The corner curve ends at 8 +
        // 16 = 24, right at the slice border.
        var ring = new RoundRect(8, 8, 112, 112, 16).Outline(4);
        Brush.Shadow(c, ring, dy: 2, blur: 2, opacity: 0.3f);
        Brush.Body(c, ring, Palette.GoldLight, Palette.GoldDeep, outline: 1.8f, highlight: 0.3f);
        return c;
    }

    private static Canvas Tooltip()
    {
        var c = new Canvas(128, 96);
        // The body stops at 87 of 96 px, leaving more room below than above for the shadow that is
        // shifted 4 px down.
        var body = new RoundRect(6, 5, 116, 82, 14);
        Brush.Shadow(c, body, dy: 4, blur: 3.5f, opacity: 0.35f);
        c.Fill(body, Palette.Ink);
        c.Fill(body.Inset(2.5f), Paint.Vertical(8, 84, Palette.Cream.Lighter(0.3f), Palette.Parchment));
        c.Fill(body.Inset(5).Outline(0.8f), Palette.ParchmentDeep, 0.8f);
        return c;
    }

    private static Canvas InputField()
    {
        var c = new Canvas(256, 64);
        var field = new RoundRect(4, 4, 248, 56, 12);
        c.Fill(field.Move(0, 1.5f), Palette.Light, 0.6f);
        c.Fill(field, Palette.WoodDark);
        var inner = field.Inset(2.5f);
        c.Fill(inner, Paint.Vertical(6, 58, Palette.Cream, Palette.Cream.Lighter(0.5f)));
        // Subtracting a copy moved 5 px down leaves shade under the top edge only, which makes the
        // field look pressed in.
        c.Fill(inner.Minus(inner.Move(0, 5)), Palette.Ink, 0.22f, 2);
        return c;
    }
}
