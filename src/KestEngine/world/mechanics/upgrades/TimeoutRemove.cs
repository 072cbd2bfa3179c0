using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// Switches its object off, or removes it, when a time-out of "Special Float" seconds runs out;
/// the bar over the object empties as the time runs. A worker asked for or busy at the object
/// holds it still. Switching the object off drops the time-out; switching it on again does not
/// start another (a scene action's <see cref="Restart"/> does).
/// </summary>
public sealed class TimeoutRemove : ObjectMechanic, IWorkerPausedTimeout
{
    private const string NoTimeoutError = "Отсутствует параметр Special Float у механики TimeoutRemove объекта ";

    [SerializeField] private ActionType afterTimeoutAction = ActionType.Nothing;

    private readonly TimeoutTimers timers = new();
    private readonly Action<float> progress;
    private readonly Action end;

    private float timeout;
    private TimeActionAlterable? timeoutAction;
    private IProgressBarIndicator? progressBar;
    private bool wasPut;

    public TimeoutRemove()
    {
        progress = ShowProgress;
        end = OnTimeout;
    }

    /// <summary>The time-out ran out.</summary>
    public event Action? onProcessingDone;

    public override bool IsBusy => false;

    public TimeActionAlterable? TimeoutAction => timeoutAction;

    [SceneCallable]
    public void StartProcessing()
    {
        timers.CancelAll();
        wasPut = true;
        timeoutAction = timers.Put(timeout, progress, end);
    }

    /// <summary>A fresh full time-out, once one has ever been put.</summary>
    [SceneCallable]
    public void Restart()
    {
        if (wasPut) StartProcessing();
    }

    void IWorkerPausedTimeout.SetPause(object owner, bool isPause) => timers.SetPause(owner, isPause);

    protected override void Awake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        if (TryGetParameter<float>(ObjectParameters.SpecialFloat, out var seconds)) timeout = seconds;
        else Log.Error(NoTimeoutError + objectControl.ObjectId + "!", this);
    }

    protected override void Start() => StartProcessing();

    protected override void OnDisable() => timers.CancelAll();

    /// <summary>Only the object itself is switched off or removed; the parent variants do nothing here.</summary>
    private void OnTimeout()
    {
        if (progressBar is not null) progressBar.HideProgressBar();
        onProcessingDone?.Invoke();
        if (afterTimeoutAction is ActionType.Inactivate or ActionType.Remove) afterTimeoutAction.Apply(GameObject);
    }

    private void ShowProgress(float p)
    {
        if (progressBar is not null) progressBar.ShowProgressBar(1f - p);
    }
}
