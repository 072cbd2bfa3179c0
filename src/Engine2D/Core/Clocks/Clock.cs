namespace Engine2D;

/// <summary>
/// Seconds counted from a clock's start, and the work scheduled on it (<see cref="Work"/>). The engine
/// drives two: <see cref="Game"/>, the frame time multiplied by the time scales, and
/// <see cref="Unscaled"/>. A clock the game makes (the level clock, a dialog's own clock) is driven
/// by its maker through <see cref="Advance"/> and can be paused.
/// </summary>
public sealed class Clock
{
    // A frame delta is a float, so 0.02f is a hair under 0.02; a due time that close counts as reached.
    private const double DueTolerance = 1e-6;

    private readonly bool drivenByEngine;
    private bool isPaused;

    /// <summary>A clock of the game's own, at 0 and running until its maker pauses it.</summary>
    public Clock(string name) : this(name, drivenByEngine: false)
    {
    }

    private Clock(string name, bool drivenByEngine)
    {
        Name = name;
        this.drivenByEngine = drivenByEngine;
    }

    /// <summary>Scaled game time: what <see cref="Time.DeltaTime"/> counts.</summary>
    public static Clock Game => Time.GameClock;

    /// <summary>Frame time whatever the time scales.</summary>
    public static Clock Unscaled => Time.UnscaledClock;

    public string Name { get; }

    /// <summary>Seconds counted so far.</summary>
    public double Now { get; private set; }

    /// <summary>Seconds of its last advance; 0 while paused.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The timed work on this clock, run in the order it was put.</summary>
    public ClockWorkList Work { get; } = new();

    /// <summary>
    /// A paused clock stands still, so nothing on it moves on; its maker skips walking its work
    /// meanwhile. The engine's clocks never pause: their time scale stops them.
    /// </summary>
    public bool IsPaused
    {
        get => isPaused;
        set
        {
            if (drivenByEngine) throw new InvalidOperationException($"The engine's {Name} clock cannot be paused; set its time scale instead.");
            isPaused = value;
        }
    }

    /// <summary>Counts <paramref name="seconds"/> more, unless paused; the maker then walks <see cref="Work"/> at <see cref="Now"/>.</summary>
    public void Advance(float seconds)
    {
        if (drivenByEngine) throw new InvalidOperationException($"The engine advances its {Name} clock itself.");
        Move(seconds);
    }

    /// <summary>True once <see cref="Now"/> has reached <paramref name="dueAt"/>.</summary>
    public bool HasReached(double dueAt) => Now + DueTolerance >= dueAt;

    public override string ToString() => $"{Name} clock at {Now:0.###} s";

    internal static Clock ForEngine(string name) => new(name, drivenByEngine: true);

    internal void Move(float seconds)
    {
        DeltaTime = isPaused || !(seconds > 0f) ? 0f : seconds;
        Now += DeltaTime;
    }

    /// <summary>Runs the work that is on the clock now.</summary>
    internal void RunWork() => Work.Walk(Now);
}
