using System.Collections.Concurrent;

namespace Engine2D;

/// <summary>The work posted to one world's main thread, run at the start of its next frame.</summary>
internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    public void Pump()
    {
        // Only what was queued before the pump started, so work that posts work cannot stall the frame.
        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var work); i++)
        {
            try { work(); }
            catch (Exception e) { Log.Error($"Main-thread work failed: {e}"); }
        }
    }
}
