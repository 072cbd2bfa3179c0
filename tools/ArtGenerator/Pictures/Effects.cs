/*
 * Paints three pictures for pop-ups and light, each by its own method on a fresh canvas, layered
 * from back to front. Only the chip has sprite settings, a border for stretching it, so the other
 * two get no sidecar.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures;

/// <summary>Pop-ups and light: the "+N" chip, a soft glow and a sparkle.</summary>
public static class Effects
{
    public static IEnumerable<Picture> All() =>
    [
        new("effects/popup_chip", PopupChip, SpriteSettings.Sliced(28)),
        new("effects/glow", Glow),
        new("effects/sparkle", Sparkle),
    ];

    private static Canvas PopupChip()
    {
        var c = new Canvas(128, 64);
        // The radius of 24 is half the height of 48, which makes the ends full half circles.
        var chip = new RoundRect(6, 6, 116, 48, 24);
        Brush.Shadow(c, chip, dy: 3, blur: 3, opacity: 0.3f);
        c.Fill(chip, Palette.GoldDeep);
        c.Fill(chip.Inset(2.5f), Paint.Vertical(8, 52, Rgba.Hex("#5a3b25").WithAlpha(0.92f), Rgba.Hex("#3b2617").WithAlpha(0.92f)));
        var inner = chip.Inset(2.5f);
        // Taking away a copy moved 5 pixels down leaves a thin sliver along the top edge, used as
        // a gleam.
        c.Fill(inner.Minus(inner.Move(0, 5)), Palette.Light, 0.2f, 1.5f);
        return c;
    }

    /// <summary>Warm light falling off smoothly to nothing at the edge.</summary>
    private static Canvas Glow()
    {
        var c = new Canvas(128, 128);
        // Nine stops approximate the squared falloff: alpha is 1 at the centre, 0.25 halfway and 0
        // at the last stop, which lies on the circle's rim, so no edge shows.
        var stops = new (float, Rgba)[9];
        for (var i = 0; i < stops.Length; i++)
        {
            var t = i / (stops.Length - 1f);
            var falloff = (1 - t) * (1 - t);
            stops[i] = (t, Palette.Glow.Lighter(0.5f * (1 - t)).WithAlpha(falloff));
        }
        c.Fill(new Circle(64, 64, 63), Paint.Radial(64, 64, 63, stops));
        return c;
    }

    private static Canvas Sparkle()
    {
        var c = new Canvas(64, 64);
        c.Fill(new Circle(32, 32, 14), Palette.Glow, 0.55f, 12);
        var star = Polygon.Star(32, 32, 4, 28, 6);
        c.Fill(star.Inflate(1.5f), Palette.Glow, 0.9f, 1.5f);
        c.Fill(star, Palette.Light);
        c.Fill(Polygon.Star(32, 32, 4, 14, 4, -45), Palette.Light, 0.8f);
        return c;
    }
}
