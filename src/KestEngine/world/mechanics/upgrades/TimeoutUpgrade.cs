using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// Moves its object's chain on by itself when a time-out of "Special Float" seconds runs out (a
/// fire that spreads, a crop that withers), announcing it 1 s and 0.1 s before. The bar over the
/// object empties as the time runs. Each switch-on starts a full time-out again; a worker asked
/// for or busy at the object, or a scene action, holds it still. Effects do not change its length.
/// </summary>
public sealed class TimeoutUpgrade : ObjectMechanic, IWorkerPausedTimeout
{
    private const float BeforeLead = 1f;
    private const float SoundLead = 0.1f;
    private const string NoTimeoutError = "Отсутствует параметр Special Float у механики TimeoutUpgrade объекта ";

    [SerializeField] private bool dontGoToNextState;

    private readonly TimeoutTimers timers = new();
    private readonly object sceneHold = new();
    private readonly Action before;
    private readonly Action sound;
    private readonly Action<float> progress;
    private readonly Action end;

    private float timeout;
    private TimeActionAlterable? timeoutAction;
    private IProgressBarIndicator? progressBar;
    private bool isStarted;

    public TimeoutUpgrade()
    {
        before = OnBeforeTimeout;
        sound = OnTimeoutSound;
        progress = ShowProgress;
        end = OnTimeout;
    }

    /// <summary>The time-out ran out.</summary>
    public event Action? onProcessingDone;

    public override bool IsBusy => false;

    public TimeActionAlterable? TimeoutAction => timeoutAction;

    /// <summary>Whether some owner holds the time-out still.</summary>
    public bool IsPaused => timers.IsHeld;

    /// <summary>Starts a full time-out, dropping one that runs.</summary>
    [SceneCallable]
    public void StartProcessing()
    {
        timers.CancelAll();
        EM.Trigger(EventTypes.OnStartProcessTimeoutUpgrade, objectControl);
        timers.Put(timeout - BeforeLead, null, before);
        timers.Put(timeout - SoundLead, null, sound);
        timeoutAction = timers.Put(timeout, progress, end);
    }

    [SceneCallable]
    public void Restart()
    {
        timers.CancelAll();
        EM.Trigger(EventTypes.OnStopProcessTimeoutUpgrade, objectControl);
        StartProcessing();
    }

    /// <summary>The scene's own hold; a worker's hold at the same time is counted apart.</summary>
    [SceneCallable]
    public void SetPause(bool isPause) => timers.SetPause(sceneHold, isPause);

    void IWorkerPausedTimeout.SetPause(object owner, bool isPause) => timers.SetPause(owner, isPause);

    protected override void Awake()
    {
        progressBar = GetComponentInChildren<IProgressBarIndicator>(includeInactive: true);
        if (TryGetParameter<float>(ObjectParameters.SpecialFloat, out var seconds)) timeout = seconds;
        else Log.Error(NoTimeoutError + objectControl.ObjectId + "!", this);
    }

    protected override void Start()
    {
        isStarted = true;
        StartProcessing();
    }

    protected override void OnEnable()
    {
        if (isStarted) StartProcessing();
    }

    protected override void OnDisable()
    {
        timers.CancelAll();
        EM.Trigger(EventTypes.OnStopProcessTimeoutUpgrade, objectControl);
    }

    private void OnBeforeTimeout()
    {
        EM.Trigger(EventTypes.OnStopProcessTimeoutUpgrade, objectControl);
        EM.Trigger(EventTypes.OnBeforeProcessTimeoutUpgrade, objectControl);
    }

    private void OnTimeoutSound() => EM.Trigger(EventTypes.OnAfterProcessTimeoutUpgrade, objectControl.ObjectId);

    private void OnTimeout()
    {
        if (progressBar is not null) progressBar.HideProgressBar();
        onProcessingDone?.Invoke();
        if (!dontGoToNextState) GetComponentInParent<ChainControl>(includeInactive: true)?.NextState();
    }

    private void ShowProgress(float p)
    {
        if (progressBar is not null) progressBar.ShowProgressBar(1f - p);
    }
}
