/*
 * Paints the shared pieces of map objects straight onto the caller's canvas. Later paint covers
 * earlier paint, so the order of the calls decides what is seen. Y grows downwards, so a roof's
 * peak has a smaller y than its eave. Leaves, seams and shingle lines are clipped to a slightly
 * shrunken copy of their shape, which keeps them off its outline. Door builds on Planks and Beam
 * on Bar, and no state is kept between calls.
 */
using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Objects;

/// <summary>Parts the map objects share: ground shadows, foliage, planks, roofs, doors, windows.</summary>
public static class ObjectKit
{
    /// <summary>A flat soft shadow on the ground, fading out within the margin below the base line.</summary>
    public static void ContactShadow(Canvas c, Ground g, float halfWidth) =>
        c.Fill(new Ellipse(g.X, g.Y - 3, halfWidth, MathF.Min(halfWidth * 0.12f + 3, 14)), Palette.Shadow, 0.32f, 5);

    /// <summary>A leafy mass: shaded body, then lighter leaves on top and darker ones below.</summary>
    public static void Foliage(Canvas c, Shape blob, Rgba light, Rgba dark, uint seed, int leaves = 40)
    {
        var body = blob.Wobble(new Noise(seed), 0.12f, 2.5f);
        Brush.Body(c, body, light, dark, outline: 3, highlight: 0.25f);
        // Leaves are tried anywhere in the box of the smooth blob, and whatever falls outside the
        // wobbled body is cut away, so fewer than the requested number may show.
        var b = blob.Bounds;
        var inside = body.Inset(5);
        var scatter = new Scatter(seed);
        for (var i = 0; i < leaves; i++)
        {
            var x = scatter.Range(b.X0, b.X1);
            var y = scatter.Range(b.Y0, b.Y1);
            // Runs from 0 at the top to 1 at the bottom, so the blob needs some height. In a box
            // from 0 to 100, a leaf at y 40 comes out light and one at 60 dark.
            var t = (y - b.Y0) / (b.Y1 - b.Y0);
            var leaf = new Ellipse(x, y, scatter.Range(4, 7), scatter.Range(2.5f, 4)).Rotate(scatter.Range(-50, 50), x, y).Within(inside);
            var colour = t < 0.55f ? light.Lighter(0.25f) : dark.Darker(0.15f);
            c.Fill(leaf, colour, t < 0.55f ? 0.55f : 0.45f);
        }
    }

    /// <summary>Boards side by side inside <paramref name="wall"/>, upright or lying.</summary>
    public static void Planks(Canvas c, Shape wall, Rgba colour, float spacing, bool upright, uint seed)
    {
        var b = wall.Bounds;
        // The two grain scales swap with the direction of the boards, so the streaks run along
        // them.
        var texture = Paint.Vertical(b.Y0, b.Y1, colour.Lighter(0.12f), colour.Darker(0.12f))
            .Grain(new Noise(seed), upright ? 0.25f : 0.015f, upright ? 0.015f : 0.25f, 0.09f);
        Brush.Body(c, wall, colour, colour, outline: 3, highlight: 0.2f, texture: texture);
        var inner = wall.Inset(3);
        // Seams start one spacing in and stop short of the far edge: a wall 42 wide at spacing 14
        // gets seams at 14 and 28, hence three boards. The spacing must be above zero, or the loop
        // would not end.
        if (upright)
            for (var x = b.X0 + spacing; x < b.X1 - 2; x += spacing)
                c.Fill(new Segment(x, b.Y0, x, b.Y1, 1).Within(inner), Palette.Ink, 0.55f);
        else
            for (var y = b.Y0 + spacing; y < b.Y1 - 2; y += spacing)
                c.Fill(new Segment(b.X0, y, b.X1, y, 1).Within(inner), Palette.Ink, 0.55f);
    }

