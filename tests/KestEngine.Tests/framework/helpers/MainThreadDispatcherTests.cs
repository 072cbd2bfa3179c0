/*
 * Drives MainThreadDispatcher through a HeadlessHost, where no registered callback runs until a
 * Step pumps the queue. Each test creates the host first, then adds the dispatcher component,
 * registers callbacks and steps frame by frame. The callbacks append to a local list, whose
 * content and order are what gets checked.
 */
using Engine2D;
using FernhollowEngine.Common;

namespace KestEngine.Tests.Framework.Helpers;

public sealed class MainThreadDispatcherTests
{
    private static void StartDispatcher() => new GameObject("dispatcher").AddComponent<MainThreadDispatcher>();

    [Fact]
    public void Callbacks_from_a_background_thread_run_in_order_on_the_main_thread_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        StartDispatcher();
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<string>();

        var worker = new Thread(() =>
        {
            foreach (var name in new[] { "a", "b", "c" })
                MainThreadDispatcher.Register(() => ran.Add($"{name}@{(Environment.CurrentManagedThreadId == mainThread ? "main" : "other")}"));
        });
        worker.Start();
        // Joining ensures that all three registrations are done, so the empty list proves that
        // Register only queues and runs nothing itself.
        worker.Join();
        Assert.Empty(ran);

        host.Step();
        Assert.Equal(["a@main", "b@main", "c@main"], ran);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_ends_the_frames_pumping_the_rest_run_next_frame()
    {
        using var host = new HeadlessHost();
        StartDispatcher();
        var ran = new List<string>();
        MainThreadDispatcher.Register(() => ran.Add("a"));
        MainThreadDispatcher.Register(() => throw new InvalidOperationException("export failed"));
        MainThreadDispatcher.Register(() => ran.Add("c"));
        MainThreadDispatcher.Register(() => ran.Add("d"));

        // This frame runs "a", then the throwing callback, and stops there. The failed callback is
        // not retried, so the second step adds "c" and "d" and the error count stays at one.
        host.Step();
        Assert.Equal(["a"], ran);
        Assert.Contains(host.LogCapture.Errors, e => e.Contains("export failed"));

        host.Step();
        Assert.Equal(["a", "c", "d"], ran);
        Assert.Single(host.LogCapture.Errors);
    }

    [Fact]
    public void Registrations_from_several_threads_during_pumping_are_all_run_each_thread_in_its_order()
    {
        using var host = new HeadlessHost();
        StartDispatcher();
        const int perThread = 500;
        var ran = new List<(int thread, int index)>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                // A for variable is shared by the closures of all its iterations, so without this
                // copy a late callback would record a later index.
                var index = i;
                MainThreadDispatcher.Register(() => ran.Add((w, index)));
            }
        })).ToList();

        workers.ForEach(t => t.Start());
        while (workers.Any(t => t.IsAlive)) host.Step();
        // A worker may register after the last pump and end before the IsAlive check, so one more
        // frame collects what is left.
        host.Step();

        Assert.Equal(4 * perThread, ran.Count);
        for (var w = 0; w < 4; w++)
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.thread == w).Select(r => r.index));
    }
}
