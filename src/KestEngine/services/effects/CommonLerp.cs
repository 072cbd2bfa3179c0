using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Common;

/// <summary>
/// Base of the timed fades: one fade at a time, a tween on the global clock, so a fade started while
/// the game is paused still runs to its end. Starting a fade cancels the one under way.
/// </summary>
public abstract class CommonLerp
{
    private const string NoClockMessage = "Нет глобальных часов TimeManager: плавный переход заменён мгновенным.";

    protected float time;
    protected Tween? tween;

    protected CommonLerp(float time)
    {
        this.time = time;
    }

    /// <summary>Whether a fade is under way.</summary>
    public bool IsRunning => tween is { IsRunning: true };

    /// <summary>Stops the fade under way where it is; its end is not applied.</summary>
    public void Cancel()
    {
        tween?.Cancel();
        tween = null;
    }

    /// <summary>
    /// Cancels the running fade, then moves the value of <paramref name="owner"/> from
    /// <paramref name="from"/> to <paramref name="to"/> over the fade's time, linearly, ending exactly
    /// on <paramref name="to"/>; the fade ends with its owner. Without a clock the fade ends at once:
    /// a dialog faded in must never stay invisible.
    /// </summary>
    protected void Run<T>(Component owner, T from, T to, Action<T> apply)
    {
        Cancel();
        if (TimeManager.GlobalClock is not { } clock)
        {
            Log.Warning(NoClockMessage);
            apply(to);
            return;
        }
        tween = Tween.Start(owner, from, to, time, apply, clock, onComplete: () => tween = null);
    }
}
