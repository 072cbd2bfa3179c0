namespace Engine2D;

/// <summary>Method calls by name after a delay of scaled time (<see cref="Component.Invoke"/>).</summary>
internal sealed class DelayedCalls
{
    private sealed record Entry(Component Target, string Method, double DueAt, long Order)
    {
        public bool Cancelled { get; set; }
    }

    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();
    private long scheduled;

    public int Count => pending.Count;

    public void Schedule(Component target, string method, float seconds)
    {
        if (target.IsDestroyed) return;
        pending.Add(new Entry(target, method, Time.ElapsedSeconds + Math.Max(0, seconds), scheduled++));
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

    /// <summary>Runs the calls that fell due, in the order of their due time, then of scheduling.</summary>
    public void Run()
    {
        if (pending.Count == 0) return;
        foreach (var e in pending)
        {
            if (!e.Cancelled && Time.HasReached(e.DueAt, scaled: true)) due.Add(e);
        }
        pending.RemoveAll(e => e.Cancelled || Time.HasReached(e.DueAt, scaled: true));
        if (due.Count == 0) return;
        // List.Sort is not stable: equal due times keep their scheduling order only through the tie-break.
        due.Sort(static (a, b) => a.DueAt != b.DueAt ? a.DueAt.CompareTo(b.DueAt) : a.Order.CompareTo(b.Order));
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
