/*
 * Checks the walk that sends the workers to the finish point when a level ends, and the one event
 * that reports it over. Village builds and loads the level and starts recording the event times;
 * each test then starts a LevelFinishWalk and steps the host until the event comes. The times are
 * simulated seconds, so each is compared with a start time taken just before the walk.
 */
using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;
using KestEngine.Tests.World.Characters;
using static KestEngine.Tests.World.Characters.WorkerLevel;

namespace KestEngine.Tests.Levels;

public sealed class LevelFinishWalkTests : IDisposable
{
    private readonly WorkerLevel level = new();
    /// <summary>
    /// One entry for each CharactersFinished event, so the list shows both when it came and whether
    /// it came twice.
    /// </summary>
    private readonly List<double> finishedAt = new();

    public void Dispose() => level.Dispose();

    /// <summary>Waypoints a0..a11 along x, the hut on a0 entered from a1, three villagers; with a finish point at a11.</summary>
    private void Village(bool finishPoint = true)
    {
        level.Chain("a", 11).Home("hut", "a0", "a1").Worker("w1", 1, "\"index\": 1").Worker("w2", 1, "\"index\": 2").Worker("w3", 1, "\"index\": 3");
        if (finishPoint) level.Raw("""{ "id": "finish", "name": "finish", "position": [11, 0, 0], "components": [ { "$type": "FernhollowEngine.PathFind.Waypoint", "isFinishPoint": true, "neighbors": [ { "$ref": "a10" } ] } ] }""");
        level.Load();
        // The chain's last waypoint leads on to the finish.
        if (finishPoint) World.PathFind.WaypointLevel.Wp("a10").Neighbors.Add(World.PathFind.WaypointLevel.Wp("finish"));
        EM.StartListening(CharacterEventTypes.CharactersFinished, () => finishedAt.Add(level.Host.SimulatedSeconds));
    }

    [Fact]
    public void Workers_of_one_kind_leave_half_a_second_apart_and_the_finish_is_told_once_after_the_last_arrival()
    {
        Village();
        var start = level.Host.SimulatedSeconds;

        new LevelFinishWalk().Start();
        level.Host.RunUntil("every worker at the finish", () => finishedAt.Count > 0, maxSeconds: 20);
        // Three more seconds give a repeated event the chance to show up before the single entry
        // is asserted.
        level.Host.Step(3);

        Assert.Single(finishedAt);
        Assert.All(new[] { "w1", "w2", "w3" }, id => Assert.True(Worker(id).Position.X > 10.9f, id));
        // The third worker sets off only after a second, so the finish cannot be told sooner than
        // that.
        Assert.InRange(finishedAt[0] - start, 1.0, 20);
    }

    [Fact]
    public void The_second_and_third_worker_set_off_after_half_a_second_and_a_second()
    {
        Village();
        var start = level.Host.SimulatedSeconds;
        var leftAt = new Dictionary<string, double>();

        new LevelFinishWalk().Start();
        level.Host.RunUntil("all three on the way", () =>
        {
            foreach (var id in new[] { "w1", "w2", "w3" })
            {
                // The workers start near x = 1, so 1.02 counts as having left. Only the first
                // crossing is kept; later polls must not overwrite it.
                if (!leftAt.ContainsKey(id) && Worker(id).Position.X > 1.02f) leftAt[id] = level.Host.SimulatedSeconds - start;
            }
            return leftAt.Count == 3;
        }, maxSeconds: 5);

        Assert.InRange(leftAt["w1"], 0, 0.05);
        Assert.InRange(leftAt["w2"], 0.45, 0.55);
        Assert.InRange(leftAt["w3"], 0.95, 1.05);
    }

    [Fact]
    public void Without_a_finish_point_the_finish_is_told_at_once()
    {
        Village(finishPoint: false);

        new LevelFinishWalk().Start();

        // No frame is stepped after Start, so the event must have been raised within that call.
        Assert.Single(finishedAt);
    }

    [Fact]
    public void A_walker_taken_away_on_the_way_cannot_hold_the_finish_back_for_good()
    {
        Village();
        var start = level.Host.SimulatedSeconds;

        new LevelFinishWalk().Start();
        // One frame gets the walk under way before the walker is destroyed.
        level.Host.Step();
        EngineObject.Destroy(Worker("w1").GameObject);
        level.Host.RunUntil("the finish", () => finishedAt.Count > 0, maxSeconds: LevelFinishWalk.MaxWalkSeconds + 2);

        Assert.Single(finishedAt);
        // The missing worker never arrives, so the finish comes from the time limit and not from
        // the other two arriving.
        Assert.InRange(finishedAt[0] - start, LevelFinishWalk.MaxWalkSeconds - 0.1, LevelFinishWalk.MaxWalkSeconds + 0.5);
    }
}
