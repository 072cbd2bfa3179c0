namespace Engine2D;

/// <summary>
/// What scheduled work belongs to: a component or scene object (it ends when that is destroyed), a
/// scene (it ends when the scene is not loaded), or nothing (it runs until it ends by itself, and a
/// clock's keeper may drop all such work at once).
/// </summary>
public readonly struct WorkOwner
{
    private readonly EngineObject? target;
    private readonly Scene? scene;

    public WorkOwner(EngineObject? target)
    {
        this.target = target;
        scene = null;
    }

    public WorkOwner(Scene? scene)
    {
        target = null;
        this.scene = scene;
    }

    public static WorkOwner None => default;

    public bool IsNone => target is null && scene is null;

    /// <summary>The owning component or object, for log messages; null for a scene or no owner.</summary>
    public EngineObject? Target => target;

    /// <summary>The owner is gone, so its work is dropped without another call.</summary>
    public bool HasEnded => target is not null ? target.IsDestroyed : scene is not null && !scene.IsLoaded;

    public static implicit operator WorkOwner(EngineObject? target) => new(target);

    public static implicit operator WorkOwner(Scene? scene) => new(scene);

    /// <summary>
    /// The component or object whose method a callback is, as the event bus tells listeners apart;
    /// a lambda that keeps local values has no owner.
    /// </summary>
    public static WorkOwner Of(Delegate? first, Delegate? second) => new(first?.Target as EngineObject ?? second?.Target as EngineObject);

    public override string ToString() => target?.ToString() ?? scene?.ToString() ?? "no owner";
}
