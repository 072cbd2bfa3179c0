using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time the time-out upgrade of its own object runs out.</summary>
public sealed class TimeoutUpgradeProcessingDoneAction : Component
{
    [SerializeField] private SceneEvent onProcessingDone = new();

    protected override void Start()
    {
        if (GetComponent<TimeoutUpgrade>() is { } timeout) timeout.onProcessingDone += onProcessingDone.Invoke;
    }
}
