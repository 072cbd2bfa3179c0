using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// A timed action: calls <see cref="callback"/> with its progress every step and <see cref="complete"/>
/// once when <see cref="time"/> seconds have run since <see cref="start"/>. Kept by value on its clock.
/// </summary>
public record struct TimeAction : ITimeAction
{
    private const string FailureMessage = "Не удалось вызвать TimeAction! ";

    public float start;
    public float time;
    public Action<float>? callback;
    public Action? complete;
    public float currentTime;
    public float progress;
    public float pauseOffsetTime;
    public bool isPaused;
    public float timeNow;

    public TimeAction(float start, float time, Action<float>? callback, Action? complete)
    {
        this.start = start;
        this.time = time;
        this.callback = callback;
        this.complete = complete;
    }

    public bool OnUpdate(float timeNow)
    {
        this.timeNow = timeNow;
        if (isPaused) return true;

        var elapsed = timeNow - start;
        if (elapsed >= time) return Complete();

        currentTime = elapsed;
        if (callback is null) return true;
        progress = elapsed / time;
        try
        {
            callback(progress);
            return true;
        }
        catch (Exception e)
        {
            // The failing action goes; its completion must not run on a half-done state.
            Report(e, callback);
            return false;
        }
    }

    /// <summary>
    /// Pausing keeps the elapsed time; resuming moves the start so the action goes on from there.
    /// Resuming an action that is not paused changes nothing.
    /// </summary>
    public void Pause(bool isPaused)
    {
        if (isPaused)
        {
            this.isPaused = true;
            pauseOffsetTime = currentTime;
            return;
        }

        if (!this.isPaused) return;
        this.isPaused = false;
        var shift = timeNow - start - pauseOffsetTime;
        if (shift > 0) start += shift;
    }

    /// <summary>Moves the start by <paramref name="shift"/>; while paused the move waits in the time the resume restores.</summary>
    public void ShiftStart(float shift)
    {
        start += shift;
        if (isPaused) pauseOffsetTime -= shift;
    }

    private bool Complete()
    {
        currentTime = time;
        if (complete is null) return false;
        try
        {
            complete();
        }
        catch (Exception e)
        {
            Report(e, complete);
        }
        return false;
    }

    private static void Report(Exception failure, Delegate failed) =>
        Log.Error(FailureMessage + failure, failed.Target as EngineObject);
}
