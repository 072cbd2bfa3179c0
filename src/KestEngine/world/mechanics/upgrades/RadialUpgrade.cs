using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// The "upgrade" item of the menu an object opens on a click: paid, worked and ended like
/// <see cref="Upgrade"/>. On a building site what it paid is added to the site's record when the
/// upgrade ends, so a demolition gives upgrades back too. The record is looked up then, so a site
/// whose record appeared later still counts it.
/// </summary>
public sealed class RadialUpgrade : UpgradeMechanic
{
    private const string UpgradeIcon = "upgrade";
    private const string NoChainError = "Попытка использовать механику RadialUpgrade на объекте {0} без Chain Control!";
    private const string NoUsingTimeError = "Отсутствует параметр UsingTime у механики RadialUpgrade объекта ";

    private RadialMenuControl? radialMenu;
    private string tooltipKey = string.Empty;

    public RadialMenuControl? RadialMenu => radialMenu;

    public override bool CanSelect => radialMenu is not { IsEnabled: true };

    public override bool CanUse => ResourceSystem.CheckResources(takeResources);

    /// <summary>Only a request no worker has taken yet can be withdrawn.</summary>
    public override bool CanCancel => CurrentUse is { IsWaiting: true };

    public override bool EntersWaitingUseWhenTaken => false;

    public override void OnMouseDown() => WithdrawOrOpenMenu(radialMenu);

    protected override void OnAwake()
    {
        var upgradable = ReadChain();
        if (chainControl is null) Log.Error(string.Format(NoChainError, objectControl.ObjectId), this);
        if (!upgradable) return;
        radialMenu = GetComponentInChildren<RadialMenuControl>(includeInactive: true);
        ReadParameters();
        if (!TryGetParameter<float>(ObjectParameters.UsingTime, out _)) Log.Error(NoUsingTimeError + objectControl.ObjectId + "!", this);
        tooltipKey = (chainControl!.GetNextState(objectControl)?.GetComponent<ObjectControl>() ?? objectControl).ObjectId;
        if (radialMenu is null) return;
        radialMenu.onClosed += () => TooltipInfo.Deactivate(GameObject);
        radialMenu.Init(new RadialMenuItemData
        {
            iconName = UpgradeIcon,
            checkInteractable = () => ResourceSystem.CheckResources(takeResources),
            onEnter = _ => tooltipIndicator?.Show(Localization.Get(tooltipKey), GameObject, takeResources, giveResources, isMissing: false),
            onDown = Choose,
            onExit = () => TooltipInfo.Deactivate(GameObject),
        });
    }

    protected override void OnSelectionApproved()
    {
        if (radialMenu is not { IsEnabled: true }) tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId));
    }

    protected override void OnStockChanged(object? stock)
    {
        radialMenu?.UpdateData();
        base.OnStockChanged(stock);
    }

    protected override void OnEndUsing()
    {
        var paid = CurrentUse?.Paid;
        base.OnEndUsing();
        EM.Trigger(EventTypes.UpgradeRadialClick);
        FinishUse();
        GetComponentInParent<ConstructionResources>(includeInactive: true)?.Record(paid);
        chainControl?.NextState();
    }

    private void Choose(bool interactable)
    {
        if (!IsActiveAndEnabled || isLastState || activateProcessor is null) return;
        if (!interactable)
        {
            tooltipIndicator?.Show(Localization.Get(tooltipKey), GameObject, takeResources, giveResources, isMissing: true);
            EM.Trigger(EventTypes.ErrorClick);
            return;
        }
        if (!activateProcessor.PreProcessActivation(this)) return;
        EM.Trigger(EventTypes.ConfirmRadialClick);
        Pay(BeginUse());
        activateProcessor.ProcessActivation(this);
        tooltipIndicator?.Hide();
        HideSelection();
    }
}
