using Engine2D;
using FernhollowEngine.Gameplay.Indicators;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// A switch that makes its object busy, so that none of its mechanics takes a click, and shows the
/// object's block mark while it is on. The mark is found also when it was authored switched off.
/// </summary>
public sealed class BlockActivation : ObjectMechanic
{
    private bool isBlocked;
    private BlockIndicator? blockIndicator;

    public bool IsBlocked => isBlocked;

    public override bool IsBusy => isBlocked;

    [SceneCallable]
    public void Block(bool isBlock)
    {
        isBlocked = isBlock;
        if (IsDead(blockIndicator)) blockIndicator = GetComponentInChildren<BlockIndicator>(includeInactive: true);
        blockIndicator?.GameObject.SetActive(isBlock);
    }
}
