namespace Engine2D;

/// <summary>
/// Base of everything that lives in a scene. Destruction is deferred to the end of the frame;
/// after that <see cref="IsDestroyed"/> is true and holders of stale references can tell.
/// </summary>
public abstract class EngineObject
{
    private string name = string.Empty;

    public virtual string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    /// <summary>True once the destruction of this object has been committed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the call to <see cref="Destroy"/> until the destruction is committed.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Queues the object (and, for a scene object, its whole subtree) for destruction at the end of the frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        Engine.World.QueueDestroy(target);
    }

    /// <summary>Destroys at once; meant for scene unloading and tools, not for game code inside a frame.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        target.IsDestroyPending = true;
        Engine.World.DestroyNow(target);
    }

    /// <summary>True when the reference is null or names a destroyed object.</summary>
    public static bool IsDead(EngineObject? target) => target is null || target.IsDestroyed;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
