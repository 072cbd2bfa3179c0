using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>A selection outline that remembers how it was last shown.</summary>
public sealed class SelectionProbe : Component, ISelectionIndicator
{
    /// <summary>Null while hidden; else whether the usable look is shown.</summary>
    public bool? Shown { get; private set; }

    public bool rendererEnabled => Shown is not null;

    public void ShowSelection(bool canActivate) => Shown = canActivate;

    public void HideSelection() => Shown = null;
}

/// <summary>A tooltip anchor that remembers the tooltip it shows.</summary>
public sealed class TooltipProbe : Component, ITooltipIndicator
{
    public (ObjectResources? Takes, ObjectResources? Gives, bool IsMissing)? Shown { get; private set; }

    /// <summary>The text of the tooltip shown, resource tooltip or caption; null while hidden.</summary>
    public string? Text { get; private set; }

    public void Show(string tooltip, GameObject? callObject, ObjectResources? takes, ObjectResources? gives, bool isMissing)
    {
        Shown = (takes, gives, isMissing);
        Text = tooltip;
    }

    public void Show(string text)
    {
        Shown = null;
        Text = text;
    }

    public void Hide()
    {
        Shown = null;
        Text = null;
    }
}

/// <summary>A progress bar that remembers its fill; null while hidden.</summary>
public sealed class ProgressProbe : Component, IProgressBarIndicator
{
    public float? Fill { get; private set; }

    public void ShowProgressBar(float progress) => Fill = progress;

    public void HideProgressBar() => Fill = null;
}

/// <summary>A pick-up flight view that either flies (the bar has the slot) or not, and remembers what it was asked.</summary>
public sealed class FlightProbe : Component, IPickUpFlight
{
    public bool flies;

    public List<(string ResourceId, bool StaysAway)> Flights { get; } = new();

    public bool Fly(string resourceId, bool staysAway)
    {
        Flights.Add((resourceId, staysAway));
        return flies;
    }
}

/// <summary>
/// A worker strategy without the walking: requests wait until the test lets a worker take them,
/// arrive and come home. It reads "Give On Base" like the real one, keeps to the same contract, and
/// like the real one learns that the way is blocked only when it is asked whether the use is possible.
/// </summary>
public sealed class WorkerProbe : ActivateProcessor, ICharacterActivationProcessor
{
    public bool blocked;

    private readonly Queue<(InteractableMechanic Mechanic, UseRequest Use)> walkingHome = new();
    private List<string>? workers;
    private bool freeOnBase;
    private InteractableMechanic? waiting;
    private InteractableMechanic? taken;
    private bool isBlocked;

    /// <summary>The stock as it was when the last request was queued.</summary>
    public string? StockWhenQueued { get; private set; }

    public int Cancels { get; private set; }

    public IReadOnlyList<string>? Workers => workers;

    public bool IsFreeOnBase => freeOnBase;

    public override bool KeepSelection => !isBlocked;

    public void SetWorkers(List<string> workers) => this.workers = workers;

    public void FreeOnBase(bool freeOnBase) => this.freeOnBase = freeOnBase;

    public override bool CheckActivationPosibility()
    {
        isBlocked = blocked;
        return !blocked;
    }

    public override bool PreProcessActivation(InteractableMechanic mechanic) => !blocked;

    public override void ProcessActivation(InteractableMechanic mechanic)
    {
        StockWhenQueued = MechanicLevel.Show(ResourceSystem.Resources);
        waiting = mechanic;
    }

    public override void CompleteActivation(InteractableMechanic mechanic)
    {
        var use = mechanic.CurrentUse!;
        if (freeOnBase)
        {
            use.Return();
            walkingHome.Enqueue((mechanic, use));
        }
        else mechanic.PayOut(use);
    }

    public override void CancelActivation(InteractableMechanic mechanic)
    {
        if (waiting != mechanic) return;
        waiting = null;
        Cancels++;
        mechanic.WithdrawUse(mechanic.CurrentUse!);
    }

    /// <summary>A worker takes the waiting request: it can no longer be withdrawn.</summary>
    public void Take()
    {
        taken = waiting ?? throw new InvalidOperationException("no request waits");
        waiting = null;
        if (taken.EntersWaitingUseWhenTaken) taken.State = InteractableMechanic.States.WaitingUse;
    }

    public void Arrive()
    {
        var mechanic = taken ?? throw new InvalidOperationException("no worker walks here");
        taken = null;
        mechanic.OnStartUsing();
    }

    public void ReachHome()
    {
        var (mechanic, use) = walkingHome.Dequeue();
        mechanic.PayOut(use);
    }

    protected override void OnAwake()
    {
        var row = GetComponent<ObjectControl>()!.Params;
        freeOnBase = row[ObjectParameters.GiveOnBase] is true;
        workers = row[ObjectParameters.Workers] as List<string>;
    }
}
