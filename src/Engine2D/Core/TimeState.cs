namespace Engine2D;

/// <summary>The frame time of one world: its two engine clocks, the time scales and the frame count.</summary>
internal sealed class TimeState
{
    private float timeScale = 1f;
    private float debugTimeScale = 1f;

    public Clock Game { get; } = Clock.ForEngine("game");
    public Clock Unscaled { get; } = Clock.ForEngine("unscaled");

    public double RealtimeSinceStartup { get; set; }

    public int FrameCount { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Sanitize(value);
    }

    public float DebugTimeScale
    {
        get => debugTimeScale;
        set => debugTimeScale = Sanitize(value);
    }

    public void Advance(float unscaledDelta)
    {
        Unscaled.Move(unscaledDelta);
        Game.Move(unscaledDelta * timeScale * debugTimeScale);
        FrameCount++;
    }

    /// <summary>Runs the work on the engine's clocks (tweens on game or unscaled time).</summary>
    public void RunClockWork()
    {
        Game.RunWork();
        Unscaled.RunWork();
    }

    private static float Sanitize(float scale) => scale < 0 || float.IsNaN(scale) ? 0 : scale;
}
