/*
 * Checks PathFinder on small waypoint maps: which route is cheapest, what blocked waypoints and
 * teleports cost, where a route to an object ends, and what is reported when there is none. Each
 * test describes its map through WaypointLevel with points, connectors and objects, calls Load,
 * and only then searches, using Wp, At and Get to turn ids into waypoints, positions and
 * components. The last tests cover the state the search depends on: which objects block a
 * waypoint, and which waypoints are known while the level runs.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.PathFind;
using static KestEngine.Tests.World.PathFind.WaypointLevel;

namespace KestEngine.Tests.World.PathFind;

public sealed class PathFinderTests : IDisposable
{
    private readonly WaypointLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>A to D over B (short) or C (long), every link both ways; objects stand on the named waypoints.</summary>
    private void Diamond(params string[] blocked)
    {
        // Both links over B are √5 long, 4.47 in all, and both over C are √13, 7.21 in all. The
        // gap is tiny next to BlockedCost, so one blocked waypoint is enough to turn the route.
        level.Point("A", 0, 0, "B", "C").Point("B", 2, 1, "A", "D").Point("C", 2, -3, "A", "D").Point("D", 4, 0, "B", "C");
        foreach (var id in blocked) level.Object("on" + id, 0, 0, blocked: id);
        level.Load();
    }

    /// <summary>
    /// Columns are the blocked waypoints, the expected route and its length. With B blocked the
    /// detour at 7.21 beats 10004.47; with both blocked each way pays once, so the shorter one over
    /// B wins again.
    /// </summary>
    public static TheoryData<string, string, float> Blocks => new()
    {
        { "", "A,B,D", 2 * MathF.Sqrt(5) },
        { "B", "A,C,D", 2 * MathF.Sqrt(13) },
        { "B,C", "A,B,D", 2 * MathF.Sqrt(5) + PathFinder.BlockedCost },
    };

    [Theory, MemberData(nameof(Blocks))]
    public void The_cheapest_route_is_taken_and_each_blocked_waypoint_entered_costs_10000(string blocked, string route, float length)
    {
        Diamond(blocked.Split(',', StringSplitOptions.RemoveEmptyEntries));

        var result = PathFinder.GetPath(At("A"), Wp("D"));

        Assert.Equal(route, string.Join(",", Names(result.path)));
        Assert.Equal(length, result.length, 2);
        Assert.Equal(At("D"), result.targetPos);
        Assert.Equal(result.length, PathFinder.GetPathLength(At("A"), Wp("D")));
    }

    /// <summary>
    /// D has to be entered on either route, so its cost does not sway the choice. With B also
    /// blocked, going over C pays once instead of twice; with all three blocked both ways pay twice
    /// and the shorter wins.
    /// </summary>
    public static TheoryData<string, string, float> BlockedTargets => new()
    {
        { "D", "A,B,D", 2 * MathF.Sqrt(5) + PathFinder.BlockedCost },
        { "B,D", "A,C,D", 2 * MathF.Sqrt(13) + PathFinder.BlockedCost },
        { "B,C,D", "A,B,D", 2 * MathF.Sqrt(5) + 2 * PathFinder.BlockedCost },
    };

    /// <summary>The action queue measures routes to an object's own waypoint, which is blocked by that object.</summary>
    [Theory, MemberData(nameof(BlockedTargets))]
    public void A_route_into_a_blocked_target_pays_once_for_it_and_its_estimate_never_exceeds_it(string blocked, string route, float length)
    {
        Diamond(blocked.Split(','));

        var result = PathFinder.GetPath(At("A"), Wp("D"));
        // One slot for each start waypoint, filled in by the call.
        var bounds = new float[1];
        PathFinder.GetPathLengthLowerBounds([Wp("A")], Wp("D"), bounds);

        Assert.Equal(route, string.Join(",", Names(result.path)));
        Assert.Equal(length, result.length, 2);
        Assert.Equal(result.length, PathFinder.GetPathLength(Wp("A"), Wp("D")));
        // The estimate must already hold the charge for D, which no route can avoid, but must not
        // exceed the real cost, or it would no longer be a lower bound.
        Assert.InRange(bounds[0], PathFinder.BlockedCost, result.length);
    }

    [Fact]
    public void A_teleport_hop_into_a_blocked_connector_is_free_and_its_estimate_counts_it_so()
    {
        level.Point("A", 0, 0, "T1").Connector("T1", 1, 0, 7, "A").Connector("T2", 40, 0, 7).Object("onT2", 0, 0, blocked: "T2");
        level.Load();
        var bounds = new float[1];

        PathFinder.GetPathLengthLowerBounds([Wp("A")], Wp("T2"), bounds);

        // One unit of walking to T1 plus 0.01 for the hop over 39 units. T2 is blocked, but
        // entering it by teleport adds no BlockedCost, so an estimate that charged for it would
        // lie far above the true 1.01.
        Assert.Equal(1.01f, PathFinder.GetPathLength(Wp("A"), Wp("T2")), 4);
        Assert.InRange(bounds[0], 0f, 1.01f);
    }

    [Fact]
    public void Connectors_of_one_id_are_linked_anywhere_at_a_cost_of_a_hundredth()
    {
        // The connector with id 8 lies between the two with id 7 and must stay out of the route,
        // as only equal ids are linked.
        level.Point("A", 0, 0, "T1").Connector("T1", 1, 0, 7, "A").Connector("T2", 40, 0, 7, "Z").Point("Z", 41, 0, "T2")
            .Connector("Other", 20, 0, 8);
        level.Load();

        var result = PathFinder.GetPath(At("A"), Wp("Z"));

        Assert.Equal(["A", "T1", "T2", "Z"], Names(result.path));
        Assert.Equal(2.01f, result.length, 4);
    }

    /// <summary>
    /// A straight lane of ten links and then Z, every link both ways, and a teleport a step off the lane at each
    /// end: the straight-line estimate alone would close the lane before trying the jump.
    /// </summary>
    [Fact]
    public void A_teleport_a_step_off_the_lane_beats_walking_the_whole_lane()
    {
        // The lane points stand 1.5 apart, each linked to the one before and after. L1 also links
        // to West, L9 to East and L0 to Z, so the teleport skips the stretch between L9 and L1.
        for (var i = 0; i <= 10; i++)
        {
            var links = new List<string>();
            if (i > 0) links.Add("L" + (i - 1));
            if (i < 10) links.Add("L" + (i + 1));
            if (i is 1 or 9) links.Add(i == 1 ? "West" : "East");
            if (i == 0) links.Add("Z");
            level.Point("L" + i, i * 1.5f, 0, [.. links]);
        }
        level.Point("Z", 0, 1, "L0").Connector("East", 13.5f, -1.2f, 1, "L9").Connector("West", 1.5f, -1.2f, 1, "L1").Load();

        var result = PathFinder.GetPath(At("L10"), Wp("Z"));

        Assert.Equal(["L10", "L9", "East", "West", "L1", "L0", "Z"], Names(result.path));
        // By teleport the way costs 1.5 + 1.2 + 0.01 + 1.2 + 1.5 + 1 = 6.41, against 16 for the
        // whole lane and the step to Z. The limit of 7 leaves room for rounding but not for
        // walking.
        Assert.True(result.length < 7f, $"the route costs {result.length}");
    }

    [Fact]
    public void An_unreachable_target_costs_a_million_and_has_no_route()
    {
        level.Point("A", 0, 0, "B").Point("B", 1, 0, "A").Point("Island", 5, 5);
        level.Load();

        var result = PathFinder.GetPath(At("A"), Wp("Island"));

        Assert.Null(result.path);
        Assert.Equal(PathFinder.Unreachable, result.length);
        Assert.Equal(PathFinder.Unreachable, PathFinder.GetPathLength(At("A"), Wp("Island")));
    }

    [Fact]
    public void Without_waypoints_a_search_logs_its_error_and_reports_no_route()
    {
        level.Load();

        // Both ends are given as positions, since the level has no waypoint that could be named.
        var result = PathFinder.GetPath(Vector2.Zero, new Vector2(3, 3));

        Assert.Null(result.path);
        Assert.Equal(PathFinder.Unreachable, result.length);
        Assert.Equal("Unable to generate path. Check Waypoints setup.", level.SingleError.Message);
    }

    /// <summary>
    /// Both orders of the approach list are tried, so a search that simply took the first entry
    /// would fail one case.
    /// </summary>
    [Theory]
    [InlineData("P1", "P2")]
    [InlineData("P2", "P1")]
    public void The_search_ends_at_the_approach_with_the_lowest_cost_plus_distance_to_the_object(string first, string second)
    {
        // P1 is the shorter walk (3 against 5.66), but P2 is nearer the object's waypoint (2 against 5).
        level.Point("S", 0, 0, "P1", "P2").Point("P1", 3, 0, "S", "O").Point("P2", 4, 4, "S", "O").Point("O", 6, 4, "P1", "P2")
            .Object("house", 6, 4, blocked: "O", approaches: [first, second]);
        level.Load();

        var result = PathFinder.GetPath(At("S"), Get<PathApproaches>("house"));

        Assert.Equal(["S", "P2"], Names(result.path));
        // The route ends at P2, but the length also holds the straight distance from there to the
        // object's waypoint: 5.66 + 2 = 7.66, against 3 + 5 = 8 by P1. The blocked waypoint O is
        // not entered, so no BlockedCost is added.
        Assert.Equal(MathF.Sqrt(32) + 2, result.length, 4);
        // The reported target is the object's own waypoint, not the approach where the route
        // stops.
        Assert.Equal(At("O"), result.targetPos);
    }

    [Fact]
    public void A_route_of_120_waypoints_is_returned_whole_from_its_start()
    {
        level.Chain("c", 120).Load();

        var result = PathFinder.GetPath(At("c0"), Wp("c119"));

        Assert.Equal(Enumerable.Range(0, 120).Select(i => "c" + i), Names(result.path));
        // 120 waypoints have 119 links between them, one unit each.
        Assert.Equal(119f, result.length, 3);
    }

    [Fact]
    public void An_object_without_a_blocked_waypoint_takes_the_nearest_and_uses_its_neighbour_list_as_approaches()
    {
        // The well names no waypoint; at (1.1, 0.1) it is closest to B at (1, 0).
        level.Point("A", 0, 0, "B").Point("B", 1, 0, "A").Object("well", 1.1f, 0.1f);
        level.Load();

        var well = Get<PathApproaches>("well");

        Assert.Same(Wp("B"), well.BlockedWaypoint);
        // This is the waypoint's own list and not a copy, so a change to B's neighbours also
        // changes the approaches.
        Assert.Same(Wp("B").Neighbors, well.Approaches);
        Assert.True(Wp("B").IsBlocked);
    }

    [Fact]
    public void An_object_counts_once_while_enabled_however_it_is_switched_off_or_destroyed()
    {
        level.Point("X", 0, 0).Object("one", 0, 0, blocked: "X").Object("two", 0, 0, blocked: "X");
        level.Load();
        var one = Get<PathApproaches>("one");
        var two = Get<PathApproaches>("two");
        var counts = new List<int>();
        // Packs two facts into one number: the count of blockers, plus 100 while the waypoint is
        // blocked. 102 means blocked by two objects, and 0 means free with none left.
        void Count() => counts.Add(Wp("X").Blockers.Count + (Wp("X").IsBlocked ? 100 : 0));

        Count();
        one.Enabled = false;
        Count();
        one.Enabled = true;
        Count();
        EngineObject.Destroy(one.GameObject);
        level.Host.Step();
        Count();
        // The remaining object is first switched off and then destroyed. The count falls to 0 at
        // the switch-off, and the destruction must not take it off a second time.
        two.Enabled = false;
        Count();
        EngineObject.Destroy(two.GameObject);
        level.Host.Step();
        Count();

        Assert.Equal([102, 101, 102, 101, 0, 0], counts);
    }

    [Fact]
    public void Waypoints_added_or_destroyed_while_the_level_runs_are_seen_by_the_next_lookup()
    {
        level.Point("A", 0, 0).Load();
        var late = new GameObject("Late");
        late.Transform.Position = new Vector3(5, 5, 0);
        late.AddComponent<Waypoint>();

        // No frame is run between adding the waypoint and this lookup. Late is 1.41 away from the
        // point asked about and A is 5.66 away, so getting A would mean that the new one was
        // missed.
        Assert.Same(late.GetComponent<Waypoint>(), PathFinder.GetNearestWaypoint(new Vector2(4, 4)));

        EngineObject.Destroy(late);
        level.Host.Step();

        Assert.Same(Wp("A"), PathFinder.GetNearestWaypoint(new Vector2(4, 4)));
        Assert.Single(WaypointMap.AllWaypoints);
    }
}
