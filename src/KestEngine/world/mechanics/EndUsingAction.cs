using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time a use ends on the first clickable mechanic of its own object.</summary>
public sealed class EndUsingAction : Component
{
    [SerializeField] private SceneEvent onEndUsing = new();

    protected override void Start()
    {
        if (GetComponent<InteractableMechanic>() is { } mechanic) mechanic.onEndUsing += onEndUsing.Invoke;
    }
}
