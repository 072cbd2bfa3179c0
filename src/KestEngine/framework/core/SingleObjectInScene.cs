using Engine2D;

namespace FernhollowEngine.Common.Generic;

/// <summary>
/// Base of a scene's managers: a static access point that lives as long as the component. The
/// newest one created takes over; <see cref="instance"/> is empty when none is live. Each run has its own.
/// </summary>
public abstract class SingleObjectInScene<T> : Component where T : SingleObjectInScene<T>
{
    private static readonly WorldLocal<T> current = new();

    /// <summary>The current instance, or null; never creates one.</summary>
    public static T? instance => current.Value;

    protected override void Awake()
    {
        current.Value = (T)this;
        OnInit();
        OnAwake();
    }

    protected override void OnDestroy()
    {
        // A stale duplicate going away must not take the live manager with it.
        if (current.Value == this) current.Value = null;
    }

    protected virtual void OnAwake() { }

    protected virtual void OnInit() { }
}
