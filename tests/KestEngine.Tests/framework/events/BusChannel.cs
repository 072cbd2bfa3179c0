namespace KestEngine.Tests.Framework.Events;

public enum BusChannel { Plain, Value }

/// <summary>A listener with an owner and two handlers, one per channel; it records its name on every call.</summary>
public sealed class RecordingListener(string name, List<string> calls)
{
    /// <summary>Extra work after recording: a change to the bus, a nested raise, a throw.</summary>
    public Action? Then { get; set; }

    public void OnPlain() => Record();

    public void OnValue(object? data) => Record();

    private void Record()
    {
        calls.Add(name);
        Then?.Invoke();
    }
}

/// <summary>The same bus operation on either channel; every call builds a fresh delegate, as the game's callers do.</summary>
public static class BusChannelOperations
{
    public static void Listen(this BusChannel channel, int id, RecordingListener listener)
    {
        if (channel == BusChannel.Plain) EM.StartListening(id, listener.OnPlain);
        else EM.StartListening(id, listener.OnValue);
    }

    public static void Stop(this BusChannel channel, int id, RecordingListener listener)
    {
        if (channel == BusChannel.Plain) EM.StopListening(id, listener.OnPlain);
        else EM.StopListening(id, listener.OnValue);
    }

    public static void Raise(this BusChannel channel, int id)
    {
        if (channel == BusChannel.Plain) EM.Trigger(id);
        else EM.Trigger(id, "payload");
    }
}
