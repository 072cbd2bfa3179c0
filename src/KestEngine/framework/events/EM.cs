/// <summary>
/// The game's event bus. An event id is (group &lt;&lt; 12) | index, with group and index written in
/// hexadecimal using the digits 0 to 9 only. Every id has two independent channels: one without a
/// value and one carrying one value; a listener on one channel never hears a raise on the other.
/// Main thread only. Lives for the whole run and is never reset by the game.
/// </summary>
public static class EM
{
    private static readonly Dictionary<int, BusEvent> eventDictionary = new();
    private static readonly Dictionary<int, SceneEventData> eventDataDictionary = new();

    public static void StartListening(int eventType, Action listner)
    {
        if (!eventDictionary.TryGetValue(eventType, out var entry))
        {
            entry = new BusEvent();
            eventDictionary.Add(eventType, entry);
        }
        entry.Add(listner);
    }

    public static void StartListening(int eventType, Action<object?> listner)
    {
        if (!eventDataDictionary.TryGetValue(eventType, out var entry))
        {
            entry = new SceneEventData();
            eventDataDictionary.Add(eventType, entry);
        }
        entry.Add(listner);
    }

    /// <summary>Removes every registration with the same owner and handler, even from a freshly built delegate.</summary>
    public static void StopListening(int eventType, Action listner)
    {
        if (eventDictionary.TryGetValue(eventType, out var entry)) entry.RemoveAll(listner);
    }

    /// <summary>Removes every registration with the same owner and handler, even from a freshly built delegate.</summary>
    public static void StopListening(int eventType, Action<object?> listner)
    {
        if (eventDataDictionary.TryGetValue(eventType, out var entry)) entry.RemoveAll(listner);
    }

    /// <summary>Raises <paramref name="eventType"/> on the channel without a value. Never throws.</summary>
    public static void Trigger(int eventType)
    {
        if (eventDictionary.TryGetValue(eventType, out var entry)) entry.Raise();
    }

    /// <summary>Raises <paramref name="eventType"/> on the one-value channel. Never throws.</summary>
    public static void Trigger(int eventType, object? data)
    {
        if (eventDataDictionary.TryGetValue(eventType, out var entry)) entry.Raise(data);
    }

    /// <summary>Forgets every registration, so that each test starts from an empty bus.</summary>
    internal static void ClearForTests()
    {
        eventDictionary.Clear();
        eventDataDictionary.Clear();
    }
}
