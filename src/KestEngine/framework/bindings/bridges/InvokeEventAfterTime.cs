using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Common.Events;

/// <summary>Runs its action list after a delay on the level clock (stopped by the pause) or the global clock.</summary>
public sealed class InvokeEventAfterTime : Component
{
    /// <summary>The game is the LT edition, so this switch silences the component.</summary>
    [SerializeField] private bool disableInLT;
    [SerializeField] private SceneEvent actions = new();

    [SceneCallable]
    public void Invoke(float time)
    {
        if (!disableInLT) TimeManager.PutTimeAction(time, RunActions);
    }

    [SceneCallable]
    public void InvokeGlobal(float time)
    {
        if (!disableInLT) TimeManager.PutTimeGlobalAction(time, RunActions);
    }

    private void RunActions() => actions?.Invoke();
}
