namespace Engine2D;

/// <summary>An axis-aligned box in world units, given by its centre and full size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Extents => Size / 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    /// <summary>True when the point lies inside in x and y (z is depth, not extent, for 2D renderers).</summary>
    public bool Contains(Vector2 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }
}
