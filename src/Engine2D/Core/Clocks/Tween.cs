namespace Engine2D;

/// <summary>
/// A value moved from one end to the other over a duration of a clock's time, eased. At each step
/// of its clock it applies the value for the time run so far; once the duration has run it applies
/// the target exactly, then calls its completion. It belongs to an owner and ends with it, without
/// another call; <see cref="Cancel"/> stops it where it stands. Stepping it allocates nothing.
/// </summary>
public abstract class Tween : ClockWork
{
    private readonly double start;
    private readonly Action? onComplete;
    private bool ended;

    private protected Tween(Clock clock, float duration, Ease ease, Action? onComplete)
    {
        Clock = clock;
        Duration = duration;
        Ease = ease;
        this.onComplete = onComplete;
        start = clock.Now;
    }

    public Clock Clock { get; }
    public float Duration { get; }
    public Ease Ease { get; }
    public bool IsCancelled { get; private set; }

    /// <summary>Reached its target and called its completion.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Still on its clock: not complete, cancelled, failed, dropped, nor ended with its owner.</summary>
    public bool IsRunning => !ended && !IsCancelled && !IsDropped && !Owner.HasEnded;

    /// <summary>
    /// Starts moving from <paramref name="from"/> to <paramref name="to"/> on <paramref name="clock"/>
    /// (the game clock when none is given). The first value is applied at the clock's next step.
    /// A float, a 2D or 3D vector or a colour can be moved.
    /// </summary>
    public static Tween<T> Start<T>(WorkOwner owner, T from, T to, float duration, Action<T> apply,
        Clock? clock = null, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        if (owner.IsNone) throw new ArgumentException("A tween needs an owner to end with.", nameof(owner));
        var on = clock ?? Clock.Game;
        var tween = new Tween<T>(on, from, to, duration, apply, ease, onComplete);
        on.Work.Add(tween, owner);
        return tween;
    }

    /// <summary>Nothing more is applied; its clock takes it off at its next step.</summary>
    public void Cancel() => IsCancelled = true;

    protected internal sealed override bool Step(double now)
    {
        if (IsCancelled) return false;
        try
        {
            var elapsed = (float)(now - start);
            if (elapsed < Duration)
            {
                ApplyAt(Easing.Apply(Ease, Math.Clamp(elapsed / Duration, 0f, 1f)));
                return true;
            }
            ended = true;
            ApplyTarget();
            IsComplete = true;
            onComplete?.Invoke();
            return false;
        }
        catch (Exception e)
        {
            ended = true;
            Log.Error($"Tween on the {Clock.Name} clock for {Owner} failed: {e}", Owner.Target);
            return false;
        }
    }

    private protected abstract void ApplyAt(float share);

    private protected abstract void ApplyTarget();
}

/// <summary>A tween of one kind of value; see <see cref="Tween"/>.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T, T, float, T> lerp;
    private readonly Action<T> apply;

    internal Tween(Clock clock, T from, T to, float duration, Action<T> apply, Ease ease, Action? onComplete)
        : base(clock, duration, ease, onComplete)
    {
        lerp = TweenValues<T>.Lerp ?? throw new NotSupportedException($"A tween cannot move a {typeof(T).Name}.");
        From = from;
        To = to;
        this.apply = apply;
    }

    public T From { get; }
    public T To { get; }

    private protected override void ApplyAt(float share) => apply(lerp(From, To, share));

    private protected override void ApplyTarget() => apply(To);
}
