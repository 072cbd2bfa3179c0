namespace ArtGenerator.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, channels 0..1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1, 1, 1);

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        float Channel(int i) => Convert.ToInt32(s.Substring(i * 2, 2), 16) / 255f;
        return new Rgba(Channel(0), Channel(1), Channel(2), s.Length >= 8 ? Channel(3) : 1f);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    public Rgba Lerp(Rgba to, float t) => new(
        R + (to.R - R) * t, G + (to.G - G) * t, B + (to.B - B) * t, A + (to.A - A) * t);

    /// <summary>Towards white, keeping alpha.</summary>
    public Rgba Lighter(float t) => Lerp(White with { A = A }, t);

    /// <summary>Towards a warm near-black rather than pure black, so shadows stay cozy.</summary>
    public Rgba Darker(float t) => Lerp(new Rgba(0.16f, 0.09f, 0.05f, A), t);

    public float Luma => R * 0.299f + G * 0.587f + B * 0.114f;

    public Rgba Desaturate(float t)
    {
        var l = Luma;
        return Lerp(new Rgba(l, l, l, A), t);
    }
}
