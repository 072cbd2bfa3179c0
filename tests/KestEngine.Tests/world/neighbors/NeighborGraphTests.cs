/*
 * Builds small graphs of NeighborObject nodes in a temporary scene and checks what NeighborManager
 * answers about them: which neighbours a node reaches, whether one node is blocked from another,
 * and which nodes lie between two ends. The graph tests first call Graph, which writes the nodes
 * as scene JSON and loads the level; after that N fetches a node by id and Names flattens a node
 * list into one comparable string. A MessageProbe sits beside each of those nodes, so a test can
 * also see who was sent OnUnblocked.
 */
using System.Globalization;
using Engine2D;
using FernhollowEngine.Gameplay.NeighborSystem;
using KestEngine.Tests.World.PathFind;

namespace KestEngine.Tests.World.Neighbors;

public sealed class NeighborGraphTests : IDisposable
{
    private readonly WaypointLevel level = new();

    public void Dispose() => level.Dispose();

    private static NeighborObject N(string id) => WaypointLevel.Get<NeighborObject>(id);

    /// <summary>
    /// A null list and an empty one both come out as an empty string, so a test that must tell them
    /// apart asserts on the list itself.
    /// </summary>
    private static string Names(IEnumerable<NeighborObject>? nodes) => string.Join(",", nodes?.Select(n => n.Name) ?? []);

    /// <summary>Nodes by "id:neighbour,neighbour", placed one unit apart along x; those named in <paramref name="off"/> are switched off.</summary>
    private void Graph(string off, params string[] nodes)
    {
        var x = 0;
        foreach (var node in nodes)
        {
            // The colon is required, because the part after it is read by index. "N6:" leaves an
            // empty second part, which RemoveEmptyEntries turns into no links instead of one link
            // to an empty id.
            var (id, links) = (node.Split(':')[0], node.Split(':')[1].Split(',', StringSplitOptions.RemoveEmptyEntries));
            var refs = string.Join(", ", links.Select(l => $$"""{ "$ref": "{{l}}" }"""));
            // An empty off string splits into one empty name, which matches no node id, so every
            // node stays on. The flag goes on the NeighborObject component, while the scene object
            // itself stays active.
            var enabled = off.Split(',').Contains(id) ? "\"$enabled\": false, " : "";
            level.Raw($$"""
                { "id": "{{id}}", "name": "{{id}}", "position": [{{(x++).ToString(CultureInfo.InvariantCulture)}}, 0, 0], "components": [
                    { "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborObject", {{enabled}}"neighbors": [ {{refs}} ] },
                    { "$type": "KestEngine.Tests.World.PathFind.MessageProbe" } ] }
                """);
        }
        // Loading waits until all nodes are written, because a node may link to one that is listed
        // after it, as N1 does to N2 and N3.
        level.Load();
    }

    /// <summary>
    /// The links form the line N2 - N1 - N3 - N4, so N3 is the only way from N1 to N4. Each link is
    /// written at both of its ends.
    /// </summary>
    private static readonly string[] homeAndObstacle = ["N1:N2,N3", "N2:N1", "N3:N1,N4", "N4:N3"];

    [Theory]
    [InlineData("", "N2,N3", true)]
    [InlineData("N3", "N2,N4", false)]
    public void An_active_node_stands_in_the_way_and_a_switched_off_one_is_seen_through(string off, string reachable, bool n4Blocked)
    {
        Graph(off, homeAndObstacle);

        // With N3 on, N1 sees its direct links N2 and N3. With N3 off, its place in the answer is
        // taken by the node behind it, which gives N2,N4.
        Assert.Equal(reachable, Names(NeighborManager.GetNeighbors(N("N1"))));
        Assert.Equal(n4Blocked, NeighborManager.CheckBlock(N("N1"), N("N4")));
        Assert.False(NeighborManager.CheckBlock(N("N1"), N("N2")));
    }

    [Fact]
    public void A_component_switched_off_on_an_active_object_is_seen_through_too()
    {
        Graph("", homeAndObstacle);

        // Here the node has already started with everything on, so the switch-off happens at run
        // time and also has to notify N4, which a node that is off from the start does not show.
        N("N3").Enabled = false;

        Assert.False(NeighborManager.CheckBlock(N("N1"), N("N4")));
        Assert.Equal(["OnUnblocked"], WaypointLevel.Get<MessageProbe>("N4").Received);
    }

    [Fact]
    public void Two_switched_off_obstacles_in_a_row_let_the_home_reach_past_them()
    {
        Graph("N3,N5", "N1:N3", "N3:N1,N5", "N5:N3,N4", "N4:N5");

        // The walk goes from N1 through N3 and N5, both off, and stops at N4, the first active
        // node. N1 itself is not reported, although N3 links back to it.
        Assert.Equal("N4", Names(NeighborManager.GetNeighbors(N("N1"))));
        Assert.False(NeighborManager.CheckBlock(N("N1"), N("N4")));
    }

