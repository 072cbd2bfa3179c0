namespace Engine2D;

/// <summary>Frame time. Set by the engine once per frame; game code only reads it (and the scale).</summary>
public static class Time
{
    private static float timeScale = 1f;

    /// <summary>Seconds of the current frame, multiplied by <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, whatever the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float ElapsedTime { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public static float UnscaledElapsedTime { get; private set; }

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
        ElapsedTime += DeltaTime;
        UnscaledElapsedTime += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = ElapsedTime = UnscaledElapsedTime = 0;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
    }
}
