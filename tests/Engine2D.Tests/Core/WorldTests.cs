/*
 * Checks that engine state belongs to a world carried by the execution context rather than to the
 * process. Some tests run two hosts on two threads and compare what each one reads back; others
 * follow one host's world through tasks, threads and pool items, or look at what remains once the
 * host is disposed. Creating a host starts a world for the current context and disposing it stops
 * that world, so code that captures a context has to do so while the host is alive.
 */
using System.Collections.Concurrent;

namespace Engine2D.Tests.Core;

/// <summary>
/// Each host runs a world of its own: hosts side by side share nothing, work a test starts finds the
/// test's world, and a thread sees a world only while it runs that world's execution context.
/// </summary>
public sealed class WorldTests
{
    /// <summary>
    /// Both fields are static and so shared by the whole process, yet what they hold is looked up
    /// in the current world.
    /// </summary>
    private static readonly WorldLocal<string> note = new();
    private static readonly WorldState<List<int>> numbers = new();

    /// <summary>Runs <paramref name="run"/> on two threads at once, each on a host of its own seeded with its index.</summary>
    private static void SideBySide(Action<int, HeadlessHost, Barrier> run)
    {
        // Lets the two threads wait for each other, so that their work really overlaps instead of
        // running one after the other.
        using var meet = new Barrier(2);
        var failures = new ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                using var host = new HeadlessHost(seed: i);
                run(i, host, meet);
            }
            catch (Exception e)
            {
                // An exception that escapes a thread would end the test process, so it is kept and
                // reported after both threads have joined.
                failures.Enqueue(e);
                // Without leaving the barrier, a failed thread would keep the other one waiting in
                // SignalAndWait, and the joins below would not return.
                meet.RemoveParticipant();
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Empty(failures);
    }

    [Fact]
    public void Hosts_side_by_side_keep_their_own_scenes_time_input_preferences_random_draws_and_log()
    {
        var seen = new ConcurrentDictionary<int, string>();
        SideBySide((i, host, meet) =>
        {
            host.Scenes.Add($"scene {i}", _ => new GameObject($"object {i}"));
            host.LoadScene($"scene {i}");
            Time.TimeScale = i + 1;
            var start = Time.ElapsedTime;
            // Both write before either reads.
            meet.SignalAndWait();
            host.Step(4, 0.5f);
            host.PointerMove(new Vector2(100 * (i + 1), 10));
            host.Step();
            Preferences.SetInt("who", i);
            Log.Info($"host {i}");
            var draw = RandomSource.Range(0, 1_000_000);
            // Second meeting: both hosts have moved time, pointer, preferences, random draws and
            // log before either reads them, so a leak between them would show in the text.
            meet.SignalAndWait();

            // The time term is what four half-second steps add: 4 * 0.5 = 2 at scale 1 for host 0,
            // and 4 at scale 2 for host 1. The default step is subtracted at the same scale. The
            // draw must equal the first one of a System.Random with the host's own seed.
            seen[i] = string.Join(" | ",
                SceneManager.GetSceneByName("scene 0") is not null, SceneManager.GetSceneByName("scene 1") is not null,
                SceneQueries.FindByName($"object {1 - i}", includeInactive: true) is null,
                Time.ElapsedTime - start - HeadlessHost.DefaultStep * (i + 1),
                Engine2D.Input.MousePosition.X, Preferences.GetInt("who", -1),
                draw == new System.Random(i).Next(0, 1_000_000),
                string.Join(",", host.LogCapture.Entries.Select(e => e.Message)));
        });

        Assert.Equal("True | False | True | 2 | 100 | 0 | True | host 0", seen[0]);
        Assert.Equal("False | True | True | 4 | 200 | 1 | True | host 1", seen[1]);
    }

    [Fact]
    public async Task Tasks_continuations_threads_pool_items_and_posts_to_the_main_thread_find_the_tests_world()
    {
        using var host = new HeadlessHost();
        var world = World.Current;
        var seen = new ConcurrentQueue<(string Where, World? World)>();

        await Task.Run(() => seen.Enqueue(("task", World.Current)));
        // Forces the rest of the method to run as a continuation, possibly on another thread,
        // where the world has to come from the flowing context.
        await Task.Yield();
        seen.Enqueue(("continuation", World.Current));
        var thread = new Thread(() => seen.Enqueue(("thread", World.Current)));
        thread.Start();
        thread.Join();
        using (var done = new ManualResetEventSlim())
        {
            ThreadPool.QueueUserWorkItem(_ =>
            {
                seen.Enqueue(("pool item", World.Current));
                done.Set();
            });
            // Waiting here, like the awaits and the join above, fixes the order of the queue,
            // which the test compares as a sequence.
            done.Wait();
        }
        // The post is made from a pool thread, but its action is run by the host step that
        // follows.
        await Task.Run(() => MainThread.Post(() => seen.Enqueue(("posted", World.Current))));
        host.Step();

        Assert.NotNull(world);
        Assert.Equal(["task", "continuation", "thread", "pool item", "posted"], seen.Select(s => s.Where));
        Assert.All(seen, s => Assert.Same(world, s.World));
    }

    [Fact]
    public void A_thread_sees_a_world_only_while_it_runs_the_execution_context_that_carries_it()
    {
        using var host = new HeadlessHost();
        var world = World.Current;
        // Has to come before the flow is suppressed, because Capture returns null while it is.
        var withWorld = ExecutionContext.Capture()!;
        var seen = new List<World?>();

        // A new thread normally inherits the context of the code that starts it. With the flow
        // suppressed it starts without one, so it sees no world until it runs the captured
        // context, and none again afterwards.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() =>
            {
                seen.Add(World.Current);
                ExecutionContext.Run(withWorld, _ => seen.Add(World.Current), null);
                seen.Add(World.Current);
            });
            thread.Start();
            thread.Join();
        }

        Assert.NotNull(world);
        Assert.Equal([null, world, null], seen);
    }

    [Fact]
    public void A_stopped_world_runs_neither_for_the_test_nor_for_work_that_carried_it_along()
    {
        var host = new HeadlessHost();
        var withWorld = ExecutionContext.Capture()!;
        host.Dispose();
        // Starts with Running set to true, so the final check fails if the callback below does not
        // run.
        var late = (Running: true, Post: (Exception?)null);

        // The captured context outlives the host, as a late continuation's would. In it the engine
        // reports that it is not running, and a post passes without throwing.
        ExecutionContext.Run(withWorld, _ => late = (Engine.IsRunning, Record.Exception(() => MainThread.Post(() => { }))), null);

        Assert.False(Engine.IsRunning);
        Assert.Null(World.Current);
        Assert.Equal((false, (Exception?)null), late);
    }

    [Fact]
    public void A_world_local_value_belongs_to_one_run_and_is_the_default_outside_any()
    {
        // Outside a run there is nothing to clear, and nothing to keep a value in.
        note.Value = null;
        Assert.Null(note.Value);
        Assert.Throws<InvalidOperationException>(() => note.Value = "outside");
        Assert.Null(numbers.IfRunning);
        // Value needs a running world and throws outside one, while IfRunning answers null
        // instead.
        Assert.Throws<InvalidOperationException>(() => numbers.Value);

        using (new HeadlessHost())
        {
            note.Value = "first run";
            numbers.Value.Add(1);
            Assert.Same(numbers.Value, numbers.IfRunning);
            Assert.Equal("first run", note.Value);
        }
        // A second run in the same context starts with no note and an empty list, so nothing
        // carries over from the first.
        using (new HeadlessHost())
        {
            Assert.Null(note.Value);
            Assert.Empty(numbers.Value);
        }
    }
}
