using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Runs an action list set in the scene each time the exchange of its own object completes a recharge.</summary>
public sealed class ExchangeProcessingDoneAction : Component
{
    [SerializeField] private SceneEvent onProcessingDone = new();

    protected override void Start()
    {
        if (GetComponent<Exchange>() is { } exchange) exchange.onProcessingDone += onProcessingDone.Invoke;
    }
}
