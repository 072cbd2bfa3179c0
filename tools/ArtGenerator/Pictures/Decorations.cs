using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Objects;

namespace ArtGenerator.Pictures;

/// <summary>
/// Level decorations that nobody works: a leafy oak drawn like the map objects (ink outline, warm
/// light from the upper left), standing on its pivot at the foot of the trunk, so a sway that
/// roots the bottom rows leaves the trunk's foot in place.
/// </summary>
public static class Decorations
{
    private const int Width = 300;
    private const int Height = 380;
    private const int Margin = 22;

    public static IEnumerable<Picture> All() =>
    [
        new("decorations/oak", Oak, SpriteSettings.PivotAt(0.5f, Margin / (float)Height)),
    ];

    private static Canvas Oak()
    {
        var c = new Canvas(Width, Height);
        var g = new Ground(Width / 2f, Height - Margin);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 96);
        var bark = Paint.Vertical(Y(170), Y(0), Palette.Bark.Lighter(0.15f), Palette.WoodDark).Grain(new Noise(1501), 0.3f, 0.02f, 0.12f);
        var trunk = Shape.Blend(10,
            new Polygon(X(-22), Y(0), X(-13), Y(170), X(13), Y(170), X(22), Y(0)),
            new Segment(X(-8), Y(120), X(-52), Y(178), 9, 5),
            new Segment(X(8), Y(132), X(50), Y(190), 8, 5),
            new Ellipse(X(-26), Y(4), 16, 7),
            new Ellipse(X(27), Y(4), 15, 6));
        Brush.Body(c, trunk, Palette.Bark, Palette.WoodDark, outline: 3, highlight: 0.25f, texture: bark);
        foreach (var (dx, dy, len) in new[] { (-6f, 30f, 36f), (4f, 78f, 30f), (-4f, 120f, 24f) })
            c.Fill(new Segment(X(dx), Y(dy), X(dx + 2), Y(dy + len), 1.2f).Within(trunk.Inset(5)), Palette.Ink, 0.35f);
        var crown = Shape.Blend(22,
            new Circle(X(0), Y(266), 84),
            new Circle(X(-80), Y(228), 54),
            new Circle(X(80), Y(232), 56),
            new Circle(X(-46), Y(294), 56),
            new Circle(X(50), Y(298), 54),
            new Circle(X(0), Y(216), 54));
        Brush.Shadow(c, crown, dy: 6, blur: 6, opacity: 0.25f);
        ObjectKit.Foliage(c, crown, Palette.LeafLight, Palette.LeafDark, 1502, 110);
        var inside = crown.Inset(10);
        var b = crown.Bounds;
        // Shade under the crown and sunlit lobes on its upper left give it depth.
        c.Fill(new Ellipse(X(0), b.Y1 - 18, 130, 34).Within(inside), Palette.Forest, 0.35f, 14);
        foreach (var (dx, dy, r) in new[] { (-40f, 300f, 34f), (10f, 318f, 30f), (-84f, 242f, 26f), (36f, 270f, 28f) })
            c.Fill(new Circle(X(dx), Y(dy), r).Within(inside), Palette.LeafLight.Lighter(0.2f), 0.35f, 10);
        return c;
    }
}
