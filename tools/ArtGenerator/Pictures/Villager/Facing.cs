using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Villager;

/// <summary>
/// Which way the figure looks on screen, by compass name: "s" towards the player, "e" to the
/// right, "n" away. The west-facing ones are painted as mirrors of the east-facing ones.
/// </summary>
public sealed record Facing(string Name, float Degrees, Facing? MirrorOf = null)
{
    public static readonly Facing South = new("s", 0);
    public static readonly Facing SouthEast = new("se", 45);
    public static readonly Facing East = new("e", 90);
    public static readonly Facing NorthEast = new("ne", 135);
    public static readonly Facing North = new("n", 180);

    /// <summary>All eight, clockwise from the one facing the player.</summary>
    public static readonly Facing[] All =
    [
        South, SouthEast, East, NorthEast, North,
        new("nw", 0, NorthEast), new("w", 0, East), new("sw", 0, SouthEast),
    ];

    /// <summary>How far the figure faces to the right of the screen (1 for east).</summary>
    public float Side => MathX.Sin(MathX.Radians(Degrees));

    /// <summary>How far it faces the player (1 for south, -1 for north).</summary>
    public float Front => MathX.Cos(MathX.Radians(Degrees));

    /// <summary>Its forward direction: x to the right, y down the screen, z towards the player.</summary>
    public Vec3 Forward => new(Side, 0, Front);

    /// <summary>Its right-hand direction.</summary>
    public Vec3 Right => new(-Front, 0, Side);
}
