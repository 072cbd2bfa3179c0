using System.Diagnostics.CodeAnalysis;
using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// A map object that offers several exchanges, each a row of its own in the object table (a
/// trading post selling apples, planks or bread). A click opens the object's radial menu; the choice,
/// not the click, pays the choice's cost and hands the use to the strategy. At the end of the use
/// the choice's reward is given, whatever the strategy, and the object recharges for its
/// "Recharge Time". A choice may be limited to a number of uses (<see cref="LimitUsingData"/>),
/// after which it leaves the menu for the rest of the level; only uses that started count.
/// </summary>
public class ExchangeWithChoice : InteractableMechanic, IUsingTimeMultiplier, IRechargeTimeMultiplier
{
    private const string NoRowError = "Данные для объекта с id:{0} не найдены, объект {1} будет отключен!";
    private const string NoOptionsError = "Отсутствует параметр SpecialList у механики ExchangeWithChoice объекта {0}, объект будет отключен!";
    private const string NoMenuError = "У объекта {0} нет радиального меню для механики ExchangeWithChoice, объект будет отключен!";
    private const string NoUsingTimeError = "Отсутствует параметр UsingTime у варианта {0} механики ExchangeWithChoice объекта {1}!";
    private const string NoRechargeTimeError = "Отсутствует параметр RechargeTime у механики ExchangeWithChoice объекта {0}!";
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за вариант {0} объекта {1}";

    [SerializeField] private bool stretchRechargeAnimation;
    [SerializeField] private bool useCustomSettings;
    [SerializeField] private string specialList = string.Empty;
    [SerializeField] private bool playEndActionSound;
    [SerializeField] private bool disableProccesingDoneSound;
    [SerializeField] private List<LimitUsingData> limits = new();

    private readonly Action<float> showProgress;
    private readonly Action endUsing;
    private readonly Action rechargeDone;
    private readonly Action<object?> stockChanged;
    private readonly List<UsedData> usedDatas = new();

    private ExchangeOption[] exchangeOptions = [];
    private ExchangeOption? currentOption;
    private int currentOptionIndex = -1;
    private RadialMenuControl? radialMenu;
    private IProgressBarIndicator? progressBar;
    private TimeActionAlterable? rechargeAction;
    private float rechargeTime;
    private float rechargeTimeMultiplier = 1f;
    private bool isCooldown;

