namespace Engine2D;

/// <summary>
/// Work posted from any thread, run on the main thread at the start of the next frame, in order.
/// It goes to the world of the poster's execution context: the run that started the thread or task.
/// </summary>
public static class MainThread
{
    /// <summary>Work posted after its world stopped (a late save job) is dropped with the world.</summary>
    public static void Post(Action work) =>
        (World.Current ?? throw Engine.NotRunning()).MainThread.Post(work);
}
