using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time a use starts on the first clickable mechanic of its own object.</summary>
public sealed class StartUsingAction : Component
{
    [SerializeField] private SceneEvent onStartUsing = new();

    protected override void Start()
    {
        if (GetComponent<InteractableMechanic>() is { } mechanic) mechanic.onStartUsing += onStartUsing.Invoke;
    }
}
