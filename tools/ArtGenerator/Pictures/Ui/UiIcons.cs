/*
 * Paints the small dialog icons, each on a canvas of its own with fixed pixel coordinates. All
 * lists them as names with delegates, and one method serves several variants through its
 * arguments: filled or empty star, plus or minus, one to three chevrons. StarShape, Lock and
 * DrawLock are public, so other pictures can reuse the star's outline or put a padlock onto an
 * existing canvas. Most icons follow the same order of shadow, body and details, and that order
 * decides what stays visible.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures.Ui;

/// <summary>Small icons of the dialogs: dropdown arrow, result stars, lock, clock, plus and minus, the game modes.</summary>
public static class UiIcons
{
    public static IEnumerable<Picture> All() =>
    [
        new("ui/dropdown_arrow", DropdownArrow),
        new("ui/star_filled", () => Star(true)),
        new("ui/star_empty", () => Star(false)),
        new("ui/icon_lock", () => Lock(64, 32, 34, 1)),
        new("ui/icon_clock", Clock),
        new("ui/icon_plus", () => Sign(true)),
        new("ui/icon_minus", () => Sign(false)),
        new("ui/game_mode_easy", () => GameMode(1, Palette.Leaf)),
        new("ui/game_mode_normal", () => GameMode(2, Palette.Gold)),
        new("ui/game_mode_hard", () => GameMode(3, Palette.Berry)),
    ];

    private static Canvas DropdownArrow()
    {
        var c = new Canvas(32, 32);
        var arrow = new Polygon(6, 11, 26, 11, 16, 23).Inset(2).Inflate(2);
        Brush.Shadow(c, arrow, dy: 1.5f, blur: 1, opacity: 0.3f);
        Brush.Body(c, arrow, Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.3f);
        return c;
    }

    /// <summary>
    /// The notch radius and both offsets are fractions of outer, so the star keeps its proportions
    /// at any size. For outer = 58 the inner radius is 27.84 and the offsets are 5.8.
    /// </summary>
    public static Shape StarShape(float cx, float cy, float outer) =>
        Polygon.Star(cx, cy, 5, outer, outer * 0.48f).Inset(outer * 0.1f).Inflate(outer * 0.1f);

    private static Canvas Star(bool filled)
    {
        var c = new Canvas(128, 128);
        var star = StarShape(64, 68, 58);
        if (filled)
        {
            Brush.Shadow(c, star, dy: 4, blur: 3.5f, opacity: 0.35f);
            Brush.Body(c, star, Palette.GoldLight, Palette.GoldDeep, outline: 4, highlight: 0.55f);
            c.Fill(StarShape(64, 70, 30), Palette.Light, 0.18f, 4);
        }
        else
        {
            // An empty star is a hollow: a light copy 2 px lower makes the lip, ink the outline,
            // and the band left at the top by the subtraction below the inner shadow.
            c.Fill(star.Move(0, 2), Palette.Light, 0.45f, 1);
            c.Fill(star, Palette.Ink, 0.8f);
            var inner = star.Inset(4);
            // The range 10 to 126 is 68 - 58 to 68 + 58, the circle around the star; it has to
            // follow if centre or radius change.
            c.Fill(inner, Paint.Vertical(10, 126, Rgba.Hex("#4f3826"), Rgba.Hex("#6e5038")));
            c.Fill(inner.Minus(inner.Move(0, 6)), Palette.Shadow, 0.5f, 2);
        }
        return c;
    }

    /// <summary>A brass padlock drawn into a square picture of <paramref name="size"/> pixels.</summary>
    public static Canvas Lock(int size, float cx, float cy, float scale)
    {
        var c = new Canvas(size, size);
        DrawLock(c, cx, cy, scale);
        return c;
    }

    /// <summary>
    /// Draws onto the caller's canvas and returns nothing. The point (cx, cy) is not the middle of
    /// the lock: at scale 1 the body runs from cy - 3 to cy + 25, and the shackle rises above it.
    /// </summary>
    public static void DrawLock(Canvas c, float cx, float cy, float scale)
    {
        // Lengths, outlines and blur go through S, so the lock scales as a whole; opacities and
        // highlights are ratios and stay as they are.
        float S(float v) => v * scale;
        // The ring is cut to its upper half at cy - 6, and two legs carry it down. The ring covers
        // 11 ± 3.5, so the legs from 7.5 to 14.5 continue it at equal width, overlapping it by 2
        // units.
        var shackle = Shape.Union(
            new Circle(cx, cy - S(6), S(11)).Outline(S(3.5f)).Within(new RoundRect(cx - S(20), cy - S(24), S(40), S(18), 0)),
            new RoundRect(cx - S(14.5f), cy - S(8), S(7), S(10), S(1)),
            new RoundRect(cx + S(7.5f), cy - S(8), S(7), S(10), S(1)));
        var body = new RoundRect(cx - S(18), cy - S(3), S(36), S(28), S(6));
        Brush.Shadow(c, Shape.Union(body, shackle), dy: S(2.5f), blur: S(2), opacity: 0.35f);
        // The shackle comes first so that the body hides the feet of its legs, which reach 5 units
        // into it.
        Brush.Body(c, shackle, Palette.Steel, Palette.StoneDark, outline: S(2), highlight: 0.4f);
        Brush.Body(c, body, Palette.GoldLight, Palette.GoldDeep, outline: S(2.5f), highlight: 0.5f);
        var hole = Shape.Union(new Circle(cx, cy + S(8), S(4)), new Polygon(cx - S(2.5f), cy + S(9), cx + S(2.5f), cy + S(9), cx + S(3.5f), cy + S(18), cx - S(3.5f), cy + S(18)));
        c.Fill(hole, Palette.Ink);
    }

    private static Canvas Clock()
    {
        var c = new Canvas(64, 64);
        var rim = new Circle(32, 32, 27);
        Brush.Shadow(c, rim, dy: 2.5f, blur: 2, opacity: 0.35f);
        Brush.Body(c, rim, Palette.WoodLight, Palette.WoodDark, outline: 2.5f, highlight: 0.4f);
        var face = new Circle(32, 32, 20);
        c.Fill(face, Palette.Ink, 0.6f);
        c.Fill(face.Inset(1.2f), Paint.Vertical(12, 52, Palette.Cream.Lighter(0.4f), Palette.Parchment));
        for (var i = 0; i < 12; i++)
        {
            // Sine for x and minus cosine for y start at the top and go clockwise. For i = 3 the
            // mark runs from (45.5, 32) to (49, 32); every third mark is longer and thicker.
            var a = MathX.Radians(i * 30);
            var (sin, cos) = (MathX.Sin(a), MathX.Cos(a));
            var inner = i % 3 == 0 ? 13.5f : 15.5f;
            c.Fill(new Segment(32 + sin * inner, 32 - cos * inner, 32 + sin * 17, 32 - cos * 17, i % 3 == 0 ? 1.4f : 0.8f), Palette.WoodDark);
        }
        // The hands are 13 and about 9.8 px long and meet in the centre, where the gold cap
        // painted afterwards covers the joint.
        c.Fill(new Segment(32, 32, 32, 19, 2), Palette.Ink);
        c.Fill(new Segment(32, 32, 41, 36, 2), Palette.Ink);
        Brush.Body(c, new Circle(32, 32, 3.2f), Palette.GoldLight, Palette.GoldDeep, outline: 1.2f, highlight: 0.3f);
        return c;
    }

    private static Canvas Sign(bool plus)
    {
        var c = new Canvas(64, 64);
        var bar = new RoundRect(12, 26, 40, 12, 5);
        // Both bars are centred on (32, 32), and the union gives the plus a single outline with no
        // line across the crossing.
        var shape = plus ? Shape.Union(bar, new RoundRect(26, 12, 12, 40, 5)) : bar;
        var colour = plus ? Palette.Leaf : Palette.Berry;
        Brush.Shadow(c, shape, dy: 2.5f, blur: 2, opacity: 0.35f);
        Brush.Body(c, shape, colour.Lighter(0.3f), colour.Darker(0.1f), outline: 2.5f, highlight: 0.45f);
        return c;
    }

    /// <summary>A round badge in the mode's colour with one upward chevron per step of difficulty.</summary>
    private static Canvas GameMode(int chevrons, Rgba colour)
    {
        var c = new Canvas(96, 96);
        var badge = new Circle(48, 48, 40);
        Brush.Shadow(c, badge, dy: 3, blur: 3, opacity: 0.35f);
        Brush.Body(c, badge, colour.Lighter(0.3f), colour.Darker(0.15f), outline: 3, highlight: 0.45f);
        const float step = 14;
        // Centres the stack on y = 48. Each chevron is 12 px high and the step is 14, so three
        // start at 28, 42 and 56 and end at 68; a single one runs from 42 to 54.
        var top = 48 - (chevrons - 1) * step / 2 - 6;
        for (var i = 0; i < chevrons; i++)
        {
            var y = top + i * step;
            var chevron = new Stroke(4.5f, 30, y + 12, 48, y, 66, y + 12);
            c.Fill(chevron.Move(0, 1.5f), Palette.Shadow, 0.35f, 1.5f);
            c.Fill(chevron, Palette.Light);
        }
        return c;
    }
}
