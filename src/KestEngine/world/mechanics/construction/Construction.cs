using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Animation;
using NORVAK.Container;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// The empty plot of a building site. Its click opens a menu of the factories the site can hold
/// (the states of the site's chain after the plot); choosing one pays its construction row's cost,
/// which the site's <see cref="ConstructionResources"/> records for a later demolition, and sends
/// a builder of that factory. When the build time is over the row's reward is given and the site
/// switches from the plot to the chosen factory. A withdrawn choice gives back what it paid and
/// takes it off the record again.
/// </summary>
public sealed class Construction : InteractableMechanic, IUsingTimeMultiplier
{
    private const string NoFactoriesError = "Для нормальной работы фабрики строительства вы должны указать хотябы одну фабрику.";
    private const string NotChainError = "Для нормальной работы фабрики строительства перечисленные фабрики должны быть ChainControl.";
    private const string EmptyChainError = "Для нормальной работы фабрики строительства перечисленные фабрики должны содержать хотябы один объект с ObjectControl и механикой Generate.";
    private const string NoRowError = "Данные для объекта с id:{0} не найдены, объект {1} будет отключен!";
    private const string NoUsingTimeError = "Отсутствует параметр Using Time в строке постройки ";
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за постройку объекта ";

    private readonly Action<float> showProgress;
    private readonly Action endUsing;
    private readonly Action resourcesUpdated;
    private readonly Action<object?> stockChanged;

    private ConstructionOption[] constructionOptions = [];
    private int currentOptionIndex;
    private RadialMenuControl? radialMenu;
    private IProgressBarIndicator? progressBar;

