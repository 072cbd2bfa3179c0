namespace Engine2D;

/// <summary>Timed work a clock runs at each of its steps (a tween, a timed action), and its owner.</summary>
public abstract class ClockWork
{
    /// <summary>What the work belongs to; it is dropped, without another call, once that has ended.</summary>
    public WorkOwner Owner { get; internal set; }

    /// <summary>Dropped by its list during a walk; the walk takes it off.</summary>
    internal bool IsDropped { get; set; }

    /// <summary>One step at clock time <paramref name="now"/>; false takes the work off its clock.</summary>
    protected internal abstract bool Step(double now);
}
