using Engine2D;

namespace FernhollowEngine.Common;

/// <summary>
/// Brings work from background threads back to the main thread: callbacks registered from any
/// thread run in order in this component's next update. Belongs in a scene that stays loaded
/// while background jobs can still finish. Each run has its own queue; a job posts to the run that
/// started it.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    private static readonly WorldState<Queue<Action>> queue = new();

    public static void Register(Action action)
    {
        var actions = queue.Value;
        lock (actions) actions.Enqueue(action);
    }

    /// <summary>
    /// Runs callbacks until the queue is empty. A failing callback ends this frame's pumping; the
    /// ones behind it wait for the next frame.
    /// </summary>
    protected override void Update()
    {
        while (TryTake(out var action))
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Error($"{nameof(MainThreadDispatcher)}: {e}", this);
                return;
            }
        }
    }

    // The lock is never held while a callback runs, so a callback may register more work.
    private static bool TryTake(out Action action)
    {
        var actions = queue.Value;
        lock (actions) return actions.TryDequeue(out action!);
    }
}
