/*
 * Paints the wide button and three round ones in each ButtonFace, plus the two checkbox states.
 * Wide and Round share one scheme: hover glow, shadow, fixed lip, then a key drawn by Key and
 * shifted down by face.Sink, with the decoration shifted by the same amount. Colours pass through
 * face.Tint, so a change to a face's look in ButtonFaces reaches both kinds of button. All is an
 * iterator whose pictures hold delegates, so nothing is painted while the list is walked.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Ui;

/// <summary>Wide and round buttons in four looks, and the checkbox.</summary>
public static class UiButtons
{
    private enum Symbol { Close, Back, Next }

    public static IEnumerable<Picture> All()
    {
        // The loop variable is fresh in each pass, so every delegate keeps its own face even when
        // it runs after the loop has ended.
        foreach (var face in ButtonFaces.All)
        {
            yield return new Picture("ui/button" + face.Suffix(), () => Wide(face), SpriteSettings.Sliced(30, 32, 30, 34));
            yield return new Picture("ui/button_close" + face.Suffix(), () => Round(face, Symbol.Close, Palette.Berry));
            yield return new Picture("ui/button_back" + face.Suffix(), () => Round(face, Symbol.Back, Palette.Leaf));
            yield return new Picture("ui/button_next" + face.Suffix(), () => Round(face, Symbol.Next, Palette.Leaf));
        }
        yield return new Picture("ui/checkbox_off", () => Checkbox(false));
        yield return new Picture("ui/checkbox_on", () => Checkbox(true));
    }

    /// <summary>
    /// A key of painted leaf-green in a gold bezel, on a darker lip it sinks onto when pressed, with
    /// a sprig of leaves in each top corner. The corners hold everything that must not stretch.
    /// </summary>
    private static Canvas Wide(ButtonFace face)
    {
        var c = new Canvas(240, 78);
        var sink = face.Sink();
        // Glow covers nearly the same area as the button and is painted first, so only its soft
        // edge shows around the finished shape.
        if (face == ButtonFace.Hover) c.Fill(new RoundRect(4, 9, 232, 61, 22), Palette.Glow, 0.5f, 3);
        var lip = new RoundRect(4, 14, 232, 58, 22);
        Brush.Shadow(c, lip, dy: 3, blur: 3, opacity: face == ButtonFace.Disabled ? 0.15f : 0.3f);
        Brush.Body(c, lip, face.Tint(Palette.LeafDark).Darker(0.3f), face.Tint(Palette.Forest).Darker(0.45f), outline: 3, highlight: 0);
        // The key's bottom is 65 at rest and 69 when pressed, while the lip stays at 72. The
        // visible lip therefore shrinks from 7 px to 3 px.
        var key = new RoundRect(4, 9 + sink, 232, 56, 22);
        Key(c, key, face, face.Tint(Palette.Leaf), 9 + sink, 65 + sink, seed: 2201);
        // The rightmost part of the left sprig ends at about 16 + 5 + 3.6 + 1 = 25.6, inside the
        // 30 px slice border. The right sprig mirrors it at 240 - 16 = 224.
        Sprig(c, 16, 15 + sink, mirrored: false, face);
        Sprig(c, 224, 15 + sink, mirrored: true, face);
        return c;
    }

    /// <summary>The bezel, the painted face with its streaks, the gloss along the top and the shade along the bottom.</summary>
    private static void Key(Canvas c, Shape key, ButtonFace face, Rgba colour, float top, float bottom, uint seed)
    {
        // The colour must arrive already tinted, since only the gold is tinted in here. The values
        // top and bottom have to be the key's real extent, or the gradients slide off the shape.
        var disabled = face == ButtonFace.Disabled;
        c.Fill(key, Palette.Ink);
        // Successive insets of 2.5, 2.5 and 1.2 px leave an ink outline, the gold bezel and a thin
        // dark seam around the painted face.
        var bezel = key.Inset(2.5f);
        c.Fill(bezel, Paint.Vertical(top, bottom, face.Tint(Palette.GoldLight), face.Tint(Palette.GoldDeep)));
        var inner = bezel.Inset(2.5f);
        c.Fill(inner, Palette.Ink, 0.7f);
        var paint = inner.Inset(1.2f);
        var streaks = Paint.Vertical(top, bottom, (0, colour.Lighter(0.3f)), (0.5f, colour), (1, colour.Darker(0.25f)))
            .Grain(new Noise(seed), 0.01f, 0.22f, 0.05f);
        c.Fill(paint, streaks);
        // Gloss is what remains at the top after removing a copy moved 10 px down. The next fill
        // does the same with a copy moved up 8 px, which leaves shade at the bottom.
        c.Fill(paint.Minus(paint.Move(0, 10)).Inset(1), Palette.Light, disabled ? 0.12f : 0.4f, 1.5f);
        c.Fill(paint.Minus(paint.Move(0, -8)), Palette.Ink, 0.2f, 2);
    }

    /// <summary>Two leaves and a berry over a top corner of the bezel, the leaves pointing out of the corner.</summary>
    private static void Sprig(Canvas c, float x, float y, bool mirrored, ButtonFace face)
    {
        Shape leaves = Shape.Union(
            new Ellipse(x - 5, y - 4, 8, 3.6f).Rotate(25, x - 5, y - 4),
            new Ellipse(x - 1, y - 8, 7.5f, 3.4f).Rotate(70, x - 1, y - 8));
        Shape berry = new Circle(x + 5, y - 5, 3.6f);
        if (mirrored)
        {
            // Mirrors about the corner's own x, so the berry goes from x + 5 to x - 5 and points
            // towards the button's middle on either side.
            leaves = leaves.MirrorX(x);
            berry = berry.MirrorX(x);
        }
        c.Fill(Shape.Union(leaves, berry).Move(0, 1.5f), Palette.Ink, 0.3f, 1);
        Brush.Body(c, leaves.Inflate(1), face.Tint(Palette.LeafLight), face.Tint(Palette.Leaf), outline: 1.5f, highlight: 0.35f);
        Brush.Body(c, berry.Inflate(1), face.Tint(Palette.BerryLight), face.Tint(Palette.Berry), outline: 1.5f, highlight: 0.6f);
    }

    private static Canvas Round(ButtonFace face, Symbol symbol, Rgba baseColour)
    {
        var c = new Canvas(80, 80);
        var colour = face.Tint(baseColour);
        var sink = face.Sink();
        if (face == ButtonFace.Hover) c.Fill(new Circle(40, 38, 35), Palette.Glow, 0.5f, 2.5f);
        var lip = new Circle(40, 41, 33);
        Brush.Shadow(c, lip, dy: 3, blur: 2.5f, opacity: face == ButtonFace.Disabled ? 0.15f : 0.3f);
        Brush.Body(c, lip, colour.Darker(0.35f), colour.Darker(0.5f), outline: 3, highlight: 0);
        // Extents 3 and 69 are 36 - 33 and 36 + 33. The lip reaches 74, so 5 px of it show at rest
        // and 1 px when pressed.
        Key(c, new Circle(40, 36 + sink, 33), face, colour, 3 + sink, 69 + sink, seed: 2202);
        var mark = SymbolShape(symbol, 40, 36 + sink);
        var markColour = face == ButtonFace.Disabled ? Palette.Cream.Desaturate(0.5f) : Palette.Cream;
        c.Fill(mark.Move(0, 2), Palette.Ink, 0.35f, 1.5f);
        Brush.Body(c, mark, markColour.Lighter(0.4f), markColour, outline: 2.5f, highlight: 0);
        return c;
    }

    /// <summary>
    /// Next falls into the default arm and reuses the left arrow mirrored about cx. The arrow runs
    /// from cx - 18 to cx + 16, so it looks balanced rather than being exactly centred.
    /// </summary>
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
        // The box spans 5 to 49, so the 3 px inset gives 8 to 46, the range used by the gradient
        // below.
        var inner = box.Inset(3);
        c.Fill(inner, Paint.Vertical(8, 46, Palette.Parchment, Palette.Cream.Lighter(0.4f)));
        c.Fill(inner.Minus(inner.Move(0, 5)), Palette.Ink, 0.25f, 2);
        if (on)
        {
            // A stroke through (15, 28), (24, 38) and (43, 13). Its shadow is laid first, and the
            // tick may extend over the box's frame because it is not clipped.
            var tick = new Stroke(5, 15, 28, 24, 38, 43, 13);
            c.Fill(tick.Move(0, 2), Palette.Ink, 0.3f, 1.5f);
            Brush.Body(c, tick.Inflate(2.5f), Palette.LeafLight, Palette.LeafDark, outline: 2.5f, highlight: 0.3f);
        }
        return c;
    }
}
