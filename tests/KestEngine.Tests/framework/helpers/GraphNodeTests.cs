/*
 * Checks that a GraphNode subclass awakes once, however often its object is switched on, and that
 * its neighbour list can be set by content and emptied for a duplicate.
 */
using Engine2D;
using FernhollowEngine.Common;

namespace KestEngine.Tests.Framework.Helpers;

public sealed class GraphNodeTests
{
    [Fact]
    public void OnAwake_runs_once_when_the_node_is_created()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("node");
        // Switched off before the component is added, which holds OnAwake back until the first
        // activation.
        go.SetActive(false);
        var node = go.AddComponent<Node>();
        Assert.Equal(0, node.Awakes);

        go.SetActive(true);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(1, node.Awakes);
    }

    [Fact]
    public void Neighbours_are_the_nodes_own_list_set_by_content_and_emptied_for_a_duplicate()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Node>();
        var b = new GameObject("b").AddComponent<Node>();
        var c = new GameObject("c").AddComponent<Node>();
        ContentMembers.Find(typeof(Node), "neighbors")!.Set(a, new List<Node> { b, c });
        b.Neighbors.Add(a);
        var list = a.Neighbors;
        Assert.Equal([b, c], list);

        a.OnDublicateSetup();
        Assert.Empty(list);
        // The list is cleared in place, not replaced, so a reference taken earlier sees the
        // change, while b's link back to a stays.
        Assert.Same(list, a.Neighbors);
        Assert.Equal([a], b.Neighbors);
    }

    public sealed class Node : GraphNode<Node>
    {
        public int Awakes { get; private set; }

        protected override void OnAwake() => Awakes++;
    }
}
