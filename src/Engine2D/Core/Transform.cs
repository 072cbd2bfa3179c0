namespace Engine2D;

/// <summary>
/// Position (with z for depth), rotation in degrees about z and scale of a scene object, relative
/// to its parent. World values are worked out when first read after a change and kept until this
/// transform or one above it changes again, so a move of a parent is seen by every child.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    // The world values, valid while not stale. A stale transform has only stale transforms below it.
    private bool stale = true;
    private Matrix3x2 worldMatrix;
    private Vector3 position;
    private float rotation;
    private Vector3 lossyScale;

    internal Transform(GameObject owner)
    {
        GameObject = owner;
    }

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// How many renderers and colliders of this object keep world values of their own (bounds,
    /// depth, grid cells); they hear of every change of the world placement.
    /// </summary>
    internal int Followers { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkMoved();
        }
    }

    /// <summary>Rotation about z, degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            MarkMoved();
        }
    }

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 Position
    {
        get
        {
            Refresh();
            return position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public float Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Product of the scales up the chain; exact for unrotated or uniformly scaled parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return lossyScale;
        }
    }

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
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>Works the world values out again if a change since they were last read made them stale.</summary>
    private void Refresh()
    {
        if (!stale) return;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
        if (Parent is null)
        {
            worldMatrix = local;
            position = localPosition;
            rotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            worldMatrix = local * Parent.WorldMatrix;
            position = Parent.TransformPoint(localPosition);
            rotation = Parent.Rotation + localRotation;
            lossyScale = Parent.LossyScale * localScale;
        }
        stale = false;
    }

    /// <summary>
    /// The world placement of this transform and everything below it changed. A transform that is
    /// stale already has a stale subtree whose followers were told and have not looked since (they
    /// look by reading the world values, which ends the staleness), so the walk stops there.
    /// </summary>
    private void MarkMoved()
    {
        if (stale) return;
        stale = true;
        if (Followers > 0) TellFollowers();
        foreach (var child in children) child.MarkMoved();
    }

    private void TellFollowers()
    {
        // By index: the list's interface would hand out an enumerator object on every move.
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITransformFollower follower) follower.TransformMoved();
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
        MarkMoved();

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
        MarkMoved();
    }
}

/// <summary>
/// A component that keeps world values of its own (see <see cref="Transform.Followers"/>) and hears
/// when its object's world placement changes.
/// </summary>
internal interface ITransformFollower
{
    /// <summary>Called in the middle of a change: note it, and read the new placement when it is needed.</summary>
    void TransformMoved();
}
