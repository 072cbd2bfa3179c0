namespace FernhollowEngine.Gameplay.ProcessorSystem;

/// <summary>
/// A lasting effect that remembers what it changed on each listener, so its end undoes exactly
/// that: a listener it could not act on is left alone, and another effect's change on the same
/// object is never taken back by this one.
/// </summary>
public abstract class RecordingProcessor<TListener, TApplied> : Processor<TListener> where TListener : Listener where TApplied : class
{
    private readonly Dictionary<TListener, TApplied> applied = new();

    public sealed override void Start(TListener obj)
    {
        if (Accepts(obj) && Apply(obj) is { } change) applied[obj] = change;
    }

    public sealed override void End(TListener obj)
    {
        if (applied.Remove(obj, out var change)) Undo(change);
    }

    /// <summary>Whether the effect acts on this listener at all.</summary>
    protected abstract bool Accepts(TListener obj);

    /// <summary>Acts on the listener; what it changed, or null when it changed nothing.</summary>
    protected abstract TApplied? Apply(TListener obj);

    protected abstract void Undo(TApplied change);
}
