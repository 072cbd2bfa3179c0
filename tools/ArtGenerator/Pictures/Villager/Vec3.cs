namespace ArtGenerator.Pictures.Villager;

/// <summary>A direction or offset around the figure: x to the right, y down, z towards the player.</summary>
public readonly record struct Vec3(float X, float Y, float Z)
{
    public static readonly Vec3 Down = new(0, 1, 0);

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vec3 operator *(Vec3 a, float k) => new(a.X * k, a.Y * k, a.Z * k);
}
