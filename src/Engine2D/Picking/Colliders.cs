namespace Engine2D;

/// <summary>
/// A 2D shape that the pointer can hit. Only enabled colliders on active objects are hit; the
/// topmost one under the pointer gets the pointer events (see <see cref="PointerDispatcher"/>).
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    protected override void OnEnable() => Engine.World.Colliders.Add(this);
    protected override void OnDisable() => Engine.World.Colliders.Remove(this);

    /// <summary>The world point in the collider's own unrotated, unscaled frame.</summary>
    protected Vector2 ToLocal(Vector2 worldPoint)
    {
        var p = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z));
        return new Vector2(p.X, p.Y) - Offset;
    }
}

/// <summary>An axis-aligned box in the object's local space, centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return Math.Abs(p.X) <= Size.X / 2f && Math.Abs(p.Y) <= Size.Y / 2f;
    }
}

/// <summary>One or more closed polygons in local space; a point inside any path hits.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public List<List<Vector2>> Paths { get; set; } = new();

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        foreach (var path in Paths)
        {
            if (Inside(path, p)) return true;
        }
        return false;
    }

    /// <summary>Even-odd rule.</summary>
    private static bool Inside(List<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
