/*
 * Turns a pose and a facing into a finished canvas. Paint places the hip, shoulder and head, tips
 * the upper two by the lean, then collects limbs, head and sack as deferred layers in two lists,
 * one for behind the torso and one for in front. Those layers run only once both lists are
 * complete, sorted by depth, with the torso drawn between them. A joint's Z serves ordering and
 * shading, because its Y already includes the camera's downward tilt.
 */
using ArtGenerator.Drawing;
using ArtGenerator.Pictures.Objects;

namespace ArtGenerator.Pictures.Villager;

/// <summary>
/// Paints the villager in a pose from one of the five painted facings. Joints are worked out
/// around the body (x right, y down, z towards the player) and drawn far side first, so the near
/// arm and leg cover the body and the far ones hide behind it.
/// </summary>
public static class VillagerPainter
{
    /// <summary>
    /// Villager derives the sprite's pivot from Margin and Height, so the ground line at Height -
    /// Margin (120) must stay where the boots land.
    /// </summary>
    public const int Width = 96, Height = 128, Margin = 8;

    private const float CentreX = Width / 2f;
    /// <summary>
    /// HipY comes to 90, so the shoulder sits 24 and the head 50 above it; those distances set how
    /// far a lean carries each.
    /// </summary>
    private const float HipY = Height - Margin - 30, ShoulderY = 66, HeadY = 40, HeadRadius = 18;
    private const float HipHalf = 8, ShoulderHalf = 18;
    /// <summary>
    /// A straight leg is 23 long and ends at 113; the boot, centred 3 lower with a radius of 5.5,
    /// then reaches 121.5, just over the ground line.
    /// </summary>
    private const float Thigh = 11.5f, Shin = 11.5f, UpperArm = 12, Forearm = 12;

    /// <summary>How far down the screen a step towards the player moves a limb: the camera looks down a little.</summary>
    private const float Depth = 0.35f;

    /// <summary>Far limbs are a little darker.</summary>
    private const float FarShade = 0.22f;

    private readonly record struct Joint(float X, float Y, float Z)
    {
        /// <summary>
        /// Z adds to Y through Depth: 10 pixels straight towards the player land 3.5 lower on
        /// screen. A negative length reaches the opposite way, which the mallet head and the sack
        /// use.
        /// </summary>
        public Joint Reach(Vec3 direction, float length) =>
            new(X + direction.X * length, Y + (direction.Y + Depth * direction.Z) * length, Z + direction.Z * length);
    }

    /// <summary>Something drawn at a depth; ties keep the order they were added in.</summary>
    private readonly record struct Layer(float Z, Action<Canvas> Draw);

    /// <summary>
    /// Pass only facings without a MirrorOf: the mirrored ones hold 0 degrees and would come out as
    /// front views.
    /// </summary>
    public static Canvas Paint(Pose pose, Facing facing)
    {
        var c = new Canvas(Width, Height);
        // The shadow stays on the ground and shrinks as the body rises: a lift of 5 narrows its
        // radius from 22 to 18.
        c.Fill(new Ellipse(CentreX, Height - Margin, 22 - pose.Lift * 0.8f, 5), Palette.Shadow, 0.3f, 3);
        var lean = MathX.Radians(pose.Lean);
        var hip = new Joint(CentreX, HipY - pose.Lift, 0);
        var shoulder = Lean(new Joint(CentreX, ShoulderY - pose.Lift, 0), HipY - ShoulderY, lean, facing);
        var head = Lean(new Joint(CentreX + 2 * facing.Side, HeadY - pose.Lift, 0), HipY - HeadY, lean, facing);

        // The torso is drawn between these two lists, so a layer's list matters before its Z does:
        // Z only orders layers within one list.
        var behindBody = new List<Layer>();
        var inFront = new List<Layer>();
        if (pose.Held == Held.Sack)
        {
            // On the back: behind everything when the figure faces the player, else between the body and the head.
            var sack = new Layer(facing.Front > 0.3f ? float.MinValue : 0.4f, cv => Sack(cv, facing, Side(shoulder, facing, 1, ShoulderHalf), pose));
            (facing.Front > 0.3f ? behindBody : inFront).Add(sack);
        }
        foreach (var side in new[] { 1, -1 })
        {
            // Facing east the right hip has Z 8 and goes in front, while the left has -8, goes
            // behind and is darkened. Facing south or north both are about 0, so both go behind,
            // unshaded.
            var hipJoint = Side(hip, facing, side, HipHalf);
            var leg = side > 0 ? pose.RightLeg : pose.LeftLeg;
            (hipJoint.Z > 1 ? inFront : behindBody).Add(new Layer(hipJoint.Z, cv => Leg(cv, facing, hipJoint, leg, side, hipJoint.Z < -1)));
        }
        // At 0.5 the head covers a sack at 0.4, while near arms and legs, which enter this list
        // only above 1, are drawn over it.
        inFront.Add(new Layer(0.5f, cv => Head(cv, facing, head.X, head.Y)));
        foreach (var side in new[] { 1, -1 })
        {
            var root = Side(shoulder, facing, side, ShoulderHalf);
            var arm = side > 0 ? pose.RightArm : pose.LeftArm;
            // Arm works out this same hand again when it draws, so a change to the joint
            // arithmetic must be made in both places, and in Sack.
            var hand = root.Reach(Direction(facing, arm.Swing, arm.Spread, side), UpperArm)
                .Reach(Direction(facing, arm.Swing + arm.Bend, arm.Spread, side), Forearm);
            // The mean of shoulder and hand lets a swing change the order. With the mallet arm at
            // swing 70, spread -18, the hand is about 21.5 forward: facing south z is 10.7 and the
            // arm covers the body, facing north it is -10.7 and the arm hides behind.
            var z = (root.Z + hand.Z) / 2;
            var mallet = side > 0 && pose.Held == Held.Mallet;
            (z > 1 ? inFront : behindBody).Add(new Layer(z, cv => Arm(cv, facing, root, arm, side, z < -1, mallet)));
        }
        foreach (var layer in behindBody.OrderBy(l => l.Z)) layer.Draw(c);
        Torso(c, facing, pose, hip, lean);
        foreach (var layer in inFront.OrderBy(l => l.Z)) layer.Draw(c);
        return c;
    }