    [Fact]
    public void Force_disable_links_the_former_neighbours_to_each_other_and_tells_them()
    {
        Graph("", homeAndObstacle);

        N("N3").ForceDisable();

        // Unlike the see-through answer of GetNeighbors, this is the stored list: N3 is gone from
        // it and N4 stands in its place, while N4 in turn now holds N1.
        Assert.Equal("N2,N4", Names(N("N1").Neighbors));
        Assert.Equal("N1", Names(N("N4").Neighbors));
        Assert.Empty(N("N3").Neighbors);
        Assert.False(N("N3").Enabled);
        Assert.Contains("OnUnblocked", WaypointLevel.Get<MessageProbe>("N1").Received);
        Assert.Contains("OnUnblocked", WaypointLevel.Get<MessageProbe>("N4").Received);
        // N2 is linked to N1 but not to N3, so it is not a former neighbour and hears nothing.
        Assert.Empty(WaypointLevel.Get<MessageProbe>("N2").Received);
    }

    [Fact]
    public void A_destroyed_node_is_spliced_out_without_messages()
    {
        Graph("", homeAndObstacle);
        N("N3").Enabled = false;
        var heard = WaypointLevel.Get<MessageProbe>("N1").Received;
        // Clearing drops whatever the switch-off sent, so anything found at the end of the test
        // could only come from the destruction.
        heard.Clear();

        EngineObject.Destroy(N("N3").GameObject);
        level.Host.Step();

        Assert.Equal("N2,N4", Names(N("N1").Neighbors));
        Assert.Equal("N1", Names(N("N4").Neighbors));
        Assert.Empty(heard);
    }

    [Fact]
    public void A_node_that_never_started_leaves_the_graph_alone_when_destroyed()
    {
        Graph("N3", homeAndObstacle);

        EngineObject.Destroy(N("N3").GameObject);
        level.Host.Step();

        // Dead entries are filtered out first, so the check is on live links only. N1 is left with
        // N2 and did not gain N4, which shows that the two sides of N3 were not joined.
        Assert.Equal("N2", Names(N("N1").Neighbors.Where(n => !EngineObject.IsDead(n))));
        Assert.DoesNotContain(N("N4").Neighbors, n => !EngineObject.IsDead(n));
    }

    [Fact]
    public void An_object_whose_control_has_not_exactly_one_template_is_reported_when_its_node_starts()
    {
        // The control has two child objects with an ObjectTemplate each, and that count of 2 is
        // what the expected message carries.
        level.Raw("""
            { "id": "mill", "name": "mill", "components": [
                { "$type": "FernhollowEngine.Gameplay.NeighborSystem.NeighborObject" },
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl" } ],
              "children": [ { "id": "look1", "components": [ { "$type": "ObjectTemplate" } ] },
                            { "id": "look2", "components": [ { "$type": "ObjectTemplate" } ] } ] }
            """);
        level.Load(errorsExpected: true);

        var error = level.SingleError;
        Assert.Equal("Объект mill имеет 2 шаблонов! У объекта должен быть ТОЛЬКО 1 (ОДИН) шаблон!", error.Message);
        Assert.Same(GameObject.Find("mill"), error.Context);
    }

    [Fact]
    public void The_blocked_path_is_the_chain_between_the_ends_and_the_same_on_every_search()
    {
        Graph("", "N1:N2,N3", "N2:N1", "N3:N1,N5", "N5:N3,N4", "N4:N5");

        // The ends are left out and the nodes run from the first argument to the second, so
        // swapping the arguments reverses N3,N5 into N5,N3. The repeated search guards against one
        // search leaving marks that change the next.
        var first = NeighborManager.GetBlockedPath(N("N1"), N("N4"));
        var again = NeighborManager.GetBlockedPath(N("N1"), N("N4"));
        var back = NeighborManager.GetBlockedPath(N("N4"), N("N1"));

        Assert.True(first.completePath);
        Assert.Equal("N3,N5", Names(first.path));
        Assert.Equal("N3,N5", Names(again.path));
        Assert.Equal("N5,N3", Names(back.path));
    }

    [Fact]
    public void The_blocked_path_through_one_active_obstacle_is_that_obstacle_and_none_when_cut_off()
    {
        Graph("", "N1:N2,N3", "N2:N1", "N3:N1,N4", "N4:N3", "N6:");

        Assert.Equal("N3", Names(NeighborManager.GetBlockedPath(N("N1"), N("N4")).path));
        // N6 has no links, so no chain can reach it. The path is then null, not empty, and callers
        // must look at completePath before using it.
        var cut = NeighborManager.GetBlockedPath(N("N1"), N("N6"));
        Assert.False(cut.completePath);
        Assert.Null(cut.path);
    }

    [Fact]
    public void Missing_nodes_count_as_not_blocked_and_a_dangling_link_is_logged_and_skipped()
    {
        Graph("", homeAndObstacle);
        // The null goes in front of the real links, so the walk meets it first and must carry on
        // to still return N2 and N3.
        N("N1").Neighbors.Insert(0, null!);

        Assert.False(NeighborManager.CheckBlock(null, N("N4")));
        Assert.False(NeighborManager.CheckBlock(N("N1"), null));
        Assert.Equal("N2,N3", Names(NeighborManager.GetNeighbors(N("N1"))));
        var error = level.SingleError;
        Assert.Equal("Объект N1 имеет null ссылку в NeighborObject!", error.Message);
        Assert.Same(N("N1"), error.Context);
    }
}
