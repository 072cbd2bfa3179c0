using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time a click (or a pick-up's hover) is approved on the first clickable mechanic of its own object.</summary>
public sealed class ApprovedAction : Component
{
    [SerializeField] private SceneEvent onApproved = new();

    protected override void Start()
    {
        if (GetComponent<InteractableMechanic>() is { } mechanic) mechanic.onActionApproved += onApproved.Invoke;
    }
}
