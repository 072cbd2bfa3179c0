/*
 * Drives a path-walking agent through small levels and checks its speed, turning points,
 * teleports, refusals and callbacks from the outside. A test chains the builder calls of its
 * level, ends them with Load, and only then looks objects up by name, because the static helpers
 * search the running scene. MoveTo starts a walk, the level's Host advances simulated time, and
 * positions are read back from the scene. xUnit creates a new instance of the class for each case,
 * so the level is built afresh and disposed every time.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.PathFind;
using static KestEngine.Tests.World.PathFind.WaypointLevel;

namespace KestEngine.Tests.World.PathFind;

public sealed class WayAgentTests : IDisposable
{
    private readonly WaypointLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Looked up again on each use and throws when the scene has no "worker", so it works only
    /// after Load.
    /// </summary>
    private static WayAgent Agent => Get<WayAgent>("worker");

    private static float X => At("worker").X;

    /// <summary>
    /// The tolerance equals the 0.01 within which the agent must stop at its last waypoint.
    /// </summary>
    private static void AtWaypoint(string id) => Assert.InRange(Vector2.Distance(At(id), At("worker")), 0f, 0.01f);

    /// <summary>
    /// Without fields the agent runs at 8 and walks at 4, so a multiplier of 1.5 gives 8 * 1.5 =
    /// 12. The last row sets both speeds and walks: 3 * 2 = 6, whereas using the run speed by
    /// mistake would give 12.
    /// </summary>
    [Theory]
    [InlineData("", false, 1f, 8f)]
    [InlineData("", false, 1.5f, 12f)]
    [InlineData("", true, 1f, 4f)]
    [InlineData("\"agentRunSpeed\": 6, \"agentWalkSpeed\": 3", true, 2f, 6f)]
    public void The_agent_covers_its_speed_times_the_multiplier_each_second(string fields, bool walk, float multiplier, float perSecond)
    {
        level.Point("a", 0, 0, "b").Point("b", 100, 0, "a").Agent("worker", 0, 0, fields).Load();
        Agent.AgentSpeedMultiplier = multiplier;

        Assert.True(Agent.MoveTo(Wp("b"), walk, null));
        // The first half second is left out of the measurement. Even at 12 per second the agent
        // covers only 18 of the 100 units, so arrival can't cut the measured second short.
        level.Host.RunSeconds(0.5f);
        var before = X;
        level.Host.RunSeconds(1f);

        Assert.Equal(perSecond, X - before, 2);
    }

    [Fact]
    public void The_agent_turns_within_0_2_of_an_intermediate_waypoint_and_stops_within_0_01_of_the_last()
    {
        level.Point("a", 0, 0, "b").Point("b", 10.05f, 0, "a", "c").Point("c", 10.05f, 5, "b").Agent("worker", 0, 0).Load();
        var turns = new List<(Vector2 From, Vector2 To, Vector2 At)>();
        // The position is taken inside the event, since the agent has long left the turn by the
        // time the assertions run.
        Agent.onWaypointChanged += (from, to) => turns.Add((from, to, At("worker")));
        // If the callback never runs, the distance stays NaN, which Assert.InRange rejects.
        var arrivedAt = new Vector2(float.NaN);

        Agent.MoveTo(Wp("c"), false, () => arrivedAt = At("worker"));
        level.Host.RunUntil("the worker arrives", () => !Agent.IsMoving, maxSeconds: 5);

        // The route a, b, c raises three events: the start towards b, the turn at b, and the
        // arrival, reported as c to c. Index 1 is therefore the turn at b.
        Assert.Equal([(At("a"), At("b")), (At("b"), At("c")), (At("c"), At("c"))], turns.Select(t => (t.From, t.To)));
        var turnDistance = Vector2.Distance(turns[1].At, At("b"));
        // The lower bound lies just above the 0.01 stopping distance, so an agent that walked
        // right up to b as if it were the last waypoint would fail.
        Assert.InRange(turnDistance, 0.011f, 0.2f);
        Assert.InRange(Vector2.Distance(arrivedAt, At("c")), 0f, 0.01f);
        Assert.Equal(0f, GameObject.Find("worker")!.Transform.Position.Z);
    }

    [Fact]
    public void Nothing_moves_while_the_level_clock_is_paused()
    {
        level.Point("a", 0, 0, "b").Point("b", 100, 0, "a").Agent("worker", 0, 0).Load();
        Agent.MoveTo(Wp("b"), false, null);
        level.Host.RunSeconds(0.25f);
        var before = X;

        EM.Trigger(TimeEvents.Pause, true);
        level.Host.RunSeconds(1f);
        // Compared without tolerance: a paused clock must not let even a tiny step through.
        Assert.Equal(before, X);

        EM.Trigger(TimeEvents.Pause, false);
        level.Host.RunSeconds(0.25f);
        // A quarter second at 8 per second is 2 units. Catching up on the paused second would add
        // 8 more.
        Assert.Equal(before + 2f, X, 2);
    }

    [Fact]
    public void The_agent_jumps_between_connectors_and_announces_the_teleport_before_heading_for_one()
    {
        // Neither connector lists the other as a neighbour; they are paired only by the shared id
        // 7. Walked distance is 1 unit to T1 and 1 from T2, about 0.25 s at speed 8, while walking
        // all 41 units would take over 5 s. The 0.5 s limit below tells the two apart.
        level.Point("a", 0, 0, "T1").Connector("T1", 1, 0, 7, "a").Connector("T2", 40, 0, 7, "z").Point("z", 41, 0, "T2")
            .Agent("worker", 0, 0).Load();
        var raised = 0;
        // The teleport is announced in two ways: as a global event, counted here, and as a message
        // to the agent's own object, recorded by its MessageProbe.
        EM.StartListening(EventTypes.OnTeleportEnter, () => raised++);
        var start = level.Host.SimulatedSeconds;

        Agent.MoveTo(Wp("z"), false, null);
        level.Host.RunUntil("the worker arrives", () => !Agent.IsMoving, maxSeconds: 5);

        Assert.InRange(level.Host.SimulatedSeconds - start, 0, 0.5);
        AtWaypoint("z");
        Assert.Equal(1, raised);
        Assert.Equal(["OnTeleportEnter"], Get<MessageProbe>("worker").Received);
    }

    [Fact]
    public void A_move_with_no_route_is_refused_with_its_error_and_the_current_move_goes_on()
    {
        level.Point("a", 0, 0, "b").Point("b", 4, 0, "a").Point("island", 9, 9).Agent("worker", 0, 0).Load();
        var arrived = 0;
        Agent.MoveTo(Wp("b"), false, () => arrived++);

        // The refused callback would add 10, so a final count of 1 shows that it never ran and
        // that the first one ran exactly once.
        Assert.False(Agent.MoveTo(Wp("island"), false, () => arrived += 10));

        var error = level.SingleError;
        Assert.Equal("Невозможно проложить путь до объекта, скорей всего существует разрыв связи между waypoint. Вейпойнт объекта: island.", error.Message);
        Assert.Same(Wp("island"), error.Context);
        level.Host.RunUntil("the worker arrives at b", () => !Agent.IsMoving, maxSeconds: 5);
        Assert.Equal(1, arrived);
        AtWaypoint("b");
    }

    [Fact]
    public void A_route_over_a_blocked_waypoint_is_reported_and_walked()
    {
        // In the row c0, c1, c2 the rock blocks c1, the only link between the ends, so no free
        // route exists.
        level.Chain("c", 3).Object("rock", 1, 0, blocked: "c1").Agent("worker", 0, 0).Load();

        Assert.True(Agent.MoveTo(Wp("c2"), false, null));

        Assert.Equal("Неправильно настроены вейпойнты/система связей! Персонаж бежит по заблокированному пути! Конечный вейпойнт пути: c2.",
            level.SingleError.Message);
        level.Host.RunUntil("the worker arrives", () => !Agent.IsMoving, maxSeconds: 5);
        AtWaypoint("c2");
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_throwing_arrival_callback_or_heading_listener_is_logged_and_the_agent_walks_on(bool arrivalThrows, bool headingThrows)
    {
        level.Point("a", 0, 0, "b").Point("b", 2, 0, "a").Agent("worker", 0, 0).Load();
        if (headingThrows) Agent.onWaypointChanged += (_, _) => throw new InvalidOperationException("boom");
        var arrivals = new List<string>();

        Agent.MoveTo(Wp("b"), false, () =>
        {
            arrivals.Add("b");
            if (arrivalThrows) throw new InvalidOperationException("boom");
        });
        level.Host.RunUntil("the worker arrives at b", () => !Agent.IsMoving, maxSeconds: 5);
        // Starting a second move shows that the exception left the agent able to accept and finish
        // another walk.
        Assert.True(Agent.MoveTo(Wp("a"), false, () => arrivals.Add("a")));
        level.Host.RunUntil("the worker is back at a", () => arrivals.Count == 2, maxSeconds: 5);

        Assert.Equal(["b", "a"], arrivals);
        AtWaypoint("a");
        // A throwing heading listener may log several errors, so their number is left open.
        // Assert.All passes on an empty list, hence the separate check that something was logged.
        Assert.All(level.Host.LogCapture.Errors, message => Assert.Contains("boom", message));
        Assert.NotEmpty(level.Host.LogCapture.Errors);
    }

    [Fact]
    public void A_callback_that_starts_the_next_move_keeps_that_move_and_its_callback()
    {
        level.Point("a", 0, 0, "b").Point("b", 2, 0, "a").Agent("worker", 0, 0).Load();
        var trips = new List<string>();

        Agent.MoveTo(Wp("b"), false, () =>
        {
            trips.Add("b");
            // Runs while the arrival at b is still being handled. If the agent cleared its move
            // state after calling back, it would wipe out this new move and "a" would never be
            // added.
            Agent.MoveTo(Wp("a"), false, () => trips.Add("a"));
        });
        level.Host.RunUntil("both trips end", () => trips.Count == 2, maxSeconds: 5);
        // Extra time after both trips, so that a callback fired twice would show up in the list.
        level.Host.RunSeconds(0.5f);

        Assert.Equal(["b", "a"], trips);
    }
}