    /// <summary>A gable roof with rows of shingles; returns its shape.</summary>
    public static Shape ShingleRoof(Canvas c, float left, float right, float eave, float peakX, float peakY, Rgba colour)
    {
        var roof = new Polygon(left, eave, peakX, peakY, right, eave).Inset(4).Inflate(4);
        Brush.Shadow(c, roof, dy: 5, blur: 4, opacity: 0.3f);
        Brush.Body(c, roof, colour.Lighter(0.15f), colour.Darker(0.15f), outline: 3, highlight: 0.35f);
        var inner = roof.Inset(4);
        for (var y = peakY + 18; y < eave - 2; y += 14)
        {
            c.Fill(new Segment(left, y, right, y, 1.2f).Within(inner), colour.Darker(0.45f), 0.6f);
            // The first row lies 18 below the peak, and 18 / 14 truncates to 1, so its joints
            // shift by 11, half a shingle. The next, at 32, gives 2 and no shift, so the joints
            // alternate like brickwork.
            var row = (int)((y - peakY) / 14);
            for (var x = left + (row % 2) * 11; x < right; x += 22)
                c.Fill(new Segment(x, y - 13, x, y, 1).Within(inner), colour.Darker(0.45f), 0.45f);
        }
        return roof;
    }

    /// <summary>An arched wooden door with a brass knob.</summary>
    public static void Door(Canvas c, float x, float bottom, float width, float height)
    {
        var r = width / 2;
        // With width 40, height 70 and bottom 100, the circle's centre is at y 50, so the arch
        // peaks at 30 and the box fills 50 to 100.
        var door = Shape.Union(new Circle(x, bottom - height + r, r), new RoundRect(x - r, bottom - height + r, width, height - r, 0));
        // Painted before the planks, so only a 3-pixel rim stays visible as the door frame.
        c.Fill(door.Inflate(3), Palette.WoodDark);
        Planks(c, door, Palette.Wood, width / 3, upright: true, seed: 71);
        Brush.Body(c, new Circle(x + r * 0.55f, bottom - height * 0.45f, 3), Palette.GoldLight, Palette.GoldDeep, outline: 1.2f, highlight: 0.4f);
    }

    /// <summary>A small window: warm and lit, or dark with a sky reflection.</summary>
    public static void Window(Canvas c, float x, float y, float width, float height, bool lit)
    {
        var frame = new RoundRect(x - width / 2, y - height / 2, width, height, 4);
        Brush.Body(c, frame, Palette.WoodLight, Palette.WoodDark, outline: 2.5f, highlight: 0.3f);
        var glass = frame.Inset(5);
        if (lit)
        {
            // The glow tints the frame too; the glass painted next hides it in the middle.
            c.Fill(frame.Inflate(8), Palette.Glow, 0.25f, 8);
            c.Fill(glass, Paint.Vertical(y - height / 2, y + height / 2, Palette.GoldLight.Lighter(0.4f), Palette.Gold));
        }
        else c.Fill(glass, Paint.Vertical(y - height / 2, y + height / 2, Rgba.Hex("#5d7580"), Rgba.Hex("#2e3c44")));
        c.Fill(new Segment(x, y - height / 2, x, y + height / 2, 1.6f).Within(glass.Inflate(1)), Palette.WoodDark);
        c.Fill(new Segment(x - width / 2, y, x + width / 2, y, 1.6f).Within(glass.Inflate(1)), Palette.WoodDark);
    }

    /// <summary>Soft puffs rising from a chimney.</summary>
    public static void Smoke(Canvas c, float x, float y)
    {
        var puffs = new[] { (0f, 0f, 8f), (7f, -13f, 10f), (18f, -26f, 11f) };
        for (var i = 0; i < puffs.Length; i++)
        {
            var (dx, dy, r) = puffs[i];
            c.Fill(new Circle(x + dx, y + dy, r), Palette.Light, 0.55f - i * 0.1f, 3);
        }
    }

    /// <summary>A straight bar with square, slightly rounded ends.</summary>
    public static Shape Bar(float ax, float ay, float bx, float by, float halfWidth)
    {
        var length = MathX.Length(bx - ax, by - ay);
        // The bar's direction turned a quarter and scaled to the half width. From (0, 0) to (10,
        // 0) with half width 2 this gives (0, 2), so the corners lie at y 2 and -2. The two ends
        // must differ, since their distance is the divisor.
        var nx = -(by - ay) / length * halfWidth;
        var ny = (bx - ax) / length * halfWidth;
        return new Polygon(ax + nx, ay + ny, bx + nx, by + ny, bx - nx, by - ny, ax - nx, ay - ny).Inset(1.5f).Inflate(1.5f);
    }

    /// <summary>A post or beam of wood between two points.</summary>
    public static void Beam(Canvas c, float ax, float ay, float bx, float by, float halfWidth)
    {
        Brush.Body(c, Bar(ax, ay, bx, by, halfWidth), Palette.WoodLight, Palette.WoodDark, outline: 2.5f, highlight: 0.25f);
    }
}
