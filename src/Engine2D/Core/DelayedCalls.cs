namespace Engine2D;

/// <summary>Method calls by name after a delay on a clock (<see cref="Component.Invoke(string, float)"/>), owned by their component.</summary>
internal sealed class DelayedCalls
{
    private sealed record Entry(Component Target, string Method, Clock Clock, double DueAt, long Order)
    {
        public bool Cancelled { get; set; }

        /// <summary>How long ago the call fell due, so calls on different clocks run in the order they fell due.</summary>
        public double Overdue => Clock.Now - DueAt;
    }

    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();
    private long scheduled;

    public int Count => pending.Count;

    public void Schedule(Component target, string method, float seconds, Clock clock)
    {
        if (target.IsDestroyed) return;
        pending.Add(new Entry(target, method, clock, clock.Now + Math.Max(0, seconds), scheduled++));
    }

    public void Cancel(Component target, string? method)
    {
        foreach (var e in pending)
        {
            if (e.Target == target && (method is null || e.Method == method)) e.Cancelled = true;
        }
    }

    public bool IsPending(Component target, string method) =>
        pending.Any(e => !e.Cancelled && e.Target == target && e.Method == method);

    /// <summary>Runs the calls that fell due, in the order they fell due, then of scheduling.</summary>
    public void Run()
    {
        if (pending.Count == 0) return;
        foreach (var e in pending)
        {
            if (!e.Cancelled && e.Clock.HasReached(e.DueAt)) due.Add(e);
        }
        pending.RemoveAll(static e => e.Cancelled || e.Clock.HasReached(e.DueAt));
        if (due.Count == 0) return;
        // List.Sort is not stable: equal due times keep their scheduling order only through the tie-break.
        due.Sort(static (a, b) => a.Overdue != b.Overdue ? b.Overdue.CompareTo(a.Overdue) : a.Order.CompareTo(b.Order));
        foreach (var e in due)
        {
            if (e.Cancelled || e.Target.IsDestroyed) continue;
            if (!MethodLookup.TryCall(e.Target, e.Method, null))
                Log.Error($"Delayed call: {e.Target.GetType().Name} has no method '{e.Method}'.", e.Target);
        }
        due.Clear();
    }

    public void Clear() => pending.Clear();
}
