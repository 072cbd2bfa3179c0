/*
 * Draws three obstacles around a ground point, from back to front: the contact shadow first, then
 * the main mass, then details that overlap it. Positions are offsets from that point, with heights
 * counted upwards and flipped into canvas coordinates by small local functions. Texture, wobble
 * and scatter take fixed seeds, and the thicket passes one scatter on to its canes, so the order
 * of its draws matters.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Objects;

/// <summary>Things in the way that the player clears: a mossy log, a boulder, a bramble thicket.</summary>
public static class Obstacles
{
    public static void FallenLog(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 120);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // The top edge is at height 76 and the box is 72 tall, so the log ends 4 above the ground
        // line. The cut end drawn later sits on its right edge, at the middle height of 40.
        var log = new RoundRect(X(-116), Y(76), 220, 72, 34);
        var bark = Paint.Vertical(Y(76), Y(4), Palette.Bark.Lighter(0.15f), Palette.WoodDark).Grain(new Noise(901), 0.015f, 0.3f, 0.12f);
        Brush.Body(c, log, Palette.Bark, Palette.WoodDark, outline: 3, highlight: 0.25f, texture: bark);
        foreach (var (dx, dy, len) in new[] { (-90f, 46f, 50f), (-30f, 30f, 70f), (10f, 56f, 60f), (-60f, 20f, 40f) })
            c.Fill(new Segment(X(dx), Y(dy), X(dx + len), Y(dy), 1.3f).Within(log.Inset(6)), Palette.Ink, 0.4f);
        // The ellipse reaches height 86, above the log's top at 76. Clipping after the wobble
        // trims it to the log's curve, with 2 pixels left to cover the outline.
        var moss = new Ellipse(X(-30), Y(72), 80, 14).Wobble(new Noise(902), 0.15f, 4).Within(log.Inflate(2));
        Brush.Body(c, moss, Palette.Moss.Lighter(0.2f), Palette.LeafDark, outline: 2, highlight: 0.3f);
        ResourceIcons.LogEnd(c, X(104), Y(40), 22, 36);
        var stub = new Segment(X(-20), Y(70), X(-34), Y(100), 7, 5);
        Brush.Body(c, stub, Palette.Bark, Palette.WoodDark, outline: 2.5f, highlight: 0.2f);
        foreach (var (dx, h, r) in new[] { (-86f, 18f, 11f), (-70f, 12f, 8f), (58f, 14f, 9f) })
        {
            Brush.Body(c, new RoundRect(X(dx) - 3, Y(h), 6, h, 2), Palette.Cream, Palette.ParchmentDeep, outline: 1.5f, highlight: 0);
            // Cuts the ellipse off one pixel below its centre, leaving a dome. The box is r tall
            // and the ellipse reaches only 0.6 r down, so nothing remains underneath.
            var cap = new Ellipse(X(dx), Y(h), r, r * 0.6f).Minus(new RoundRect(X(dx) - r, Y(h) + 1, 2 * r, r, 0));
            Brush.Body(c, cap, Palette.BerryLight, Palette.Berry, outline: 1.8f, highlight: 0.4f);
            c.Fill(new Circle(X(dx) - r * 0.35f, Y(h) - r * 0.3f, r * 0.16f), Palette.Cream);
            c.Fill(new Circle(X(dx) + r * 0.3f, Y(h) - r * 0.2f, r * 0.12f), Palette.Cream);
        }
    }

    public static void Boulder(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 92);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Two close radii, 88 and 76, give a lumpy outline rather than a spiky star. Centred at
        // height 70 it could reach below the ground, so the box, whose lower edge is at height 0,
        // cuts a flat base.
        var rock = Polygon.Star(X(0), Y(70), 7, 88, 76, -80).Inset(20).Inflate(20)
            .Within(new RoundRect(X(-120), Y(200), 240, 200, 0));
        var stone = Paint.Vertical(Y(150), Y(0), Palette.StoneLight, Palette.Stone.Darker(0.15f)).Grain(new Noise(1001), 0.04f, 0.04f, 0.1f);
        Brush.Body(c, rock, Palette.StoneLight, Palette.Stone, outline: 3, highlight: 0.4f, texture: stone);
        c.Fill(new Stroke(1.4f, X(-20), Y(120), X(-8), Y(96), X(-16), Y(70)), Palette.StoneDark, 0.9f);
        c.Fill(new Stroke(1.2f, X(30), Y(60), X(44), Y(40), X(40), Y(20)), Palette.StoneDark, 0.9f);
        var moss = new Ellipse(X(-10), Y(136), 56, 16).Wobble(new Noise(1002), 0.14f, 4).Within(rock.Inset(1));
        Brush.Body(c, moss, Palette.Moss.Lighter(0.2f), Palette.LeafDark, outline: 2, highlight: 0.3f);
        var scatter = new Scatter(1003);
        for (var i = 0; i < 4; i++)
            ResourceIcons.Rock(c, X(scatter.Range(-96, 96)), Y(scatter.Range(2, 8)), scatter.Range(6, 10), scatter.Range(0, 90), Palette.Stone);
        c.Fill(new Segment(X(70), Y(4), X(78), Y(22), 2), Palette.LeafDark);
        c.Fill(new Segment(X(76), Y(4), X(88), Y(18), 2), Palette.Leaf);
    }

    public static void Thicket(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 112);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Shared by the canes and the berries. The four canes behind take six draws each, so
        // adding one there would move the berries and change the thorns in front. The foliage has
        // its own seed and stays put.
        var scatter = new Scatter(1101);
        var thorny = Rgba.Hex("#6a4630");
        var behind = new[] { (-44f, -1f, 110f), (-14f, -1f, 140f), (18f, 1f, 140f), (48f, 1f, 110f) };
        foreach (var (start, side, peak) in behind) Bramble(c, g, start, side, peak, thorny, scatter);
        ObjectKit.Foliage(c, Shape.Blend(12,
            new Circle(X(-62), Y(46), 42), new Circle(X(60), Y(44), 44), new Circle(X(-24), Y(86), 46),
            new Circle(X(30), Y(92), 42), new Circle(X(0), Y(56), 52), new RoundRect(X(-100), Y(40), 200, 40, 16)),
            Palette.Leaf.Darker(0.15f), Palette.Forest, 1102, 60);
        for (var i = 0; i < 10; i++)
        {
            var x = X(scatter.Range(-80, 80));
            var y = Y(scatter.Range(24, 110));
            ResourceIcons.Berry(c, x, y, 4.5f, Rgba.Hex("#5b3a6e"));
        }
        // These two come after the foliage and lean inwards, ending at offsets 30 and -20, so they
        // cross in front of the bush.
        Bramble(c, g, -40, 1, 110, thorny, scatter);
        Bramble(c, g, 50, -1, 96, thorny, scatter);
    }

    /// <summary>A thorny cane arching out of the bush and bending back down.</summary>
    private static void Bramble(Canvas c, Ground g, float start, float side, float peak, Rgba colour, Scatter scatter)
    {
        var (ax, ay) = (g.X + start, g.Y - 30);
        // The control point only pulls the curve, which does not reach it. With a peak of 110 it
        // sits at height 140, yet the cane tops out at about 90.
        var (bx, by) = (g.X + start + side * 36, g.Y - peak - 30);
        var (ex, ey) = (g.X + start + side * 70, g.Y - peak * 0.45f);
        // Nine points as x, y pairs, with t running from 0 at the foot to 1 at the tip.
        var points = new float[18];
        for (var i = 0; i < 9; i++)
        {
            var t = i / 8f;
            var u = 1 - t;
            points[2 * i] = u * u * ax + 2 * u * t * bx + t * t * ex;
            points[2 * i + 1] = u * u * ay + 2 * u * t * by + t * t * ey;
        }
        var cane = new Stroke(2.6f, points);
        Brush.Body(c, cane.Inflate(0.8f), colour.Lighter(0.1f), colour.Darker(0.2f), outline: 1.6f, highlight: 0);
        // Thorns start at the fourth point, leaving the stretch near the foot bare.
        for (var i = 3; i < 9; i++)
        {
            var (px, py) = (points[2 * i], points[2 * i + 1]);
            // Canvas y grows downwards, so -1 puts the thorn's tip above the cane and 1 below it.
            var up = scatter.Next() < 0.5f ? -1 : 1;
            c.Fill(new Polygon(px - 2.5f, py, px + 2.5f, py, px + side * 2, py + up * 7), colour.Darker(0.35f));
        }
    }
}
