/*
 * Builds the pictures of the farm objects as names paired with drawing callbacks, so walking
 * through All paints nothing; a canvas is painted when a picture's callback runs. Plant, Standing
 * and Fence put the pictures together, and the drawing methods below them paint on a Canvas around
 * a Ground point. These methods work in offsets from that point, x to the right and y upwards, and
 * later strokes cover earlier ones, so the order of statements is the depth order. Pivot and Base
 * describe the same base line, which lets frames, products and stages of one size replace or
 * overlay each other without shifting.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;
using ArtGenerator.Pictures.Icons;
using ArtGenerator.Pictures.Ui;

namespace ArtGenerator.Pictures.Objects;

/// <summary>
/// The objects that grow, wear out or are cleared in steps: a berry shrub and a barley field that
/// grow their products (the product drawn on its own picture of the same size, laid over the plant),
/// a garden fence in four looks from sound to broken, an hourglass on a pedestal, and a rockfall
/// cleared in two steps down to a path. Each stands on its pivot at the base line, as the other map
/// objects do; the plants' "{id}_recharge_{i}" frames grow them back over the recharge.
/// </summary>
public static class FarmObjects
{
    /// <summary>
    /// Pixels kept free below the base line for shadows and earth that reach under it. Pivot and
    /// Base both use it, so the drawn foot and the sprite's pivot move together when it changes.
    /// </summary>
    private const int Margin = 24;
    /// <summary>
    /// Has to be at least 2, because Plant divides by this count less one to spread t from 0 to 1.
    /// </summary>
    private const int GrowFrames = ObjectAnimations.RechargeFrames;

    /// <summary>
    /// Offsets from the base point, x to the right and y up. ShrubBuds and BerryClusters both read
    /// them, which is what makes the ripe clusters appear exactly where the buds swelled.
    /// </summary>
    private static readonly (float X, float Y)[] berrySpots = [(-52, 52), (-20, 100), (18, 70), (40, 108), (54, 44), (-10, 38), (-46, 86), (4, 126)];

    public static IEnumerable<Picture> All()
    {
        // Plant hands its one width and height to the bare plant, the growing frames and the
        // product, so the product picture can be laid straight over the plant.
        foreach (var picture in Plant("berry_shrub", 220, 208, (c, g, _) => Shrub(c, g), ShrubBuds, "berry_cluster", BerryClusters)) yield return picture;
        foreach (var picture in Plant("barley_field", 300, 200, (c, g, _) => Field(c, g), FieldSprouts, "barley_crop", WheatCrop)) yield return picture;
        foreach (var picture in Fence()) yield return picture;
        foreach (var picture in Standing("hourglass", 200, 260, Hourglass)) yield return picture;
        // The three rockfall stages share one canvas size and therefore one pivot, so swapping one
        // for the next keeps the base line in place.
        foreach (var picture in Standing("rockfall_heap", 280, 230, (c, g) => Rockfall(c, g, 1f))) yield return picture;
        foreach (var picture in Standing("rockfall_rubble", 280, 230, (c, g) => Rockfall(c, g, 0.55f))) yield return picture;
        foreach (var picture in Standing("rockfall_cleared", 280, 230, ClearedPath)) yield return picture;
    }

    /// <summary>
    /// The pivot is a fraction of the height measured from the bottom, while Base measures pixels
    /// from the top. For a height of 200 the pivot is 24 / 200 = 0.12 and the ground lies at y =
    /// 176, the same line. The cast matters: integer division would give 0.
    /// </summary>
    private static SpriteSettings Pivot(int height) => SpriteSettings.PivotAt(0.5f, Margin / (float)height);

    private static Ground Base(int width, int height) => new(width / 2f, height - Margin);

    /// <summary>
    /// Makes a new canvas on each call; callers that need the result more than once wrap the call
    /// in a Lazy.
    /// </summary>
    private static Canvas Drawn(int width, int height, Action<Canvas, Ground> draw)
    {
        var c = new Canvas(width, height);
        draw(c, Base(width, height));
        return c;
    }

    /// <summary>An object the player clicks: its face, the highlighted face and the blocked one.</summary>
    private static IEnumerable<Picture> Standing(string name, int width, int height, Action<Canvas, Ground> draw)
    {
        var sprite = Pivot(height);
        // Painted once, on the first request from whichever of the three faces is asked for first.
        // The selected and blocked faces start from this same canvas object, so anything that
        // painted on it directly would show in the normal face too.
        var normal = new Lazy<Canvas>(() => Drawn(width, height, draw));
        var id = "objects/" + name;
        yield return new Picture(id + "_normal", () => normal.Value, sprite);
        yield return new Picture(id + "_selected", () => Faces.Glowing(normal.Value, 6, 3.5f), sprite);
        yield return new Picture(id + "_blocked", () => MapObjects.Blocked(normal.Value), sprite);
    }

    /// <summary>A plant that grows a product: the bare plant, its growing frames (t from 0 to 1) and the product's looks.</summary>
    private static IEnumerable<Picture> Plant(string name, int width, int height, Action<Canvas, Ground, float> plant,
        Action<Canvas, Ground, float> growth, string product, Action<Canvas, Ground> ripe)
    {
        var sprite = Pivot(height);
        // The bare plant is painted once and serves as the normal picture and as the ground layer
        // of each growing frame. The plant callback gets 0 as its third argument, which both
        // callers in All ignore.
        var bare = new Lazy<Canvas>(() => Drawn(width, height, (c, g) => plant(c, g, 0)));
        yield return new Picture("objects/" + name + "_normal", () => bare.Value, sprite);
        for (var i = 0; i < GrowFrames; i++)
        {
            // The float divisor avoids integer division and makes the last frame land on exactly
            // 1; with 5 frames t would run 0, 0.25, 0.5, 0.75, 1. Being declared inside the loop,
            // t is a separate variable for each callback, which reads it only later.
            var t = i / (GrowFrames - 1f);
            yield return new Picture($"objects/{name}_recharge_{i}", () =>
            {
                // The growth is painted on a clone, since painting on the shared bare canvas would
                // leave one frame's sprouts in the others and in the normal picture.
                var c = bare.Value.Clone();
                growth(c, Base(width, height), t);
                return c;
            }, sprite);
        }
        foreach (var picture in Standing(product, width, height, ripe)) yield return picture;
    }

    private static void Shrub(Canvas c, Ground g)
    {
        ObjectKit.ContactShadow(c, g, 86);
        // X and Y turn base-line offsets into canvas coordinates. Y subtracts because canvas y
        // grows downwards, so a larger dy is higher up.
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Five circles make the crown and the rounded rectangle closes the foot: it starts 40
        // above the base line and is 40 high, so the bush reaches the ground between the round
        // lobes.
        var bush = Shape.Blend(10,
            new Circle(X(-44), Y(46), 42), new Circle(X(44), Y(46), 42), new Circle(X(-16), Y(92), 44),
            new Circle(X(26), Y(96), 40), new Circle(X(0), Y(52), 50), new RoundRect(X(-78), Y(40), 156, 40, 18));
        ObjectKit.Foliage(c, bush, Palette.LeafLight, Palette.LeafDark, 1201, 55);
        foreach (var (dx, dy) in new[] { (-64f, 66f), (30f, 40f), (60f, 82f), (-30f, 124f) })
        {
            // Five petals 72 degrees apart around each blossom; the gold centre follows the loop
            // so that it lies over their inner edges.
            for (var k = 0; k < 5; k++)
            {
                var a = MathX.Radians(k * 72);
                c.Fill(new Circle(X(dx) + MathX.Cos(a) * 3.2f, Y(dy) + MathX.Sin(a) * 3.2f, 2.6f), Palette.Cream);
            }
            c.Fill(new Circle(X(dx), Y(dy), 1.8f), Palette.Gold);
        }
    }

    /// <summary>Green buds at the cluster spots, swelling and blushing as the berries ripen.</summary>
    private static void ShrubBuds(Canvas c, Ground g, float t)
    {
        // The colour stays leaf green up to t = 0.4 and then eases to the berry colour: at t = 0.7
        // the blend is half way, at 1 it is complete.
        var colour = Palette.LeafLight.Lerp(Palette.BerryLight, MathX.SmoothStep(0.4f, 1, t));
        // Serves both as the size of a bud and as its distance from the spot, so the three buds
        // stay packed together as they swell. At t = 0 their centres are about 3.8 apart, at t = 1
        // about 8.7.
        var r = MathX.Lerp(2.2f, 5, t);
        foreach (var (dx, dy) in berrySpots)
        {
            for (var k = 0; k < 3; k++)
            {
                var a = MathX.Radians(k * 120 + 20);
                ResourceIcons.Berry(c, g.X + dx + MathX.Cos(a) * r, g.Y - dy + MathX.Sin(a) * r, r, colour);
            }
        }
    }

    /// <summary>The ripe clusters alone, where the buds grew, with a leaf over each.</summary>
    private static void BerryClusters(Canvas c, Ground g)
    {
        // One Scatter runs through all clusters, so adding or reordering berry spots changes the
        // angles of the clusters that follow.
        var scatter = new Scatter(1202);
        foreach (var (dx, dy) in berrySpots)
        {
            var (x, y) = (g.X + dx, g.Y - dy);
            for (var k = 0; k < 4; k++)
            {
                // Quarter turns, each pushed on by up to 40 degrees: neighbours end up 50 to 130
                // degrees apart, which looks irregular yet never changes their order around the
                // spot.
                var a = MathX.Radians(k * 90 + scatter.Range(0, 40));
                ResourceIcons.Berry(c, x + MathX.Cos(a) * 6.5f, y + MathX.Sin(a) * 6.5f, 6.8f, Palette.Berry);
            }
            Brush.Body(c, new Ellipse(x + 3, y - 12, 7, 3.5f).Rotate(-30, x + 3, y - 12), Palette.Leaf, Palette.LeafDark, outline: 1.5f, highlight: 0.3f);
        }
    }

    /// <summary>A tilled bed in a low wattle edge, its furrows running back.</summary>
    private static void Field(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // A trapezoid, 264 wide in front and 208 at the back, gives the view into depth. Shrinking
        // and growing by the same 8 keeps its size but rounds the corners.
        var bed = new Polygon(X(-132), Y(4), X(132), Y(4), X(104), Y(96), X(-104), Y(96)).Inset(8).Inflate(8);
        Brush.Shadow(c, bed, dy: 3, blur: 4, opacity: 0.3f);
        var soil = Paint.Vertical(Y(96), Y(4), Rgba.Hex("#8a6142"), Rgba.Hex("#5e3f29")).Grain(new Noise(1301), 0.1f, 0.1f, 0.1f);
        Brush.Body(c, bed, Rgba.Hex("#8a6142"), Rgba.Hex("#5e3f29"), outline: 3, highlight: 0.15f, texture: soil);
        foreach (var row in Furrows())
        {
            var (ax, ay, bx, by) = row;
            // A dark groove with a thin light ridge to its right. Both are clipped to the bed less
            // 5, so they cannot run over its outline.
            c.Fill(new Segment(X(ax), Y(ay), X(bx), Y(by), 3.2f).Within(bed.Inset(5)), Rgba.Hex("#4a301e"), 0.7f);
            c.Fill(new Segment(X(ax) + 4, Y(ay), X(bx) + 3, Y(by), 1.4f).Within(bed.Inset(5)), Rgba.Hex("#a07552"), 0.6f);
        }
        for (var i = 0; i < 11; i++)
        {
            // Dividing by 10 for 11 posts puts the first at -136 and the last at 136, 27.2 apart.
            // They come after the bed so that they stand in front of it.
            var t = i / 10f;
            var (x, y) = (MathX.Lerp(-136, 136, t), 0f);
            ObjectKit.Beam(c, X(x), Y(y), X(x), Y(y + 16), 3.2f);
        }
        c.Fill(new Segment(X(-138), Y(10), X(138), Y(10), 2.2f), Palette.WoodLight);
        c.Fill(new Segment(X(-138), Y(10), X(138), Y(10), 2.2f).Outline(0.6f), Palette.WoodDark);
    }

    /// <summary>The furrows, from the front edge to the back one, in base-line offsets.</summary>
    private static IEnumerable<(float Ax, float Ay, float Bx, float By)> Furrows()
    {
        for (var k = 0; k < 6; k++)
        {
            var front = -100 + k * 40f;
            // The front ends run from -100 to 100 in steps of 40 and the back ends are drawn in to
            // 0.78 of that, close to the bed's own narrowing of 104 / 132. Changing the bed's
            // shape calls for changing this factor too.
            yield return (front, 12, front * 0.78f, 88);
        }
    }

    /// <summary>Points along the furrows where the barley stands, front to back.</summary>
    private static IEnumerable<(float X, float Y, float Depth)> Plants()
    {
        foreach (var (ax, ay, bx, by) in Furrows())
        {
            for (var s = 0; s < 5; s++)
            {
                // The middle of each fifth of the furrow, so t is 0.1, 0.3, 0.5, 0.7 and 0.9 and
                // no plant stands on a furrow's end. It is also returned as the depth: small is
                // near, large is far. On the first furrow s = 0 gives x = -97.8 and y = 19.6.
                var t = (s + 0.5f) / 5;
                yield return (MathX.Lerp(ax, bx, t), MathX.Lerp(ay, by, t), t);
            }
        }
    }

    /// <summary>Sprouts along the furrows, from shoots to green blades about to ear.</summary>
    private static void FieldSprouts(Canvas c, Ground g, float t)
    {
        // Plants yields furrow by furrow, so it is sorted here to paint the farthest first and let
        // nearer blades overlap them.
        foreach (var (dx, dy, depth) in Plants().OrderByDescending(p => p.Depth))
        {
            var (x, y) = (g.X + dx, g.Y - dy);
            // Depth shortens the blades: in the last frame they are about 33 high in the front row
            // and 25 in the back one.
            var height = MathX.Lerp(4, 34, t) * (1 - depth * 0.3f);
            foreach (var lean in new[] { -0.35f, 0f, 0.35f })
            {
                var top = (x + lean * height * 0.6f, y - height * (1 - MathF.Abs(lean) * 0.3f));
                // The wider dark stroke goes first and the thinner light one on top of it, which
                // leaves a dark rim along the blade.
                c.Fill(new Segment(x, y, top.Item1, top.Item2, 1.8f, 0.8f), Palette.LeafDark);
                c.Fill(new Segment(x, y, top.Item1, top.Item2, 1.1f, 0.4f), Palette.Leaf.Lerp(Palette.LeafLight, t));
            }
        }
    }

    /// <summary>Ripe stalks standing in the furrows, each with a golden ear.</summary>
    private static void WheatCrop(Canvas c, Ground g)
    {
        // The sway numbers are handed out in painting order, so a change to the sorting or the
        // number of stalks gives the later stalks a different sway.
        var scatter = new Scatter(1302);
        foreach (var (dx, dy, depth) in Plants().OrderByDescending(p => p.Depth))
        {
            var (x, y) = (g.X + dx, g.Y - dy);
            var height = 54 * (1 - depth * 0.3f);
            foreach (var lean in new[] { -0.3f, -0.1f, 0.12f, 0.3f })
            {
                // A single sway value moves the tip sideways, lowers it a little and tilts the
                // ear, so that stalk and ear bend the same way.
                var sway = lean + scatter.Range(-0.05f, 0.05f);
                var (tx, ty) = (x + sway * height * 0.7f, y - height * (1 - MathF.Abs(sway) * 0.25f));
                c.Fill(new Segment(x, y, tx, ty, 1.6f), Palette.StrawDark);
                c.Fill(new Segment(x, y, tx, ty, 0.8f), Palette.Straw);
                // The ear is centred 5 above the tip but turned about the tip itself, so it stays
                // joined to the stalk; the strongest sway of 0.35 tilts it 14 degrees.
                var ear = new Ellipse(tx, ty - 5, 2.8f, 7.5f).Rotate(sway * 40, tx, ty);
                Brush.Body(c, ear, Palette.GoldLight, Palette.StrawDark, outline: 1.3f, highlight: 0.35f);
            }
        }
    }

    /// <summary>
    /// The fence's looks from sound (0) to broken (3), its highlight (a glow around the sound fence,
    /// shown over whichever look it wears) and its blocked face.
    /// </summary>
    private static IEnumerable<Picture> Fence()
    {
        const int width = 280, height = 200;
        var sprite = Pivot(height);
        var looks = Enumerable.Range(0, 4).Select(wear => new Lazy<Canvas>(() => Drawn(width, height, (c, g) => GardenFence(c, g, wear)))).ToArray();
        for (var wear = 0; wear < looks.Length; wear++)
        {
            // The callback runs after the loop has moved on, so it needs its own copy of the
            // element. Using looks[wear] inside it would read the shared loop variable, which ends
            // at 4, past the array.
            var look = looks[wear];
            yield return new Picture($"objects/garden_fence_{wear}", () => look.Value, sprite);
        }
        yield return new Picture("objects/garden_fence_selected", () => FenceFrame(width, height, Palette.Glow, locked: false), sprite);
        yield return new Picture("objects/garden_fence_blocked", () => FenceFrame(width, height, Palette.StoneLight, locked: true), sprite);
    }

    /// <summary>A soft frame of light around where the fence stands, whatever look it wears; the blocked one has a lock.</summary>
    private static Canvas FenceFrame(int width, int height, Rgba colour, bool locked)
    {
        var c = new Canvas(width, height);
        var g = Base(width, height);
        // Reaches 126 to each side, 114 above the base line and 8 below it, enough to surround the
        // upright pickets, which end at 118 and 104.
        var frame = new RoundRect(g.X - 126, g.Y - 114, 252, 122, 18);
        c.Fill(frame.Outline(5), colour, 0.9f, 5);
        c.Fill(frame.Outline(1.5f), colour.Lighter(0.4f), 0.8f, 1);
        if (!locked) return c;
        var (x, y) = (g.X, g.Y - 60);
        c.Fill(new Circle(x, y, 30), Palette.Cream, 0.85f, 3);
        UiIcons.DrawLock(c, x, y - 2, 1.25f);
        return c;
    }

    /// <summary>Pickets on two rails; with wear they grey and lean, moss creeps up, pickets go and the top rail falls.</summary>
    private static void GardenFence(Canvas c, Ground g, int wear)
    {
        ObjectKit.ContactShadow(c, g, 120);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // Each look starts the same sequence again, but a missing picket takes no number from it,
        // so pickets after a gap lean differently from one look to the next.
        var scatter = new Scatter(1401);
        var tone = Palette.WoodLight.Desaturate(wear * 0.22f).Darker(wear * 0.06f);
        // At wear 3 only the lower rail is left, sagging from 34 to 30. The fallen top rail is
        // painted near the ground further down, after the rails and before the pickets that cover
        // it.
        var rails = wear >= 3
            ? new[] { (-118f, 34f, 118f, 30f) }
            : new[] { (-118f, 34f, 118f, 34f), (-118f, 78f, 118f, 78f) };
        foreach (var (ax, ay, bx, by) in rails)
            Brush.Body(c, ObjectKit.Bar(X(ax), Y(ay), X(bx), Y(by), 5), tone, Palette.WoodDark, outline: 2.5f, highlight: 0.2f);
        if (wear >= 3)
            Brush.Body(c, ObjectKit.Bar(X(-20), Y(6), X(104), Y(16), 5).Rotate(4, X(40), Y(10)), tone.Darker(0.1f), Palette.WoodDark, outline: 2.5f, highlight: 0.15f);
        for (var i = 0; i < 11; i++)
        {
            var x = -110 + i * 22f;
            // The "or" belongs to the pattern, so the wear condition applies to each listed
            // number. Wear 2 loses pickets 3 and 8; wear 3 also loses 1, 5, 6 and 9, leaving 0, 2,
            // 4, 7 and 10.
            var missing = (wear >= 2 && i is 3 or 8) || (wear >= 3 && i is 1 or 5 or 6 or 9);
            if (missing)
            {
                if (wear >= 2) c.Fill(new Segment(X(x), Y(2), X(x + 3), Y(14), 3.5f), tone.Darker(0.25f));
                continue;
            }
            // Degrees of tilt: none when sound, then up to 3, 6 and 9 either way. Picket 4 gets 9
            // more from wear 1 on, so one picket clearly hangs over.
            var lean = wear == 0 ? 0 : scatter.Range(-3f, 3f) * wear + (wear >= 1 && i == 4 ? 9 : 0);
            // At wear 3 the even pickets are broken off at 62, so of those left only number 7
            // keeps its full height.
            var top = wear >= 3 && i % 2 == 0 ? 62f : 104f;
            // The shoulders sit 10 below the point. The turn is about the foot, which keeps a
            // leaning picket on the base line; the grain line below takes the same turn to stay on
            // the wood.
            var picket = new Polygon(X(x - 8), Y(0), X(x + 8), Y(0), X(x + 8), Y(top - 10), X(x), Y(top), X(x - 8), Y(top - 10))
                .Inset(1.5f).Inflate(1.5f).Rotate(lean, X(x), Y(0));
            Brush.Body(c, picket, tone.Lighter(0.12f), Palette.WoodDark, outline: 2.5f, highlight: 0.25f);
            c.Fill(new Segment(X(x) - 2, Y(14), X(x) - 2, Y(top - 18), 0.8f).Rotate(lean, X(x), Y(0)).Within(picket.Inset(2)), Palette.Ink, 0.35f);
            if (wear >= 1)
            {
                // Climbs with wear, its half height going 8, 12, 16, and is clipped to the turned
                // picket so that it follows the lean.
                var moss = new Ellipse(X(x), Y(6), 9, 4 + wear * 4).Within(picket.Inset(1));
                c.Fill(moss, Palette.Moss.Darker(0.1f), 0.3f + wear * 0.18f);
            }
        }
        if (wear >= 2)
        {
            foreach (var (dx, dy) in new[] { (-90f, 50f), (40f, 60f), (88f, 30f) })
                c.Fill(new Stroke(1.2f, X(dx), Y(dy), X(dx + 5), Y(dy - 8), X(dx + 2), Y(dy - 15)), Palette.Ink, 0.7f);
        }
    }

    /// <summary>A brass-capped hourglass running its sand, on a round stone pedestal.</summary>
    private static void Hourglass(Canvas c, Ground g)
    {
        ObjectKit.ContactShadow(c, g, 66);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // The rectangle runs from 46 down to 8, the centre lines of the two ellipses, so its
        // straight sides meet them at their widest points and form a cylinder.
        var pedestal = Shape.Union(new Ellipse(X(0), Y(46), 56, 14), new RoundRect(X(-56), Y(46), 112, 38, 0), new Ellipse(X(0), Y(8), 56, 12));
        var stone = Paint.Vertical(Y(60), Y(0), Palette.StoneLight, Palette.Stone.Darker(0.1f)).Grain(new Noise(1501), 0.08f, 0.08f, 0.08f);
        Brush.Body(c, pedestal, Palette.StoneLight, Palette.Stone, outline: 3, highlight: 0.2f, texture: stone);
        c.Fill(new Ellipse(X(0), Y(46), 56, 14).Inset(3), Paint.Vertical(Y(60), Y(32), Palette.StoneLight.Lighter(0.2f), Palette.Stone));
        // Heights of the glass above the base line. Bulbs, sand, caps and posts are derived from
        // these two, so the hourglass can be stretched here.
        var (bottom, top) = (56f, 196f);
        // The bulbs are centred at 90 and 162 and leave a gap of 12 between them; the neck, 72
        // high, joins the two centres, and the blend smooths the waist.
        var glass = Shape.Blend(14, new Ellipse(X(0), Y(bottom + 34), 34, 30), new Ellipse(X(0), Y(top - 34), 34, 30), new RoundRect(X(-5), Y(top - 34), 10, top - bottom - 68, 4));
        c.Fill(glass.Inflate(3), Palette.Ink, 0.7f);
        c.Fill(glass, Rgba.Hex("#dff1f5").WithAlpha(0.55f));
        var sand = Paint.Vertical(Y(top), Y(bottom), Palette.GoldLight, Palette.StrawDark);
        // The rectangle cuts off everything from 164 up, giving the sand a level surface with a
        // rounded bottom at 138.
        c.Fill(new Ellipse(X(0), Y(top - 40), 28, 18).Minus(new RoundRect(X(-40), Y(top - 10), 80, 22, 0)).Within(glass.Inset(3)), sand);
        // The stream ends at 80, below the top of the lower heap at 84, so the heap painted next
        // hides its end.
        c.Fill(new Segment(X(0), Y(top - 60), X(0), Y(bottom + 24), 1.3f), Palette.Straw);
        c.Fill(new Ellipse(X(0), Y(bottom + 12), 28, 16).Within(glass.Inset(3)), sand);
        c.Fill(new Ellipse(X(-14), Y(top - 30), 6, 14).Rotate(-15, X(-14), Y(top - 30)), Palette.Light, 0.45f, 2);
        foreach (var (cy, h) in new[] { (bottom, 12f), (top + 12, 12f) })
            Brush.Body(c, new RoundRect(X(-44), Y(cy), 88, h, 5), Palette.GoldLight, Palette.GoldDeep, outline: 2.5f, highlight: 0.4f);
        foreach (var side in new[] { -40f, 40f })
            ObjectKit.Beam(c, X(side), Y(top), X(side), Y(bottom), 4);
        ActionIcons.Sparkle(c, X(30), Y(top - 20), 8);
    }

    /// <summary>Rocks and earth slid across the way; <paramref name="size"/> 1 is the whole heap, less is what is left of it.</summary>
    private static void Rockfall(Canvas c, Ground g, float size)
    {
        ObjectKit.ContactShadow(c, g, 120 * size + 20);
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        // The extent shrinks with size but keeps a fixed part: the half width is 140 for the whole
        // heap and about 84 at 0.55.
        var earth = new Ellipse(X(0), Y(14 * size + 6), 124 * size + 16, 24 * size + 10).Wobble(new Noise(1601), 0.1f, 5);
        Brush.Body(c, earth, Rgba.Hex("#8f6d4b"), Rgba.Hex("#5e4530"), outline: 2.5f, highlight: 0.15f);
        // Listed from the bottom row up, so that higher rocks are painted over those they rest on.
        var rocks = new (float X, float Y, float Size, float Turn)[]
        {
            (-88, 22, 26, 10), (-40, 26, 34, 40), (16, 24, 36, -15), (74, 22, 28, 30), (104, 14, 16, 60),
            (-62, 64, 30, 70), (-10, 70, 40, 5), (48, 62, 30, -40), (-30, 110, 30, 20), (24, 108, 28, 55), (-2, 146, 24, -25),
        };
        var scatter = new Scatter(1602);
        foreach (var (dx, dy, r, turn) in rocks)
        {
            // Drops rocks that sat too high for what is left. At size 1 the limit is 180 and all
            // stay; at 0.55 the top rock gives 80.3 against 75.4 and is skipped, while those at
            // 110 give 60.5 and stay.
            if (dy * size > 150 * size * size + 30) continue;
            var tone = Palette.Stone.Lerp(Palette.StoneLight, scatter.Next() * 0.6f).Lerp(Palette.Straw, 0.05f);
            // Height shrinks in full proportion, width and rock size less: at 0.55 the heap is
            // 0.55 as high, about 0.8 as wide, with rocks at 0.82. It therefore reads as a lower
            // heap and not as a small copy.
            ResourceIcons.Rock(c, X(dx * (0.55f + 0.45f * size)), Y(dy * size), r * (0.6f + 0.4f * size), turn, tone);
        }
        for (var i = 0; i < 8; i++)
            ResourceIcons.Rock(c, X(scatter.Range(-130, 130) * (0.5f + 0.5f * size)), Y(scatter.Range(0, 8)), scatter.Range(4, 8), scatter.Range(0, 90), Palette.Stone);
        if (size < 1) c.Fill(new Segment(X(-70), Y(2), X(90), Y(8), 2.4f), Rgba.Hex("#4a3322"), 0.5f);
    }

    /// <summary>The way through once the rocks are gone: packed earth, a few pebbles, a tuft of grass.</summary>
    private static void ClearedPath(Canvas c, Ground g)
    {
        float X(float dx) => g.X + dx;
        float Y(float dy) => g.Y - dy;
        var earth = new Ellipse(X(0), Y(12), 124, 20).Wobble(new Noise(1701), 0.1f, 4);
        c.Fill(earth, Rgba.Hex("#9c7a55"), 0.85f, 3);
        c.Fill(earth.Inset(10), Rgba.Hex("#b08d66"), 0.6f, 4);
        var scatter = new Scatter(1702);
        for (var i = 0; i < 9; i++)
            ResourceIcons.Rock(c, X(scatter.Range(-110, 110)), Y(scatter.Range(2, 20)), scatter.Range(4, 9), scatter.Range(0, 90), Palette.Stone);
        foreach (var dx in new[] { -96f, 84f })
        {
            // Five blades fan out from one root, the middle one reaching 22 and the outer ones 16;
            // even k, including -2, takes the dark leaf.
            for (var k = -2; k <= 2; k++)
                c.Fill(new Segment(X(dx), Y(6), X(dx + k * 5), Y(22 - MathF.Abs(k) * 3), 1.6f, 0.6f), k % 2 == 0 ? Palette.LeafDark : Palette.Leaf);
        }
    }
}
