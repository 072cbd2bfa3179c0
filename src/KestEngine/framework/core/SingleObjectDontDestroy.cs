using Engine2D;

namespace FernhollowEngine.Common.Generic;

/// <summary>
/// Base of a service that creates itself on first access and survives every scene change. A second
/// one, placed in a scene, removes its own object and leaves the first in charge. Each run has its own.
/// </summary>
public abstract class SingleObjectDontDestroy<T> : Component where T : SingleObjectDontDestroy<T>, new()
{
    private static readonly WorldLocal<T> current = new();

    /// <summary>The live instance, created on an object named after the type when the game runs and there is none.</summary>
    public static T? instance
    {
        get
        {
            if (IsDead(current.Value) && Application.IsPlaying) Create();
            return current.Value is { } live && !IsDead(live) ? live : null;
        }
    }

    private static void Create()
    {
        var owner = new GameObject(typeof(T).FullName!);
        // Moved first so the component is created at once, whichever scene is active or still building.
        owner.DontDestroyOnLoad();
        owner.AddComponent<T>();
    }

    protected override void Awake()
    {
        if (!IsDead(current.Value) && current.Value != this)
        {
            Destroy(GameObject);
            return;
        }
        current.Value = (T)this;
        GameObject.DontDestroyOnLoad();
        OnInit();
    }

    protected virtual void OnInit() { }
}
