using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.Indicators;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceEventTypes = FernhollowEngine.Gameplay.ResourceSystem.ResourceEventTypes;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// What the two paid upgrades share: the level is one state of a chain; a worker works there for
/// "Using Time", and at the end the chain moves on to the next level, whose own mechanics take
/// over. On the chain's last state the mechanic is inert. The marker over the object shows
/// whether the upgrade is affordable while the mechanic is idle. A withdrawn request gets back
/// exactly what it paid; the reward of a use is fixed when the use starts.
/// </summary>
public abstract class UpgradeMechanic : InteractableMechanic, IUsingTimeMultiplier
{
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за улучшение объекта ";

    private readonly Action<float> showProgress;
    private readonly Action endUsing;
    private readonly Action<object?> stockChanged;

    protected ChainControl? chainControl;
    protected bool isLastState;
    protected ObjectResources? takeResources;
    protected ObjectResources? giveResources;
    protected float usingTime;
    protected UpgradeIndicator? upgradeIndicator;
    protected IProgressBarIndicator? progressBar;


    protected UpgradeMechanic()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
        stockChanged = OnStockChanged;
    }

    public override bool UpdateSelectionByResources => takeResources is not null;

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        if (CurrentUse is { } use) use.Reward = giveResources?.Copy();
        StartUseTimer(usingTime, showProgress, endUsing);
    }

    protected override void OnUsingProcessDone(UseRequest use) => ResourceSystem.PutResources(use.Reward);

    protected override void OnActionCanceled(UseRequest use)
    {
        base.OnActionCanceled(use);
        ResourceSystem.RefundResources(use.Paid);
        RefreshIndicator();
    }

    /// <summary>Finds the chain and the marker; false, with the marker hidden, when the level is the chain's last (or there is no chain).</summary>
    protected bool ReadChain()
    {
        chainControl = GetComponentInParent<ChainControl>(includeInactive: true);
        upgradeIndicator = GetComponentInChildren<UpgradeIndicator>(includeInactive: true);
        isLastState = chainControl is null || chainControl.IsLastObjectOnState(objectControl);
        if (isLastState)
        {
            upgradeIndicator?.Hide();
            return false;
        }
        upgradeIndicator?.Show(true);
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        return true;
    }

    protected void ReadParameters()
    {
        takeResources = TryGetParameter<ObjectResources>(ObjectParameters.TakeResources, out var take) ? take : null;
        giveResources = TryGetParameter<ObjectResources>(ObjectParameters.GiveResources, out var give) ? give : null;
        usingTime = TryGetParameter<float>(ObjectParameters.UsingTime, out var time) ? time : 0f;
    }

    /// <summary>Pays a copy of the cost, kept on the use, so a withdrawal gives back what was paid even after an effect changed the cost.</summary>
    protected void Pay(UseRequest use)
    {
        if (takeResources is null) return;
        var paid = takeResources.Copy();
        if (ResourceSystem.GetResources(paid)) use.Paid = paid;
        else Log.Warning(PaymentFailedWarning + objectControl.ObjectId, this);
    }

    /// <summary>The use is over: the level's look is idle again and its bar hidden.</summary>
    protected void FinishUse()
    {
        UseTimerEnded();
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
    }

    protected override void OnAfterEnable()
    {
        EM.StopListening(ResourceEventTypes.Update, stockChanged);
        if (isLastState) return;
        EM.StartListening(ResourceEventTypes.Update, stockChanged);
        RefreshIndicator();
    }

    protected override void OnAfterDisable() => EM.StopListening(ResourceEventTypes.Update, stockChanged);

    protected virtual void OnStockChanged(object? stock) => RefreshIndicator();

    /// <summary>A destroyed level's use never calls back into it.</summary>
    protected override void OnDestroy()
    {
        CancelUseTimer();
    }

    private void RefreshIndicator()
    {
        if (State == States.Normal && !isLastState) upgradeIndicator?.Show(CanUse);
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }
}
