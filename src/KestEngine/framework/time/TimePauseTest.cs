/*
 * Puts one action on the level clock at start, then each frame copies its state into public fields
 * and forwards flips of the pause flag.
 */
using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>For trying the pause of one action by hand: flip <see cref="isPause"/> and watch the fields.</summary>
public sealed class TimePauseTest : Component
{
    public float time = 100f;
    public float currentTime;
    public float startTime;
    public float progress;
    public float eventProgress;
    public bool isPause;

    private bool m_pause;
    private TimeActionAlterable? timeAction;

    protected override void Start() =>
        timeAction = TimeManager.PutTimeActionAlterable(time, value => eventProgress = value, null);

    protected override void Update()
    {
        // Null when no TimeManager was present at Start; the put is not retried.
        if (timeAction is null) return;
        currentTime = timeAction.CurrentTime;
        startTime = timeAction.StartTime;
        progress = timeAction.Progress;
        // m_pause holds the last value sent, so Pause runs once per flip.
        if (isPause == m_pause) return;
        timeAction.Pause(isPause);
        m_pause = isPause;
    }
}
