using Engine2D;

public static partial class TextureUtility
{
    /// <summary>Below this four-channel distance two colours count as the same.</summary>
    private const float SameColourDistance = 0.00001f;

    public static Texture2D InvertTransparency(Texture2D picture) => Map(picture, InvertTransparency);

    /// <summary>Every alpha a becomes |a - 1|; the colours stay.</summary>
    public static Color[] InvertTransparency(Color[] pixels) => EachPixel(pixels, p => p with { A = MathF.Abs(p.A - 1) });

    public static Texture2D MakeColorTransparent(Texture2D picture, Color color) => Map(picture, pixels => MakeColorTransparent(pixels, color));

    /// <summary>Pixels of <paramref name="color"/> get alpha 0.</summary>
    public static Color[] MakeColorTransparent(Color[] pixels, Color color) =>
        EachPixel(pixels, p => IsSameColour(p, color) ? p with { A = 0 } : p);

    public static Texture2D Contrast(Texture2D picture, float contrast) => Map(picture, pixels => Contrast(pixels, contrast));

    /// <summary>Each colour channel moves away from its average over the picture by the factor (0 and below flatten it); alpha stays.</summary>
    public static Color[] Contrast(Color[] pixels, float contrast)
    {
        var average = GetAverageColor(pixels);
        var k = MathF.Max(contrast, 0);
        return EachPixel(pixels, p => new Color(
            average.R + k * (p.R - average.R), average.G + k * (p.G - average.G), average.B + k * (p.B - average.B), p.A));
    }

    /// <summary>The mean of every channel, alpha included; clear for an empty array.</summary>
    public static Color GetAverageColor(Color[] pixels)
    {
        if (pixels.Length == 0) return Color.Clear;
        double r = 0, g = 0, b = 0, a = 0;
        foreach (var p in pixels)
        {
            r += p.R;
            g += p.G;
            b += p.B;
            a += p.A;
        }
        var n = pixels.Length;
        return new Color((float)(r / n), (float)(g / n), (float)(b / n), (float)(a / n));
    }

    public static Texture2D Colorize(Texture2D picture, Color color, float intensity) => Map(picture, pixels => Colorize(pixels, color, intensity));

    /// <summary>Each colour channel is multiplied by the tint's channel and the intensity (not below 0); the tint's alpha is not used.</summary>
    public static Color[] Colorize(Color[] pixels, Color color, float intensity)
    {
        var k = MathF.Max(intensity, 0);
        return EachPixel(pixels, p => new Color(k * color.R * p.R, k * color.G * p.G, k * color.B * p.B, p.A));
    }

    public static Texture2D Grayscale(Texture2D picture) => Map(picture, Grayscale);

    public static Color[] Grayscale(Color[] pixels) => EachPixel(pixels, Grey);

    public static Texture2D Negative(Texture2D picture) => Map(picture, Negative);

    /// <summary>Each colour channel c becomes c - 3 (c - average), the average taken over the picture; alpha stays.</summary>
    public static Color[] Negative(Color[] pixels)
    {
        var average = GetAverageColor(pixels);
        return EachPixel(pixels, p => new Color(
            p.R - 3 * (p.R - average.R), p.G - 3 * (p.G - average.G), p.B - 3 * (p.B - average.B), p.A));
    }

    /// <summary>
    /// Mixes two colours channel by channel, alpha included. Dividing by a zero channel gives 1, as
    /// dividing by black whitens in paint programs, instead of an infinity that no picture holds.
    /// </summary>
    public static Color BlendColors(Color first, Color second, BlendMode mode) => mode switch
    {
        BlendMode.Normal => second,
        BlendMode.Additive => new Color(first.R + second.R, first.G + second.G, first.B + second.B, first.A + second.A),
        BlendMode.Subtraction => new Color(first.R - second.R, first.G - second.G, first.B - second.B, first.A - second.A),
        BlendMode.Multiply => first * second,
        BlendMode.Subdivide => new Color(Divide(first.R, second.R), Divide(first.G, second.G), Divide(first.B, second.B), Divide(first.A, second.A)),
        BlendMode.MaskAlpha => first with { A = second.A },
        _ => first,
    };

    private static float Divide(float value, float by) => by == 0 ? 1 : value / by;

    private static Color Grey(Color p)
    {
        var grey = (p.R + p.G + p.B) / 3;
        return new Color(grey, grey, grey, p.A);
    }

    private static bool IsSameColour(Color a, Color b)
    {
        var (dr, dg, db, da) = (a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return MathF.Sqrt(dr * dr + dg * dg + db * db + da * da) < SameColourDistance;
    }
}
