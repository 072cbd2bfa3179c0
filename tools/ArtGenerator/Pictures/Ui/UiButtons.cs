using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Ui;

/// <summary>Wide and round buttons in four looks, and the checkbox.</summary>
public static class UiButtons
{
    private enum Symbol { Close, Back, Next }

    public static IEnumerable<Picture> All()
    {
        foreach (var face in ButtonFaces.All)
        {
            yield return new Picture("ui/button" + face.Suffix(), () => Wide(face), SpriteSettings.Sliced(30, 32, 30, 28));
            yield return new Picture("ui/button_close" + face.Suffix(), () => Round(face, Symbol.Close, Palette.Berry));
            yield return new Picture("ui/button_back" + face.Suffix(), () => Round(face, Symbol.Back, Palette.Leaf));
            yield return new Picture("ui/button_next" + face.Suffix(), () => Round(face, Symbol.Next, Palette.Leaf));
        }
        yield return new Picture("ui/checkbox_off", () => Checkbox(false));
        yield return new Picture("ui/checkbox_on", () => Checkbox(true));
    }

    /// <summary>A green key with a darker lip under it; pressing sinks the key onto the lip.</summary>
    private static Canvas Wide(ButtonFace face)
    {
        var c = new Canvas(240, 72);
        var colour = face.Tint(Palette.Leaf);
        var lip = new RoundRect(4, 8, 232, 58, 22);
        Brush.Shadow(c, lip, dy: 3, blur: 3, opacity: face == ButtonFace.Disabled ? 0.15f : 0.3f);
        Brush.Body(c, lip, colour.Darker(0.35f), colour.Darker(0.5f), outline: 3, highlight: 0);
        var key = new RoundRect(4, 3 + face.Sink(), 232, 56, 22);
        Brush.Body(c, key, colour.Lighter(0.22f), colour.Darker(0.05f), outline: 3, highlight: face == ButtonFace.Disabled ? 0.15f : 0.45f);
        c.Fill(new RoundRect(22, 10 + face.Sink(), 196, 6, 3), Palette.Light, face == ButtonFace.Disabled ? 0.08f : 0.22f, 1.5f);
        return c;
    }

    private static Canvas Round(ButtonFace face, Symbol symbol, Rgba baseColour)
    {
        var c = new Canvas(80, 80);
        var colour = face.Tint(baseColour);
        var lip = new Circle(40, 41, 33);
        Brush.Shadow(c, lip, dy: 3, blur: 2.5f, opacity: face == ButtonFace.Disabled ? 0.15f : 0.3f);
        Brush.Body(c, lip, colour.Darker(0.35f), colour.Darker(0.5f), outline: 3, highlight: 0);
        var sink = face.Sink();
        var key = new Circle(40, 36 + sink, 33);
        Brush.Body(c, key, colour.Lighter(0.25f), colour.Darker(0.05f), outline: 3, highlight: face == ButtonFace.Disabled ? 0.15f : 0.45f);
        var mark = SymbolShape(symbol, 40, 36 + sink);
        var markColour = face == ButtonFace.Disabled ? Palette.Cream.Desaturate(0.5f) : Palette.Cream;
        c.Fill(mark.Move(0, 2), Palette.Ink, 0.35f, 1.5f);
        Brush.Body(c, mark, markColour.Lighter(0.4f), markColour, outline: 2.5f, highlight: 0);
        return c;
    }

    private static Shape SymbolShape(Symbol symbol, float cx, float cy) => symbol switch
    {
        Symbol.Close => Shape.Union(
            new Segment(cx - 12, cy - 12, cx + 12, cy + 12, 6.5f),
            new Segment(cx + 12, cy - 12, cx - 12, cy + 12, 6.5f)),
        Symbol.Back => Arrow(cx, cy),
        _ => Arrow(cx, cy).MirrorX(cx),
    };

    /// <summary>An arrow pointing left, centred on (cx, cy).</summary>
    private static Shape Arrow(float cx, float cy) => Shape.Union(
        new Polygon(cx - 18, cy, cx - 2, cy - 15, cx - 2, cy + 15).Inset(2).Inflate(2),
        new RoundRect(cx - 6, cy - 6, 22, 12, 4));

    private static Canvas Checkbox(bool on)
    {
        var c = new Canvas(56, 56);
        var box = new RoundRect(5, 5, 44, 44, 10);
        Brush.Shadow(c, box, dy: 2.5f, blur: 2, opacity: 0.3f);
        c.Fill(box, Palette.WoodDark);
        var inner = box.Inset(3);
        c.Fill(inner, Paint.Vertical(8, 46, Palette.Parchment, Palette.Cream.Lighter(0.4f)));
        c.Fill(inner.Minus(inner.Move(0, 5)), Palette.Ink, 0.25f, 2);
        if (on)
        {
            var tick = new Stroke(5, 15, 28, 24, 38, 43, 13);
            c.Fill(tick.Move(0, 2), Palette.Ink, 0.3f, 1.5f);
            Brush.Body(c, tick.Inflate(2.5f), Palette.LeafLight, Palette.LeafDark, outline: 2.5f, highlight: 0.3f);
        }
        return c;
    }
}
