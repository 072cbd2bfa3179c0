using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Villager;

/// <summary>A looping animation of the villager: its name in the picture ids and its frames in order.</summary>
public sealed record Motion(string Name, Pose[] Frames);

/// <summary>
/// The villager's animations. Walk, run and carry are one stride of two steps; work is one
/// swing of a mallet, from raising it to the blow.
/// </summary>
public static class Motions
{
    public static readonly Motion Idle = new("idle", Breathing(6));
    public static readonly Motion Walk = new("walk", Steps(6, Walking));
    public static readonly Motion Run = new("run", Steps(6, Running));
    public static readonly Motion Carry = new("carry", Steps(6, Carrying));
    public static readonly Motion Work = new("work", Hammering());

    public static readonly Motion[] All = [Idle, Walk, Run, Carry, Work];

    private static readonly Limb hanging = new(3, 9, 8);
    private static readonly Limb standing = new(0);

    /// <summary>The chest rising and falling, the arms swaying with it.</summary>
    private static Pose[] Breathing(int count) => Enumerable.Range(0, count).Select(i =>
    {
        var breath = (1 - MathX.Cos(2 * MathX.Pi * i / count)) / 2;
        var arm = hanging with { Swing = hanging.Swing + breath * 3, Spread = hanging.Spread + breath * 2 };
        return new Pose(breath * 1.5f, 0, arm, arm, standing, standing);
    }).ToArray();

    /// <summary>Frames at even steps round one stride; the phase runs from 0 to a full turn.</summary>
    private static Pose[] Steps(int count, Func<float, Pose> at) =>
        Enumerable.Range(0, count).Select(i => at(2 * MathX.Pi * i / count)).ToArray();

    private static Pose Walking(float phase)
    {
        var (sin, cos) = (MathX.Sin(phase), MathX.Cos(phase));
        return new Pose(
            Lift: 2.5f * (1 - MathF.Abs(sin)), Lean: 2,
            RightArm: new Limb(-22 * sin, 6, 12), LeftArm: new Limb(22 * sin, 6, 12),
            RightLeg: new Limb(24 * sin, 0, 22 * MathF.Max(0, cos)), LeftLeg: new Limb(-24 * sin, 0, 22 * MathF.Max(0, -cos)));
    }

    private static Pose Running(float phase)
    {
        var (sin, cos) = (MathX.Sin(phase), MathX.Cos(phase));
        return new Pose(
            Lift: 1 + 4 * MathF.Abs(sin), Lean: 11,
            RightArm: new Limb(-48 * sin, 6, 85), LeftArm: new Limb(48 * sin, 6, 85),
            RightLeg: new Limb(40 * sin, 0, 20 + 55 * MathF.Max(0, cos)), LeftLeg: new Limb(-40 * sin, 0, 20 + 55 * MathF.Max(0, -cos)));
    }

    /// <summary>Short, heavy steps with a sack over the right shoulder, held at its neck.</summary>
    private static Pose Carrying(float phase)
    {
        var (sin, cos) = (MathX.Sin(phase), MathX.Cos(phase));
        return new Pose(
            Lift: 1.5f * (1 - MathF.Abs(sin)) - 1, Lean: 6,
            RightArm: new Limb(35, 10, 115), LeftArm: new Limb(14 * sin, 8, 15),
            RightLeg: new Limb(16 * sin, 0, 14 * MathF.Max(0, cos)), LeftLeg: new Limb(-16 * sin, 0, 14 * MathF.Max(0, -cos)),
            Held: Held.Sack);
    }

    /// <summary>Raise the mallet behind the head, bring it over, strike, and follow through.</summary>
    private static Pose[] Hammering()
    {
        var stance = (Right: new Limb(10, 3, 6), Left: new Limb(-10, 3, 6));
        // The blow comes down across the body, so it reads from the front as well as from the side.
        (float Swing, float Spread, float Bend, float Lean, float Lift)[] beats =
            [(205, 6, 35, -4, 1), (165, 4, 15, 1, 1.5f), (70, -18, 0, 7, -0.5f), (40, -24, 5, 10, -1.5f)];
        return beats.Select(b => new Pose(b.Lift, b.Lean, new Limb(b.Swing, b.Spread, b.Bend), new Limb(25, 8, 55), stance.Right, stance.Left, Held.Mallet)).ToArray();
    }
}
