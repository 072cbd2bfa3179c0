using System.Diagnostics.CodeAnalysis;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// The paid "boost" of an object whose main work another mechanic does: one button in the
/// object's radial menu pays the exchange of the row named by the object's "Special Id" for an
/// extra product. The choice pays and hands the use to the strategy; the reward is given at once
/// or, with the object's "Give On Base", when the worker is back home. A worker taking the
/// request leaves this mechanic waiting until the use starts.
/// </summary>
public class RadialExchange : InteractableMechanic, IUsingTimeMultiplier
{
    private const string NoMenuError = "У объекта {0} нет радиального меню для механики RadialExchange, объект будет отключен!";
    private const string NoSettingsIdError = "Отсутствует параметр SpecialId у механики RadialExchange объекта {0}, объект будет отключен!";
    private const string NoRowError = "Данные для объекта с id:{0} не найдены, объект {1} будет отключен!";
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за ускорение объекта ";

    private readonly Action<float> showProgress;
    private readonly Action endUsing;
    private readonly Action<object?> stockChanged;

    private ObjectResources? takeResources;
    private ObjectResources? giveResources;
    private float usingTime;
    private bool freeOnBase;
    private string settingsId = string.Empty;
    private RadialMenuControl? radialMenu;
    private IProgressBarIndicator? progressBar;

    public RadialExchange()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
        stockChanged = _ => radialMenu?.UpdateData();
    }

    /// <summary>The boost's cost: this object's own copy of its row's, which effects may change.</summary>
    public ObjectResources? TakeResources => takeResources;

    /// <summary>The boost's reward: this object's own copy of its row's, which effects may change.</summary>
    public ObjectResources? GiveResources => giveResources;

    public override bool CanSelect => radialMenu is not { IsEnabled: true };

    public override bool CanUse => ResourceSystem.CheckResources(takeResources);

    public override bool UpdateSelectionByResources => takeResources is not null;

    public override bool EntersWaitingUseWhenTaken => false;

    /// <summary>On a waiting request the click withdraws it; on an idle object it opens the menu.</summary>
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
        StartUseTimer(usingTime, showProgress, endUsing);
    }

    /// <summary>Gives the reward fixed when that use started.</summary>
    protected override void OnUsingProcessDone(UseRequest use) => ResourceSystem.PutResources(use.Reward);

    /// <summary>Gives back exactly what the withdrawn boost paid.</summary>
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
        if (!TryGetParameter<string>(ObjectParameters.SpecialId, out var id)) Fail(string.Format(NoSettingsIdError, objectControl.ObjectId));
        settingsId = id;
        var table = NVContainer.Get<ObjectSettings>();
        if (table.Get(settingsId) is null) Fail(string.Format(NoRowError, settingsId, Name));
        var row = table.GetClone(settingsId);
        takeResources = row[ObjectParameters.TakeResources] as ObjectResources;
        giveResources = row[ObjectParameters.GiveResources] as ObjectResources;
        if (row[ObjectParameters.UsingTime] is float time) usingTime = time;
        radialMenu.Init(new RadialMenuItemData
        {
            iconName = RadialLayout.Boost,
            checkInteractable = () => ResourceSystem.CheckResources(takeResources),
            onEnter = _ => tooltipIndicator?.Show(Localization.Get(settingsId), GameObject, takeResources, giveResources, isMissing: false),
            onDown = ChooseBoost,
            onExit = () => TooltipInfo.Deactivate(GameObject),
        });
    }

    protected override void OnEndUsing()
    {
        UseTimerEnded();
        base.OnEndUsing();
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
    }

    protected override void OnAfterEnable()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        EM.StartListening(ResourceEventTypes.Update, stockChanged);
    }

    protected override void OnAfterDisable()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        if (radialMenu is { IsDestroyed: false, IsEnabled: true }) radialMenu.Close();
    }

    /// <summary>A destroyed object's use never calls back into it.</summary>
    protected override void OnDestroy()
    {
        CancelUseTimer();
    }

    /// <summary>Stays switched off, so it never subscribes and never starts.</summary>
    [DoesNotReturn]
    private void Fail(string message)
    {
        Enabled = false;
        throw new InvalidOperationException(message);
    }

    /// <summary>
    /// A press on the boost button. A refused one shows what is missing and leaves the menu open;
    /// an accepted one is paid, then handed to the strategy, which gives the reward at once or when
    /// the worker is home, as the object's "Give On Base" says.
    /// </summary>
    private void ChooseBoost(bool interactable)
    {
        if (!IsActiveAndEnabled || IsBusy || activateProcessor is null) return;
        if (!interactable || !CanUse)
        {
            tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), GameObject, takeResources, giveResources, isMissing: true);
            return;
        }
        if (!activateProcessor.PreProcessActivation(this)) return;
        var use = OpenUse();
        Pay(use);
        tooltipIndicator?.Hide();
        HideSelection();
        if (activateProcessor is ICharacterActivationProcessor workers)
        {
            if (TryGetParameter<bool>(ObjectParameters.GiveOnBase, out var onBase)) freeOnBase = onBase;
            workers.FreeOnBase(freeOnBase);
        }
        activateProcessor.ProcessActivation(this);
    }

    /// <summary>Pays a copy of the cost, kept on the use, so a withdrawal gives back what was paid even after an effect changed the cost.</summary>
    private void Pay(UseRequest use)
    {
        if (takeResources is null) return;
        var paid = takeResources.Copy();
        if (ResourceSystem.GetResources(paid)) use.Paid = paid;
        else Log.Warning(PaymentFailedWarning + objectControl.ObjectId, this);
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }
}
