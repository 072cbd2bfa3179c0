using Engine2D;

/// <summary>
/// The callbacks of one event in registration order. The array is replaced on every change and
/// never edited in place, so a raise walks the array it started with: changes made during a raise
/// apply from the next one, and a raise allocates nothing.
/// </summary>
internal abstract class EventListeners<TCallback> where TCallback : Delegate
{
    private const string FailureMessage = "Не удалось использовать Event Manager Trigger! ";

    private TCallback[] listeners = [];

    protected TCallback[] Snapshot => listeners;

    public void Add(TCallback listener)
    {
        var next = new TCallback[listeners.Length + 1];
        listeners.CopyTo(next, 0);
        next[^1] = listener;
        listeners = next;
    }

    /// <summary>Delegate equality compares owner and handler, so a fresh delegate removes the earlier ones.</summary>
    public void RemoveAll(TCallback listener)
    {
        if (Array.IndexOf(listeners, listener) < 0) return;
        listeners = Array.FindAll(listeners, l => !l.Equals(listener));
    }

    /// <summary>Listeners of components that are gone stay registered and are passed over.</summary>
    protected static bool IsOwnerDestroyed(Delegate listener) => listener.Target is Component { IsDestroyed: true };

    /// <summary>One failing listener must not silence the others (the pause, the sounds), so the raise goes on.</summary>
    protected static void Report(Exception failure, Delegate listener) =>
        Log.Error(FailureMessage + failure.Message, listener.Target as EngineObject);
}
