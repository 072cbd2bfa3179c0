using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// A "boost" choice in a radial menu on a producer: a worker works there for the "Using Time" of
/// the boost row (the object's "Special Id") and brings its "Give Resources", at no cost. A click
/// opens the menu, a second click while the request waits withdraws it. The row is this object's
/// own copy, so effects on another object's row never reach it.
/// </summary>
public sealed class GenerationBoost : InteractableMechanic
{
    public const string BoostIcon = "boost";
    public const string BoostKey = "BOOST";

    private const string NoMenuError = "У механики GenerationBoost объекта {0} нет радиального меню!";
    private const string NoRowError = "Не найдена строка ускорения {0} для механики GenerationBoost объекта {1}!";
    private const string NoUsingTimeError = "Отсутствует параметр Using Time в строке ускорения {0} механики GenerationBoost объекта {1}!";

    private readonly Action endUsing;
    private RadialMenuControl? radialMenu;
    private ObjectResources? giveResources;
    private float usingTime;
    private TimeActionAlterable? usingAction;

    public GenerationBoost() => endUsing = OnEndUsing;

    /// <summary>Only while the menu is closed.</summary>
    public override bool CanSelect => radialMenu is not { IsEnabled: true };

    public RadialMenuControl? RadialMenu => radialMenu;

    /// <summary>A click withdraws a waiting request, or opens the menu on an idle object.</summary>
    public override void OnMouseDown()
    {
        if (!WithdrawOrMayOpenMenu() || radialMenu is null) return;
        radialMenu.Show();
        HideSelection();
    }

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        if (CurrentUse is { } use) use.Reward = giveResources?.Copy();
        usingAction = TimeManager.PutTimeActionAlterable(usingTime, endUsing);
    }

    protected override void OnUsingProcessDone(UseRequest use) => ResourceSystem.PutResources(use.Reward);

    protected override void OnEndUsing()
    {
        usingAction = null;
        base.OnEndUsing();
    }

    /// <summary>The menu's button already sounded the choice.</summary>
    protected override void OnActionApprovedSound()
    {
    }

    protected override void OnAwake()
    {
        radialMenu = GetComponentInChildren<RadialMenuControl>(includeInactive: true);
        if (radialMenu is null)
        {
            Log.Error(string.Format(NoMenuError, objectControl.ObjectId), this);
            return;
        }
        radialMenu.onClosed += () => TooltipInfo.Deactivate(GameObject);
        EM.StartListening(ResourceEventTypes.Update, _ => radialMenu.UpdateData());
        ReadBoostRow();
        radialMenu.Init(new RadialMenuItemData
        {
            iconName = BoostIcon,
            onEnter = _ => tooltipIndicator?.Show(Localization.Get(BoostKey), GameObject, null, giveResources, isMissing: false),
            onDown = _ => Choose(),
            onExit = () => TooltipInfo.Deactivate(GameObject),
        });
    }

    protected override void OnDestroy()
    {
        usingAction?.Cancel();
        usingAction = null;
    }

    /// <summary>The choice runs the ordinary click: the way is checked, the request queued and the highlight hidden.</summary>
    private void Choose() => base.OnMouseDown();

    private void ReadBoostRow()
    {
        var rowId = TryGetParameter<string>(ObjectParameters.SpecialId, out var id) ? id : string.Empty;
        ObjectData row;
        try
        {
            row = NVContainer.Get<ObjectSettings>().GetClone(rowId);
        }
        catch (KeyNotFoundException)
        {
            Log.Error(string.Format(NoRowError, rowId, objectControl.ObjectId), this);
            return;
        }
        giveResources = row[ObjectParameters.GiveResources] as ObjectResources;
        if (row[ObjectParameters.UsingTime] is float time) usingTime = time;
        else Log.Error(string.Format(NoUsingTimeError, rowId, objectControl.ObjectId), this);
    }
}
