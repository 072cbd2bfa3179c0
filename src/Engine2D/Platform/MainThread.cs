using System.Collections.Concurrent;

namespace Engine2D;

/// <summary>Work posted from any thread, run on the main thread at the start of the next frame, in order.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();

    public static void Post(Action work) => queue.Enqueue(work);

    internal static void Pump()
    {
        // Only what was queued before the pump started, so work that posts work cannot stall the frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Error($"Main-thread work failed: {e}"); }
        }
    }

    internal static void Clear() => queue.Clear();
}
