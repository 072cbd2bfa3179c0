using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// The basic mechanic of a map object: on an approved click it takes "Take Resources" from the
/// stock, works for "Using Time" while the use is carried out, gives "Give Resources", and then
/// recharges for "Recharge Time" (or, without a recharge, does its after-use action). The two
/// resource sets are the object's own parameter values, so effects that change them in place change
/// what later uses take and give; what one use gives is fixed on its <see cref="UseRequest"/> when
/// it starts, and a withdrawn request gets back exactly what it paid.
/// </summary>
public class Exchange : InteractableMechanic, IUsingTimeMultiplier, IRechargeTimeMultiplier
{
    private const string NoUsingTimeError = "Отсутствует параметр UsingTime у механики Exchange объекта ";
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за действие объекта ";
    private const float BadHarvestTime = 10000f;
    private const float SelectionRefreshDelay = 0.05f;

    [SerializeField] private bool stretchRechargeAnimation = true;
    [SerializeField] private bool hasAnimationStateInterval;
    [SerializeField] private ActionType afterActivationAction = ActionType.Nothing;
    [SerializeField] private bool showSpecialTooltip;

    private readonly Action<float> showProgress;
    private readonly Action endUsing;
    private readonly Action processingDone;
    private readonly Action refreshSelection;

    private ObjectResources? takeResources;
    private ObjectResources? giveResources;
    private float rechargeTime;
    private float usingTime;
    private IProgressBarIndicator? progressBar;
    private HoverActivationProcessor? hoverProcessor;
    private TimeActionAlterable? rechargeAction;
    private float rechargeActionBaseTime;
    private float rechargeTimeMultiplier = 1f;
    private bool isCooldown;
    private bool isBadHarvest;

