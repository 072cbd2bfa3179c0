using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene when the maintained object of its own scene object wears out to zero.</summary>
public sealed class MaintainingProcessingDoneAction : Component
{
    [SerializeField] private SceneEvent onProcessingDone = new();

    protected override void Start()
    {
        if (GetComponent<MaintainingState>() is { } maintaining) maintaining.onProcessingDone += onProcessingDone.Invoke;
    }
}
