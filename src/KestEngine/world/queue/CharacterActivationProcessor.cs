using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The worker strategy of a map object: a click is accepted only when an allowed worker can get to
/// the object, then queued for the nearest free one; the use starts when the worker arrives and pays
/// out at once, or when the worker is back home with "Give On Base". The object's time-outs stand
/// still from the request until the use ends or the request is withdrawn.
/// </summary>
public sealed class CharacterActivationProcessor : ActivateProcessor, ICharacterActivationProcessor
{
    /// <summary>The text shown over an object no allowed worker can reach.</summary>
    public const string NoPathKey = "NO_PATH";

    private List<string>? workers;
    private TooltipIndicator? tooltipIndicator;
    private ObjectControl objectControl = null!;
    private TickIndicator? tickIndicator;
    private Character? character;
    private bool freeOnBase;
    private bool isBlocked = true;
    private bool started;

    public IReadOnlyList<string>? Workers => workers;

    public bool IsFreeOnBase => freeOnBase;

    /// <summary>The worker who came for the current use.</summary>
    public Character? Character => character;

    public override bool KeepSelection => !isBlocked;

    public void SetWorkers(List<string> workers) => this.workers = workers;

    public void FreeOnBase(bool freeOnBase) => this.freeOnBase = freeOnBase;

    /// <summary>Whether an allowed worker can get here now; with <paramref name="showBlocked"/> a refusal shows what is in the way.</summary>
    public bool CheckBlock(bool showBlocked) =>
        ActionQueue.CheckPossibility(GetComponentInParent<NeighborObject>(), workers, showBlocked) == ActionQueueResult.OK;

    public override bool CheckActivationPosibility()
    {
        isBlocked = !CheckBlock(false);
        return !isBlocked;
    }

    public override bool PreProcessActivation(InteractableMechanic mechanic)
    {
        if (CheckBlock(true))
        {
            tooltipIndicator?.Hide();
            return true;
        }
        EM.Trigger(EventTypes.ErrorObjectClick);
        if (tooltipIndicator is not null)
        {
            tooltipIndicator.Hide();
            tooltipIndicator.Show(Localization.Get(NoPathKey));
        }
        return false;
    }

    public override void ProcessActivation(InteractableMechanic mechanic)
    {
        tooltipIndicator?.Hide();
        tickIndicator?.Show(mechanic.CanCancel);
        PauseTimeouts(true);
        ActionQueue.AddAction(new PoolItemData
        {
            obj = objectControl,
            workers = workers,
            activationAction = worker => OnStartUsing(worker, mechanic),
            use = mechanic.CurrentUse,
        });
    }

    public override void CompleteActivation(InteractableMechanic mechanic)
    {
        tickIndicator?.Hide();
        PauseTimeouts(false);
        var use = mechanic.CurrentUse;
        var worker = character;
        character = null;
        if (freeOnBase)
        {
            use?.Return();
            worker?.CompleteAction(true, use is null ? null : () => mechanic.PayOut(use));
            return;
        }
        if (use is not null) mechanic.PayOut(use);
        worker?.CompleteAction(false, null);
    }

    public override void CancelActivation(InteractableMechanic mechanic)
    {
        if (!ActionQueue.RemoveAction(objectControl)) return;
        tickIndicator?.Hide();
        PauseTimeouts(false);
        if (mechanic.CurrentUse is { } use) mechanic.WithdrawUse(use);
    }

    /// <summary>The worker is there: the use begins.</summary>
    public void OnStartUsing(Character worker, InteractableMechanic mechanic)
    {
        character = worker;
        tickIndicator?.Hide();
        mechanic.OnStartUsing();
    }

    /// <summary>Lets the object's mechanics refresh their highlight.</summary>
    public void UpdateSelection() => SendMessage("OnUpdateSelection");

    protected override void OnAwake()
    {
        objectControl = GetComponent<ObjectControl>()!;
        var row = objectControl.Params;
        freeOnBase = row[ObjectParameters.GiveOnBase] is true;
        workers = row[ObjectParameters.Workers] as List<string>;
        tooltipIndicator = GetComponentInChildren<TooltipIndicator>();
        tickIndicator = GetComponentInChildren<TickIndicator>();
    }

    protected override void OnStart3()
    {
        started = true;
        OnUnblocked();
    }

    protected override void OnEnable()
    {
        if (started) OnUnblocked();
    }

    /// <summary>A worker set off for this object: no click can withdraw it now.</summary>
    private void OnCharacterTook(ObjectControl target)
    {
        if (target != objectControl) return;
        foreach (var mechanic in GetComponents<InteractableMechanic>())
        {
            if (mechanic.IsActiveAndEnabled && mechanic.EntersWaitingUseWhenTaken) mechanic.State = InteractableMechanic.States.WaitingUse;
        }
        tickIndicator?.Show(false);
    }

    private void PauseTimeouts(bool isPause)
    {
        foreach (var timeout in GetComponents<IWorkerPausedTimeout>()) timeout.SetPause(this, isPause);
    }

    /// <summary>Something in the way was removed (or the check is due): is the object reachable now.</summary>
    private void OnUnblocked()
    {
        isBlocked = !CheckBlock(false);
        UpdateSelection();
    }
}
