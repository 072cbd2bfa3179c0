/*
 * Paints four gatherable objects on a canvas the caller supplies, each in a full and a used look
 * chosen by the emptied flag. The methods do not call one another and share no state: each lays a
 * contact shadow first and then builds the object from back to front around the Ground point.
 * Offsets count x to the right and y upwards from that point. Scattered details come from a
 * Scatter begun with a fixed number in the method, so adding or removing a draw moves the details
 * that take their numbers after it.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Pictures.Icons;

namespace ArtGenerator.Pictures.Objects;

/// <summary>Objects the workers gather from; their used look shows what is left.</summary>
public static class Gatherables
{
    public static void BerryBush(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 86);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Scales the crown towards the base point, so the picked bush is lower and narrower but
        // keeps its place: its highest lobe tops out near 117 in place of 136.
        var shrink = emptied ? 0.86f : 1f;
        // The rectangle keeps its height of 40 while its width shrinks; it fills the space down to
        // the base line, which the shrunken circles no longer reach.
        var bush = Shape.Blend(10,
            new Circle(X(-44 * shrink), Y(46 * shrink), 42 * shrink),
            new Circle(X(44 * shrink), Y(46 * shrink), 42 * shrink),
            new Circle(X(-16 * shrink), Y(92 * shrink), 44 * shrink),
            new Circle(X(26 * shrink), Y(96 * shrink), 40 * shrink),
            new Circle(X(0), Y(52 * shrink), 50 * shrink),
            new RoundRect(X(-78 * shrink), Y(40), 156 * shrink, 40, 18));
        var light = emptied ? Palette.Leaf.Desaturate(0.25f) : Palette.LeafLight;
        ObjectKit.Foliage(c, bush, light, Palette.LeafDark, 101, 55);
        // The picked bush gets two bare twigs and returns here, so no berry or leaf below is
        // painted on it.
        if (emptied)
        {
            foreach (var (dx, dy) in new[] { (-30f, 70f), (22f, 54f) })
                c.Fill(new Segment(X(dx), Y(dy), X(dx + 6), Y(dy + 6), 1.2f), Palette.WoodDark, 0.8f);
            return;
        }
        // The same eight offsets as FarmObjects.berrySpots, held separately, so a change to one
        // list does not reach the other.
        var clusters = new[] { (-52f, 52f), (-20f, 100f), (18f, 70f), (40f, 108f), (54f, 44f), (-10f, 38f), (-46f, 86f), (4f, 126f) };
        var scatter = new Scatter(7);
        foreach (var (dx, dy) in clusters)
        {
            for (var k = 0; k < 3; k++)
            {
                // Thirds of a turn, each pushed on by up to 60 degrees, so neighbouring berries
                // are 60 to 180 degrees apart and clusters differ.
                var a = MathX.Radians(k * 120 + scatter.Range(0, 60));
                ResourceIcons.Berry(c, X(dx) + MathX.Cos(a) * 6.5f, Y(dy) + MathX.Sin(a) * 6.5f, 6.5f, Palette.Berry);
            }
            c.Fill(new Ellipse(X(dx) + 2, Y(dy) - 12, 6, 3).Rotate(-30, X(dx) + 2, Y(dy) - 12), Palette.LeafDark);
        }
    }

    public static void FallenTree(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, 130);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Used for the whole trunk and for the stub alike, so the wood matches in both looks.
        var bark = Paint.Vertical(Y(80), Y(0), Palette.Bark.Lighter(0.2f), Palette.WoodDark).Grain(new Noise(202), 0.02f, 0.35f, 0.12f);
        // Foliage, branches and trunk are painted in this order so that the trunk covers the
        // places where the branches join it.
        if (!emptied)
        {
            ObjectKit.Foliage(c, Shape.Blend(8, new Circle(X(96), Y(70), 30), new Circle(X(112), Y(42), 26), new Circle(X(78), Y(92), 22)),
                Palette.LeafLight, Palette.LeafDark, 203, 30);
            var branch = Shape.Union(new Segment(X(40), Y(40), X(90), Y(80), 7, 4), new Segment(X(70), Y(30), X(110), Y(34), 6, 3));
            Brush.Body(c, branch, Palette.Bark, Palette.WoodDark, outline: 2.5f, highlight: 0.2f);
            var trunk = new Segment(X(-80), Y(36), X(110), Y(28), 28, 17);
            Brush.Body(c, trunk, Palette.Bark, Palette.WoodDark, outline: 3, highlight: 0.3f, texture: bark);
            // The cracks are clipped to the trunk less 5, which keeps them off its outline as it
            // tapers from 28 to 17.
            foreach (var (dx, dy, len) in new[] { (-40f, 42f, 30f), (10f, 30f, 40f), (60f, 36f, 24f) })
                c.Fill(new Segment(X(dx), Y(dy), X(dx + len), Y(dy - 2), 1.3f).Within(trunk.Inset(5)), Palette.Ink, 0.4f);
        }
        else
        {
            var stub = new RoundRect(X(-80), Y(62), 44, 56, 12);
            Brush.Body(c, stub, Palette.Bark, Palette.WoodDark, outline: 3, highlight: 0.3f, texture: bark);
            // Centred on the stub's right edge at -36 and reaching from 7 to 61, so it closes the
            // cut side of the stub, which spans 6 to 62.
            ResourceIcons.LogEnd(c, X(-36), Y(34), 11, 27);
            var scatter = new Scatter(204);
            for (var i = 0; i < 9; i++)
            {
                var x = X(scatter.Range(-20, 110));
                var y = Y(scatter.Range(2, 14));
                Brush.Body(c, new Ellipse(x, y, scatter.Range(4, 7), 2.5f).Rotate(scatter.Range(-40, 40), x, y), Palette.Straw, Palette.WoodLight, outline: 1.3f, highlight: 0);
            }
        }
        var roots = new Scatter(205);
        for (var i = 0; i < 6; i++)
        {
            // Angles run from 110 to 220 degrees. With canvas y growing downwards that fans the
            // roots from down-left, through left, to up-left, away from the trunk.
            var a = MathX.Radians(110 + i * 22 + roots.Range(-5, 5));
            var (cos, sin) = (MathX.Cos(a), MathX.Sin(a));
            // A root has three points: the start lies inside the plate, the middle just outside it
            // and the end farther out. The added 8 and 18 pull the outer points down so that the
            // root droops.
            var (sx, sy) = (X(-96) + cos * 14, Y(52) + sin * 34);
            var (mx, my) = (X(-96) + cos * 30, Y(52) + sin * 46 + 8);
            var (ex, ey) = (X(-96) + cos * 40 + roots.Range(-5, 5), Y(52) + sin * 50 + 18);
            var root = Shape.Union(new Segment(sx, sy, mx, my, 7, 4), new Segment(mx, my, ex, ey, 4, 1.5f));
            Brush.Body(c, root, Palette.Bark, Palette.WoodDark, outline: 2.2f, highlight: 0.15f);
        }
        // Painted after trunk and roots so that it hides the trunk's butt and the inner ends of
        // the roots.
        var plate = new Ellipse(X(-96), Y(52), 24, 46);
        Brush.Body(c, plate, Rgba.Hex("#8a6a48"), Rgba.Hex("#5b412a"), outline: 3, highlight: 0.2f,
            texture: Paint.Radial(X(-100), Y(64), 50, (0, Rgba.Hex("#9a7550")), (1, Rgba.Hex("#5b412a"))).Grain(new Noise(206), 0.12f, 0.12f, 0.12f));
        // The streaks after this loop go on with the same sequence, so changing the number of
        // clods moves them as well.
        var clods = new Scatter(207);
        for (var i = 0; i < 7; i++)
        {
            var (x, y) = (X(-96 + clods.Range(-14, 14)), Y(52 + clods.Range(-34, 34)));
            c.Fill(new Ellipse(x, y, clods.Range(3, 5), clods.Range(2.5f, 4)).Within(plate.Inset(4)), i % 3 == 0 ? Palette.Stone : Rgba.Hex("#4a3322"), 0.9f);
        }
        for (var i = 0; i < 4; i++)
            c.Fill(new Segment(X(-96), Y(52), X(-96 + clods.Range(-16, 16)), Y(52 + clods.Range(-36, 36)), 2.2f, 0.8f).Within(plate.Inset(3)), Palette.Bark.Darker(0.3f), 0.8f);
    }

    /// <summary>Cut logs stacked three, two and one, their ends to the front; used, one log and the chips are left.</summary>
    public static void WoodPile(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, emptied ? 56 : 96);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Rows lie 42 apart, and each row is shifted by 26, half the spacing of 52, so a log rests
        // between the two below. The list goes bottom row first, letting upper logs overlap lower
        // ones.
        var logs = emptied
            ? new[] { (-14f, 24f) }
            : new[] { (-50f, 24f), (2f, 24f), (54f, 24f), (-24f, 66f), (28f, 66f), (2f, 108f) };
        foreach (var (dx, dy) in logs)
        {
            // As on the stock's wood icon: the log's side recedes up and to the left behind its cut end.
            var (x, y) = (X(dx), Y(dy));
            // Reaches only 5 to the right of the cut end's centre, so the end painted next covers
            // the body's right edge.
            var body = new RoundRect(x - 43, y - 35, 48, 51, 16);
            Brush.Body(c, body, Palette.Bark.Lighter(0.1f), Palette.WoodDark, outline: 2.5f, highlight: 0.2f);
            ResourceIcons.LogEnd(c, x, y, 24, 25);
        }
        var chips = new Scatter(311);
        // The used look gets ten chips and the full one five; being painted last, they lie in
        // front of the logs.
        for (var i = 0; i < (emptied ? 10 : 5); i++)
        {
            var x = X(chips.Range(-90, 90));
            var y = Y(chips.Range(-4, 6));
            Brush.Body(c, new Ellipse(x, y, chips.Range(4, 7), 2.5f).Rotate(chips.Range(-40, 40), x, y), Palette.Straw, Palette.WoodLight, outline: 1.3f, highlight: 0);
        }
    }

    public static void StonePile(Canvas c, Ground g, bool emptied)
    {
        ObjectKit.ContactShadow(c, g, emptied ? 60 : 100);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Each entry is x, y, size and turn. The full pile is listed from the ground row of four
        // upwards, so higher stones cover lower ones.
        var rocks = emptied
            ? new[] { (-30f, 14f, 14f, 10f), (18f, 12f, 12f, 50f), (40f, 10f, 9f, 80f) }
            : new[]
            {
                (-70f, 28f, 26f, 0f), (-24f, 30f, 32f, 30f), (30f, 28f, 30f, -20f), (74f, 24f, 24f, 15f),
                (-46f, 66f, 28f, 50f), (6f, 72f, 32f, 10f), (50f, 62f, 24f, 70f), (-18f, 108f, 24f, -10f),
            };
        var scatter = new Scatter(301);
        foreach (var (dx, dy, size, turn) in rocks)
        {
            var tone = Palette.Stone.Lerp(Palette.StoneLight, scatter.Next() * 0.6f).Lerp(Palette.Straw, 0.06f);
            ResourceIcons.Rock(c, X(dx), Y(dy), size, turn, tone);
        }
        // These pebbles carry on from the numbers used for the stones' tones, eight in the full
        // pile and three in the used one, so they lie differently in the two looks.
        for (var i = 0; i < 6; i++)
            ResourceIcons.Rock(c, X(scatter.Range(-95, 95)), Y(scatter.Range(0, 6)), scatter.Range(4, 7), scatter.Range(0, 90), Palette.Stone);
    }
}
