using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.Indicators;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// An object whose health runs down over "Recharge Time" from full to zero, shown as a percent,
/// a bar and a look that wears in steps. For "Take Resources" a worker restores "Special Float" of
/// full health (never beyond full); at zero the after-use action removes or switches the object
/// off. The decay stands still while a request for it waits for its worker or is worked, and while
/// an effect freezes it; each holder releases only its own hold. Switching the object off drops the
/// decay and switching it on starts it afresh from full health. An object left at zero (after-use
/// action <see cref="ActionType.Nothing"/>) is brought back to the restored share by a maintenance.
/// </summary>
public sealed class MaintainingState : InteractableMechanic
{
    private const string NoIncreaseHealthError = "Отсутствует параметр Special Float у механики MaintainingState объекта ";
    private const string NoRechargeTimeError = "Отсутствует параметр Recharge Time у механики MaintainingState объекта ";
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за обслуживание объекта ";
    private const int FullHealth = 100;

    [SerializeField] private ActionType afterActivationAction = ActionType.Nothing;
    [SerializeField] private bool useActivationTime;
    [SerializeField] private Sprite?[] intermediateSpriteStates = [];
    [SerializeField] private int[] intermediateSpriteStatesPercents = [];
    [SerializeField] private SpriteRenderer? skin;

    private readonly Action<float> decayStep;
    private readonly Action decayDone;
    private readonly Action<float> showProgress;
    private readonly Action endUsing;

    private ObjectResources? takeResources;
    private float increaseHealth;
    private float rechargeTime;
    private float usingTime;
    private TimeActionAlterable? rechargeAction;
    private TimeActionAlterable? usingAction;
    private MaintainingLooks looks = null!;
    private MaintainingIndicator? maintainingIndicator;
    private MaintainingProgressBar? maintainingProgressBar;
    private IProgressBarIndicator? progressBar;
    private int percent = FullHealth;
    private int currentState;
    private bool heldForWorker;
    private int freezes;
    private bool decayPaused;

    public MaintainingState()
    {
        decayStep = OnDecayStep;
        decayDone = OnDecayDone;
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
    }

    /// <summary>The health reached zero.</summary>
    public event Action? onProcessingDone;

    /// <summary>The health in percent, as last shown.</summary>
    public int Percent => percent;

    /// <summary>The decay, while it runs.</summary>
    public TimeActionAlterable? RechargeAction => rechargeAction;

    /// <summary>Whether the decay stands still now.</summary>
    public bool IsPaused => decayPaused;

    public override bool CanUse => takeResources is null || ResourceSystem.CheckResources(takeResources);

    public override bool UpdateSelectionByResources => takeResources is not null;

    /// <summary>Starts the decay from full health, with the healthy look.</summary>
    public void StartProcessing()
    {
        MechanicAnimators.SetState(GameObject, AnimationStates.RECHARGE);
        currentState = 0;
        looks.Show(0);
        CancelDecay();
        ShowHealth(FullHealth, 1f);
        rechargeAction = TimeManager.PutTimeActionAlterable(rechargeTime, decayStep, decayDone);
        decayPaused = false;
        ApplyHolds();
    }

    /// <summary>
    /// For a decay just started: leaves only the restored share of health, as if the object had
    /// come back from zero by one maintenance, and shows the look for it.
    /// </summary>
    [SceneCallable]
    public void ActivateFromZero()
    {
        if (rechargeAction is null) return;
        rechargeAction.AddStartTime(-(1f - increaseHealth) * rechargeTime);
        ShowHealth((int)(increaseHealth * FullHealth), increaseHealth);
        ShowLook(looks.LookFor(percent));
    }

