/*
 * Checks how components and objects are looked up: down and up a hierarchy, across loaded scenes,
 * and by name. The hierarchy tests share one small tree with an inactive branch, which makes the
 * difference between the default search and one that includes inactive objects visible. The scene
 * tests build their own scenes through the host and compare the exact order of the results.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class QueryTests
{
    /// <summary>Root [SortKey] with children Mid (inactive) [SortKey, Receiver] -> Leaf [Receiver], and Side [Receiver].</summary>
    private static Dictionary<string, GameObject> BuildTree()
    {
        var root = new GameObject("Root");
        root.AddComponent<SortKey>();
        var mid = new GameObject("Mid");
        mid.AddComponent<SortKey>();
        mid.AddComponent<Receiver>();
        mid.Transform.SetParent(root.Transform);
        var leaf = new GameObject("Leaf");
        leaf.AddComponent<Receiver>();
        leaf.Transform.SetParent(mid.Transform);
        var side = new GameObject("Side");
        side.AddComponent<Receiver>();
        side.Transform.SetParent(root.Transform);
        // Comes last, when the tree is complete. Leaf keeps its own active flag but counts as
        // inactive from here on, because its parent is off.
        mid.SetActive(false);
        // The names serve as keys and must stay unique, since ToDictionary throws on a duplicate.
        return new[] { root, mid, leaf, side }.ToDictionary(g => g.Name);
    }

    /// <summary>
    /// Both searches start at the object itself: Mid finds its own Receiver when inactive objects
    /// are included. By default Leaf passes over Mid on its way up and ends at Root, and a search
    /// down from Mid finds nothing, hence null.
    /// </summary>
    [Theory]
    [InlineData("Root", "child", false, "Side")]
    [InlineData("Root", "child", true, "Mid")]
    [InlineData("Mid", "child", false, null)]
    [InlineData("Mid", "child", true, "Mid")]
    [InlineData("Leaf", "parent", false, "Root")]
    [InlineData("Leaf", "parent", true, "Mid")]
    [InlineData("Side", "parent", false, "Root")]
    public void Searches_down_and_up_skip_inactive_objects_unless_asked(string from, string direction, bool includeInactive, string? expected)
    {
        using var host = new HeadlessHost();
        var tree = BuildTree();

        // The direction also picks the component type: Receiver sits on the lower objects, SortKey
        // on the upper ones.
        Component? found = direction == "child"
            ? tree[from].GetComponentInChildren<Receiver>(includeInactive)
            : tree[from].GetComponentInParent<SortKey>(includeInactive);

        Assert.Equal(expected, found?.GameObject.Name);
    }

    [Fact]
    public void GetComponents_in_children_walks_depth_first_in_sibling_order()
    {
        using var host = new HeadlessHost();
        var root = BuildTree()["Root"];

        Assert.Equal(["Side"], root.GetComponentsInChildren<Receiver>().Select(r => r.Name));
        Assert.Equal(["Mid", "Leaf", "Side"], root.GetComponentsInChildren<Receiver>(includeInactive: true).Select(r => r.Name));
        // An interface works as the search type as well; the two matches are the SortKey
        // components on Root and Mid.
        Assert.Equal(2, root.GetComponentsInChildren<ISortable>(includeInactive: true).Count);
    }

    [Fact]
    public void FindAll_runs_through_the_scenes_in_load_order_then_the_persistent_scene()
    {
        using var host = new HeadlessHost();
        var kept = new GameObject("kept");
        kept.AddComponent<Receiver>();
        // Created before either scene is loaded, yet expected at the end of each list, since the
        // move to the persistent scene decides its place.
        kept.DontDestroyOnLoad();
        host.Scenes.Add("Zeta", _ =>
        {
            new GameObject("z1").AddComponent<Receiver>();
            var z2 = new GameObject("z2");
            z2.AddComponent<Receiver>();
            var z2child = new GameObject("z2child");
            z2child.AddComponent<Receiver>();
            z2child.Transform.SetParent(z2.Transform);
        });
        host.Scenes.Add("Alpha", _ =>
        {
            var hidden = new GameObject("a0");
            hidden.AddComponent<Receiver>();
            hidden.SetActive(false);
            new GameObject("a1").AddComponent<Receiver>();
        });
        // Zeta is loaded first, so a result sorted by scene name would put a1 ahead of z1 and
        // fail.
        host.LoadScene("Zeta");
        host.LoadScene("Alpha");

        Assert.Equal(["z1", "z2", "z2child", "a1", "kept"], SceneQueries.FindAll<Receiver>().Select(r => r.Name));
        Assert.Equal(["z1", "z2", "z2child", "a0", "a1", "kept"], SceneQueries.FindAll<Receiver>(includeInactive: true).Select(r => r.Name));
        host.Step(3);
        // Asks again after some frames, because the order must not depend on whether the
        // components have started.
        Assert.Equal(["z1", "z2", "z2child", "a1", "kept"], SceneQueries.FindAll<Receiver>().Select(r => r.Name));
    }

    [Fact]
    public void Find_by_name_returns_the_first_active_object_with_that_name()
    {
        using var host = new HeadlessHost();
        host.Scenes.Add("Level", _ =>
        {
            var hidden = new GameObject("Well");
            // This one comes first and sits at the root, so a search that ignored the active state
            // would return it.
            hidden.SetActive(false);
            var yard = new GameObject("Yard");
            var well = new GameObject("Well");
            well.AddComponent<SortKey>();
            well.Transform.SetParent(yard.Transform);
        });
        host.LoadScene("Level");

        var found = GameObject.Find("Well");

        Assert.NotNull(found);
        Assert.True(found.ActiveSelf);
        // Both objects have the same name; the parent tells them apart and shows that the search
        // goes below root objects.
        Assert.Equal("Yard", found.Transform.Parent!.GameObject.Name);
        Assert.Null(GameObject.Find("Nobody"));
    }
}
