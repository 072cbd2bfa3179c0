/*
 * Tests how a click on a workable object is refused, queued or served, on small levels built by
 * WorkerLevel from three shared rows of object data. Each test lays out a home and objects, loads
 * the level, clicks by name, steps the host so the click can be handled, then reads the
 * exchanger's state and the recorded event names. Two separate conditions are played against each
 * other: the neighbour graph, which decides whether a click is accepted, and the waypoint roads,
 * which decide whether a worker can get there.
 */
using Engine2D;
using FernhollowEngine.Gameplay.NeighborSystem;
using FernhollowEngine.PathFind;
using KestEngine.Tests.World.Mechanics;
using static FernhollowEngine.Common.Data.ObjectParameters;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Queue;

public sealed class CharacterActivationProcessorTests : IDisposable
{
    private static readonly (string, (string, object)[]) woodpile = ("resource_woodpile",
    [
        (UsingTime, 1f), (GiveResources, TestRows.Set(("wood", 1))), (Workers, new List<string> { "villager" }),
    ]);

    private static readonly (string, (string, object)[]) rubble = ("obstacle_rubble", [(UsingTime, 1f), (Workers, new List<string> { "villager" })]);

    /// <summary>
    /// Differs from the woodpile only in having no Workers entry, so a refused click can be put
    /// down to that alone.
    /// </summary>
    private static readonly (string, (string, object)[]) unworked = ("resource_unworked", [(UsingTime, 1f), (GiveResources, TestRows.Set(("wood", 1)))]);

    private readonly WorkerLevel level = new(woodpile, rubble, unworked);

    public void Dispose() => level.Dispose();

    /// <summary>Home, a near pile, the rubble, a far pile: the far pile is reached only through the rubble.</summary>
    private void LoadBehindRubble() =>
        level.Home("villagers", "villager", neighbours: ["near", "rubble"])
            .Exchanger("near", "resource_woodpile", neighbours: ["villagers"])
            .Exchanger("rubble", "obstacle_rubble", neighbours: ["villagers", "far"])
            .Exchanger("far", "resource_woodpile", neighbours: ["rubble"])
            .Load();

    [Fact]
    public void An_object_behind_an_obstacle_refuses_clicks_until_the_obstacle_is_cleared()
    {
        LoadBehindRubble();
        // Drops the events raised while loading, so a later ErrorObjectClick can only come from
        // the click.
        level.Level.Events.Clear();

        level.Click("far");
        level.Host.Step(2);
        // Read into a tuple now, because the second click changes the state before the asserts
        // run.
        var refused = (level.Level.Exchange("far").State, level.Level.EventNames.Contains("ErrorObjectClick"));
        level.Level.Control("rubble").GetComponent<NeighborObject>()!.Enabled = false;
        level.Host.Step();
        level.Click("far");
        level.Host.Step(2);

        Assert.Equal((States.Normal, true), refused);
        Assert.Equal(States.WaitingUse, level.Level.Exchange("far").State);
    }

    [Fact]
    public void An_object_no_worker_may_work_refuses_clicks()
    {
        level.Home("villagers", "villager").Exchanger("odd", "resource_unworked").Load();
        level.Level.Events.Clear();

        level.Click("odd");
        level.Host.Step(2);

        Assert.Equal((States.Normal, true), (level.Level.Exchange("odd").State, level.Level.EventNames.Contains("ErrorObjectClick")));
    }

    /// <summary>
    /// The neighbour graph lets the click through but no waypoints lead there: the request waits,
    /// the queue keeps working, and once a road is there the next pass sends the worker.
    /// </summary>
    [Fact]
    public void A_request_without_a_route_waits_and_is_served_once_a_route_exists()
    {
        // Slots count from 0 (villagers 0, near 1, far 2), so the gap cuts road-1 from road-2
        // while the default neighbour links still join the home to "far".
        level.Home("villagers", "villager").Exchanger("near", "resource_woodpile").GapAfter(1).Exchanger("far", "resource_woodpile").Load(errorsExpected: true);

        level.Click("far");
        level.Host.Step(3);
        level.Click("near");
        level.Host.Step(3);
        var states = (level.Level.Exchange("far").State, level.Level.Exchange("near").State);
        var ends = SceneQueries.FindAll<Waypoint>().Where(w => w.Name is "road-1" or "road-2").OrderBy(w => w.Name).ToArray();
        // Links are stored per waypoint, so the road is joined in both directions; the sort by
        // name makes ends[0] road-1.
        ends[0].Neighbors.Add(ends[1]);
        ends[1].Neighbors.Add(ends[0]);
        ActionQueue.UpdateQueue();

        Assert.Equal((States.WaitingQueue, States.WaitingUse), states);
        // One wood from each pile makes 2, so this total needs the waiting request to be served as
        // well.
        Assert.True(level.RunUntil(() => MechanicLevel.Stock == "wood:2", 20f));
    }
}