    public ExchangeWithChoice()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
        rechargeDone = OnRechargeDone;
        stockChanged = OnStockChanged;
    }

    /// <summary>The option ids as set on the scene object, for authoring tools.</summary>
    public string SpecialList => specialList;

    public bool UseCustomSettings => useCustomSettings;

    /// <summary>The choices, in menu order.</summary>
    public IReadOnlyList<ExchangeOption> ExchangeOptions => exchangeOptions;

    /// <summary>The uses of each choice on this object, in menu order.</summary>
    public IReadOnlyList<UsedData> UsedDatas => usedDatas;

    /// <summary>The choice being carried out, or the last one.</summary>
    public ExchangeOption? CurrentOption => currentOption;

    public bool IsCooldown => isCooldown;

    /// <summary>Clicks open the menu, so no click reaches the object while it is open.</summary>
    public override bool CanSelect => radialMenu is not { IsEnabled: true };

    /// <summary>No recharge runs and some choice still in the menu is affordable.</summary>
    public override bool CanUse => !isCooldown && AnyOptionAffordable();

    /// <summary>Writing it re-times a running recharge to the recharge time times the new factor.</summary>
    public float RechargeTimeMultiplier
    {
        get => rechargeTimeMultiplier;
        set
        {
            rechargeTimeMultiplier = value;
            rechargeAction?.SetTime(rechargeTime * RechargeTimeMultiplier);
        }
    }

    /// <summary>During a recharge a click does nothing; on a waiting request it withdraws it; on an idle object it opens the menu.</summary>
    public override void OnMouseDown()
    {
        if (!isCooldown) WithdrawOrOpenMenu(radialMenu);
    }

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        if (currentOption is not { } option) return;
        if (CurrentUse is { } use) use.Reward = option.giveResources?.Copy();
        CountUse(currentOptionIndex);
        StartUseTimer(option.usingTime, showProgress, endUsing);
    }

    /// <summary>Gives back exactly what the withdrawn choice paid.</summary>
    protected override void OnActionCanceled(UseRequest use)
    {
        base.OnActionCanceled(use);
        ResourceSystem.RefundResources(use.Paid);
    }

    protected override void OnAwake()
    {
        radialMenu = GetComponentInChildren<RadialMenuControl>(includeInactive: true);
        if (radialMenu is null) Fail(string.Format(NoMenuError, Name));
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        radialMenu.onClosed += () => TooltipInfo.Deactivate(GameObject);
        var ids = OptionIds();
        if (ids is null) Fail(string.Format(NoOptionsError, objectControl.ObjectId));
        foreach (var id in ids) usedDatas.Add(new UsedData(id));
        exchangeOptions = new ExchangeOption[ids.Count];
        for (var i = 0; i < ids.Count; i++) exchangeOptions[i] = ReadOption(ids[i], i);
        radialMenu.Init(exchangeOptions.Select(o => o.itemData).ToArray());
        if (TryGetParameter<float>(ObjectParameters.RechargeTime, out var recharge)) rechargeTime = recharge;
        else Log.Error(string.Format(NoRechargeTimeError, objectControl.ObjectId), this);
    }

    /// <summary>The recharge clips are stretched once the animators below have started.</summary>
    protected override void OnStart() => ResetAnimator();

    /// <summary>The object's name, unless the strategy has just said that no worker can get there.</summary>
    protected override void OnSelectionApproved()
    {
        if (radialMenu is { IsEnabled: true } || ShowsNoPath()) return;
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId));
    }

    /// <summary>The use's end: the strategy completes, the recharge starts, and then the choice's reward is given, at the end of the use whatever the strategy.</summary>
    protected override void OnEndUsing()
    {
        UseTimerEnded();
        var given = CurrentUse?.Reward;
        base.OnEndUsing();
        if (playEndActionSound) EM.Trigger(EventTypes.ExchangeWithChoiceUpgrade);
        OnUpdateSelection();
        if (rechargeTime == 0) OnRechargeDone();
        else StartRecharge();
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        ResourceSystem.PutResources(given);
    }

    protected override void OnAfterEnable()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        EM.StartListening(ResourceEventTypes.Update, stockChanged);
    }

    /// <summary>A recharge dropped with its switch-off would leave the object unusable for good; it is ready when switched on again.</summary>
    protected override void OnAfterDisable()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        if (radialMenu is { IsDestroyed: false, IsEnabled: true }) radialMenu.Close();
        if (rechargeAction is null) return;
        rechargeAction.Cancel();
        rechargeAction = null;
        isCooldown = false;
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
    }

    /// <summary>A destroyed object's timers never call back into it.</summary>
    protected override void OnDestroy()
    {
        CancelUseTimer();
        rechargeAction?.Cancel();
        rechargeAction = null;
    }

    private static bool ShowsNoPath() =>
        TooltipText.IsTooltipActive() && TooltipText.GetTooltipText() == Localization.Get(CharacterActivationProcessor.NoPathKey);

    /// <summary>Stays switched off, so it never subscribes and never starts.</summary>
    [DoesNotReturn]
    private void Fail(string message)
    {
        Enabled = false;
        throw new InvalidOperationException(message);
    }

    /// <summary>The scene's own list (split at "," as written) or the object's "Special List"; none when neither is there.</summary>
    private List<string>? OptionIds()
    {
        if (useCustomSettings) return specialList.Split(',').ToList();
        return TryGetParameter<List<string>>(ObjectParameters.SpecialList, out var list) ? list : null;
    }

    private ExchangeOption ReadOption(string id, int index)
    {
        var table = NVContainer.Get<ObjectSettings>();
        if (table.Get(id) is null) Fail(string.Format(NoRowError, id, Name));
        var row = table.GetClone(id);
        var usingTime = 0f;
        if (row[ObjectParameters.UsingTime] is float time) usingTime = time;
        else Log.Error(string.Format(NoUsingTimeError, id, objectControl.ObjectId), this);
        var take = row[ObjectParameters.TakeResources] as ObjectResources;
        var item = new RadialMenuItemData
        {
            iconName = row[ObjectParameters.SpecialId] as string ?? string.Empty,
            checkInteractable = () => ResourceSystem.CheckResources(take),
            onEnter = _ => tooltipIndicator?.Show(Localization.Get(id), GameObject, take, null, isMissing: false),
            onDown = interactable => Choose(index, interactable),
            onExit = () => TooltipInfo.Deactivate(GameObject),
        };
        return new ExchangeOption(id, usingTime, take, row[ObjectParameters.GiveResources] as ObjectResources, item);
    }

    /// <summary>
    /// A press on a choice's button. A refused one shows what is missing and leaves the menu open.
    /// An accepted one is fixed as the current choice before the strategy gets the use, then paid.
    /// </summary>
    private void Choose(int index, bool interactable)
    {
        if (!IsActiveAndEnabled || IsBusy || isCooldown || activateProcessor is null) return;
        var option = exchangeOptions[index];
        if (!interactable || !ResourceSystem.CheckResources(option.takeResources))
        {
            tooltipIndicator?.Show(Localization.Get(option.id), GameObject, option.takeResources, null, isMissing: true);
            EM.Trigger(EventTypes.ErrorClick);
            return;
        }
        if (!activateProcessor.PreProcessActivation(this)) return;
        currentOption = option;
        currentOptionIndex = index;
        var use = OpenUse();
        Pay(use, option);
        tooltipIndicator?.Hide();
        EM.Trigger(EventTypes.ExchangeWithChoiceConfirm);
        HideSelection();
        activateProcessor.ProcessActivation(this);
    }

    /// <summary>Pays a copy of the cost, kept on the use, so a withdrawal gives back what was paid even after an effect changed the cost.</summary>
    private void Pay(UseRequest use, ExchangeOption option)
    {
        if (option.takeResources is null) return;
        var paid = option.takeResources.Copy();
        if (ResourceSystem.GetResources(paid)) use.Paid = paid;
        else Log.Warning(string.Format(PaymentFailedWarning, option.id, objectControl.ObjectId), this);
    }

    /// <summary>A use that started counts; a choice that has reached its limit leaves the menu, its slot staying empty.</summary>
    private void CountUse(int index)
    {
        if (index < 0 || index >= usedDatas.Count) return;
        var used = usedDatas[index];
        used.usedCount++;
        if (UsedUp(index)) radialMenu?.HideItemByIndex(index);
    }

    /// <summary>The first limit naming the choice decides.</summary>
    private bool UsedUp(int index)
    {
        var used = usedDatas[index];
        foreach (var limit in limits)
        {
            if (limit.id == used.id) return limit.IsReachedBy(used.usedCount);
        }
        return false;
    }

    private bool AnyOptionAffordable()
    {
        for (var i = 0; i < exchangeOptions.Length; i++)
        {
            if (!UsedUp(i) && ResourceSystem.CheckResources(exchangeOptions[i].takeResources)) return true;
        }
        return false;
    }

    private void StartRecharge()
    {
        isCooldown = true;
        if (MechanicAnimators.HasUnsetRechargeSpeed(GameObject)) ResetAnimator();
        MechanicAnimators.SetState(GameObject, AnimationStates.RECHARGE);
        rechargeAction = TimeManager.PutTimeActionAlterable(rechargeTime * RechargeTimeMultiplier, showProgress, rechargeDone);
    }

    private void OnRechargeDone()
    {
        rechargeAction = null;
        if (!disableProccesingDoneSound) EM.Trigger(EventTypes.ExchangeWithChoiceRechargeDone);
        isCooldown = false;
        if (rechargeTime == 0) return;
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        OnUpdateSelection();
    }

    private void ResetAnimator()
    {
        if (stretchRechargeAnimation) MechanicAnimators.StretchRecharge(GameObject, objectControl.ObjectId, rechargeTime);
    }

    private void OnStockChanged(object? stock)
    {
        radialMenu?.UpdateData();
        OnUpdateSelection();
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }
}
