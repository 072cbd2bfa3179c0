using System.Collections;

namespace Engine2D;

/// <summary>Handle of a running routine; can itself be yielded to wait for the routine's end.</summary>
public sealed class Coroutine
{
    internal Coroutine(Component owner, Clock clock)
    {
        Owner = owner;
        Clock = clock;
    }

    internal Component Owner { get; }

    /// <summary>The clock its <see cref="WaitForSeconds"/> count on.</summary>
    internal Clock Clock { get; }
    internal Stack<IEnumerator> Frames { get; } = new();
    internal object? Waiting { get; set; }
    internal double WaitUntilTime { get; set; }
    internal int AdvancedInFrame { get; set; } = -1;
    public bool IsDone { get; internal set; }
}

/// <summary>Waits a number of seconds on the routine's clock (scaled game time unless it was started on another).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds, checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Steps every running routine once per frame, after the updates.</summary>
internal sealed class Routines
{
    private readonly List<Coroutine> running = new();

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine, Clock clock)
    {
        var handle = new Coroutine(owner, clock);
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            Log.Warning($"Routine not started: '{owner.Name}' is inactive or destroyed.", owner);
            handle.IsDone = true;
            return handle;
        }
        handle.Frames.Push(routine);
        running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(Coroutine? handle)
    {
        if (handle is not null) handle.IsDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner) r.IsDone = true;
        }
    }

    public void Step()
    {
        // Routines started during the step are advanced by Start itself and join from the next frame.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            // One already advanced this frame (started from an update, say) resumes from the next one.
            if (!r.IsDone && r.AdvancedInFrame != Time.FrameCount && IsReady(r)) Advance(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    public void Clear() => running.Clear();

    private static bool IsReady(Coroutine r) => r.Waiting switch
    {
        null => true,
        WaitForSeconds => r.Clock.HasReached(r.WaitUntilTime),
        WaitForSecondsRealtime => Clock.Unscaled.HasReached(r.WaitUntilTime),
        WaitUntil w => w.Condition(),
        Coroutine other => other.IsDone,
        _ => true,
    };

    private static void Advance(Coroutine r)
    {
        r.Waiting = null;
        r.AdvancedInFrame = Time.FrameCount;
        while (r.Frames.Count > 0 && !r.IsDone)
        {
            var top = r.Frames.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {r.Owner.GetType().Name} failed: {e}", r.Owner);
                r.IsDone = true;
                return;
            }
            if (!moved)
            {
                r.Frames.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case WaitForSeconds w:
                    r.Waiting = w;
                    r.WaitUntilTime = r.Clock.Now + w.Seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.Waiting = w;
                    r.WaitUntilTime = Clock.Unscaled.Now + w.Seconds;
                    return;
                case WaitUntil w:
                    if (w.Condition()) continue;
                    r.Waiting = w;
                    return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    r.Waiting = other;
                    return;
                default:
                    r.Waiting = null;
                    return;
            }
        }
        r.IsDone = true;
    }
}
