using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Magic;

/// <summary>
/// The parts of the magic panel: the button's empty socket "ui/magic/button_bg" (what shows where a
/// magic's picture has drained), the closed shutters over a button, "ui/magic/shutters_{n}" from
/// shut (0) to open (the last, nothing left in view), the glowing "ui/magic/selected_slot" a
/// picked button rests in, and the round wave bar that fills while the next offer is awaited:
/// "ui/magic/wave_back" (the empty glass), "ui/magic/wave_fill" (the liquid the wave shader cuts)
/// and "ui/magic/wave_frame" (rim and glint, drawn over both). All are 128x128 but the slot.
/// </summary>
public static class MagicPanel
{
    public const int ShutterFrames = 6;
    public const int SlotSize = 160;

    private const int Size = MagicIcons.Size;
    private const float Centre = MagicIcons.Centre;
    private const float Face = MagicIcons.Radius - MagicIcons.RimWidth;

    private static readonly Rgba glassDeep = Rgba.Hex("#2b2140");
    private static readonly Rgba liquid = Rgba.Hex("#8f6ee8");

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("ui/magic/button_bg", ButtonBackground);
        for (var i = 0; i < ShutterFrames; i++)
        {
            var open = i / (ShutterFrames - 1f);
            yield return new Picture($"ui/magic/shutters_{i}", () => Shutters(open));
        }
        yield return new Picture("ui/magic/selected_slot", SelectedSlot);
        yield return new Picture("ui/magic/wave_back", WaveBack);
        yield return new Picture("ui/magic/wave_fill", WaveFill);
        yield return new Picture("ui/magic/wave_frame", WaveFrame);
    }

    private static Canvas ButtonBackground()
    {
        var c = new Canvas(Size, Size);
        MagicIcons.Rim(c, Centre, Centre, MagicIcons.Radius);
        var socket = new Circle(Centre, Centre, Face);
        c.Fill(socket, Paint.Radial(Centre, Centre, Face, (0, Rgba.Hex("#5a4a6e")), (1, glassDeep)));
        c.Fill(socket.Minus(socket.Move(0, 8)), Palette.Shadow, 0.55f, 3);
        c.Fill(new Circle(Centre, Centre, Face * 0.55f).Outline(1.2f), Palette.Light, 0.12f);
        return c;
    }

    /// <summary>Two wooden leaves meeting in the middle, slid apart by <paramref name="open"/> (0 shut, 1 gone from the face).</summary>
    private static Canvas Shutters(float open)
    {
        var c = new Canvas(Size, Size);
        var face = new Circle(Centre, Centre, Face + 0.5f);
        var shift = open * (Face + 4);
        var wood = new Noise(57);
        foreach (var side in new[] { -1, 1 })
        {
            var x0 = side < 0 ? Centre - Face - shift : Centre + shift;
            var leaf = new RoundRect(x0, Centre - Face, Face, Face * 2, 2).Within(face);
            var grain = Paint.Vertical(Centre - Face, Centre + Face, Palette.WoodLight, Palette.Wood).Grain(wood, 0.05f, 0.6f, 0.12f);
            Brush.Body(c, leaf, Palette.WoodLight, Palette.Wood, outline: 2.5f, highlight: 0.3f, texture: grain);
            for (var k = 1; k < 4; k++)
            {
                var y = Centre - Face + k * Face / 2;
                c.Fill(new Segment(x0, y, x0 + Face, y, 1).Within(leaf.Inset(3)), Palette.WoodDark, 0.75f);
            }
        }
        if (open < 0.05f)
        {
            var clasp = new RoundRect(Centre - 6, Centre - 9, 12, 18, 3);
            Brush.Body(c, clasp, Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.45f);
            c.Fill(new Circle(Centre, Centre, 2.2f), Palette.Ink, 0.8f);
        }
        return c;
    }

    private static Canvas SelectedSlot()
    {
        var c = new Canvas(SlotSize, SlotSize);
        var centre = SlotSize / 2f;
        var ring = new Circle(centre, centre, 68);
        c.Fill(ring.Outline(6), Palette.Glow, 0.55f, 8);
        c.Fill(new Circle(centre, centre, 64), Paint.Radial(centre, centre, 64, (0, glassDeep.WithAlpha(0.2f)), (1, glassDeep.WithAlpha(0.75f))));
        Brush.Body(c, ring.Outline(4), Palette.GoldLight, Palette.GoldDeep, outline: 1.5f, highlight: 0.4f);
        foreach (var degrees in new[] { 0f, 90f, 180f, 270f })
        {
            var a = MathX.Radians(degrees - 45);
            ActionIcons.Sparkle(c, centre + 68 * MathX.Cos(a), centre + 68 * MathX.Sin(a), 7);
        }
        return c;
    }

    private static Canvas WaveBack()
    {
        var c = new Canvas(Size, Size);
        var glass = new Circle(Centre, Centre, Face);
        Brush.Shadow(c, new Circle(Centre, Centre, MagicIcons.Radius), dy: 3, blur: 2.5f, opacity: 0.35f);
        c.Fill(glass, Paint.Radial(Centre, Centre - 10, Face * 1.2f, (0, Rgba.Hex("#4a3d63")), (1, glassDeep)));
        return c;
    }

    /// <summary>Bright at the surface, deep at the bottom, so the rising level reads at a glance.</summary>
    private static Canvas WaveFill()
    {
        var c = new Canvas(Size, Size);
        var glass = new Circle(Centre, Centre, Face);
        c.Fill(glass, Paint.Vertical(Centre - Face, Centre + Face, (0, liquid.Lighter(0.5f)), (0.5f, liquid), (1, liquid.Darker(0.3f))));
        var bubbles = new[] { (50f, 84f, 4f), (74f, 94f, 3f), (66f, 70f, 2.5f), (84f, 76f, 3.5f), (42f, 66f, 2f) };
        foreach (var (x, y, r) in bubbles) c.Fill(new Circle(x, y, r).Outline(0.8f), Palette.Light, 0.55f);
        return c;
    }

    private static Canvas WaveFrame()
    {
        var c = new Canvas(Size, Size);
        var rim = new Circle(Centre, Centre, MagicIcons.Radius).Minus(new Circle(Centre, Centre, Face));
        Brush.Body(c, rim, Palette.GoldLight, Palette.GoldDeep, outline: 3, highlight: 0.5f);
        c.Fill(new Circle(Centre, Centre, Face + 1).Outline(1.5f), Palette.Ink, 0.85f);
        var glint = new Ellipse(Centre - 18, Centre - 26, 16, 8).Rotate(-30, Centre - 18, Centre - 26);
        c.Fill(glint, Palette.Light, 0.45f, 2);
        c.Fill(new Circle(Centre + 22, Centre - 30, 3), Palette.Light, 0.5f, 1);
        return c;
    }
}
