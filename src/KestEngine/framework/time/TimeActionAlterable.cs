using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// A timed action its creator keeps a handle to, to cancel, pause, re-time or shift it while it
/// runs. The handle stays readable once the action has left its clock.
/// </summary>
public sealed class TimeActionAlterable : ClockWork, ITimeAction
{
    private TimeAction timeAction;

    internal TimeActionAlterable(TimeAction timeAction)
    {
        this.timeAction = timeAction;
    }

    public float Time => timeAction.time;

    /// <summary>Elapsed seconds at the last update; the duration once completed.</summary>
    public float CurrentTime => timeAction.currentTime;

    public float StartTime => timeAction.start;

    /// <summary>The last value given to the progress callback; 0 before any.</summary>
    public float Progress => timeAction.progress;

    public bool IsCanceled { get; set; }

    public bool OnUpdate(float timeNow) => !IsCanceled && timeAction.OnUpdate(timeNow);

    protected override bool Step(double now) => OnUpdate((float)now);

    /// <summary>Nothing more is called; the clock drops the action at its next step.</summary>
    public void Cancel() => IsCanceled = true;

    /// <summary>Lengthens the action (shortens it when negative), never below 0.</summary>
    public void AddTime(float reduceValue) => timeAction.time = Math.Max(0f, timeAction.time + reduceValue);

    /// <summary>Moves the start: a positive value delays the completion by that many seconds, also when given while paused.</summary>
    public void AddStartTime(float reduceValue) => timeAction.ShiftStart(reduceValue);

    /// <summary>Sets the whole duration; the time already run stays.</summary>
    public void SetTime(float newTime) => timeAction.time = newTime;

    /// <inheritdoc cref="TimeAction.Pause"/>
    public void Pause(bool isPaused) => timeAction.Pause(isPaused);
}
