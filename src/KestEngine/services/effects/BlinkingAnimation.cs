using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>
/// Blinks its sprite now and then on the level clock: after a random wait in its interval the
/// sprite is toggled, toggled back after the blink's duration, and the wait begins again. One piece
/// of clock work stays on the level clock for all of it, so blinking allocates nothing.
/// </summary>
public sealed class BlinkingAnimation : Component
{
    private enum Phase { Stopped, Delay, Waiting, Blinking }

    /// <summary>Shortest and longest wait between blinks, in seconds.</summary>
    [SerializeField] private Vector2 randomTimeInterval;
    [SerializeField] private float duration = 0.1f;
    /// <summary>Seconds after the start before the first wait.</summary>
    [SerializeField] private float delay = 0.1f;

    private readonly Blinker blinker;
    private SpriteRenderer? sprite;
    private Clock? clock;
    private Phase phase;
    private double nextAt;

    public BlinkingAnimation()
    {
        blinker = new Blinker(this);
    }

    /// <summary>Cancels what is pending; a blink under way ends at once, so the sprite is never left toggled.</summary>
    [SceneCallable]
    public void Disable()
    {
        if (phase == Phase.Blinking) Toggle();
        phase = Phase.Stopped;
    }

    [SceneCallable]
    public void Enable()
    {
        Disable();
        Begin(Phase.Waiting, WaitTime());
    }

    protected override void Awake() => sprite = GetComponent<SpriteRenderer>();

    protected override void Start() => Begin(Phase.Delay, delay);

    private void Begin(Phase first, float seconds)
    {
        clock = TimeManager.LevelClock;
        if (clock is null) return;
        Next(first, seconds);
        if (blinker.OnClock) return;
        blinker.OnClock = true;
        clock.Work.Add(blinker, this);
    }

    /// <summary>One step of the level clock; false takes the blinker off it.</summary>
    private bool Step()
    {
        if (phase == Phase.Stopped || clock is null) return false;
        if (!clock.HasReached(nextAt)) return true;
        switch (phase)
        {
            case Phase.Delay:
                Next(Phase.Waiting, WaitTime());
                break;
            case Phase.Waiting:
                Toggle();
                Next(Phase.Blinking, duration);
                break;
            case Phase.Blinking:
                Toggle();
                Next(Phase.Waiting, WaitTime());
                break;
        }
        return true;
    }

    private float WaitTime() => RandomSource.Range(randomTimeInterval.X, randomTimeInterval.Y);

    private void Next(Phase next, float seconds)
    {
        phase = next;
        nextAt = clock!.Now + seconds;
    }

    private void Toggle()
    {
        if (!IsDead(sprite)) sprite!.Enabled = !sprite.Enabled;
    }

    private sealed class Blinker : ClockWork
    {
        private readonly BlinkingAnimation owner;

        public Blinker(BlinkingAnimation owner) => this.owner = owner;

        public bool OnClock { get; set; }

        protected override bool Step(double now)
        {
            OnClock = owner.Step();
            return OnClock;
        }
    }
}