    public Exchange()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
        processingDone = OnProcessingDone;
        refreshSelection = RefreshSelection;
    }

    /// <summary>A recharge has completed.</summary>
    public event Action? onProcessingDone;

    public override bool CanUse => (takeResources is null || ResourceSystem.CheckResources(takeResources)) && !isCooldown;

    public override bool UpdateSelectionByResources => takeResources is not null;

    /// <summary>Writing it re-times a running recharge, the bad-harvest hold included, to its own length times the new factor.</summary>
    public float RechargeTimeMultiplier
    {
        get => rechargeTimeMultiplier;
        set
        {
            rechargeTimeMultiplier = value;
            rechargeAction?.SetTime(rechargeActionBaseTime * RechargeTimeMultiplier);
        }
    }

    /// <summary>Starts the recharge; under a bad harvest, the hold instead.</summary>
    public void StartProcessing()
    {
        if (isBadHarvest)
        {
            StartLongProcessing();
            return;
        }
        if (rechargeTime == 0) return;
        isCooldown = true;
        if (MechanicAnimators.HasUnsetRechargeSpeed(GameObject)) ResetAnimator();
        MechanicAnimators.SetState(GameObject, AnimationStates.RECHARGE);
        PutRecharge(rechargeTime);
    }

    /// <summary>Starts the bad-harvest hold: the running recharge is dropped and, on an object that recharges, a recharge of 10000 s holds it.</summary>
    [SceneCallable]
    public void StartLongProcessing()
    {
        isBadHarvest = true;
        CancelRecharge();
        DisableIndicator();
        if (rechargeTime == 0) return;
        isCooldown = true;
        MechanicAnimators.PlayRechargeFromStart(GameObject);
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        PutRecharge(BadHarvestTime);
    }

    /// <summary>Ends the bad-harvest hold and starts a normal recharge.</summary>
    [SceneCallable]
    public void UndoLongProcessing()
    {
        isBadHarvest = false;
        EnableIndicator();
        CancelRecharge();
        if (rechargeTime == 0) return;
        isCooldown = true;
        MechanicAnimators.SetState(GameObject, AnimationStates.RECHARGE);
        PutRecharge(rechargeTime);
    }

    /// <summary>Shows the object's ready marker, when it has one.</summary>
    [SceneCallable]
    public void EnableIndicator() => GetComponentInChildren<ExchangeIndicatorControl>()?.Enable();

    /// <summary>Shows the object's not-ready marker, when it has one.</summary>
    [SceneCallable]
    public void DisableIndicator() => GetComponentInChildren<ExchangeIndicatorControl>()?.Disable();

    /// <summary>Stretches the recharge clip of each animator below over the recharge time, starting the animator over.</summary>
    [SceneCallable]
    public void ResetAnimator()
    {
        if (stretchRechargeAnimation) MechanicAnimators.StretchRecharge(GameObject, objectControl.ObjectId, rechargeTime);
    }

    [SceneCallable]
    public void RemoveObjectImmediately() => Destroy(GameObject);

    /// <summary>The bounce of a pick-up that has just appeared; only pick-ups have it.</summary>
    public void ShowEnableEffect()
    {
        if (hoverProcessor is not null) AppearEffect.Play(GameObject);
    }

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        StartRewardUse(giveResources, hoverProcessor, afterActivationAction, ref usingTime, showProgress, endUsing);
    }

    /// <summary>Gives the reward fixed when that use started.</summary>
    protected override void OnUsingProcessDone(UseRequest use) => ResourceSystem.PutResources(use.Reward);

    protected override void OnActionCanceled(UseRequest use)
    {
        base.OnActionCanceled(use);
        ResourceSystem.RefundResources(use.Paid);
    }

    protected override void OnAwake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        takeResources = TryGetParameter<ObjectResources>(ObjectParameters.TakeResources, out var take) ? take : null;
        giveResources = TryGetParameter<ObjectResources>(ObjectParameters.GiveResources, out var give) ? give : null;
        if (TryGetParameter<float>(ObjectParameters.RechargeTime, out var recharge)) rechargeTime = recharge;
        hoverProcessor = activateProcessor as HoverActivationProcessor;
        if (hoverProcessor is not null) usingTime = IPickUpFlight.FlightTime;
        else if (TryGetParameter<float>(ObjectParameters.UsingTime, out var use)) usingTime = use;
        else Log.Error(NoUsingTimeError + objectControl.ObjectId + "!", this);
    }

    /// <summary>
    /// The recharge clips are stretched once the animators below have started. A pick-up's
    /// resource is announced with amount 0, so that its slot is in the resource bar before anything
    /// is picked up. Done at start rather than creation, when the level's stock is there whatever
    /// the order of the scene's objects.
    /// </summary>
    protected override void OnStart()
    {
        ResetAnimator();
        if (hoverProcessor is not null) PickUps.Announce(giveResources);
    }

    protected override void OnSelectionApproved() =>
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, giveResources, isMissing: false);

    /// <summary>Pays a copy of the cost, kept on the use, so a withdrawal gives back what was paid even after an effect changed the cost.</summary>
    protected override void OnActionApproved(UseRequest use)
    {
        if (isCooldown || takeResources is null) return;
        var paid = takeResources.Copy();
        if (ResourceSystem.GetResources(paid)) use.Paid = paid;
        else Log.Warning(PaymentFailedWarning + objectControl.ObjectId, this);
    }

    /// <summary>During a recharge a refused click shows nothing.</summary>
    protected override void OnActionUnapproved()
    {
        if (!isCooldown) tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, null, isMissing: true);
    }

    protected override void OnEndUsing()
    {
        UseTimerEnded();
        var given = CurrentUse?.Reward;
        base.OnEndUsing();
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        if (rechargeTime != 0) StartProcessing();
        else
        {
            MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
            if (hasAnimationStateInterval) GetComponentInChildren<ChangeAnimationStateByInterval>()?.Enable();
            afterActivationAction.Apply(GameObject);
        }
        TimeManager.PutTimeAction(SelectionRefreshDelay, refreshSelection);
        if (showSpecialTooltip && hoverProcessor is null && given is not null) PayOutPopups.Show(Transform.Position, given);
    }

    /// <summary>A recharge dropped with its switch-off would leave the object unusable for good; it is ready when switched on again.</summary>
    protected override void OnAfterDisable()
    {
        if (rechargeAction is null) return;
        CancelRecharge();
        isCooldown = false;
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
    }

    /// <summary>A destroyed object's timers never call back into it.</summary>
    protected override void OnDestroy()
    {
        CancelUseTimer();
        CancelRecharge();
    }

    private void PutRecharge(float baseTime)
    {
        CancelRecharge();
        rechargeActionBaseTime = baseTime;
        rechargeAction = TimeManager.PutTimeActionAlterable(baseTime * RechargeTimeMultiplier, showProgress, processingDone);
    }

    private void CancelRecharge()
    {
        rechargeAction?.Cancel();
        rechargeAction = null;
    }

    private void OnProcessingDone()
    {
        rechargeAction = null;
        onProcessingDone?.Invoke();
        isCooldown = false;
        MechanicAnimators.SetState(GameObject, AnimationStates.IDLE);
        if (IsAlive(progressBar)) progressBar.HideProgressBar();
        TimeManager.PutTimeAction(SelectionRefreshDelay, refreshSelection);
        EM.Trigger(EventTypes.ExchangeProcessingDone, objectControl.ObjectId);
    }

    private void ShowProgress(float progress)
    {
        if (IsAlive(progressBar)) progressBar.ShowProgressBar(progress);
    }

    private void RefreshSelection()
    {
        if (!IsDestroyed) OnUpdateSelection();
    }
}
