namespace Engine2D;

/// <summary>
/// Position (with z for depth), rotation in degrees about z and scale of a scene object, relative
/// to its parent. World values are derived on read, so a move of a parent is seen by every child.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    /// <summary>Rotation about z, degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Parent.TransformPoint(localPosition);
        set => localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => localRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales up the chain; exact for unrotated or uniformly scaled parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>Maps a point of this transform's local space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = ApplyLocal(local);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        var d = p - localPosition;
        var (sin, cos) = MathF.SinCos(-localRotation * MathF.PI / 180f);
        var x = d.X * cos - d.Y * sin;
        var y = d.X * sin + d.Y * cos;
        return new Vector3(
            localScale.X == 0 ? 0 : x / localScale.X,
            localScale.Y == 0 ? 0 : y / localScale.Y,
            localScale.Z == 0 ? d.Z : d.Z / localScale.Z);
    }

    /// <summary>World matrix in the xy plane (scale, then rotation, then translation).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    private Vector3 ApplyLocal(Vector3 p)
    {
        var sx = p.X * localScale.X;
        var sy = p.Y * localScale.Y;
        var (sin, cos) = MathF.SinCos(localRotation * MathF.PI / 180f);
        return new Vector3(
            sx * cos - sy * sin + localPosition.X,
            sx * sin + sy * cos + localPosition.Y,
            p.Z * localScale.Z + localPosition.Z);
    }

    public Transform GetChild(int index) => children[index];

    public int SiblingIndex => Parent is null ? GameObject.Scene.IndexOfRoot(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a direct child by name, or a descendant by a path "a/b/c".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.GameObject.Name == part) { next = child; break; }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its scene).
    /// With <paramref name="worldPositionStays"/> the world position and rotation are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent.GameObject.Name}'.");

        var wasLive = GameObject.IsLive;
        var worldPos = Position;
        var worldRot = Rotation;

        var scene = GameObject.Scene;
        if (Parent is null) scene.RemoveRoot(GameObject);
        else Parent.children.Remove(this);

        Parent = parent;
        if (parent is null) GameObject.SetRootScene(scene);
        else parent.children.Add(this);

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }

        GameObject.OnLiveMaybeChanged(wasLive);
    }

    internal void DetachForDestroy()
    {
        if (Parent is null) GameObject.Scene.RemoveRoot(GameObject);
        else Parent.children.Remove(this);
        Parent = null;
    }
}
