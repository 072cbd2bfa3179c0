namespace Engine2D;

/// <summary>
/// A 2D shape that the pointer can hit. Only enabled colliders on active objects are hit; the
/// topmost one under the pointer gets the pointer events (see <see cref="PointerDispatcher"/>).
/// While enabled it is filed in the pointer's grid by the world rectangle it covers, worked out
/// again when its object moves or its shape is set.
/// </summary>
public abstract class Collider2D : Component, ITransformFollower
{
    private Vector2 offset;
    private ISortable? sortable;
    private bool sortableStale = true;

    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value) return;
            offset = value;
            ShapeChanged();
        }
    }

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    /// <summary>Enable order, the last part of the sorting key.</summary>
    internal long Sequence { get; set; }

    /// <summary>In the pointer's grid: enabled on an active object.</summary>
    internal bool IsRegistered { get; set; }

    /// <summary>Waiting for the grid to file it again.</summary>
    internal bool IsQueued { get; set; }

    /// <summary>The grid cells it is filed in, as of its last filing.</summary>
    internal GridSpan Span { get; set; }

    /// <summary>Its place in the world's order; see <see cref="SortingKey"/>.</summary>
    internal SortingKey Key
    {
        get
        {
            var s = Sortable;
            return new SortingKey(s?.SortingLayerValue ?? 0, s?.SortingOrder ?? 0, Transform.Position.Z, Sequence);
        }
    }

    /// <summary>The first sortable of its object (a renderer, usually), looked up again only after the object's components change.</summary>
    private ISortable? Sortable
    {
        get
        {
            if (sortableStale)
            {
                sortable = GameObject.GetComponent<ISortable>();
                sortableStale = false;
            }
            return sortable;
        }
    }

    /// <summary>The smallest world rectangle holding the shape.</summary>
    internal (Vector2 Min, Vector2 Max) WorldArea()
    {
        var (min, max) = LocalArea();
        var m = Transform.WorldMatrix;
        var a = Vector2.Transform(new Vector2(min.X, min.Y), m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(new Vector2(max.X, max.Y), m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The shape's bounding rectangle in its object's local space, offset included.</summary>
    private protected abstract (Vector2 Min, Vector2 Max) LocalArea();

    /// <summary>The shape changed: file it again.</summary>
    private protected void ShapeChanged()
    {
        if (IsRegistered) Engine.World.Pointer.Grid.Queue(this);
    }

    /// <summary>A component of its object came or went, so its sortable may be another.</summary>
    internal void SortableMayHaveChanged() => sortableStale = true;

    void ITransformFollower.TransformMoved() => Engine.World.Pointer.Grid.Queue(this);

    protected override void OnEnable() => Engine.World.Pointer.Grid.Add(this);
    protected override void OnDisable() => Engine.World.Pointer.Grid.Remove(this);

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
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size == value) return;
            size = value;
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        return Math.Abs(p.X) <= size.X / 2f && Math.Abs(p.Y) <= size.Y / 2f;
    }

    private protected override (Vector2 Min, Vector2 Max) LocalArea()
    {
        var half = Vector2.Abs(size) / 2f;
        return (Offset - half, Offset + half);
    }
}

/// <summary>
/// One or more closed polygons in local space; a point inside any path hits. The grid reads the
/// shape when <see cref="Paths"/> is set: to change the shape of an enabled collider, set new paths.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<List<Vector2>> paths = new();

    public List<List<Vector2>> Paths
    {
        get => paths;
        set
        {
            paths = value ?? new List<List<Vector2>>();
            ShapeChanged();
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var p = ToLocal(worldPoint);
        foreach (var path in paths)
        {
            if (Inside(path, p)) return true;
        }
        return false;
    }

    private protected override (Vector2 Min, Vector2 Max) LocalArea()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var path in paths)
        {
            foreach (var point in path)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }
        // No points, no area: an empty rectangle at the offset, which nothing can be inside.
        return min.X > max.X ? (Offset, Offset) : (min + Offset, max + Offset);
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
