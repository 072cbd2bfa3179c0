using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures;

/// <summary>The worker's clothes, shared by the worker and the villager figures so both are the same person.</summary>
public static class Outfit
{
    public static readonly Rgba Tunic = Palette.Leaf;
    public static readonly Rgba Trousers = Rgba.Hex("#7a5537");
    public static readonly Rgba Boots = Rgba.Hex("#4a3020");
    public static readonly Rgba Hair = Rgba.Hex("#8a5a32");
    public static readonly Rgba Cap = Rgba.Hex("#c7643f");
}
