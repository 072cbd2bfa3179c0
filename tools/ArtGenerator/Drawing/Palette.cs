/*
 * Holds the shared colours as constants in all but name: each is parsed once by Rgba.Hex when the
 * type is initialised. The six-digit strings give an alpha of 1, and since Rgba is an immutable
 * struct, WithAlpha or Lerp on an entry yields a new colour and leaves the entry as it was. A
 * malformed string would throw during initialisation and so make the whole class unusable, not
 * just that entry.
 */
namespace ArtGenerator.Drawing;

/// <summary>The village's colours: warm greens and browns, cream and soft gold.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#3a2516");
    public static readonly Rgba Shadow = Rgba.Hex("#2a1a10");
    public static readonly Rgba Light = Rgba.Hex("#fff8e6");

    public static readonly Rgba Cream = Rgba.Hex("#f7edd3");
    public static readonly Rgba Parchment = Rgba.Hex("#f0dcae");
    public static readonly Rgba ParchmentDeep = Rgba.Hex("#dcbd85");

    /// <summary>
    /// Luma steps down evenly through the first three, about 0.58, 0.43 and 0.29; retuning one
    /// alters its contrast with the others.
    /// </summary>
    public static readonly Rgba WoodLight = Rgba.Hex("#c18a52");
    public static readonly Rgba Wood = Rgba.Hex("#996337");
    public static readonly Rgba WoodDark = Rgba.Hex("#6b4124");
    public static readonly Rgba Bark = Rgba.Hex("#7a5234");

    public static readonly Rgba LeafLight = Rgba.Hex("#a9cf62");
    public static readonly Rgba Leaf = Rgba.Hex("#73a340");
    public static readonly Rgba LeafDark = Rgba.Hex("#44742e");
    public static readonly Rgba Forest = Rgba.Hex("#2f5128");
    public static readonly Rgba Moss = Rgba.Hex("#8db04a");

    public static readonly Rgba GoldLight = Rgba.Hex("#ffe28f");
    public static readonly Rgba Gold = Rgba.Hex("#f2bf4a");
    public static readonly Rgba GoldDeep = Rgba.Hex("#cf8f26");

    public static readonly Rgba Berry = Rgba.Hex("#c9404c");
    public static readonly Rgba BerryLight = Rgba.Hex("#ef7a7f");
    public static readonly Rgba Roof = Rgba.Hex("#b05a3c");
    public static readonly Rgba RoofLight = Rgba.Hex("#d3825a");
    public static readonly Rgba Straw = Rgba.Hex("#e2b75e");
    public static readonly Rgba StrawDark = Rgba.Hex("#b7873a");

    /// <summary>
    /// Red exceeds green and green exceeds blue in these greys, which keeps them warm; Steel runs
    /// the other way.
    /// </summary>
    public static readonly Rgba StoneLight = Rgba.Hex("#c8c1b0");
    public static readonly Rgba Stone = Rgba.Hex("#9c9485");
    public static readonly Rgba StoneDark = Rgba.Hex("#6e675c");

    public static readonly Rgba Water = Rgba.Hex("#6eaac4");
    public static readonly Rgba Skin = Rgba.Hex("#f1c39a");
    public static readonly Rgba Steel = Rgba.Hex("#c9d0d3");

    public static readonly Rgba Glow = Rgba.Hex("#ffd66e");
}
