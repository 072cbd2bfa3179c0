/*
 * Turns a fixed table of drawing routines into named pictures of structures that change by level
 * or state. All yields three looks per table entry, which share one lazily drawn canvas, then the
 * building stages, which Stage composes afresh from Plot, Foundation and the parts added so far.
 * The drawing routines receive a canvas and a Ground point, and paint back to front, so the order
 * of calls decides what covers what. They measure from the middle of the base line with up as
 * positive, through small local X and Y helpers that convert to canvas pixels, where y grows
 * downwards.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Objects;

/// <summary>
/// The objects that change through states: the building site (its empty plot and the four stages
/// of a building going up on it), the windmill in two levels and the smithy built there, a home
/// in three levels, and a wheat field that withers. Each level has the normal, selected and
/// blocked looks and stands on its pivot at the base line.
/// </summary>
public static class GrowingObjects
{
    /// <summary>
    /// Both the ground point in Base and the pivots in All are derived from this, so the drawn base
    /// line and the pivot stay together. At height 380 the ground lies at y = 356 and the pivot at
    /// 24 / 380, about 0.063 of the height.
    /// </summary>
    private const int Margin = 24;
    private const int SiteSize = 300;
    /// <summary>
    /// Stages are numbered 0 to 3. Stage tests thresholds up to 3, so raising this alone would
    /// yield a further picture that looks the same as stage 3.
    /// </summary>
    private const int BuildStages = 4;

    /// <summary>
    /// Each name becomes part of the picture ids, so it has to be unique. The lambdas discard the
    /// third argument because nothing here has an emptied look; the size must leave room for
    /// everything the routine draws above and beside the ground point.
    /// </summary>
    private static readonly ObjectArt[] levels =
    [
        new("building_site", SiteSize, SiteSize, (c, g, _) => Plot(c, g, withLumber: true)),
        new("windmill", 320, 380, (c, g, _) => Windmill(c, g)),
        new("windmill_2", 360, 440, (c, g, _) => TowerMill(c, g)),
        new("smithy", 320, 300, (c, g, _) => Smithy(c, g)),
        new("cottage_1", 240, 220, (c, g, _) => Hut(c, g)),
        new("cottage_2", 280, 280, (c, g, _) => Cottage(c, g)),
        new("cottage_3", 320, 380, (c, g, _) => House(c, g)),
        new("wheat_field", 300, 200, (c, g, _) => WheatField(c, g, withered: false)),
        new("wheat_withered", 300, 200, (c, g, _) => WheatField(c, g, withered: true)),
    ];

    /// <summary>
    /// An iterator, so its body runs only as the result is enumerated, and the canvases are made
    /// inside the delegates handed to each Picture. Nine entries with three looks and four stages
    /// give 31 pictures.
    /// </summary>
    public static IEnumerable<Picture> All()
    {
        foreach (var art in levels)
        {
            var sprite = SpriteSettings.PivotAt(0.5f, Margin / (float)art.Height);
            // The looks below share this canvas, so the routine runs once per entry, whichever
            // look is asked for first. Code that edits the value in place would change the other
            // looks too; Blocked clones it before recolouring.
            var normal = new Lazy<Canvas>(() => Draw(art));
            var id = "objects/" + art.Name;
            yield return new Picture(id + "_normal", () => normal.Value, sprite);
            yield return new Picture(id + "_selected", () => Faces.Glowing(normal.Value, 6, 3.5f), sprite);
            yield return new Picture(id + "_blocked", () => MapObjects.Blocked(normal.Value), sprite);
        }
        var stageSprite = SpriteSettings.PivotAt(0.5f, Margin / (float)SiteSize);
        for (var stage = 0; stage < BuildStages; stage++)
        {
            // A for loop has one variable for all its rounds, so a delegate capturing stage itself
            // and run after the loop would see 4. The copy gives each delegate its own number.
            var shown = stage;
            yield return new Picture($"objects/building_site_build_{stage}", () => Stage(shown), stageSprite);
        }
    }

    private static Ground Base(int width, int height) => new(width / 2f, height - Margin);

    private static Canvas Draw(ObjectArt art)
    {
        var c = new Canvas(art.Width, art.Height);
        art.Draw(c, Base(art.Width, art.Height), false);
        return c;
    }

    /// <summary>The plot with everything of the building up to <paramref name="stage"/>: foundation, posts, walls, roof frame.</summary>
    private static Canvas Stage(int stage)
    {
        var c = new Canvas(SiteSize, SiteSize);
        var g = Base(SiteSize, SiteSize);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Lumber lies on the plot in stages 0 and 1 only and is gone once the wall panel appears
        // in stage 2.
        Plot(c, g, withLumber: stage < 2);
        // The scaffold poles come before the foundation and walls so that the building covers
        // them, which is why stage 3 has two separate blocks: this one behind the house and one in
        // front.
        if (stage >= 3)
        {
            foreach (var x in new[] { -118f, 118f }) ObjectKit.Beam(c, X(x), Y(0), X(x), Y(196), 3.5f);
            ObjectKit.Beam(c, X(-122), Y(150), X(122), Y(150), 3);
        }
        Foundation(c, g);
        if (stage >= 1)
        {
            // The posts start at height 30 while the foundation's top is at 34, so their feet
            // overlap the stone and leave no gap.
            foreach (var x in new[] { -84f, -28f, 28f, 84f }) ObjectKit.Beam(c, X(x), Y(30), X(x), Y(134), 5);
            ObjectKit.Planks(c, new RoundRect(X(-96), Y(38), 192, 10, 2), Palette.WoodLight, 24, upright: true, seed: 1301);
        }
        if (stage >= 2)
        {
            ObjectKit.Beam(c, X(-92), Y(134), X(92), Y(134), 5);
            // The panel is 50 tall from its top at 88, so its lower edge meets the top of the sill
            // planks at 38. The braces after it run from its upper corners to the plate at 134,
            // where the inner posts end.
            ObjectKit.Planks(c, new RoundRect(X(-84), Y(88), 168, 50, 2), Palette.Wood, 14, upright: true, seed: 1302);
            ObjectKit.Beam(c, X(-84), Y(88), X(-28), Y(134), 3);
            ObjectKit.Beam(c, X(84), Y(88), X(28), Y(134), 3);
            Ladder(c, X(104), Y(0), X(78), Y(150));
        }
        if (stage >= 3)
        {
            ObjectKit.Beam(c, X(-104), Y(134), X(0), Y(214), 4.5f);
            ObjectKit.Beam(c, X(104), Y(134), X(0), Y(214), 4.5f);
            ObjectKit.Beam(c, X(0), Y(134), X(0), Y(212), 3.5f);
            // Only the left slope is covered, leaving the right rafter bare as unfinished roof.
            // Insetting and then inflating by the same amount rounds the corners while the
            // straight edges stay in place.
            var shingled = new Polygon(X(-104), Y(134), X(0), Y(214), X(0), Y(170), X(-56), Y(134)).Inset(2).Inflate(2);
            Brush.Body(c, shingled, Palette.RoofLight, Palette.Roof, outline: 2.5f, highlight: 0.3f);
            // Draws course lines at heights 150, 164, 178 and 192. Each is longer than the slope
            // is wide and is cut to the shingled shape, so the slant needs no calculation.
            for (var y = 150f; y < 200; y += 14)
                c.Fill(new Segment(X(-110), Y(y), X(0), Y(y), 1.1f).Within(shingled.Inset(2)), Palette.Roof.Darker(0.45f), 0.6f);
            // The upper scaffold rail joins the pole tops at 196 and is drawn last, so it passes
            // in front of the roof.
            ObjectKit.Beam(c, X(-122), Y(196), X(122), Y(196), 3);
        }
        return c;
    }

    /// <summary>Cleared earth staked out with a string, a few stones and, before the walls go up, the lumber for them.</summary>
    private static void Plot(Canvas c, Ground g, bool withLumber)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 124);
        // The seeds in this method are constants and do not depend on the lumber flag, so the
        // empty plot and the building stages show the same earth and stones, and the ground does
        // not jump between them.
        var earth = new Ellipse(X(0), Y(22), 128, 34).Wobble(new Noise(1201), 0.08f, 3);
        var soil = Paint.Vertical(Y(56), Y(-12), Rgba.Hex("#b08a5c"), Rgba.Hex("#7d5a3a")).Grain(new Noise(1202), 0.06f, 0.06f, 0.12f);
        Brush.Body(c, earth, Rgba.Hex("#b08a5c"), Rgba.Hex("#7d5a3a"), outline: 2.5f, highlight: 0.15f, texture: soil);
        var scatter = new Scatter(1203);
        for (var i = 0; i < 9; i++)
            ResourceIcons.Rock(c, X(scatter.Range(-100, 100)), Y(scatter.Range(8, 40)), scatter.Range(3, 6), scatter.Range(0, 90), Palette.Stone);
        // The corners go round the plot in order, since the next loop ties each to its successor.
        // The modulo closes the ring: after index 3, at (-82, 44), comes index 0, at (-104, 10).
        var corners = new[] { (-104f, 10f), (104f, 10f), (82f, 44f), (-82f, 44f) };
        for (var i = 0; i < corners.Length; i++)
        {
            var (ax, ay) = corners[i];
            var (bx, by) = corners[(i + 1) % corners.Length];
            c.Fill(new Segment(X(ax), Y(ay + 14), X(bx), Y(by + 14), 0.9f), Palette.Cream, 0.9f);
        }
        // Stakes follow the strings so that they cover the string ends. Each stake spans 2 below
        // its corner to 22 above it, and the dot marks the tie at 14, the height of the string.
        foreach (var (dx, dy) in corners)
        {
            ObjectKit.Beam(c, X(dx), Y(dy - 2), X(dx), Y(dy + 22), 3);
            c.Fill(new Circle(X(dx), Y(dy + 14), 2), Palette.Berry);
        }
        // Whatever must remain through all building stages has to be drawn above this return; the
        // pale stones at the left go along with the lumber.
        if (!withLumber) return;
        // Each plank is 9 high and sits 9 above the last, so they stack without gaps, with left
        // edges at 30, 33 and 36 for a slightly untidy pile.
        for (var i = 0; i < 3; i++)
            Brush.Body(c, new RoundRect(X(30 + i * 3), Y(20 + i * 9), 78, 9, 2), Palette.Straw, Palette.WoodLight, outline: 2, highlight: 0.3f);
        foreach (var (dx, dy) in new[] { (-70f, 14f), (-58f, 18f), (-64f, 26f) })
            ResourceIcons.Rock(c, X(dx), Y(dy), 8, dx * 3, Palette.StoneLight);
    }

    private static void Foundation(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var wall = new RoundRect(X(-98), Y(34), 196, 24, 3);
        var stone = Paint.Vertical(Y(34), Y(10), Palette.StoneLight, Palette.Stone).Grain(new Noise(1204), 0.08f, 0.08f, 0.08f);
        Brush.Body(c, wall, Palette.StoneLight, Palette.Stone, outline: 2.5f, highlight: 0.3f, texture: stone);
        // Upright joints run from -82 to 94 in steps of 22. The line after the loop, at height 22,
        // lies midway between the top at 34 and the bottom at 10, splitting the wall into two
        // courses.
        for (var x = -82; x < 98; x += 22)
            c.Fill(new Segment(X(x), Y(32), X(x), Y(12), 1).Within(wall.Inset(2)), Palette.StoneDark, 0.8f);
        c.Fill(new Segment(X(-96), Y(22), X(96), Y(22), 1).Within(wall.Inset(2)), Palette.StoneDark, 0.7f);
    }

    private static void Ladder(Canvas c, float footX, float footY, float topX, float topY)
    {
        // Foot and top are canvas pixels, already converted by the caller. Both rails shift by the
        // same 9 pixels, so a level rung of half-width 9 meets them at any height.
        ObjectKit.Beam(c, footX - 9, footY, topX - 9, topY, 2.5f);
        ObjectKit.Beam(c, footX + 9, footY, topX + 9, topY, 2.5f);
        // Rungs fall at t = 0.12, 0.29, 0.46, 0.63, 0.80 and 0.97 of the way up, which keeps them
        // off both ends of the rails.
        for (var t = 0.12f; t < 1; t += 0.17f)
        {
            var x = footX + (topX - footX) * t;
            var y = footY + (topY - footY) * t;
            c.Fill(new Segment(x - 9, y, x + 9, y, 1.8f), Palette.WoodDark);
        }
    }

    /// <summary>A wooden post mill: the body turns on a trestle, four lattice sails.</summary>
    private static void Windmill(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 86);
        // The trestle legs meet at 110 and the post ends at 120, both above the body's lower edge
        // at 250 - 144 = 106, so the body drawn next hides the joints.
        ObjectKit.Beam(c, X(-60), Y(0), X(0), Y(110), 5);
        ObjectKit.Beam(c, X(60), Y(0), X(0), Y(110), 5);
        ObjectKit.Beam(c, X(0), Y(0), X(0), Y(120), 7);
        ObjectKit.Beam(c, X(-40), Y(36), X(40), Y(36), 4);
        var body = new RoundRect(X(-56), Y(250), 112, 144, 3);
        ObjectKit.Planks(c, body, Palette.WoodLight, 16, upright: false, seed: 1401);
        ObjectKit.Door(c, X(-20), Y(106), 28, 48);
        ObjectKit.Window(c, X(22), Y(190), 26, 24, true);
        ObjectKit.ShingleRoof(c, X(-70), X(70), Y(246), X(0), Y(300), Palette.Roof);
        Sails(c, X(0), Y(196), 118, 24, 1402);
    }

    /// <summary>A stone tower mill under a turning cap, with bigger sails and a pennant.</summary>
    private static void TowerMill(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 104);
        // The tower narrows from a half-width of 84 at the ground to 56 at height 270. The course
        // lines below are drawn wider than that and clipped to the inset face, so they follow the
        // taper.
        var tower = new Polygon(X(-84), Y(0), X(84), Y(0), X(56), Y(270), X(-56), Y(270)).Inset(3).Inflate(3);
        var stone = Paint.Vertical(Y(270), Y(0), Palette.StoneLight, Palette.Stone.Darker(0.1f)).Grain(new Noise(1501), 0.07f, 0.07f, 0.09f);
        Brush.Body(c, tower, Palette.StoneLight, Palette.Stone, outline: 3, highlight: 0.25f, texture: stone);
        var face = tower.Inset(3);
        for (var row = 0; row < 11; row++)
        {
            var y = Y(20 + row * 24);
            c.Fill(new Segment(X(-90), y, X(90), y, 1.1f).Within(face), Palette.StoneDark, 0.7f);
            // Odd rows start 18 further right, half the spacing of 36, so joints do not line up
            // with those of the next course. The second clip keeps a joint's thick ends inside its
            // own 24-pixel course.
            for (var x = -80 + (row % 2) * 18; x < 84; x += 36)
                c.Fill(new Segment(X(x), y, X(x), y + 24, 1.1f).Within(face).Within(new RoundRect(X(-90), y, 180, 24, 0)), Palette.StoneDark, 0.6f);
        }
        ObjectKit.Door(c, X(0), Y(0), 44, 74);
        ObjectKit.Window(c, X(-22), Y(150), 24, 30, true);
        ObjectKit.Window(c, X(28), Y(214), 22, 26, true);
        // The cap's rim reaches down to 276 - 18 = 258, covering the tower's top edge at 270 and
        // the last course line at 260.
        var cap = Shape.Blend(6, new Ellipse(X(0), Y(276), 74, 18), new Polygon(X(-72), Y(276), X(72), Y(276), X(0), Y(346)).Inset(6).Inflate(6));
        Brush.Shadow(c, cap, dy: 5, blur: 4, opacity: 0.3f);
        Brush.Body(c, cap, Palette.RoofLight, Palette.Roof.Darker(0.1f), outline: 3, highlight: 0.35f);
        c.Fill(new Segment(X(0), Y(346), X(0), Y(388), 2), Palette.WoodDark);
        var pennant = new Polygon(X(2), Y(388), X(40), Y(378), X(2), Y(368)).Inset(1).Inflate(1);
        Brush.Body(c, pennant, Palette.BerryLight, Palette.Berry, outline: 1.8f, highlight: 0.3f);
        Sails(c, X(0), Y(250), 150, 30, 1502);
        // With a radius of 13 this boss covers the hub of radius 10 that Sails has just drawn, so
        // it must follow that call.
        Brush.Body(c, new Circle(X(0), Y(250), 13), Palette.GoldLight, Palette.GoldDeep, outline: 2.5f, highlight: 0.45f);
    }

    /// <summary>Four sails around a hub: a spar each, with a lattice frame on one side of it.</summary>
    private static void Sails(Canvas c, float hubX, float hubY, float length, float width, uint seed)
    {
        var noise = new Noise(seed);
        for (var i = 0; i < 4; i++)
        {
            // A noise value of 0.5 leaves the sails at 35, 125, 215 and 305 degrees; a value of
            // 0.75 would turn one by a further degree, so that the cross is not perfectly regular.
            var angle = 35 + i * 90 + (noise.Fractal(i, 0.5f, 1) - 0.5f) * 4;
            // Spar, frame and rungs are laid out as an upright sail above the hub and then turned
            // about it, so they stay aligned at any angle. The frame begins at hubX + 4, the
            // spar's right edge.
            var spar = new RoundRect(hubX - 4, hubY - length, 8, length, 3).Rotate(angle, hubX, hubY);
            var frame = new RoundRect(hubX + 4, hubY - length + 6, width, length * 0.72f, 2).Rotate(angle, hubX, hubY);
            // One shadow for the joined shape avoids a doubly dark strip where the two shadows
            // would overlap. It also falls on the sails drawn in earlier rounds.
            Brush.Shadow(c, Shape.Union(spar, frame), dy: 3, blur: 2.5f, opacity: 0.28f);
            c.Fill(frame, Palette.Cream, 0.85f);
            c.Fill(frame.Outline(1.6f), Palette.WoodDark);
            // The frame is 0.72 of the length and the rungs are 0.12 apart, so five rungs make six
            // equal bays. At length 118 a bay is about 14 pixels.
            for (var k = 1; k < 6; k++)
            {
                var rung = new RoundRect(hubX + 4, hubY - length + 6 + k * length * 0.12f, width, 1.6f, 0).Rotate(angle, hubX, hubY);
                c.Fill(rung, Palette.WoodDark, 0.85f);
            }
            Brush.Body(c, spar, Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.3f);
        }
        Brush.Body(c, new Circle(hubX, hubY, 10), Palette.WoodLight, Palette.WoodDark, outline: 2.5f, highlight: 0.4f);
    }

    /// <summary>A forge of stone and timber: the open front glows, smoke rises from the chimney, the anvil stands outside.</summary>
    private static void Smithy(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 126);
        // The chimney's foot is at 226 - 110 = 116, below the wall top at 128, so the wall and
        // roof drawn later hide where it ends.
        var chimney = new RoundRect(X(52), Y(226), 34, 110, 3);
        var brick = Paint.Vertical(Y(226), Y(116), Palette.StoneLight, Palette.Stone).Grain(new Noise(1601), 0.1f, 0.1f, 0.08f);
        Brush.Body(c, chimney, Palette.StoneLight, Palette.Stone, outline: 2.5f, highlight: 0.3f, texture: brick);
        ObjectKit.Smoke(c, X(70), Y(244));
        var wall = new RoundRect(X(-104), Y(128), 208, 128, 3);
        var stone = Paint.Vertical(Y(128), Y(0), Palette.StoneLight, Palette.Stone.Darker(0.12f)).Grain(new Noise(1602), 0.06f, 0.06f, 0.1f);
        Brush.Body(c, wall, Palette.StoneLight, Palette.Stone, outline: 3, highlight: 0.2f, texture: stone);
        var face = wall.Inset(3);
        for (var row = 0; row < 5; row++)
        {
            var y = Y(22 + row * 24);
            c.Fill(new Segment(X(-108), y, X(108), y, 1.1f).Within(face), Palette.StoneDark, 0.7f);
        }
        // The circle has half the width of the rectangle as its radius and is centred on its top
        // edge, which makes a round arch peaking at 92 + 42 = 134. The roof, drawn later from
        // eaves at 122, comes over its crown.
        var opening = Shape.Union(new RoundRect(X(-78), Y(92), 84, 92, 0), new Circle(X(-36), Y(92), 42));
        c.Fill(opening.Inflate(5), Palette.WoodDark);
        c.Fill(opening, Paint.Vertical(Y(134), Y(0), Rgba.Hex("#3b2618"), Rgba.Hex("#23160e")));
        // The layers build up from the dark interior through the glow and the hearth to the coals,
        // so the light lies behind the hearth while the embers rest on its top at 34.
        c.Fill(new Ellipse(X(-36), Y(30), 40, 22), Palette.Glow, 0.55f, 14);
        Brush.Body(c, new RoundRect(X(-66), Y(34), 60, 26, 6), Palette.StoneDark, Palette.StoneDark.Darker(0.3f), outline: 2, highlight: 0.2f);
        c.Fill(new Ellipse(X(-36), Y(34), 22, 6), Paint.Radial(X(-36), Y(34), 24, (0, Palette.GoldLight), (0.6f, Palette.Gold), (1, Rgba.Hex("#d0662f"))));
        ObjectKit.Window(c, X(52), Y(80), 36, 32, true);
        ObjectKit.ShingleRoof(c, X(-128), X(128), Y(122), X(-10), Y(204), Rgba.Hex("#7c6a5a"));
        // The horn reaches 120 + 36 = 156 from the middle, and the canvas ends at 160, so there is
        // hardly room to move or enlarge the anvil without widening the picture.
        Anvil(c, X(120), Y(0), 1f);
        var sign = new Circle(X(-116), Y(104), 17);
        ObjectKit.Beam(c, X(-134), Y(126), X(-100), Y(126), 2.5f);
        c.Fill(new Segment(X(-116), Y(126), X(-116), Y(121), 1.2f), Palette.Ink);
        Brush.Body(c, sign, Palette.WoodLight, Palette.Wood, outline: 2.5f, highlight: 0.3f);
        // The rectangle cuts away the lowest part of the ring, below height 98, which turns it
        // into a horseshoe with its opening downwards.
        var shoe = new Circle(X(-116), Y(104), 9).Outline(2.6f).Minus(new RoundRect(X(-122), Y(98), 12, 10, 0));
        Brush.Body(c, shoe, Palette.Steel, Rgba.Hex("#6f7f8c"), outline: 1.2f, highlight: 0.4f);
    }

    /// <summary>An anvil on its block, standing on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void Anvil(Canvas c, float x, float y, float scale)
    {
        // Offsets grow from the base point, so the anvil stays standing on (x, y) at any scale.
        // Outline widths and the corner rounding are not scaled and look heavier on a small anvil.
        float S(float v) => v * scale;
        var block = new RoundRect(x - S(14), y - S(26), S(28), S(26), S(3));
        Brush.Body(c, block, Palette.Bark, Palette.WoodDark, outline: 2.5f, highlight: 0.25f);
        // The parts overlap by 2 units at scale 1: the top ends at 36 and the waist starts at 38,
        // then 28 against 30. The union gives them a single outline.
        var anvil = Shape.Union(
            new Polygon(x - S(26), y - S(46), x + S(20), y - S(46), x + S(36), y - S(40), x + S(16), y - S(36), x - S(22), y - S(36)).Inset(1).Inflate(1),
            new RoundRect(x - S(10), y - S(38), S(20), S(10), S(1)),
            new RoundRect(x - S(16), y - S(30), S(32), S(6), S(2)));
        Brush.Body(c, anvil, Rgba.Hex("#8d98a0"), Rgba.Hex("#4a545c"), outline: 2.5f, highlight: 0.5f);
    }

    /// <summary>The first home: a hut of poles under a thatch that reaches the ground.</summary>
    private static void Hut(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 96);
        var thatch = new Polygon(X(-100), Y(0), X(0), Y(160), X(100), Y(0)).Inset(10).Inflate(10);
        Brush.Shadow(c, thatch, dy: 4, blur: 4, opacity: 0.3f);
        var straw = Paint.Vertical(Y(160), Y(0), Palette.GoldLight, Palette.StrawDark).Grain(new Noise(1701), 0.3f, 0.02f, 0.12f);
        Brush.Body(c, thatch, Palette.GoldLight, Palette.StrawDark, outline: 3, highlight: 0.3f, texture: straw);
        var scatter = new Scatter(1702);
        // Strands are scattered over a rectangle and clipped to the thatch, so those landing
        // beside the slope, such as at 90 across and 140 up, do not show. Each takes three draws:
        // x, height and lean.
        for (var i = 0; i < 60; i++)
        {
            var x = X(scatter.Range(-90, 90));
            var y = Y(scatter.Range(6, 150));
            c.Fill(new Segment(x, y, x + scatter.Range(-2, 2), y + 10, 0.9f).Within(thatch.Inset(5)), Palette.StrawDark, 0.6f);
        }
        var doorway = Shape.Union(new RoundRect(X(-20), Y(56), 40, 56, 0), new Circle(X(0), Y(56), 20));
        c.Fill(doorway.Inflate(4), Palette.WoodDark);
        c.Fill(doorway, Paint.Vertical(Y(76), Y(0), Rgba.Hex("#3b2618"), Rgba.Hex("#5a3c25")));
        foreach (var (dx, lean) in new[] { (-8f, -24f), (8f, 24f) }) ObjectKit.Beam(c, X(dx), Y(150), X(dx + lean), Y(182), 3);
    }

    /// <summary>The second home: a plank cottage with a shingle roof.</summary>
    private static void Cottage(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 112);
        var wall = new RoundRect(X(-90), Y(112), 180, 112, 3);
        ObjectKit.Planks(c, wall, Palette.WoodLight, 16, upright: true, seed: 1801);
        ObjectKit.Door(c, X(-34), Y(0), 40, 76);
        ObjectKit.Window(c, X(36), Y(64), 40, 36, true);
        var box = new RoundRect(X(14), Y(42), 44, 12, 3);
        // The flowers come before the box so that it stays in front of them. The box spans 14 to
        // 58, centred at 36 like the window above.
        foreach (var (dx, colour) in new[] { (20f, Palette.BerryLight), (30f, Palette.GoldLight), (40f, Palette.Cream), (50f, Palette.BerryLight) })
            Brush.Body(c, new Circle(X(dx), Y(48), 4), colour, colour.Darker(0.2f), outline: 1.5f, highlight: 0.3f);
        Brush.Body(c, box, Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.2f);
        ObjectKit.ShingleRoof(c, X(-118), X(118), Y(108), X(0), Y(196), Palette.Roof);
    }

    /// <summary>The last home: two storeys of plaster and timber, a chimney and flowers at the windows.</summary>
    private static void House(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 128);
        // The chimney's foot at 290 - 80 = 210 floats above the wall top at 196. A straight slope
        // from ridge to eave passes at about 251 and 229 over the chimney's two sides, so the roof
        // drawn last hides the foot.
        var chimney = new RoundRect(X(60), Y(290), 28, 80, 2);
        Brush.Body(c, chimney, Rgba.Hex("#c0704f"), Rgba.Hex("#8a4a34"), outline: 2.5f, highlight: 0.3f);
        ObjectKit.Smoke(c, X(74), Y(306));
        var wall = new RoundRect(X(-104), Y(196), 208, 196, 2);
        var plaster = Paint.Vertical(Y(196), Y(0), Palette.Cream, Palette.Parchment).Grain(new Noise(1901), 0.05f, 0.05f, 0.05f);
        Brush.Body(c, wall, Palette.Cream, Palette.Parchment, outline: 3, highlight: 0.2f, texture: plaster);
        var inner = wall.Inset(3);
        // The timbers are clipped to the wall's own extent, obtained by inflating the inset shape
        // again, so the outer posts and plates do not stick out. The diagonal braces use the
        // tighter inner shape.
        foreach (var x in new[] { -102f, -34f, 34f, 102f })
            c.Fill(ObjectKit.Bar(X(x), Y(196), X(x), Y(0), 5).Within(inner.Inflate(3)), Palette.WoodDark);
        foreach (var y in new[] { 100f, 196f })
            c.Fill(ObjectKit.Bar(X(-104), Y(y), X(104), Y(y), 5).Within(inner.Inflate(3)), Palette.WoodDark);
        c.Fill(ObjectKit.Bar(X(-34), Y(100), X(-102), Y(190), 3.5f).Within(inner), Palette.WoodDark);
        c.Fill(ObjectKit.Bar(X(34), Y(100), X(102), Y(190), 3.5f).Within(inner), Palette.WoodDark);
        ObjectKit.Door(c, X(0), Y(0), 46, 80);
        foreach (var (x, y) in new[] { (-68f, 54f), (68f, 54f), (-68f, 150f), (0f, 150f), (68f, 150f) })
        {
            ObjectKit.Window(c, X(x), Y(y), 34, 34, true);
            // Windows above the floor beam at 100 end here, so only the two at height 54 get a
            // box.
            if (y > 100) continue;
            var box = new RoundRect(X(x - 22), Y(y - 20), 44, 10, 3);
            foreach (var dx in new[] { -14f, -4f, 6f, 16f })
                Brush.Body(c, new Circle(X(x + dx), Y(y - 24), 4), dx < 0 ? Palette.BerryLight : Palette.GoldLight, Palette.Berry, outline: 1.4f, highlight: 0.3f);
            Brush.Body(c, box, Palette.WoodLight, Palette.WoodDark, outline: 2, highlight: 0.2f);
        }
        ObjectKit.ShingleRoof(c, X(-136), X(136), Y(190), X(0), Y(300), Rgba.Hex("#9f5a3a"));
    }

    /// <summary>Rows of wheat inside a low wattle fence; withered, the ears hang grey and brown.</summary>
    private static void WheatField(Canvas c, Ground g, bool withered)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        ObjectKit.ContactShadow(c, g, 132);
        var earth = new Ellipse(X(0), Y(30), 134, 36).Wobble(new Noise(2001), 0.08f, 3);
        Brush.Body(c, earth, Rgba.Hex("#9c7a4e"), Rgba.Hex("#6e5034"), outline: 2.5f, highlight: 0.15f);
        var stalk = withered ? Rgba.Hex("#8a7a5c") : Palette.StrawDark;
        var ear = withered ? Rgba.Hex("#9b8b6f") : Palette.Gold;
        var scatter = new Scatter(withered ? 2003u : 2002u);
        // Rows go from the back, at height 52, to the front, at 16, so nearer wheat covers the
        // stalks behind.
        for (var row = 0; row < 4; row++)
        {
            var baseY = 52 - row * 12f;
            // Half-widths come out as 89, 103, 103 and 89, so the outer rows are shorter and the
            // field follows the oval of the earth.
            var half = 110 - MathF.Abs(row - 1.5f) * 14;
            for (var x = -half; x <= half; x += 11)
            {
                var height = scatter.Range(56, 74);
                // Both branches take exactly one value, so each stalk uses two draws in either
                // state.
                var droop = withered ? scatter.Range(16, 26) : scatter.Range(-3, 3);
                var topX = X(x + droop);
                var topY = Y(baseY + height - (withered ? 18 : 0));
                // The curve bends through a point at 0.6 of the height and 0.4 of the droop. A
                // withered stalk of height 60 and droop 20 passes 36 up and 8 across, then ends
                // only 42 up and 20 across, so it arches over.
                c.Fill(new Stroke(1.3f, X(x), Y(baseY), X(x + droop * 0.4f), Y(baseY + height * 0.6f), topX, topY), stalk);
                // A healthy ear is centred 7 above the tip and tilts by at most 6 degrees. A
                // withered one is centred 4 below it and turns by 76 to 86 degrees, so it lies
                // almost on its side.
                var head = new Ellipse(topX, topY - (withered ? -4 : 7), 4, 10).Rotate(withered ? 60 + droop : droop * 2, topX, topY);
                Brush.Body(c, head, ear.Lighter(0.2f), ear.Darker(0.2f), outline: 1.2f, highlight: 0.35f);
            }
        }
        // The fence is drawn after the wheat to stand in front of it, with the rails over its
        // seven posts. Withering greys the rails only.
        for (var x = -126f; x <= 126; x += 42) ObjectKit.Beam(c, X(x), Y(-2), X(x), Y(34), 3);
        foreach (var y in new[] { 12f, 26f })
            c.Fill(new Segment(X(-128), Y(y), X(128), Y(y), 2.4f), withered ? Palette.Bark.Desaturate(0.4f) : Palette.Bark);
    }
}
