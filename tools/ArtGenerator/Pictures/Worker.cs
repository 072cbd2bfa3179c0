/*
 * Paints the worker's idle picture and its walk frames directly in screen coordinates, with no
 * depth sorting. All hands out pictures whose delegates call Idle or Walk when needed, and both
 * build the figure from back to front on a new canvas. Torso and Head serve both views through
 * their side and facing arguments, while Limbs draws one leg with its arm for the walk. The order
 * of the calls decides what covers what.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Output;

namespace ArtGenerator.Pictures;

/// <summary>
/// The village worker: standing, and a four-frame walk facing right (the left frames are its
/// mirror). Feet rest on the pivot.
/// </summary>
public static class Worker
{
    private const int Width = 96, Height = 128, Margin = 8;
    private const float Hip = Height - Margin - 30;
    /// <summary>
    /// The pivot height is 8 / 128 = 0.0625, which is the ground line's distance from the bottom
    /// edge.
    /// </summary>
    private static readonly SpriteSettings feet = SpriteSettings.PivotAt(0.5f, Margin / (float)Height);

    private static readonly Rgba tunic = Outfit.Tunic;
    private static readonly Rgba trousers = Outfit.Trousers;
    private static readonly Rgba boots = Outfit.Boots;
    private static readonly Rgba hair = Outfit.Hair;
    private static readonly Rgba capColour = Outfit.Cap;

    /// <summary>Leg swing in degrees (front leg, back leg) and how far the body rises, per frame.</summary>
    private static readonly (float Front, float Back, float Lift)[] steps = [(24, -24, 0), (6, -6, 2.5f), (-24, 24, 0), (-6, 6, 2.5f)];

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("characters/worker_idle", Idle, feet);
        for (var i = 0; i < steps.Length; i++)
        {
            var index = i;
            var step = steps[index];
            // Both directions share this canvas, so a step is painted once, when either picture
            // first asks for it. The step variable is local to the iteration, so each delegate
            // keeps its own values.
            var right = new Lazy<Canvas>(() => Walk(step));
            yield return new Picture($"characters/worker_walk_right_{index}", () => right.Value, feet);
            yield return new Picture($"characters/worker_walk_left_{index}", () => right.Value.FlippedX(), feet);
        }
    }

    private static void GroundShadow(Canvas c) => c.Fill(new Ellipse(Width / 2f, Height - Margin, 22, 5), Palette.Shadow, 0.3f, 3);

    private static Canvas Idle()
    {
        var c = new Canvas(Width, Height);
        const float x = Width / 2f;
        GroundShadow(c);
        // Legs and arms come before the torso, which then covers the hips and the inner edges of
        // the sleeves.
        foreach (var side in new[] { -1f, 1f })
        {
            Brush.Body(c, new Segment(x + side * 8, Hip, x + side * 9, Height - Margin - 8, 6.5f), trousers, trousers.Darker(0.2f), outline: 2.5f, highlight: 0.15f);
            Brush.Body(c, new Ellipse(x + side * 10, Height - Margin - 5, 9, 6), boots.Lighter(0.15f), boots, outline: 2.5f, highlight: 0.2f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Brush.Body(c, new Segment(x + side * 19, 66, x + side * 23, 90, 5.5f), Palette.Cream, Palette.Parchment, outline: 2.5f, highlight: 0.2f);
            Brush.Body(c, new Circle(x + side * 23, 93, 5.5f), Palette.Skin, Palette.Skin.Darker(0.15f), outline: 2.2f, highlight: 0.2f);
        }
        Torso(c, x, 0);
        Head(c, x, 0, facing: 0);
        return c;
    }

    private static Canvas Walk((float Front, float Back, float Lift) step)
    {
        var c = new Canvas(Width, Height);
        const float x = Width / 2f;
        var lift = step.Lift;
        GroundShadow(c);
        // The torso goes between the two Limbs calls, leaving the darker back leg and arm behind
        // it and the front pair over it.
        Limbs(c, x, lift, step.Back, back: true);
        Torso(c, x, lift, side: true);
        Limbs(c, x, lift, step.Front, back: false);
        Head(c, x + 2, lift, facing: 1);
        return c;
    }

    /// <summary>A leg swinging by <paramref name="degrees"/> from the hip, and the opposite arm.</summary>
    private static void Limbs(Canvas c, float x, float lift, float degrees, bool back)
    {
        var shade = back ? 0.22f : 0;
        var a = MathX.Radians(degrees);
        var hipY = Hip - lift;
        // Works out as 22 + 1.6 * lift, so the leg stretches as the body rises and the foot stays
        // near the ground. At lift 2.5 the hip is at 87.5 and the leg 26 long, putting a foot at 6
        // degrees near y 113.
        var legLength = Height - Margin - 8 - hipY + lift * 0.6f;
        var (footX, footY) = (x + MathX.Sin(a) * legLength, hipY + MathX.Cos(a) * legLength);
        Brush.Body(c, new Segment(x, hipY, footX, footY, 6.5f), trousers.Darker(shade), trousers.Darker(0.2f + shade), outline: 2.5f, highlight: 0.15f);
        // The boot is shifted right because the walk is painted facing right only; flipping the
        // canvas turns it for the left.
        Brush.Body(c, new Ellipse(footX + 4, footY + 3, 9, 5.5f), boots.Lighter(0.15f).Darker(shade), boots.Darker(shade), outline: 2.5f, highlight: 0.2f);
        // The negative sign swings the arm against the leg drawn with it: a leg 24 degrees forward
        // gets an arm 21.6 back.
        var arm = MathX.Radians(-degrees * 0.9f);
        var (handX, handY) = (x + MathX.Sin(arm) * 24, 66 - lift + MathX.Cos(arm) * 24);
        Brush.Body(c, new Segment(x, 66 - lift, handX, handY, 5.5f), Palette.Cream.Darker(shade), Palette.Parchment.Darker(shade), outline: 2.5f, highlight: 0.2f);
        Brush.Body(c, new Circle(handX, handY + 2, 5.5f), Palette.Skin.Darker(shade), Palette.Skin.Darker(0.15f + shade), outline: 2.2f, highlight: 0.2f);
    }

    private static void Torso(Canvas c, float x, float lift, bool side = false)
    {
        // The side view is narrower, 30 across instead of 38, and the belt follows because it is
        // measured from the same half width.
        var half = side ? 15f : 19f;
        var body = new RoundRect(x - half, 58 - lift, 2 * half, 40, 12);
        Brush.Body(c, body, tunic.Lighter(0.2f), tunic.Darker(0.1f), outline: 2.8f, highlight: 0.3f);
        Brush.Body(c, new RoundRect(x - half + 1, 86 - lift, 2 * half - 2, 7, 2), Palette.WoodDark, Palette.WoodDark.Darker(0.2f), outline: 2, highlight: 0.15f);
        Brush.Body(c, new RoundRect(x - 4, 86 - lift, 8, 7, 2), Palette.GoldLight, Palette.GoldDeep, outline: 1.5f, highlight: 0.3f);
    }

    /// <summary>A round head with a cap; facing 0 looks at the player, 1 to the right.</summary>
    private static void Head(Canvas c, float x, float lift, float facing)
    {
        var y = 40 - lift;
        var head = new Circle(x, y, 18);
        if (facing > 0)
        {
            // The nose is drawn before the head, so only the part beyond the head's edge remains
            // visible.
            Brush.Body(c, new Circle(x + 17, y + 4, 4.5f), Palette.Skin, Palette.Skin.Darker(0.1f), outline: 2.5f, highlight: 0);
            Brush.Body(c, head, Palette.Skin.Lighter(0.1f), Palette.Skin.Darker(0.08f), outline: 2.8f, highlight: 0.3f);
            // The strip keeps hair to the back of the head, from its rear edge to x - 7, and the
            // inset spares the outline.
            c.Fill(head.Inset(2.8f).Within(new RoundRect(x - 20, y - 20, 13, 32, 0)), hair);
            Brush.Body(c, new Ellipse(x - 6, y + 4, 3.2f, 4.5f), Palette.Skin, Palette.Skin.Darker(0.15f), outline: 2, highlight: 0);
            c.Fill(new Ellipse(x + 9, y + 1, 2.6f, 3.4f), Palette.Ink);
            c.Fill(new Circle(x + 9.8f, y - 0.3f, 0.9f), Palette.Light);
            c.Fill(new Circle(x + 8, y + 9, 3.5f), Palette.BerryLight, 0.45f, 1.5f);
        }
        else
        {
            // This hair disc lies under the head and is only 1.5 larger in radius, so it shows as
            // a thin rim at the sides.
            c.Fill(new Circle(x, y + 2, 19.5f).Within(new RoundRect(x - 30, y - 4, 60, 20, 0)), hair);
            Brush.Body(c, head, Palette.Skin.Lighter(0.1f), Palette.Skin.Darker(0.08f), outline: 2.8f, highlight: 0.3f);
            foreach (var side in new[] { -1f, 1f })
            {
                c.Fill(new Ellipse(x + side * 6.5f, y + 1, 2.6f, 3.4f), Palette.Ink);
                c.Fill(new Circle(x + side * 6.5f + 0.8f, y - 0.3f, 0.9f), Palette.Light);
            }
            c.Fill(new Circle(x - 10, y + 8, 3.5f), Palette.BerryLight, 0.45f, 1.5f);
            c.Fill(new Circle(x + 10, y + 8, 3.5f), Palette.BerryLight, 0.45f, 1.5f);
            // Clipping the ring to below y + 8 leaves only its lower arc, which makes the smile.
            c.Fill(new Circle(x, y + 6, 5).Outline(0.9f).Within(new RoundRect(x - 6, y + 8, 12, 6, 0)), Palette.Ink);
        }
        // The cap comes after the hair and face to cover their tops, and the brim after the cap to
        // hide its cut lower edge.
        var cap = new Circle(x - facing, y - 4, 19).Within(new RoundRect(x - 22, y - 26, 44, 18, 0));
        Brush.Body(c, cap, capColour.Lighter(0.15f), capColour.Darker(0.15f), outline: 2.5f, highlight: 0.35f);
        // In side view the brim reaches forward, from x + 4 to x + 26; from the front it spans 23
        // to either side.
        var brim = facing > 0 ? new RoundRect(x + 4, y - 11, 22, 6, 3) : new RoundRect(x - 23, y - 11, 46, 6, 3);
        Brush.Body(c, brim, capColour.Darker(0.1f), capColour.Darker(0.3f), outline: 2.2f, highlight: 0.2f);
    }
}
