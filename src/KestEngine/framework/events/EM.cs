using Engine2D;

/// <summary>
/// The game's event bus. An event id is (group &lt;&lt; 12) | index, with group and index written in
/// hexadecimal using the digits 0 to 9 only. Every id has two independent channels: one without a
/// value and one carrying one value; a listener on one channel never hears a raise on the other.
/// Main thread only. Each run (world) has its own tables, which live for the whole run and are
/// never reset by the game; outside a run nothing is heard.
/// </summary>
public static class EM
{
    private static readonly WorldState<Tables> tables = new();

    public static void StartListening(int eventType, Action listner)
    {
        var plain = tables.Value.Plain;
        if (!plain.TryGetValue(eventType, out var entry))
        {
            entry = new BusEvent();
            plain.Add(eventType, entry);
        }
        entry.Add(listner);
    }

    public static void StartListening(int eventType, Action<object?> listner)
    {
        var withValue = tables.Value.WithValue;
        if (!withValue.TryGetValue(eventType, out var entry))
        {
            entry = new SceneEventData();
            withValue.Add(eventType, entry);
        }
        entry.Add(listner);
    }

    /// <summary>Removes every registration with the same owner and handler, even from a freshly built delegate.</summary>
    public static void StopListening(int eventType, Action listner)
    {
        if (tables.IfRunning is { } bus && bus.Plain.TryGetValue(eventType, out var entry)) entry.RemoveAll(listner);
    }

    /// <summary>Removes every registration with the same owner and handler, even from a freshly built delegate.</summary>
    public static void StopListening(int eventType, Action<object?> listner)
    {
        if (tables.IfRunning is { } bus && bus.WithValue.TryGetValue(eventType, out var entry)) entry.RemoveAll(listner);
    }

    /// <summary>Raises <paramref name="eventType"/> on the channel without a value. Never throws.</summary>
    public static void Trigger(int eventType)
    {
        if (tables.IfRunning is { } bus && bus.Plain.TryGetValue(eventType, out var entry)) entry.Raise();
    }

    /// <summary>Raises <paramref name="eventType"/> on the one-value channel. Never throws.</summary>
    public static void Trigger(int eventType, object? data)
    {
        if (tables.IfRunning is { } bus && bus.WithValue.TryGetValue(eventType, out var entry)) entry.Raise(data);
    }

    private sealed class Tables
    {
        public Dictionary<int, BusEvent> Plain { get; } = new();
        public Dictionary<int, SceneEventData> WithValue { get; } = new();
    }
}
