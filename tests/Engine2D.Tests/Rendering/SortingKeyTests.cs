using Engine2D.Tests.Support;

namespace Engine2D.Tests.Rendering;

/// <summary>The one order of the world, and drawing and the pointer keeping to it.</summary>
public class SortingKeyTests
{
    [Theory]
    // layer, order, z, sequence of A, then of B; -1: A comes first (is drawn below B)
    [InlineData(0, 9, -9f, 9, 1, 0, 0f, 0, -1)]     // a higher layer wins over order, depth and enabling
    [InlineData(-1, 0, 0f, 0, 0, 0, 0f, 0, -1)]     // layers listed before Default are below it
    [InlineData(0, 1, -5f, 9, 0, 2, 5f, 0, -1)]     // same layer: the order wins over depth and enabling
    [InlineData(0, 0, 2f, 0, 0, 0, -1f, 9, -1)]     // same order: the larger z below, the smaller on top
    [InlineData(0, 0, 1f, 1, 0, 0, 1f, 2, -1)]      // a full tie: the one enabled later on top
    [InlineData(0, 0, -0f, 1, 0, 0, 0f, 2, -1)]     // -0 and 0 are one depth
    [InlineData(0, 0, 1f, 5, 0, 0, 1f, 5, 0)]       // one key
    [InlineData(int.MinValue, int.MaxValue, 0f, 0, int.MaxValue, int.MinValue, 0f, 0, -1)] // no overflow at the ends
    [InlineData(0, 0, float.NaN, 0, 0, 0, 1f, 1, 1)] // a broken depth still has one fixed place
    public void Keys_compare_by_layer_then_order_then_depth_then_enabling(
        int layerA, int orderA, float zA, long sequenceA, int layerB, int orderB, float zB, long sequenceB, int expected)
    {
        var a = new SortingKey(layerA, orderA, zA, sequenceA);
        var b = new SortingKey(layerB, orderB, zB, sequenceB);

        Assert.Equal(expected, Math.Sign(a.CompareTo(b)));
        Assert.Equal(-expected, Math.Sign(b.CompareTo(a)));
    }

    [Theory]
    [InlineData("Foreground", -5, 0f, "Default", 10, 0f, false, "A")]
    [InlineData("Default", 0, 0f, "Background", 0, 0f, false, "A")]
    [InlineData("Default", 3, 0f, "Default", 2, 0f, false, "A")]
    [InlineData("Default", 0, -1f, "Default", 0, 2f, false, "A")]
    [InlineData("Default", 0, 0f, "Default", 0, 0f, false, "B")]    // a tie: the one enabled later
    [InlineData("Default", 0, 0f, "Default", 0, 0f, true, "A")]     // A switched off and on again is now the later one
    [InlineData("Nowhere", 0, 0f, "Default", 0, 0f, false, "B")]    // an unknown layer sorts as Default
    public void What_is_drawn_on_top_is_what_the_pointer_reaches(
        string layerA, int orderA, float zA, string layerB, int orderB, float zB, bool restartA, string top)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        SortingLayers.Names = ["Background", "Default", "Foreground"];
        AddCamera();
        var a = AddThing("A", zA, layerA, orderA);
        AddThing("B", zB, layerB, orderB);
        if (restartA)
        {
            a.SetActive(false);
            a.SetActive(true);
        }

        host.ClickWorld(Vector2.Zero);

        Assert.Equal(top, DrawnNames(host)[^1]);
        Assert.Equal([$"{top}.Enter", $"{top}.Down", $"{top}.Up", $"{top}.Click"], journal.Lines());
    }

    [Fact]
    public void The_hierarchy_does_not_order_the_world_enabling_does()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        var parent = AddThing("Parent", 0f, "Default", 0);
        var child = AddThing("Child", 0f, "Default", 0);
        child.Transform.SetParent(parent.Transform);
        host.Step();
        Assert.Equal(["Parent", "Child"], DrawnNames(host));

        foreach (var c in parent.Components.Where(c => c is Renderer or Collider2D).ToList()) Restart(c);
        host.ClickWorld(Vector2.Zero);

        Assert.Equal(["Child", "Parent"], DrawnNames(host));
        Assert.Equal(["Parent.Enter", "Parent.Down", "Parent.Up", "Parent.Click"], journal.Lines());
    }

    private static void Restart(Component c)
    {
        c.Enabled = false;
        c.Enabled = true;
    }

    private static void AddCamera()
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    /// <summary>A picture and a box of the same size at the origin, as a map object has.</summary>
    private static GameObject AddThing(string name, float z, string layer, int order)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(100, 100, name));
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<PointerProbe>();
        return go;
    }

    private static List<string> DrawnNames(HeadlessHost host) =>
        host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Texture).Select(d => d.Texture!.Name).ToList();
}
