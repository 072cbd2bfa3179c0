namespace ArtGenerator.Pictures.Villager;

/// <summary>
/// One arm or leg: how far it swings forward from hanging straight down (degrees, 180 is
/// straight up), how far it spreads out sideways, and how much the middle joint bends (an elbow
/// forwards, a knee backwards).
/// </summary>
public readonly record struct Limb(float Swing, float Spread = 0, float Bend = 0);

/// <summary>What the villager carries or holds in a frame.</summary>
public enum Held { Nothing, Sack, Mallet }

/// <summary>The villager in one frame: body rise, forward lean (degrees), the four limbs and what it holds.</summary>
public sealed record Pose(float Lift, float Lean, Limb RightArm, Limb LeftArm, Limb RightLeg, Limb LeftLeg, Held Held = Held.Nothing);
