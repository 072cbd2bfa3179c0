using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time the producer of its own object switches a product on.</summary>
public sealed class GenerateProcessingDoneAction : Component
{
    [SerializeField] private SceneEvent onGenerateDone = new();

    protected override void Start()
    {
        if (GetComponent<Generate>() is { } generate) generate.onGenerateDone += onGenerateDone.Invoke;
    }
}
