using Engine2D;
using FernhollowEngine.Common.Times;

namespace FernhollowEngine.Common;

/// <summary>
/// Base of the timed fades: one fade at a time, on the global clock, so a fade started while the
/// game is paused still runs to its end. Starting a fade cancels the one under way.
/// </summary>
public abstract class CommonLerp
{
    private const string NoClockMessage = "Нет глобальных часов TimeManager: плавный переход заменён мгновенным.";

    protected float time;
    protected TimeActionAlterable? timeAction;

    protected CommonLerp(float time)
    {
        this.time = time;
    }

    /// <summary>Whether a fade is under way.</summary>
    public bool IsRunning => timeAction is not null;

    /// <summary>Stops the fade under way where it is; its end is not applied.</summary>
    public void Cancel()
    {
        timeAction?.Cancel();
        timeAction = null;
    }

    /// <summary>
    /// Cancels the running fade, then calls <paramref name="step"/> with the progress (0 to 1) on
    /// each step of the global clock and <paramref name="finish"/> once at the end. Without a
    /// clock the fade ends at once: a dialog faded in must never stay invisible.
    /// </summary>
    protected void Run(Action<float> step, Action finish)
    {
        Cancel();
        timeAction = TimeManager.PutTimeGlobalActionAlterable(time, step, () =>
        {
            timeAction = null;
            finish();
        });
        if (timeAction is not null) return;
        Log.Warning(NoClockMessage);
        finish();
    }
}
