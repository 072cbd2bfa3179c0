namespace Engine2D;

/// <summary>
/// Frame time, read from the engine's two clocks (<see cref="Clock.Game"/>, <see cref="Clock.Unscaled"/>),
/// which the engine advances once per frame. The game's time scale and the debug tools' one multiply.
/// </summary>
public static class Time
{
    private static TimeState State => Engine.World.Time;

    internal static Clock GameClock => State.Game;
    internal static Clock UnscaledClock => State.Unscaled;

    /// <summary>Seconds of the current frame, multiplied by <see cref="TimeScale"/> and <see cref="DebugTimeScale"/>.</summary>
    public static float DeltaTime => State.Game.DeltaTime;

    /// <summary>Seconds of the current frame, whatever the time scales.</summary>
    public static float UnscaledDeltaTime => State.Unscaled.DeltaTime;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float ElapsedTime => (float)State.Game.Now;

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static float UnscaledElapsedTime => (float)State.Unscaled.Now;

    /// <summary>Seconds on the backend's clock (real time in the window, the manual clock headless).</summary>
    public static double RealtimeSinceStartup => State.RealtimeSinceStartup;

    public static int FrameCount => State.FrameCount;

    /// <summary>The game's own time scale.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    /// <summary>The debug tools' factor on game time, on top of <see cref="TimeScale"/>.</summary>
    public static float DebugTimeScale
    {
        get => State.DebugTimeScale;
        set => State.DebugTimeScale = value;
    }
}
