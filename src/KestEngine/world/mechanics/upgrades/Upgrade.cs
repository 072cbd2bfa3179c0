using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// An upgrade the player asks for by clicking the object: pay "Take Resources", a worker works for
/// "Using Time", "Give Resources" is given and the object's chain moves to the next level. On the
/// last level the object shows its name only and takes no clicks; so does an object authored
/// without a chain, which is reported.
/// </summary>
public sealed class Upgrade : UpgradeMechanic
{
    private const string NoChainError = "Попытка использовать механику Upgrade на объекте {0} без Chain Control!";

    [SerializeField] private bool showSpecialTooltip;

    public override bool CanUse => !isLastState && ResourceSystem.CheckResources(takeResources);

    public override bool CanActivation => !isLastState;

    public override bool CanSelect => !isLastState;

    protected override void OnAwake()
    {
        var upgradable = ReadChain();
        if (chainControl is null) Log.Error(string.Format(NoChainError, objectControl.ObjectId), this);
        if (!upgradable) return;
        ReadParameters();
    }

    protected override void OnSelectionApproved()
    {
        var name = Localization.Get(objectControl.ObjectId);
        if (isLastState) tooltipIndicator?.Show(name);
        else tooltipIndicator?.Show(name, null, takeResources, giveResources, isMissing: false);
    }

    protected override void OnActionApproved(UseRequest use)
    {
        EM.Trigger(EventTypes.UpgradeOnActionApprovedSound);
        Pay(use);
    }

    protected override void OnActionUnapproved()
    {
        if (!isLastState) tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, null, isMissing: true);
    }

    protected override void OnEndUsing()
    {
        var given = CurrentUse?.Reward;
        base.OnEndUsing();
        if (objectControl.GetObjectType() is ObjectType.FACTORY or ObjectType.BASE or ObjectType.ALTAIR)
            EM.Trigger(EventTypes.UpgradeOnEndUsingBuilding);
        FinishUse();
        chainControl?.NextState();
        if (showSpecialTooltip && given is not null) PayOutPopups.Show(Transform.Position, given);
    }
}