    /// <summary>A body point that many pixels above the hip, tipped forward with the body.</summary>
    private static Joint Lean(Joint point, float above, float lean, Facing facing)
    {
        // With a lean of 11 degrees the head, 50 above the hip, moves about 9.5 forward and drops
        // 0.9. Z is left alone, so leaning does not alter the drawing order.
        var forward = above * MathX.Sin(lean);
        return new Joint(point.X + facing.Side * forward, point.Y + Depth * facing.Front * forward + above * (1 - MathX.Cos(lean)), point.Z);
    }

    /// <summary>The right (+1) or left (-1) hip or shoulder, half a body's width from the middle; it does not move down the screen with depth.</summary>
    private static Joint Side(Joint middle, Facing facing, int side, float half)
    {
        // Facing the player, Right points to screen left, so the right hip is at x 40 and the left
        // at 56; facing away they swap.
        var right = facing.Right;
        return new Joint(middle.X + right.X * side * half, middle.Y, right.Z * side * half);
    }

    /// <summary>The way a limb points: swung forward in the body's plane, spread out to its side.</summary>
    private static Vec3 Direction(Facing facing, float swingDegrees, float spreadDegrees, int side)
    {
        var (swing, spread) = (MathX.Radians(swingDegrees), MathX.Radians(spreadDegrees));
        // Scaling by the cosine of the spread keeps the direction at length 1, so limbs hold their
        // length before projection. Swing 0 points down, 90 forward and 180 up. Multiplying by
        // side makes a positive spread lead outwards on both sides and a negative one cross the
        // body.
        var along = MathX.Cos(spread);
        return facing.Forward * (MathX.Sin(swing) * along) + Vec3.Down * (MathX.Cos(swing) * along) + facing.Right * (side * MathX.Sin(spread));
    }

    private static void Leg(Canvas c, Facing facing, Joint hip, Limb leg, int side, bool far)
    {
        var shade = far ? FarShade : 0;
        var knee = hip.Reach(Direction(facing, leg.Swing, leg.Spread, side), Thigh);
        // The bend is subtracted here but added in Arm, so knees fold backwards and elbows
        // forwards: swing 0 with bend 22 leaves the thigh upright and sends the shin 22 degrees
        // back.
        var foot = knee.Reach(Direction(facing, leg.Swing - leg.Bend, leg.Spread, side), Shin);
        var trousers = Outfit.Trousers.Darker(shade);
        Brush.Body(c, Shape.Union(new Segment(hip.X, hip.Y, knee.X, knee.Y, 6.5f), new Segment(knee.X, knee.Y, foot.X, foot.Y, 6.5f, 6)),
            trousers, Outfit.Trousers.Darker(0.2f + shade), outline: 2.5f, highlight: 0.15f);
        // The boot is pushed 3 towards the toes: sideways when facing east, where it is also
        // longer (9 against 7), and about 1 down the screen when facing south.
        var toe = facing.Forward;
        var boot = new Ellipse(foot.X + toe.X * 3, foot.Y + 3 + Depth * toe.Z * 3, 7 + 2 * MathF.Abs(facing.Side), 5.5f);
        Brush.Body(c, boot, Outfit.Boots.Lighter(0.15f).Darker(shade), Outfit.Boots.Darker(shade), outline: 2.5f, highlight: 0.2f);
    }

