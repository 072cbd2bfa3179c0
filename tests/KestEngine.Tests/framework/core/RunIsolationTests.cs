/*
 * Checks that engine state which reads like global state is in fact held per host. The first test
 * runs two hosts at the same time on two threads, with a barrier that keeps their work
 * overlapping, and compares a text summary from each. The second runs two hosts in turn and checks
 * that listeners, managers and changed switches from the first are gone in the second.
 */
using System.Collections.Concurrent;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace KestEngine.Tests.Framework.Core;

/// <summary>The bus, the update loop, the singletons and the game's switches belong to one run: runs side by side or one after another share none of them.</summary>
public sealed class RunIsolationTests
{
    /// <summary>
    /// Both runs use the same event id, so an event that crossed over would be heard by the wrong
    /// run.
    /// </summary>
    private const int Id = 0x99501;

    [Fact]
    public void Runs_side_by_side_hear_tick_and_dispatch_only_their_own()
    {
        var seen = new ConcurrentDictionary<int, string>();
        using var meet = new Barrier(2);
        var failures = new ConcurrentQueue<Exception>();
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                using var host = new HeadlessHost();
                var systems = new GameObject($"systems {i}");
                systems.AddComponent<TimeManager>();
                systems.AddComponent<UpdateSystem>();
                systems.AddComponent<MainThreadDispatcher>();
                var ticks = new List<string>();
                new GameObject($"ticker {i}").AddComponent<UpdateLoopTests.Ticker>().Ticks = ticks;
                var heard = new List<object?>();
                EM.StartListening(Id, heard.Add);
                // Both runs are set up before either raises, ticks or dispatches.
                meet.SignalAndWait();
                EM.Trigger(Id, i);
                // Registers from another thread, and Wait makes sure the action is queued before
                // the steps. It is expected to reach this run's dispatcher, not the other one.
                Task.Run(() => MainThreadDispatcher.Register(() => heard.Add($"dispatched {i}"))).Wait();
                // Run 0 takes two steps and run 1 takes three, so a shared loop would show up in
                // the tick counts.
                host.Step(2 + i);
                // Keeps both hosts alive until both have stepped; otherwise one could be disposed
                // while the other still works.
                meet.SignalAndWait();

                seen[i] = $"{string.Join(",", heard)} | {string.Join(",", ticks)} | {TimeManager.instance!.GameObject.Name}";
            }
            catch (Exception e)
            {
                // An exception left unhandled on a plain thread would end the process, so it is
                // kept for the assertion after the joins.
                failures.Enqueue(e);
                // Leaves the barrier so that the other thread does not wait forever for a run that
                // has failed.
                meet.RemoveParticipant();
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Empty(failures);
        // The event comes first because it is heard at once, while the dispatched action waits for
        // a step.
        Assert.Equal("0,dispatched 0 | ticker 0:start,ticker 0,ticker 0 | systems 0", seen[0]);
        Assert.Equal("1,dispatched 1 | ticker 1:start,ticker 1,ticker 1,ticker 1 | systems 1", seen[1]);
    }

    [Fact]
    public void A_new_run_starts_on_an_empty_bus_with_no_managers_and_every_switch_at_its_default()
    {
        var calls = new List<string>();
        using (new HeadlessHost())
        {
            EM.StartListening(Id, () => calls.Add("first run"));
            new GameObject("clocks").AddComponent<TimeManager>();
            // This and the switches below are set to values other than the defaults expected
            // later, so a leak cannot go unseen.
            InteractableMechanic.AlwaysKeepSelection = false;
            UIManager.CountActiveDialogs = 2;
            UIManager.IsBlockedOnMap = true;
            StartGameLoad.SceneToOpen = "Elsewhere";
        }

        using var second = new HeadlessHost();
        // Raises the id that the first run listened to; its listener would add to calls if it had
        // survived.
        EM.Trigger(Id);

        Assert.Empty(calls);
        Assert.Null(TimeManager.instance);
        Assert.True(InteractableMechanic.AlwaysKeepSelection);
        Assert.Equal((0, false), (UIManager.CountActiveDialogs, UIManager.IsBlockedOnMap));
        Assert.Equal(StartGameLoad.MainMenuScene, StartGameLoad.SceneToOpen);
    }
}