    public Construction()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
        resourcesUpdated = OnResourcesUpdated;
        stockChanged = _ => radialMenu?.UpdateData();
    }

    public RadialMenuControl? RadialMenu => radialMenu;

    public override bool CanSelect => radialMenu is not { IsEnabled: true };

    public override bool CanUse
    {
        get
        {
            foreach (var option in constructionOptions)
            {
                if (option.itemData.checkInteractable?.Invoke() ?? true) return true;
            }
            return false;
        }
    }

    public override bool UpdateSelectionByResources => true;

    private ConstructionOption? CurrentOption =>
        currentOptionIndex >= 0 && currentOptionIndex < constructionOptions.Length ? constructionOptions[currentOptionIndex] : null;

    private ConstructionIcons? Icons => GetComponentInParent<ConstructionIcons>(includeInactive: true);

    public override void OnMouseDown() => WithdrawOrOpenMenu(radialMenu);

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        var option = CurrentOption;
        if (CurrentUse is { } use) use.Reward = option?.giveResources?.Copy();
        StartUseTimer((option?.usingTime ?? 0f), showProgress, endUsing);
    }

    protected override void OnCursorDraw() => CursorManager.SetCursor(string.Empty);

    protected override void OnSelectionApproved()
    {
        if (radialMenu is not { IsEnabled: true }) tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId));
    }

    /// <summary>Gives back what the choice paid and takes it off the site's record, so a later demolition does not pay it again.</summary>
    protected override void OnActionCanceled(UseRequest use)
    {
        base.OnActionCanceled(use);
        ResourceSystem.RefundResources(use.Paid);
        GetComponentInParent<ConstructionResources>(includeInactive: true)?.Withdraw(use.Paid);
        RestorePlotWorkers();
        OnResourcesUpdated();
    }

    protected override void OnAwake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        radialMenu = GetComponentInChildren<RadialMenuControl>(includeInactive: true);
        if (radialMenu is not null) radialMenu.onClosed += () => TooltipInfo.Deactivate(GameObject);
        var site = Transform.Parent?.GameObject.GetComponent<ChainControl>();
        if (site is null || site.StateCount < 2) Fail(new ArgumentException(NoFactoriesError));
        constructionOptions = new ConstructionOption[site.StateCount - 1];
        for (var k = 1; k < site.StateCount; k++) constructionOptions[k - 1] = ReadOption(site, k);
        radialMenu?.Init(constructionOptions.Select(o => o.itemData).ToArray());
    }

    /// <summary>The marks and the menu follow the stock only while the plot is there to be built on.</summary>
    protected override void OnAfterEnable()
    {
        EM.StopListening(EventTypes.UpdateConstruction, resourcesUpdated);
        EM.StartListening(EventTypes.UpdateConstruction, resourcesUpdated);
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        EM.StartListening(ResourceEventTypes.Update, stockChanged);
        OnResourcesUpdated();
    }

    protected override void OnAfterDisable()
    {
        EM.StopListening(EventTypes.UpdateConstruction, resourcesUpdated);
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
    }

    /// <summary>
    /// The factory stands: the row's reward is given now whatever the strategy, the plot's look is
    /// idle again for the day the factory is demolished, and the site switches to the factory.
    /// </summary>
    protected override void OnEndUsing()
    {
        UseTimerEnded();
        var reward = CurrentUse?.Reward;
        Icons?.ChangePossibility(true);
        base.OnEndUsing();
        EM.Trigger(EventTypes.ConstructionEndUsingSound);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        ResourceSystem.PutResources(reward);
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        GetComponentInParent<ChainControl>(includeInactive: true)?.SetState(currentOptionIndex + 1);
        RestorePlotWorkers();
    }

    /// <summary>A destroyed plot's build never calls back into it.</summary>
    protected override void OnDestroy()
    {
        CancelUseTimer();
    }

    private ConstructionOption ReadOption(ChainControl site, int stateIndex)
    {
        var factory = site.GetState(stateIndex)?.GetComponent<ChainControl>();
        if (factory is null) Fail(new ArgumentException(NotChainError));
        var row = factory.GetState(0)?.GetComponent<ObjectControl>();
        var builtLevel = factory.GetState(1)?.GetComponent<ObjectControl>();
        if (row is null || builtLevel is null) Fail(new ArgumentException(EmptyChainError));
        var settings = NVContainer.Get<ObjectSettings>();
        if (settings.Get(row.ObjectId) is null) Fail(new InvalidOperationException(string.Format(NoRowError, row.ObjectId, Name)));
        // The site's own copy: an effect changing this offer must not change every site built from the row.
        var data = settings.GetClone(row.ObjectId);
        var option = new ConstructionOption
        {
            id = row.ObjectId,
            takeResources = data[ObjectParameters.TakeResources] as ObjectResources,
            giveResources = data[ObjectParameters.GiveResources] as ObjectResources,
            workers = data[ObjectParameters.Workers] as List<string>,
            builtLevel = builtLevel,
        };
        if (data[ObjectParameters.UsingTime] is float usingTime) option.usingTime = usingTime;
        else Log.Error(NoUsingTimeError + row.ObjectId + "!", this);
        var index = stateIndex - 1;
        option.itemData = new RadialMenuItemData
        {
            iconName = data[ObjectParameters.SpecialId] as string ?? string.Empty,
            checkInteractable = () => ResourceSystem.CheckResources(option.takeResources),
            onEnter = _ => ShowOption(option),
            onDown = interactable => Choose(index, interactable),
            onExit = () => TooltipInfo.Deactivate(GameObject),
        };
        return option;
    }

    private void ShowOption(ConstructionOption option)
    {
        tooltipIndicator?.Show(Localization.Get(option.NameKey), GameObject, option.takeResources, null, isMissing: false);
        CursorManager.SetCursor(option.workers is { Count: 1 } ? option.workers[0] : string.Empty);
    }

    /// <summary>
    /// A factory chosen in the menu. The builders of that factory are asked for; the option is set
    /// before the request goes out, so a use that starts at once builds the chosen factory.
    /// </summary>
    private void Choose(int index, bool interactable)
    {
        if (!IsActiveAndEnabled || activateProcessor is null) return;
        var option = constructionOptions[index];
        if (!interactable)
        {
            tooltipIndicator?.Show(Localization.Get(option.NameKey), GameObject, option.takeResources, null, isMissing: true);
            EM.Trigger(EventTypes.ErrorClick);
            return;
        }
        if (activateProcessor is ICharacterActivationProcessor builders && option.workers is not null) builders.SetWorkers(option.workers);
        if (!activateProcessor.PreProcessActivation(this))
        {
            RestorePlotWorkers();
            return;
        }
        Icons?.OnActionApproved();
        currentOptionIndex = index;
        var use = BeginUse();
        Pay(use, option);
        EM.Trigger(EventTypes.ConfirmRadialClick);
        activateProcessor.ProcessActivation(this);
        tooltipIndicator?.Hide();
        HideSelection();
    }

    private void Pay(UseRequest use, ConstructionOption option)
    {
        if (option.takeResources is null) return;
        var paid = option.takeResources.Copy();
        if (!ResourceSystem.GetResources(paid))
        {
            Log.Warning(PaymentFailedWarning + objectControl.ObjectId, this);
            return;
        }
        use.Paid = paid;
        var record = GetComponentInParent<ConstructionResources>(includeInactive: true);
        if (record is null && Transform.Parent is { } site) record = site.GameObject.AddComponent<ConstructionResources>();
        record?.Record(paid);
    }

    /// <summary>The building marks follow the stock only while the plot is idle.</summary>
    private void OnResourcesUpdated()
    {
        if (State == States.Normal) Icons?.SetBuildingState(CanUse);
    }

    private void RestorePlotWorkers()
    {
        if (activateProcessor is ICharacterActivationProcessor builders) builders.SetWorkers(workers ?? []);
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    private void Fail(Exception failure)
    {
        // Stays switched off, so a plot that could not be read never opens a menu nor takes a cost.
        Enabled = false;
        throw failure;
    }
}
