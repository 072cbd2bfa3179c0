using Engine2D;
using FernhollowEngine.Common;

namespace KestEngine.Tests.Framework.Helpers;

public sealed class MainThreadDispatcherTests
{
    private static void StartDispatcher() => new GameObject("dispatcher").AddComponent<MainThreadDispatcher>();

    [Fact]
    public void CallbacksFromABackgroundThreadRunInOrderOnTheMainThreadInTheNextFrame()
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
        worker.Join();
        Assert.Empty(ran);

        host.Step();
        Assert.Equal(["a@main", "b@main", "c@main"], ran);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndEndsTheFramesPumpingTheRestRunNextFrame()
    {
        using var host = new HeadlessHost();
        StartDispatcher();
        var ran = new List<string>();
        MainThreadDispatcher.Register(() => ran.Add("a"));
        MainThreadDispatcher.Register(() => throw new InvalidOperationException("export failed"));
        MainThreadDispatcher.Register(() => ran.Add("c"));
        MainThreadDispatcher.Register(() => ran.Add("d"));

        host.Step();
        Assert.Equal(["a"], ran);
        Assert.Contains(host.LogCapture.Errors, e => e.Contains("export failed"));

        host.Step();
        Assert.Equal(["a", "c", "d"], ran);
        Assert.Single(host.LogCapture.Errors);
    }

    [Fact]
    public void RegistrationsFromSeveralThreadsDuringPumpingAreAllRunEachThreadInItsOrder()
    {
        using var host = new HeadlessHost();
        StartDispatcher();
        const int perThread = 500;
        var ran = new List<(int thread, int index)>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (var i = 0; i < perThread; i++)
            {
                var index = i;
                MainThreadDispatcher.Register(() => ran.Add((w, index)));
            }
        })).ToList();

        workers.ForEach(t => t.Start());
        while (workers.Any(t => t.IsAlive)) host.Step();
        host.Step();

        Assert.Equal(4 * perThread, ran.Count);
        for (var w = 0; w < 4; w++)
            Assert.Equal(Enumerable.Range(0, perThread), ran.Where(r => r.thread == w).Select(r => r.index));
    }
}
