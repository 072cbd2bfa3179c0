using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time the time-out removal of its own object runs out.</summary>
public sealed class TimeoutRemoveProcessingDoneAction : Component
{
    [SerializeField] private SceneEvent onProcessingDone = new();

    protected override void Start()
    {
        if (GetComponent<TimeoutRemove>() is { } timeout) timeout.onProcessingDone += onProcessingDone.Invoke;
    }
}