    private static void Arm(Canvas c, Facing facing, Joint shoulder, Limb arm, int side, bool far, bool mallet)
    {
        var shade = far ? FarShade : 0;
        var elbow = shoulder.Reach(Direction(facing, arm.Swing, arm.Spread, side), UpperArm);
        var forearm = Direction(facing, arm.Swing + arm.Bend, arm.Spread, side);
        var hand = elbow.Reach(forearm, Forearm);
        Brush.Body(c, Shape.Union(new Segment(shoulder.X, shoulder.Y, elbow.X, elbow.Y, 5.5f), new Segment(elbow.X, elbow.Y, hand.X, hand.Y, 5.5f, 5)),
            Palette.Cream.Darker(shade), Palette.Parchment.Darker(shade), outline: 2.5f, highlight: 0.2f);
        // The mallet goes between sleeve and hand so that the fist covers the handle. Its head
        // points 90 degrees of swing beyond the forearm.
        if (mallet) Mallet(c, hand, forearm, Direction(facing, arm.Swing + arm.Bend + 90, arm.Spread, side));
        Brush.Body(c, new Circle(hand.X, hand.Y, 5.5f), Palette.Skin.Darker(shade), Palette.Skin.Darker(0.15f + shade), outline: 2.2f, highlight: 0.2f);
    }

    /// <summary>A wooden mallet held at the end of its handle, its head across the swing.</summary>
    private static void Mallet(Canvas c, Joint hand, Vec3 along, Vec3 across)
    {
        var end = hand.Reach(along, 17);
        Brush.Body(c, new Segment(hand.X, hand.Y, end.X, end.Y, 2.2f), Palette.WoodLight, Palette.WoodDark, outline: 1.8f, highlight: 0.2f);
        // The head is 15 long. Pointing straight at the player it shrinks to 15 * 0.35 = 5.25 on
        // screen, under the limit of 6, and becomes a circle.
        var (a, b) = (end.Reach(across, -7.5f), end.Reach(across, 7.5f));
        Brush.Body(c, MalletHead(a, b), Palette.Wood.Lighter(0.1f), Palette.WoodDark, outline: 2.2f, highlight: 0.3f);
    }

    /// <summary>Seen end on, the head is a round face rather than a bar too short to draw.</summary>
    private static Shape MalletHead(Joint a, Joint b) =>
        MathX.Length(b.X - a.X, b.Y - a.Y) < 6 ? new Circle((a.X + b.X) / 2, (a.Y + b.Y) / 2, 5) : ObjectKit.Bar(a.X, a.Y, b.X, b.Y, 5);

    /// <summary>A sack over the right shoulder, its neck in the right hand.</summary>
    private static void Sack(Canvas c, Facing facing, Joint shoulder, Pose pose)
    {
        var arm = pose.RightArm;
        var hand = shoulder.Reach(Direction(facing, arm.Swing, arm.Spread, 1), UpperArm)
            .Reach(Direction(facing, arm.Swing + arm.Bend, arm.Spread, 1), Forearm);
        // Nine pixels behind the shoulder: to the left when facing east, but about 3 up the screen
        // when facing the player, which helps the sack show above the shoulder.
        var back = shoulder.Reach(facing.Forward, -9);
        var (x, y) = (back.X, back.Y - 4);
        var sack = Shape.Blend(5, new Ellipse(x, y, 14, 12.5f), new Segment(x, y, hand.X, hand.Y - 1, 6, 3.5f));
        Brush.Body(c, sack, Palette.Cream, Palette.ParchmentDeep, outline: 2.5f, highlight: 0.3f);
        c.Fill(new Circle(MathX.Lerp(x, hand.X, 0.75f), MathX.Lerp(y, hand.Y - 1, 0.75f), 3.2f), Palette.Roof);
    }

    private static void Torso(Canvas c, Facing facing, Pose pose, Joint hip, float lean)
    {
        var side = facing.Side;
        var half = 19 - 4 * MathF.Abs(side);
        // Only the sideways part of the lean can be shown by rotating a flat shape, so the tilt is
        // full facing east and zero facing south or north.
        var tilt = pose.Lean * side;
        Shape Tipped(Shape s) => s.Rotate(tilt, hip.X, hip.Y);
        var top = 58 - pose.Lift;
        Brush.Body(c, Tipped(new RoundRect(CentreX - half, top, 2 * half, 40, 12)), Outfit.Tunic.Lighter(0.2f), Outfit.Tunic.Darker(0.1f), outline: 2.8f, highlight: 0.3f);
        Brush.Body(c, Tipped(new RoundRect(CentreX - half + 1, top + 28, 2 * half - 2, 7, 2)), Palette.WoodDark, Palette.WoodDark.Darker(0.2f), outline: 2, highlight: 0.15f);
        // Northeast and north stop here, as the buckle is out of sight. Facing east it narrows
        // from 8 to 5 and slides 9 towards the front edge.
        if (facing.Front <= -0.3f) return;
        var buckle = 8 - 3 * MathF.Abs(side);
        var bx = CentreX + side * (half - 6);
        Brush.Body(c, Tipped(new RoundRect(bx - buckle / 2, top + 28, buckle, 7, 2)), Palette.GoldLight, Palette.GoldDeep, outline: 1.5f, highlight: 0.3f);
    }

