using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures;

/// <summary>Looks derived from a finished picture: greyed, lit, glowing.</summary>
public static class Faces
{
    /// <summary>Unavailable: no colour, paler, a little see-through.</summary>
    public static Canvas Greyed(Canvas source, float alpha = 0.8f)
    {
        var c = source.Clone();
        c.Recolour(p => p.Desaturate(1).Lighter(0.15f) with { A = p.A * alpha });
        return c;
    }

    /// <summary>Under the pointer: a touch brighter inside a warm halo.</summary>
    public static Canvas Lit(Canvas source)
    {
        var bright = source.Clone();
        bright.Recolour(p => p.Lighter(0.12f));
        return Glowing(bright, 5, 2.2f);
    }

    /// <summary>A warm outline glow around the picture's silhouette.</summary>
    public static Canvas Glowing(Canvas source, int radius, float gain)
    {
        var c = source.Halo(Palette.Glow, radius, gain);
        c.Draw(source);
        return c;
    }
}
