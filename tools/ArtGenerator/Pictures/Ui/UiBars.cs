/*
 * Draws the parts of sliders, progress bars and scroll bars, each on its own small canvas. All
 * pairs a name with a delegate that paints on demand and, for the stretchable parts, slice
 * borders. Track and Fill build the same rounded bar from width, height and margin, so a fill lies
 * exactly over its track as long as both entries pass equal numbers. Depth comes from offset
 * copies: a light one below a groove, a dark band inside its edge.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Ui;

/// <summary>Slider, progress bar and scroll bar parts: sunken tracks and raised fills.</summary>
public static class UiBars
{
    /// <summary>
    /// Slice borders must enclose the round ends. The slider bar starts at x = 2 with radius 8, so
    /// its cap ends at 10, inside 14; the progress bar's cap ends at 2 + 13 = 15, inside 16.
    /// </summary>
    public static IEnumerable<Picture> All() =>
    [
        new("ui/slider_track", () => Track(256, 24, 4), SpriteSettings.Sliced(14, 10, 14, 10)),
        new("ui/slider_fill", () => Fill(256, 24, 4, Palette.LeafLight, Palette.LeafDark), SpriteSettings.Sliced(14, 10, 14, 10)),
        new("ui/slider_handle", SliderHandle),
        new("ui/progress_back", () => Track(256, 32, 3), SpriteSettings.Sliced(16, 12, 16, 12)),
        new("ui/progress_fill", () => Fill(256, 32, 3, Palette.GoldLight, Palette.GoldDeep), SpriteSettings.Sliced(16, 12, 16, 12)),
        new("ui/scrollbar_track", () => VerticalTrack(24, 128), SpriteSettings.Sliced(12)),
        new("ui/scrollbar_handle", () => VerticalHandle(24, 128), SpriteSettings.Sliced(12)),
    ];

    /// <summary>A groove cut into wood: dark inside, a light lip on its lower edge.</summary>
    private static Canvas Track(int width, int height, float margin)
    {
        var c = new Canvas(width, height);
        var groove = new RoundRect(2, margin, width - 4, height - 2 * margin, (height - 2 * margin) / 2);
        // Painted before the groove, so only the 1.5 px sliver that sticks out below remains
        // visible.
        c.Fill(groove.Move(0, 1.5f), Palette.Light, 0.5f);
        c.Fill(groove, Palette.Ink);
        var inner = groove.Inset(2);
        c.Fill(inner, Paint.Vertical(margin, height - margin, Rgba.Hex("#4a3020"), Rgba.Hex("#6b4a33")));
        // Cutting away a copy moved 4 px down leaves a band along the top, the shadow of the upper
        // edge.
        c.Fill(inner.Minus(inner.Move(0, 4)), Palette.Shadow, 0.45f, 1.5f);
        return c;
    }

    private static Canvas Fill(int width, int height, float margin, Rgba top, Rgba bottom)
    {
        var c = new Canvas(width, height);
        var bar = new RoundRect(2, margin, width - 4, height - 2 * margin, (height - 2 * margin) / 2);
        Brush.Body(c, bar, top, bottom, outline: 2, highlight: 0.5f);
        return c;
    }

    private static Canvas SliderHandle()
    {
        var c = new Canvas(48, 48);
        var knob = new Circle(24, 22, 17);
        Brush.Shadow(c, knob, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, knob, Palette.GoldLight, Palette.GoldDeep, outline: 2.5f, highlight: 0.55f);
        c.Fill(new Circle(24, 22, 6), Palette.GoldDeep.Darker(0.2f), 0.8f);
        // The smaller disc sits 1 px lower, so both discs end at y = 28 while 2 px of the dark one
        // show at the top, giving a dimple.
        c.Fill(new Circle(24, 23, 5), Palette.Gold, 1);
        return c;
    }

    private static Canvas VerticalTrack(int width, int height)
    {
        var c = new Canvas(width, height);
        var groove = new RoundRect(4, 2, width - 8, height - 4, (width - 8) / 2f);
        c.Fill(groove, Palette.Ink, 0.85f);
        var inner = groove.Inset(1.5f);
        c.Fill(inner, Paint.Linear(4, 0, width - 4, 0, (0, Rgba.Hex("#4a3020")), (1, Rgba.Hex("#6b4a33"))));
        // The copy moves sideways here, so the shade lies along the left wall and agrees with the
        // left-to-right gradient.
        c.Fill(inner.Minus(inner.Move(3, 0)), Palette.Shadow, 0.4f, 1.5f);
        return c;
    }

    private static Canvas VerticalHandle(int width, int height)
    {
        var c = new Canvas(width, height);
        // Width 24 gives an 18 px handle with radius 9. Its cap ends at y = 12, exactly on the
        // slice border, so a larger radius or offset would stretch the curve.
        var handle = new RoundRect(3, 3, width - 6, height - 6, (width - 6) / 2f);
        var wood = Paint.Linear(3, 0, width - 3, 0, (0, Palette.WoodLight.Lighter(0.2f)), (1, Palette.Wood));
        Brush.Body(c, handle, Palette.WoodLight, Palette.Wood, outline: 2, highlight: 0.35f, texture: wood);
        return c;
    }
}