    /// <summary>A time freeze holds the decay; every freeze is released by its own end.</summary>
    [SceneCallable]
    public void SetPause(bool isPause)
    {
        freezes = isPause ? freezes + 1 : Math.Max(0, freezes - 1);
        ApplyHolds();
    }

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        usingAction = TimeManager.PutTimeActionAlterable(usingTime, showProgress, endUsing);
    }

    protected override void OnAwake()
    {
        takeResources = TryGetParameter<ObjectResources>(ObjectParameters.TakeResources, out var take) ? take : null;
        if (TryGetParameter<float>(ObjectParameters.SpecialFloat, out var share)) increaseHealth = Math.Clamp(share, 0f, 1f);
        else Log.Error(NoIncreaseHealthError + objectControl.ObjectId + "!", this);
        if (TryGetParameter<float>(ObjectParameters.RechargeTime, out var recharge)) rechargeTime = recharge;
        else Log.Error(NoRechargeTimeError + objectControl.ObjectId + "!", this);
        if (useActivationTime && TryGetParameter<float>(ObjectParameters.UsingTime, out var use)) usingTime = use;
        looks = new MaintainingLooks(intermediateSpriteStates, intermediateSpriteStatesPercents, skin);
        maintainingIndicator = GetComponentInChildren<MaintainingIndicator>(includeInactive: true);
        maintainingProgressBar = GetComponentInChildren<MaintainingProgressBar>(includeInactive: true);
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        maintainingIndicator?.SetPercent(FullHealth);
        maintainingProgressBar?.SetPercent(1f);
    }

    protected override void OnAfterEnable() => StartProcessing();

    /// <summary>A decay left running while switched off would later wear out the object it was switched on again as healthy.</summary>
    protected override void OnAfterDisable() => CancelDecay();

    protected override void OnSelectionApproved() =>
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, null, isMissing: false);

    protected override void OnActionUnapproved() =>
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, null, isMissing: true);

    /// <summary>Pays a copy of the cost; a worker's request holds the decay from now until its use ends.</summary>
    protected override void OnActionApproved(UseRequest use)
    {
        if (takeResources is not null)
        {
            var paid = takeResources.Copy();
            if (ResourceSystem.GetResources(paid)) use.Paid = paid;
            else Log.Warning(PaymentFailedWarning + objectControl.ObjectId, this);
        }
        if (activateProcessor is ICharacterActivationProcessor) HoldForWorker(true);
    }

    protected override void OnActionCanceled(UseRequest use)
    {
        base.OnActionCanceled(use);
        ResourceSystem.RefundResources(use.Paid);
        HoldForWorker(false);
    }

    /// <summary>The decay runs again before the health is restored, so the restoring moves a running decay.</summary>
    protected override void OnEndUsing()
    {
        usingAction = null;
        HoldForWorker(false);
        base.OnEndUsing();
        if (progressBar is not null && progressBar is not EngineObject { IsDestroyed: true }) progressBar.HideProgressBar();
    }

    /// <summary>
    /// Moves the decay's start later by the restored share of the full time, or back to full health
    /// when less than that share is lost. An object worn out to zero starts decaying again from the
    /// restored share, so the paid maintenance is never lost.
    /// </summary>
    protected override void OnUsingProcessDone(UseRequest use)
    {
        if (rechargeAction is null)
        {
            if (!IsActiveAndEnabled) return;
            StartProcessing();
            ActivateFromZero();
            return;
        }
        var lost = rechargeAction.Progress;
        var restored = Math.Min(lost, increaseHealth);
        rechargeAction.AddStartTime(restored * rechargeTime);
        var health = 1f - (lost - restored);
        ShowHealth((int)(health * FullHealth), health);
        ShowLook(looks.LookFor(percent));
    }

    protected override void OnDestroy()
    {
        usingAction?.Cancel();
        usingAction = null;
        CancelDecay();
    }

    private void OnDecayStep(float progress)
    {
        ShowHealth((int)((1f - progress) * FullHealth), 1f - progress);
        if (looks.NextApplies(currentState, percent)) ShowLook(currentState + 1);
    }

    private void OnDecayDone()
    {
        rechargeAction = null;
        decayPaused = false;
        percent = 0;
        onProcessingDone?.Invoke();
        maintainingIndicator?.SetZero();
        maintainingProgressBar?.SetZero();
        afterActivationAction.Apply(GameObject);
    }

    /// <summary>The label is rewritten only when the percent changes, so a running decay makes no text every frame.</summary>
    private void ShowHealth(int health, float fraction)
    {
        if (health != percent) maintainingIndicator?.SetPercent(health);
        percent = health;
        maintainingProgressBar?.SetPercent(fraction);
    }

    private void ShowLook(int look)
    {
        if (looks.Count == 0) return;
        looks.Show(look);
        currentState = look;
    }

    private void HoldForWorker(bool hold)
    {
        heldForWorker = hold;
        ApplyHolds();
    }

    private void ApplyHolds()
    {
        var paused = heldForWorker || freezes > 0;
        if (rechargeAction is null || paused == decayPaused) return;
        decayPaused = paused;
        rechargeAction.Pause(paused);
    }

    private void CancelDecay()
    {
        rechargeAction?.Cancel();
        rechargeAction = null;
        decayPaused = false;
    }

    private void ShowProgress(float progress)
    {
        if (progressBar is not null && progressBar is not EngineObject { IsDestroyed: true }) progressBar.ShowProgressBar(progress);
    }
}