    /// <summary>A round head in a cap, its face, eyes and ear turned with the facing.</summary>
    private static void Head(Canvas c, Facing facing, float x, float y)
    {
        var (side, front) = (facing.Side, facing.Front);
        var head = new Circle(x, y, HeadRadius);
        var cap = Outfit.Cap;
        // Only northeast passes this test. The peak is drawn before the head, which then covers
        // all but its tip.
        if (front < -0.3f && MathF.Abs(side) > 0.5f)
            Brush.Body(c, new RoundRect(x + side * (HeadRadius - 2) - 6, y - 11, 12, 6, 3), cap.Darker(0.1f), cap.Darker(0.3f), outline: 2.2f, highlight: 0.2f);
        // The nose shows in profile for southeast and east, and is also drawn first so that the
        // head hides its inner half.
        if (MathF.Abs(side) > 0.5f && front > -0.3f)
            Brush.Body(c, new Circle(x + side * 17, y + 4, 4.5f), Palette.Skin, Palette.Skin.Darker(0.1f), outline: 2.5f, highlight: 0);
        Brush.Body(c, head, Palette.Skin.Lighter(0.1f), Palette.Skin.Darker(0.08f), outline: 2.8f, highlight: 0.3f);
        // The inset equals the head's outline width, which keeps the hair fill off the outline.
        var inside = head.Inset(2.8f);
        if (front > -0.9f)
        {
            // The face narrows as the figure turns: 17 facing south, 11 east and about 5.3
            // northeast. Facing north there is none and the hair fills the head.
            var width = front >= 0 ? 11 + 6 * front : 11 + 8 * front;
            var face = new Ellipse(x + side * HeadRadius * (0.45f + 0.45f * MathF.Max(0, -front)), y + 3, width, 16);
            c.Fill(inside.Minus(face), Outfit.Hair);
        }
        else c.Fill(inside, Outfit.Hair);
        var turn = facing.Degrees;
        if (MathF.Abs(side) > 0.3f)
        {
            var ear = MathX.Radians(turn - 90);
            Brush.Body(c, new Ellipse(x + HeadRadius * 0.8f * MathX.Sin(ear) - side * 3, y + 4, 3.2f, 4.5f), Palette.Skin, Palette.Skin.Darker(0.15f), outline: 2, highlight: 0);
        }
        foreach (var e in new[] { -1f, 1f })
        {
            // Features sit at angles round the head. Facing east the eyes fall at 62 and 118
            // degrees; the first has a cosine of 0.47 and is drawn slightly narrowed, the second
            // is turned away and skipped.
            var eye = MathX.Radians(turn + e * 28);
            var toward = MathX.Cos(eye);
            if (toward > 0.25f)
            {
                var ex = x + 14 * MathX.Sin(eye);
                c.Fill(new Ellipse(ex, y + 1, 2.6f * (0.55f + 0.45f * toward), 3.4f), Palette.Ink);
                c.Fill(new Circle(ex + 0.8f, y - 0.3f, 0.9f), Palette.Light);
            }
            var cheek = MathX.Radians(turn + e * 42);
            if (MathX.Cos(cheek) > 0.2f) c.Fill(new Circle(x + 13.5f * MathX.Sin(cheek), y + 8, 3.5f), Palette.BerryLight, 0.45f, 1.5f);
        }
        if (front > 0.3f)
        {
            var mx = x + side * 9;
            c.Fill(new Circle(mx, y + 6, 5).Outline(0.9f).Within(new RoundRect(mx - 6, y + 8, 12, 6, 0)), Palette.Ink);
        }
        // Clipped at y - 8 and drawn after the hair and face, so the cap covers their upper part.
        var dome = new Circle(x - side, y - 4, 19).Within(new RoundRect(x - 22, y - 26, 44, 18, 0));
        Brush.Body(c, dome, cap.Lighter(0.15f), cap.Darker(0.15f), outline: 2.5f, highlight: 0.35f);
        // Northeast already has its peak from before the head was drawn, and facing north it is
        // hidden.
        if (front < -0.3f) return;
        var brim = 46 - 24 * MathF.Abs(side);
        Brush.Body(c, new RoundRect(x + 15 * side - brim / 2, y - 11, brim, 6, 3), cap.Darker(0.1f), cap.Darker(0.3f), outline: 2.2f, highlight: 0.2f);
    }
}
