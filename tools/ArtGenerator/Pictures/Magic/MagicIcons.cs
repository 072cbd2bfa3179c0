using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Magic;

/// <summary>
/// The magics' round button pictures, "ui/magic/{magic id}", 128x128: a gold-rimmed medallion whose
/// colour tells the kind (azure for speed, green for growth, berry for a spell against the
/// player's stock, violet for better trades, amber for gifts) with the magic's symbol on it. The
/// panel drains the picture radially while the magic acts, so it fills its whole circle.
/// </summary>
public static class MagicIcons
{
    public const int Size = 128;
    public const float Centre = Size / 2f;

    /// <summary>The medallion's outer radius; the rim is <see cref="RimWidth"/> wide inside it.</summary>
    public const float Radius = 58;
    public const float RimWidth = 8;

    public static readonly Rgba Azure = Rgba.Hex("#5fb4f0");
    public static readonly Rgba Violet = Rgba.Hex("#9b6fe0");
    public static readonly Rgba Ice = Rgba.Hex("#bfe6ff");
    public static readonly Rgba Amber = Rgba.Hex("#b5652e");

    public static IEnumerable<Picture> All() =>
    [
        new("ui/magic/MagicSpeedUp", () => Medallion(Azure, MagicSymbols.RunningBoot)),
        new("ui/magic/MagicSpeedUpActivation", () => Medallion(Azure, MagicSymbols.SwingingHammer)),
        new("ui/magic/MagicSpeedUpProduction", () => Medallion(Azure, MagicSymbols.TurningGear)),
        new("ui/magic/MagicInstantRecovery", () => Medallion(Palette.Leaf, MagicSymbols.Sprout)),
        new("ui/magic/MagicDisableResources", () => Medallion(Palette.Berry, MagicSymbols.CrossedStock)),
        new("ui/magic/MagicTimeFreeze", () => Medallion(Ice, MagicSymbols.FrozenHourglass)),
        new("ui/magic/MagicUpExchangers", () => Medallion(Violet, MagicSymbols.ScalesPlus)),
        new("ui/magic/MagicUpGives", () => Medallion(Violet, MagicSymbols.BasketPlus)),
        new("ui/magic/MagicAddResources", () => Medallion(Amber, MagicSymbols.GoldPile)),
        new("ui/magic/MagicBonusWorker", () => Medallion(Palette.Leaf, MagicSymbols.WorkerStar)),
    ];

    /// <summary>The gold rim every round magic picture shares, drawn with its shadow.</summary>
    public static void Rim(Canvas c, float cx, float cy, float radius)
    {
        var disc = new Circle(cx, cy, radius);
        Brush.Shadow(c, disc, dy: 3, blur: 2.5f, opacity: 0.35f);
        Brush.Body(c, disc, Palette.GoldLight, Palette.GoldDeep, outline: 3, highlight: 0.5f);
        c.Fill(new Circle(cx, cy, radius - RimWidth + 1.5f), Palette.Ink, 0.85f);
    }

    /// <summary>A lit magical face inside the rim: bright in the middle, deep at the edge, with a sheen along its top.</summary>
    public static void Face(Canvas c, float cx, float cy, float radius, Rgba colour)
    {
        var face = new Circle(cx, cy, radius);
        c.Fill(face, Paint.Radial(cx, cy - radius * 0.3f, radius * 1.3f, (0, colour.Lighter(0.45f)), (0.55f, colour), (1, colour.Darker(0.35f))));
        c.Fill(face.Minus(face.Move(0, radius * 0.22f)).Inset(1), Palette.Light, 0.35f, 2);
        c.Fill(face.Minus(face.Move(0, -radius * 0.18f)), Palette.Ink, 0.18f, 2.5f);
    }

    private static Canvas Medallion(Rgba colour, Action<Canvas> symbol)
    {
        var c = new Canvas(Size, Size);
        Rim(c, Centre, Centre, Radius);
        Face(c, Centre, Centre, Radius - RimWidth, colour);
        symbol(c);
        return c;
    }
}
