using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

/// <summary>Every put of the clock manager: clock, handle or not, progress callback or not.</summary>
public enum ClockKind
{
    Level,
    LevelWithProgress,
    LevelAlterable,
    LevelAlterableWithProgress,
    Global,
    GlobalWithProgress,
    GlobalAlterable,
    GlobalAlterableWithProgress,
}

public static class ClockKinds
{
    public static bool IsGlobal(this ClockKind kind) => kind >= ClockKind.Global;

    public static bool HasProgress(this ClockKind kind) => kind.ToString().EndsWith("WithProgress", StringComparison.Ordinal);

    public static bool IsAlterable(this ClockKind kind) => kind.ToString().Contains("Alterable", StringComparison.Ordinal);

    /// <summary>Puts through the form <paramref name="kind"/> names; the handle when that form gives one.</summary>
    public static TimeActionAlterable? Put(this ClockKind kind, float time, ActionRecorder recorder) =>
        kind.Put(time, recorder.OnProgress, recorder.OnComplete);

    /// <summary>As above, with the given callbacks (the progress one only where the form takes it).</summary>
    public static TimeActionAlterable? Put(this ClockKind kind, float time, Action<float> progress, Action complete)
    {
        switch (kind)
        {
            case ClockKind.Level: TimeManager.PutTimeAction(time, complete); return null;
            case ClockKind.LevelWithProgress: TimeManager.PutTimeAction(time, progress, complete); return null;
            case ClockKind.LevelAlterable: return TimeManager.PutTimeActionAlterable(time, complete);
            case ClockKind.LevelAlterableWithProgress: return TimeManager.PutTimeActionAlterable(time, progress, complete);
            case ClockKind.Global: TimeManager.PutTimeGlobalAction(time, complete); return null;
            case ClockKind.GlobalWithProgress: TimeManager.PutTimeGlobalAction(time, progress, complete); return null;
            case ClockKind.GlobalAlterable: return TimeManager.PutTimeGlobalActionAlterable(time, complete);
            default: return TimeManager.PutTimeGlobalActionAlterable(time, progress, complete);
        }
    }
}
