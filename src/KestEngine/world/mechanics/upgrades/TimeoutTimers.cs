using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The timers of one time-out on the level clock, held still together by any number of owners. A
/// timer put while some owner holds them starts held, so a fresh time-out never runs past a
/// worker who is still at the object.
/// </summary>
internal sealed class TimeoutTimers
{
    private readonly TimerHolds holds = new();
    private readonly List<TimeActionAlterable> timers = new();

    public bool IsHeld => holds.IsHeld;

    public TimeActionAlterable? Put(float time, Action<float>? progress, Action complete)
    {
        var timer = TimeManager.PutTimeActionAlterable(time, progress, complete);
        if (timer is null) return null;
        if (holds.IsHeld) timer.Pause(true);
        timers.Add(timer);
        return timer;
    }

    /// <summary>None of the timers completes after this.</summary>
    public void CancelAll()
    {
        foreach (var timer in timers) timer.Cancel();
        timers.Clear();
    }

    public void SetPause(object owner, bool isPause)
    {
        if (!holds.Set(owner, isPause)) return;
        foreach (var timer in timers) timer.Pause(isPause);
    }
}
