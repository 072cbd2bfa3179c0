/*
 * Draws five village buildings onto a canvas the caller supplies, each in a normal and an emptied
 * state. The methods are independent of each other and build on the shared pieces in ObjectKit,
 * Brush and ResourceIcons. Each begins with the contact shadow and then paints from back to front,
 * relying on later shapes to hide the unfinished edges of earlier ones, so statements can't be
 * reordered freely. The emptied flag leaves out or dulls goods, light and smoke while the building
 * itself keeps its shape. Fixed seeds make textures and scattered details repeat.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Objects;

/// <summary>The village's buildings: well, sawmill, market stall, bakery and the workers' hut.</summary>
public static class Buildings
{
    public static void Well(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 82);
        // X and Y turn offsets from the ground point into canvas positions, with dy counted
        // upwards. Rectangles still take their top edge and a height going down, so Y(72) with
        // height 60 spans from 72 to 12 above the ground. The other buildings use the same pair.
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.Beam(c, X(-56), Y(150), X(-56), Y(50), 6);
        ObjectKit.Beam(c, X(56), Y(150), X(56), Y(50), 6);
        var ring = Shape.Union(new Ellipse(X(0), Y(72), 66, 20), new RoundRect(X(-66), Y(72), 132, 60, 0), new Ellipse(X(0), Y(12), 66, 14));
        var stone = Paint.Vertical(Y(90), Y(0), Palette.StoneLight, Palette.Stone.Darker(0.1f)).Grain(new Noise(401), 0.08f, 0.08f, 0.08f);
        Brush.Body(c, ring, Palette.StoneLight, Palette.Stone, outline: 3, highlight: 0.2f, texture: stone);
        var face = ring.Inset(3);
        for (var row = 0; row < 3; row++)
        {
            var y = Y(62 - row * 18);
            c.Fill(new Segment(X(-70), y, X(70), y, 1.2f).Within(face), Palette.StoneDark, 0.8f);
            // Odd rows start 16 further right, half of the 32 step, so the joints are staggered
            // like laid stone: row 0 has them at -60, -28, 4 and 36, row 1 at -44, -12, 20 and 52.
            // Each is 18 long to match the row spacing.
            for (var x = -60 + (row % 2) * 16; x < 66; x += 32)
                c.Fill(new Segment(X(x), y, X(x), y + 18, 1.2f).Within(face).Within(new RoundRect(X(-70), Y(62), 140, 58, 0)), Palette.StoneDark, 0.8f);
        }
        // Repeats the ring's top ellipse so that the opening covers the stone texture and courses
        // there. The water, with radii 50 and 12 against 66 and 20, leaves the rim visible around
        // it.
        var rim = new Ellipse(X(0), Y(72), 66, 20);
        c.Fill(rim.Inset(3), Paint.Vertical(Y(92), Y(52), Palette.StoneLight.Lighter(0.2f), Palette.Stone));
        var water = new Ellipse(X(0), Y(72), 50, 12);
        c.Fill(water.Inflate(2), Palette.Ink, 0.8f);
        c.Fill(water, Paint.Vertical(Y(84), Y(60), Rgba.Hex("#2f4f5c"), emptied ? Rgba.Hex("#3b4a4f") : Palette.Water));
        if (!emptied) c.Fill(new Ellipse(X(14), Y(70), 16, 3), Palette.Light, 0.5f, 1.5f);
        ObjectKit.Beam(c, X(-64), Y(134), X(64), Y(134), 4.5f);
        c.Fill(new Segment(X(62), Y(134), X(76), Y(134), 3), Palette.WoodDark);
        Brush.Body(c, new Segment(X(76), Y(134), X(76), Y(116), 3), Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.2f);
        Brush.Body(c, new RoundRect(X(-12), Y(142), 24, 16, 4), Palette.WoodDark, Palette.WoodDark.Darker(0.3f), outline: 2, highlight: 0.2f);
        if (!emptied)
        {
            c.Fill(new Segment(X(0), Y(128), X(0), Y(110), 1.5f), Palette.StrawDark);
            var bucket = new Polygon(X(-14), Y(110), X(14), Y(110), X(11), Y(86), X(-11), Y(86)).Inset(2).Inflate(2);
            Brush.Body(c, bucket, Palette.WoodLight, Palette.Wood, outline: 2.5f, highlight: 0.3f);
            c.Fill(new Segment(X(-13), Y(102), X(13), Y(102), 1.5f), Palette.StoneDark);
            // The clip covers only 110 to 124 above the ground, so just the upper half of the
            // circle remains, as a handle rising from the bucket's top edge.
            c.Fill(new Circle(X(0), Y(110), 12).Outline(1.2f).Within(new RoundRect(X(-14), Y(124), 28, 14, 0)), Palette.StoneDark);
        }
        // Comes last so that the roof covers the tops of the posts, which end at 150, the height
        // of its lower edge.
        ObjectKit.ShingleRoof(c, X(-92), X(92), Y(150), X(0), Y(236), Palette.Roof);
    }

    public static void Sawmill(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 134);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var wall = new RoundRect(X(-112), Y(150), 170, 150, 3);
        ObjectKit.Planks(c, wall, Palette.WoodLight, 17, upright: true, seed: 501);
        // A rectangle 64 wide with a circle of radius 32 centred on its top edge makes an arched
        // doorway 132 high. The inflated copy painted first shows as a frame 4 pixels wide.
        var opening = Shape.Union(new RoundRect(X(-86), Y(100), 64, 100, 0), new Circle(X(-54), Y(100), 32));
        c.Fill(opening.Inflate(4), Palette.WoodDark);
        c.Fill(opening, Paint.Vertical(Y(132), Y(0), Rgba.Hex("#3b2618"), Rgba.Hex("#5a3c25")));
        ResourceIcons.LogEnd(c, X(-54), Y(18), 12, 12);
        ResourceIcons.LogEnd(c, X(-30), Y(16), 11, 11);
        ResourceIcons.LogEnd(c, X(-42), Y(36), 11, 11);
        ObjectKit.Window(c, X(26), Y(96), 34, 30, !emptied);
        ObjectKit.ShingleRoof(c, X(-130), X(76), Y(146), X(-27), Y(214), Palette.Roof);
        var blade = Polygon.Star(X(92), Y(84), 20, 42, 37);
        // Only defined here; it is painted after the blade and its hub, so the part of the blade
        // behind the bench, below 68, is hidden and the saw seems to rise out of it.
        var bench = new RoundRect(X(44), Y(68), 92, 40, 4);
        Brush.Shadow(c, blade, dy: 3, blur: 3, opacity: 0.3f);
        Brush.Body(c, blade, Palette.Steel.Lighter(0.4f), Rgba.Hex("#7f8f9a"), outline: 2.5f, highlight: 0.4f);
        c.Fill(new Circle(X(92), Y(84), 26).Outline(0.8f), Rgba.Hex("#7f8f9a"), 0.8f);
        Brush.Body(c, new Circle(X(92), Y(84), 8), Palette.GoldLight, Palette.GoldDeep, outline: 2, highlight: 0.4f);
        ObjectKit.Beam(c, X(52), Y(30), X(52), Y(0), 5);
        ObjectKit.Beam(c, X(128), Y(30), X(128), Y(0), 5);
        ObjectKit.Planks(c, bench, Palette.Wood, 13, upright: false, seed: 502);
        if (!emptied)
        {
            // Spans 66 to 92 above the ground, so it overlaps the bench top at 68 by 2 pixels and
            // lies in front of the blade. The cut end is centred at 79, the middle of that span.
            var log = new RoundRect(X(30), Y(92), 112, 26, 12);
            Brush.Body(c, log, Palette.Bark, Palette.WoodDark, outline: 2.5f, highlight: 0.3f);
            ResourceIcons.LogEnd(c, X(138), Y(79), 8, 13);
            var scatter = new Scatter(503);
            for (var i = 0; i < 6; i++)
                c.Fill(new Circle(X(scatter.Range(60, 130)), Y(scatter.Range(2, 8)), scatter.Range(1.5f, 3)), Palette.Straw);
        }
        for (var i = 0; i < (emptied ? 1 : 3); i++)
        {
            // Boards are 11 thick and rise by 11, so they rest on one another with tops at 14, 25
            // and 36, each shifted 4 to the right. An emptied sawmill keeps only the lowest.
            var board = new RoundRect(X(-126 + i * 4), Y(14 + i * 11), 74, 11, 2);
            Brush.Body(c, board, Palette.Straw, Palette.WoodLight, outline: 2.2f, highlight: 0.3f);
        }
    }

    public static void MarketStall(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 118);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.Beam(c, X(-96), Y(170), X(-96), Y(60), 5.5f);
        ObjectKit.Beam(c, X(96), Y(170), X(96), Y(60), 5.5f);
        c.Fill(new RoundRect(X(-92), Y(150), 184, 84, 0), Rgba.Hex("#5a3c25"));
        if (!emptied)
        {
            var scatter = new Scatter(601);
            var basket = new Polygon(X(-82), Y(84), X(-24), Y(84), X(-30), Y(64), X(-76), Y(64)).Inset(3).Inflate(3);
            // Berries are painted before the basket, whose front then hides their lower parts
            // below its edge at 84. Indices 0, 4 and 8 are gold, the other six berry-coloured.
            for (var i = 0; i < 9; i++)
                ResourceIcons.Berry(c, X(-72 + i * 5.5f + scatter.Range(-2, 2)), Y(86 + (i % 3) * 5 + scatter.Range(0, 3)), 8, i % 4 == 0 ? Palette.Gold : Palette.Berry);
            Brush.Body(c, basket, Palette.Straw, Palette.StrawDark, outline: 2.5f, highlight: 0.3f);
            c.Fill(new Segment(X(-80), Y(74), X(-26), Y(74), 1), Palette.StrawDark.Darker(0.3f), 0.8f);
            // The third loaf must stay last: its centre is at 94, above the other two, and it
            // overlaps them as if stacked on top.
            foreach (var (dx, dy) in new[] { (8f, 76f), (34f, 80f), (20f, 94f) })
            {
                var loaf = new Ellipse(X(dx), Y(dy), 16, 10);
                Brush.Body(c, loaf, Rgba.Hex("#e9b069"), Rgba.Hex("#a8652c"), outline: 2.5f, highlight: 0.4f);
                c.Fill(new Segment(X(dx - 6), Y(dy + 2), X(dx - 2), Y(dy - 4), 1.3f), Rgba.Hex("#8a4e22"));
                c.Fill(new Segment(X(dx + 2), Y(dy + 2), X(dx + 6), Y(dy - 4), 1.3f), Rgba.Hex("#8a4e22"));
            }
            var sack = Shape.Blend(6, new Ellipse(X(72), Y(86), 18, 20), new Circle(X(72), Y(108), 7));
            Brush.Body(c, sack, Palette.Cream, Palette.ParchmentDeep, outline: 2.5f, highlight: 0.3f);
            c.Fill(new Segment(X(64), Y(102), X(80), Y(102), 1.6f), Palette.Roof);
        }
        // Painted after the goods, so the counter and its top, which spans 66 to 78, cover their
        // undersides and they appear to stand behind it. Lowering the counter would expose the
        // basket's bottom at 64.
        var counter = new RoundRect(X(-106), Y(72), 212, 72, 4);
        ObjectKit.Planks(c, counter, Palette.Wood, 18, upright: false, seed: 602);
        Brush.Body(c, new RoundRect(X(-114), Y(78), 228, 12, 3), Palette.WoodLight, Palette.Wood, outline: 2.5f, highlight: 0.4f);
        var awning = Shape.Union(
            new Polygon(X(-120), Y(176), X(-100), Y(210), X(100), Y(210), X(120), Y(176)).Inset(3).Inflate(3),
            Shape.Union(Enumerable.Range(0, 8).Select(i => (Shape)new Circle(X(-105 + i * 30), Y(176), 15)).ToArray()));
        Brush.Shadow(c, awning, dy: 5, blur: 4, opacity: 0.3f);
        var stripes = Paint.Stripes(X(-120), 30, Palette.Cream, Palette.Berry);
        Brush.Body(c, awning, Palette.Cream, Palette.Berry, outline: 3, highlight: 0.35f, texture: stripes);
        // Subtracting the shape moved 8 pixels up leaves a thin band along its lower edges, which
        // is darkened to give the awning some roundness.
        c.Fill(awning.Inset(3).Minus(awning.Inset(3).Move(0, -8)), Palette.Ink, 0.18f, 2);
    }

    public static void Bakery(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 120);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Painted first because its foot, at 156, lies behind the roof drawn later. The brick
        // lines stop above 160 for the same reason, and the smoke starts at 246, clear of the
        // cap's top at 232.
        var chimney = new RoundRect(X(44), Y(226), 26, 70, 2);
        Brush.Body(c, chimney, Rgba.Hex("#c0704f"), Rgba.Hex("#8a4a34"), outline: 2.5f, highlight: 0.3f);
        for (var y = 212; y > 160; y -= 12)
            c.Fill(new Segment(X(44), Y(y), X(70), Y(y), 0.9f).Within(chimney.Inset(2)), Rgba.Hex("#6b3526"), 0.7f);
        Brush.Body(c, new RoundRect(X(40), Y(232), 34, 10, 2), Palette.StoneLight, Palette.Stone, outline: 2.2f, highlight: 0.3f);
        if (!emptied) ObjectKit.Smoke(c, X(57), Y(246));
        var wall = new RoundRect(X(-92), Y(140), 184, 140, 2);
        var plaster = Paint.Vertical(Y(140), Y(0), Palette.Cream, Palette.Parchment).Grain(new Noise(701), 0.05f, 0.05f, 0.05f);
        Brush.Body(c, wall, Palette.Cream, Palette.Parchment, outline: 3, highlight: 0.2f, texture: plaster);
        var inner = wall.Inset(3);
        foreach (var x in new[] { -90f, -30f, 30f, 90f })
            c.Fill(ObjectKit.Bar(X(x), Y(140), X(x), Y(0), 5).Within(inner.Inflate(3)), Palette.WoodDark);
        c.Fill(ObjectKit.Bar(X(-92), Y(74), X(92), Y(74), 4.5f).Within(inner.Inflate(3)), Palette.WoodDark);
        c.Fill(ObjectKit.Bar(X(-30), Y(74), X(-90), Y(136), 3.5f).Within(inner), Palette.WoodDark);
        c.Fill(ObjectKit.Bar(X(30), Y(74), X(90), Y(136), 3.5f).Within(inner), Palette.WoodDark);
        // Follows the timber frame so that the footing covers the feet of the posts.
        var stones = new RoundRect(X(-96), Y(26), 192, 26, 3);
        Brush.Body(c, stones, Palette.StoneLight, Palette.Stone, outline: 2.5f, highlight: 0.3f);
        for (var x = -80; x < 96; x += 24)
            c.Fill(new Segment(X(x), Y(24), X(x), Y(2), 1).Within(stones.Inset(2)), Palette.StoneDark, 0.8f);
        ObjectKit.Door(c, X(0), Y(0), 44, 76);
        var oven = new Circle(X(60), Y(48), 16);
        Brush.Body(c, oven.Inflate(5), Palette.StoneLight, Palette.Stone, outline: 2.5f, highlight: 0.3f);
        // The glow has to fall between the stone surround and the oven mouth: it tints the
        // surround, whose radius is 21, and the mouth then covers its middle. The fire's gradient
        // is centred 4 pixels below the middle of the mouth, so it looks hottest low down.
        if (!emptied) c.Fill(oven.Inflate(10), Palette.Glow, 0.35f, 8);
        c.Fill(oven, emptied ? Paint.Vertical(Y(64), Y(32), Rgba.Hex("#3b2a20"), Rgba.Hex("#2a1d16"))
            : Paint.Radial(X(60), Y(44), 18, (0, Palette.GoldLight), (0.6f, Palette.Gold), (1, Rgba.Hex("#d0662f"))));
        ObjectKit.Window(c, X(-60), Y(108), 34, 34, !emptied);
        ObjectKit.Window(c, X(60), Y(108), 34, 34, !emptied);
        ObjectKit.ShingleRoof(c, X(-124), X(124), Y(134), X(0), Y(230), Rgba.Hex("#9f5a3a"));
        c.Fill(new Segment(X(-52), Y(132), X(-52), Y(118), 1.2f), Palette.Ink);
        // The sign spans 86 to 118 and -122 to -70, so the loaf at (-96, 102) is at its centre.
        // The two short lines at -114 and -78 bridge the gap from the beam at 124 to its top;
        // moving the sign means moving all of them.
        var sign = new RoundRect(X(-122), Y(118), 52, 32, 8);
        ObjectKit.Beam(c, X(-126), Y(124), X(-60), Y(124), 3);
        c.Fill(new Segment(X(-114), Y(124), X(-114), Y(118), 1.2f), Palette.Ink);
        c.Fill(new Segment(X(-78), Y(124), X(-78), Y(118), 1.2f), Palette.Ink);
        Brush.Body(c, sign, Palette.WoodLight, Palette.Wood, outline: 2.5f, highlight: 0.3f);
        var loaf = new Ellipse(X(-96), Y(102), 17, 8.5f);
        Brush.Body(c, loaf, Rgba.Hex("#f0c07a"), Rgba.Hex("#b9733a"), outline: 2, highlight: 0.4f);
    }

    public static void WorkerHut(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 110);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var wall = new RoundRect(X(-80), Y(104), 160, 104, 4);
        ObjectKit.Planks(c, wall, Palette.Wood, 16, upright: false, seed: 801);
        foreach (var x in new[] { -80f, 80f })
            for (var y = 96f; y > 0; y -= 16)
                Brush.Body(c, new Circle(X(x), Y(y), 7.5f), Palette.WoodLight, Palette.Wood, outline: 2, highlight: 0.2f);
        ObjectKit.Door(c, X(-24), Y(0), 40, 72);
        ObjectKit.Window(c, X(38), Y(58), 38, 34, !emptied);
        // The box is filled only after the flowers, so that it covers the lowest part of their
        // leaves, which reach down to 35 while the box's top is at 36.
        var box = new RoundRect(X(16), Y(36), 44, 12, 3);
        foreach (var (dx, colour) in new[] { (22f, Palette.BerryLight), (32f, Palette.GoldLight), (42f, Palette.BerryLight), (52f, Palette.Cream) })
        {
            c.Fill(new Circle(X(dx), Y(40), 5), Palette.LeafDark);
            Brush.Body(c, new Circle(X(dx), Y(44), 4), colour, colour.Darker(0.2f), outline: 1.5f, highlight: 0.3f);
        }
        Brush.Body(c, box, Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.2f);
        var thatch = Shape.Blend(10,
            new Polygon(X(-112), Y(96), X(0), Y(196), X(112), Y(96)).Inset(8).Inflate(8),
            new Ellipse(X(0), Y(104), 112, 18));
        Brush.Shadow(c, thatch, dy: 5, blur: 4, opacity: 0.3f);
        var straw = Paint.Vertical(Y(200), Y(86), Palette.GoldLight, Palette.Straw).Grain(new Noise(802), 0.3f, 0.02f, 0.1f);
        Brush.Body(c, thatch, Palette.GoldLight, Palette.Straw, outline: 3, highlight: 0.35f, texture: straw);
        var inside = thatch.Inset(5);
        var scatter = new Scatter(803);
        for (var row = 0; row < 6; row++)
        {
            var y = Y(180 - row * 16);
            for (var i = 0; i < 12; i++)
            {
                // Strands are drawn over the full width in each row and clipped to the thatch, so
                // rows near the ridge show far fewer. At 180 the roof's straight sides are only
                // about 18 pixels from the middle, at 100 about 108.
                var x = X(scatter.Range(-110, 110));
                c.Fill(new Segment(x, y, x + scatter.Range(-3, 3), y + 12, 1).Within(inside), Palette.StrawDark, 0.7f);
            }
        }
        // The clip begins at the ellipse's centre height and goes down, which keeps only its lower
        // half as a curved line along the edge of the thatch.
        c.Fill(new Ellipse(X(0), Y(104), 108, 14).Outline(1.2f).Within(new RoundRect(X(-120), Y(104), 240, 30, 0)), Palette.StrawDark, 0.9f);
    }
}
