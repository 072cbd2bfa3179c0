using Engine2D;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;

/// <summary>
/// The "destroy" item of a built factory's menu: the factory goes back to its first level and
/// off, the empty plot comes back, and everything recorded as spent on the site is given back
/// once. The record is the site's as it stands at the demolition, so a site built after this
/// mechanic was created refunds too. No worker, no time, no cost.
/// </summary>
public sealed class ConstructionDestroy : InteractableMechanic
{
    private const string DestroyIcon = "destroy";
    private const string DestroyKey = "DESTROY";

    private readonly Action<object?> stockChanged;
    private RadialMenuControl? radialMenu;

    public ConstructionDestroy()
    {
        stockChanged = _ => radialMenu?.UpdateData();
    }

    public RadialMenuControl? RadialMenu => radialMenu;

    public override bool CanSelect => radialMenu is not { IsEnabled: true };

    public override bool CanShowSelection => false;

    public override bool EntersWaitingUseWhenTaken => false;

    protected override bool NeedsActivateProcessor => false;

    /// <summary>The site around this factory: its chain is this object's grandparent's.</summary>
    private GameObject? Site => Transform.Parent?.Parent?.GameObject;

    public override void OnMouseDown() => WithdrawOrOpenMenu(radialMenu);

    protected override void OnSelectionApproved()
    {
        if (radialMenu is not { IsEnabled: true }) tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId));
    }

    protected override void OnAwake()
    {
        radialMenu = GetComponentInChildren<RadialMenuControl>(includeInactive: true);
        if (radialMenu is null) return;
        radialMenu.onClosed += () => TooltipInfo.Deactivate(GameObject);
        radialMenu.Init(new RadialMenuItemData
        {
            iconName = DestroyIcon,
            checkInteractable = () => true,
            onEnter = _ => tooltipIndicator?.Show(Localization.Get(DestroyKey), GameObject, null, Record?.spentResources, isMissing: false),
            onDown = _ => Demolish(),
            onExit = () => TooltipInfo.Deactivate(GameObject),
        });
    }

    protected override void OnAfterEnable()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        EM.StartListening(ResourceEventTypes.Update, stockChanged);
    }

    protected override void OnAfterDisable() => EM.StopListening(ResourceEventTypes.Update, stockChanged);

    private ConstructionResources? Record => GetComponentInParent<ConstructionResources>(includeInactive: true);

    private void Demolish()
    {
        if (!IsActiveAndEnabled) return;
        EM.Trigger(EventTypes.ConstructionDestroyConfirmSound);
        var record = Record;
        GetComponentInParent<ChainControl>(includeInactive: true)?.SetState(1);
        if (Site is { } site)
        {
            site.GetComponent<ChainControl>()?.SetState(0);
            site.GetComponent<ConstructionIcons>()?.ChangePossibility(false);
        }
        record?.RefundAll();
        tooltipIndicator?.Hide();
    }
}
