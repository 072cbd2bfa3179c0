using FernhollowEngine.Gameplay.ObjectBehaviourSystem;

namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>
/// Base of everything an effect can act on. It announces itself once the scene's objects have
/// started, and again at every later switch-on; every switch-off (a destroy too) withdraws it, so a
/// running effect is undone and later applied afresh.
/// </summary>
public abstract class Listener : ObjectBehaviour
{
    public bool isStarted;

    protected override void OnStart2()
    {
        if (isStarted) return;
        isStarted = true;
        // One authored switched off (a bonus worker) is announced when it is switched on.
        if (IsActiveAndEnabled) EM.Trigger(ProcessorEventTypes.AddListener, this);
    }

    protected override void OnEnable()
    {
        if (isStarted) EM.Trigger(ProcessorEventTypes.AddListener, this);
    }

    protected override void OnDisable() => EM.Trigger(ProcessorEventTypes.RemoveListener, this);
}
