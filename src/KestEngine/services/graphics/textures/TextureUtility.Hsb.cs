using Engine2D;

public static partial class TextureUtility
{
    public static Texture2D ChangeHSB(Texture2D picture, float hue, float saturation, float brightness) =>
        Map(picture, pixels => ChangeHSB(pixels, hue, saturation, brightness));

    /// <summary>
    /// Adds the three deltas to every pixel's hue, saturation and brightness. Hue goes round the
    /// colour wheel; saturation and brightness stop at 0 and 1, so a strong shift cannot wrap a
    /// colour into a wrong one.
    /// </summary>
    public static Color[] ChangeHSB(Color[] pixels, float hue, float saturation, float brightness) => EachPixel(pixels, p =>
    {
        var hsb = ColorToHSBA(p);
        return HSBAtoColor(new Hsba(hsb.Hue + hue, Math.Clamp(hsb.Saturation + saturation, 0, 1), Math.Clamp(hsb.Brightness + brightness, 0, 1), hsb.Alpha));
    });

    public static Hsba ColorToHSBA(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var saturation = max == 0 ? 0 : 1 - min / max;
        float degrees;
        if (max == min) degrees = 0;
        else if (color.R == max) degrees = 60 * (color.G - color.B) / (max - min) + (color.G < color.B ? 360 : 0);
        else if (color.G == max) degrees = 60 * (color.B - color.R) / (max - min) + 120;
        else degrees = 60 * (color.R - color.G) / (max - min) + 240;
        return new Hsba(degrees / 360, saturation, max, color.A);
    }

    /// <summary>The colour of a hue, saturation and brightness; the hue is taken round the wheel, so 1.25 is 0.25.</summary>
    public static Color HSBAtoColor(Hsba hsba)
    {
        var (hue, s, v, a) = (hsba.Hue, hsba.Saturation, hsba.Brightness, hsba.Alpha);
        if (s == 0) return new Color(v, v, v, a);
        var h = (hue - MathF.Floor(hue)) * 6;
        var sector = (int)MathF.Floor(h);
        var f = h - sector;
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        // Rounding can put a hue just below a whole turn at 6: that is sector 0's red again.
        return sector switch
        {
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            5 => new Color(v, p, q, a),
            _ => new Color(v, t, p, a),
        };
    }

    public static Texture2D ColorDiapason(Texture2D picture, Color start, Color end) => Map(picture, pixels => ColorDiapason(pixels, start, end));

    /// <summary>Pixels whose hue lies from the start colour's hue to the end colour's keep their colour; the others turn grey.</summary>
    public static Color[] ColorDiapason(Color[] pixels, Color start, Color end)
    {
        var from = ColorToHSBA(start).Hue;
        var to = ColorToHSBA(end).Hue;
        bool InRange(Color p)
        {
            var hue = ColorToHSBA(p).Hue;
            return hue >= from && hue <= to;
        }
        return EachPixel(pixels, p => InRange(p) ? p : Grey(p));
    }
}
