namespace Engine2D;

/// <summary>
/// Frame time, read from the engine's two clocks (<see cref="Clock.Game"/>, <see cref="Clock.Unscaled"/>),
/// which the engine advances once per frame. The game's time scale and the debug tools' one multiply.
/// </summary>
public static class Time
{
    private static float timeScale = 1f;
    private static float debugTimeScale = 1f;

    internal static Clock GameClock { get; } = Clock.ForEngine("game");
    internal static Clock UnscaledClock { get; } = Clock.ForEngine("unscaled");

    /// <summary>Seconds of the current frame, multiplied by <see cref="TimeScale"/> and <see cref="DebugTimeScale"/>.</summary>
    public static float DeltaTime => GameClock.DeltaTime;

    /// <summary>Seconds of the current frame, whatever the time scales.</summary>
    public static float UnscaledDeltaTime => UnscaledClock.DeltaTime;

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float ElapsedTime => (float)GameClock.Now;

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static float UnscaledElapsedTime => (float)UnscaledClock.Now;

    /// <summary>Seconds on the backend's clock (real time in the window, the manual clock headless).</summary>
    public static double RealtimeSinceStartup { get; internal set; }

    public static int FrameCount { get; private set; }

    /// <summary>The game's own time scale.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Sanitize(value);
    }

    /// <summary>The debug tools' factor on game time, on top of <see cref="TimeScale"/>.</summary>
    public static float DebugTimeScale
    {
        get => debugTimeScale;
        set => debugTimeScale = Sanitize(value);
    }

    internal static void Advance(float unscaledDelta)
    {
        UnscaledClock.Move(unscaledDelta);
        GameClock.Move(unscaledDelta * timeScale * debugTimeScale);
        FrameCount++;
    }

    /// <summary>Runs the work on the engine's clocks (tweens on game or unscaled time).</summary>
    internal static void RunClockWork()
    {
        GameClock.RunWork();
        UnscaledClock.RunWork();
    }

    internal static void Reset()
    {
        timeScale = debugTimeScale = 1f;
        GameClock.Reset();
        UnscaledClock.Reset();
        RealtimeSinceStartup = 0;
        FrameCount = 0;
    }

    private static float Sanitize(float scale) => scale < 0 || float.IsNaN(scale) ? 0 : scale;
}
