using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectBehaviourSystem;

/// <summary>
/// Base of the level's components that must start in a fixed order across the whole scene (map
/// objects, workers and their homes, chains, effect listeners). Each announces itself to the
/// scene's <see cref="ObjectBehaviourSystem"/> when created and gets <see cref="OnStart"/> when every
/// behaviour of the scene has been created, <see cref="OnStart2"/> when every one has had its
/// <see cref="OnStart"/>, and <see cref="OnStart3"/> likewise. Without a system in the scene the
/// phases never run.
/// </summary>
public abstract class ObjectBehaviour : Component
{
    /// <summary>Sealed so that no subclass can skip the registration: creation work goes in <see cref="OnAwake"/>.</summary>
    protected sealed override void Awake()
    {
        OnAwake();
        ObjectBehaviourSystem.RegisterBehaviour(this);
    }

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnStart2() { }

    protected virtual void OnStart3() { }

    internal void RunPhase(StartPhase phase)
    {
        switch (phase)
        {
            case StartPhase.First: OnStart(); break;
            case StartPhase.Second: OnStart2(); break;
            case StartPhase.Third: OnStart3(); break;
        }
    }
}

internal enum StartPhase
{
    First,
    Second,
    Third,
}
