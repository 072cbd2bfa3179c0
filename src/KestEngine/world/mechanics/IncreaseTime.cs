/*
 * Adds seconds to the level timer in return for resources and a timed use. An approved click
 * reaches OnActionApproved, which pays and records the payment on the UseRequest; the strategy
 * then calls OnStartUsing, which starts the use timer. When that timer runs out, OnEndUsing lets
 * the strategy complete, and its payout arrives in OnUsingProcessDone. A request withdrawn while
 * still waiting is refunded from the same record.
 */
using Engine2D;
using FernhollowEngine.Common.Data;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

using GameTimerSystem = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// An object whose use, for "Take Resources", gives the level timer "Special Int" more seconds when
/// it pays out. It has no recharge; after each use it does its after-use action.
/// </summary>
public sealed class IncreaseTime : InteractableMechanic, IUsingTimeMultiplier
{
    private const string NoUsingTimeError = "Отсутствует параметр UsingTime у механики IncreaseTime объекта ";
    private const string PaymentFailedWarning = "Не удалось списать ресурсы за действие объекта ";

    [SerializeField] private ActionType afterActivationAction = ActionType.Nothing;

    private readonly Action<float> showProgress;
    private readonly Action endUsing;

    private ObjectResources? takeResources;
    private float usingTime;
    private int increaseTime;
    private IProgressBarIndicator? progressBar;

    public IncreaseTime()
    {
        showProgress = ShowProgress;
        endUsing = OnEndUsing;
    }

    public override bool CanUse => takeResources is null || ResourceSystem.CheckResources(takeResources);

    public override bool UpdateSelectionByResources => takeResources is not null;

    public override void OnStartUsing()
    {
        base.OnStartUsing();
        // The base scales this by UsingTimeMultiplier: 10 seconds at a factor of 0.5 run for 5.
        StartUseTimer(usingTime, showProgress, endUsing);
    }

    protected override void OnAwake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        // Null means the use is free: CanUse is then true and stock changes are not listened to.
        takeResources = TryGetParameter<ObjectResources>(ObjectParameters.TakeResources, out var take) ? take : null;
        // Without the parameter the error is logged and usingTime stays 0, but the mechanic
        // remains switched on.
        if (TryGetParameter<float>(ObjectParameters.UsingTime, out var use)) usingTime = use;
        else Log.Error(NoUsingTimeError + objectControl.ObjectId + "!", this);
        // A negative value becomes 0, so -5 adds nothing rather than shortening the level.
        increaseTime = TryGetParameter<int>(ObjectParameters.SpecialInt, out var seconds) ? Math.Max(0, seconds) : 0;
    }

    protected override void OnSelectionApproved() =>
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, null, isMissing: false);

    protected override void OnActionUnapproved() =>
        tooltipIndicator?.Show(Localization.Get(objectControl.ObjectId), null, takeResources, null, isMissing: true);

    protected override void OnActionApproved(UseRequest use)
    {
        if (takeResources is null) return;
        // A copy, so a later change to takeResources cannot alter what a withdrawal gives back.
        var paid = takeResources.Copy();
        if (ResourceSystem.GetResources(paid)) use.Paid = paid;
        else Log.Warning(PaymentFailedWarning + objectControl.ObjectId, this);
    }

    protected override void OnActionCanceled(UseRequest use)
    {
        base.OnActionCanceled(use);
        ResourceSystem.RefundResources(use.Paid);
    }

    protected override void OnUsingProcessDone(UseRequest use) => GameTimerSystem.IncreaseTime(increaseTime);

    /// <summary>The after-use action, the parent variants included, as for the other mechanics that have one.</summary>
    protected override void OnEndUsing()
    {
        // Dropped first, so a multiplier written by an end-of-use handler cannot re-time the
        // finished action.
        UseTimerEnded();
        base.OnEndUsing();
        if (progressBar is not null && progressBar is not EngineObject { IsDestroyed: true }) progressBar.HideProgressBar();
        // Comes last because the action may remove the object, which the payout and end events
        // above still use.
        afterActivationAction.Apply(GameObject);
    }

    protected override void OnDestroy()
    {
        // Stops a running timer from calling endUsing on the destroyed object.
        CancelUseTimer();
    }

    private void ShowProgress(float progress)
    {
        if (progressBar is not null && progressBar is not EngineObject { IsDestroyed: true }) progressBar.ShowProgressBar(progress);
    }
}
