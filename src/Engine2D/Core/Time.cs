namespace Engine2D;

/// <summary>Frame time. Set by the engine once per frame; game code only reads it (and the scale).</summary>
public static class Time
{
    private static float timeScale = 1f;

    // Summed in double: a float sum of 1/60 steps reads 0.9999997 after 60 frames and 3597.2 after an hour.
    private static double elapsed;
    private static double unscaledElapsed;

    /// <summary>Seconds of the current frame, multiplied by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float ElapsedTime => (float)elapsed;

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static float UnscaledElapsedTime => (float)unscaledElapsed;

    /// <summary>
    /// True once <paramref name="dueAt"/> seconds (of scaled or unscaled elapsed time) are reached.
    /// A frame delta is a float, so 0.02f is a hair under 0.02; a due time that close counts as reached.
    /// </summary>
    internal static bool HasReached(double dueAt, bool scaled) => (scaled ? elapsed : unscaledElapsed) + 1e-6 >= dueAt;

    internal static double ElapsedSeconds => elapsed;
    internal static double UnscaledElapsedSeconds => unscaledElapsed;

    /// <summary>Seconds on the backend's clock (real time in the window, the manual clock headless).</summary>
    public static double RealtimeSinceStartup { get; internal set; }

    public static int FrameCount { get; private set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        elapsed += DeltaTime;
        unscaledElapsed += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0;
        elapsed = unscaledElapsed = 0;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
    }
}
