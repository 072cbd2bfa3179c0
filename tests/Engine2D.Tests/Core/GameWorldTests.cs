using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

/// <summary>The game's world is the whole process's, so these run alone, after the tests that run side by side.</summary>
[Collection(ProcessWide.Name)]
public sealed class GameWorldTests
{
    /// <summary>Runs <paramref name="work"/> on a thread started outside every execution context, as the runtime's own threads are.</summary>
    private static T OnForeignThread<T>(Func<T> work)
    {
        var result = default(T)!;
        var failure = (Exception?)null;
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => failure = Record.Exception(() => result = work()));
            thread.Start();
            thread.Join();
        }
        Assert.Null(failure);
        return result;
    }

    [Fact]
    public void Every_thread_sees_the_games_world_and_no_test_host_starts_beside_it()
    {
        using (var game = new HeadlessHost(ownsProcess: true))
        {
            var world = World.Current;

            Assert.NotNull(world);
            Assert.Same(world, OnForeignThread(() => World.Current));
            Assert.IsType<InvalidOperationException>(OnForeignThread(() => Record.Exception(() => new HeadlessHost())));
        }

        Assert.Null(World.Current);
        Assert.Null(OnForeignThread(() => World.Current));
    }

    [Fact]
    public void The_games_world_does_not_start_while_a_test_host_runs()
    {
        using var host = new HeadlessHost();

        Assert.IsType<InvalidOperationException>(OnForeignThread(() => Record.Exception(() => new HeadlessHost(ownsProcess: true))));
        Assert.False(OnForeignThread(() => Engine.IsRunning));
    }
}
