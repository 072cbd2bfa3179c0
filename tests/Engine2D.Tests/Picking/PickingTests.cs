/*
 * Runs small scenes in a headless engine and checks which collider lies under the pointer and
 * which objects hear about it. A test usually adds a camera, builds boxes with `AddBox`, runs a
 * frame with `host.Step`, sends pointer input and compares the journal with the expected lines,
 * whose order matters. The camera has to exist before `ScreenOf` is called, because world points
 * become screen points through it. Some tests ask the collider or the pointer directly instead,
 * and the last one counts hover calls in a static counter while it measures allocations.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Picking;

public class PickingTests
{
    /// <summary>A camera at the origin: 100 design pixels per world unit, world (0, 0) at the screen centre.</summary>
    private static void AddCamera()
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(0, 0, -10);
        go.AddComponent<Camera>();
    }

    /// <summary>
    /// Converts with the camera as it stands at the time of the call, so a point taken before the
    /// camera moves keeps its old place on the screen. The world point lies at z 0 and the depth of
    /// the result is dropped.
    /// </summary>
    private static Vector2 ScreenOf(float x, float y)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(x, y, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Builds a 2 by 2 box centred on the given point, with a probe whose pointer events the tests
    /// read from the journal. A sort key is added only if a layer or an order is given, and the one
    /// left out becomes 0. The order of calls matters to callers, as a full tie goes to the box
    /// enabled later.
    /// </summary>
    private static BoxCollider2D AddBox(string name, float x, float y, float z = 0, int? layer = null, int? order = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, z);
        go.AddComponent<PointerProbe>();
        if (layer is not null || order is not null)
        {
            var key = go.AddComponent<SortKey>();
            key.SortingLayerValue = layer ?? 0;
            key.SortingOrder = order ?? 0;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 2);
        return box;
    }

    /// <summary>
    /// Takes the blocked area as a function of the screen point, so a test can describe a panel in
    /// one expression.
    /// </summary>
    private sealed class Blocker(Func<Vector2, bool> covers) : IPointerBlocker
    {
        public bool BlocksPointer(Vector2 screenPoint) => covers(screenPoint);
    }

    [Theory]
    [InlineData(1, 0, 0f, 0, 10, 0f, "A")]      // higher sorting layer wins over a higher order
    [InlineData(0, 2, 0f, 0, 1, 0f, "A")]       // same layer: higher order
    [InlineData(0, -1, 0f, null, null, 0f, "B")] // no renderer counts as layer 0, order 0
    [InlineData(0, 0, -1f, 0, 0, 0f, "A")]      // same layer and order: nearer z (smaller) on top
    [InlineData(0, 0, 0f, 0, 0, -1f, "B")]
    [InlineData(null, null, 0f, null, null, 0f, "B")] // a full tie goes to the one enabled later
    public void Overlapping_colliders_send_the_click_to_the_topmost(int? layerA, int? orderA, float zA, int? layerB, int? orderB, float zB, string expected)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        AddBox("A", 0, 0, zA, layerA, orderA);
        AddBox("B", 0.5f, 0, zB, layerB, orderB);
        host.Step();

        // The point lies inside both boxes: A spans x from -1 to 1 and B from -0.5 to 1.5. Only
        // sorting can decide between them.
        host.ClickWorld(new Vector2(0.2f, 0.2f));

        // The exact list also proves that the covered box gets nothing, not even an enter.
        Assert.Equal([$"{expected}.Enter", $"{expected}.Down", $"{expected}.Up", $"{expected}.Click"], journal.Lines());
    }

    /// <summary>A handler that gets ready in its start (a map object's mechanics subscribe there) must not miss a click in the first frame it can be seen.</summary>
    [Fact]
    public void An_object_switched_on_since_the_last_frame_starts_before_the_click_of_the_next_reaches_it()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        var box = AddBox("Crop", 0, 0);
        box.GameObject.AddComponent<Probe>();
        // Switched off before the first frame runs, so the probe's start is still to come when the
        // object is switched on again.
        box.GameObject.SetActive(false);
        host.Step();

        box.GameObject.SetActive(true);
        // No frame runs between switching on and clicking, so start and click have to share the
        // click's frame. Clearing here leaves only what that frame records.
        journal.Clear();
        host.ClickWorld(new Vector2(0.2f, 0.2f));

        Assert.Equal(["Crop.Start", "Crop.Enter", "Crop.Down", "Crop.Up", "Crop.Click"], journal.Lines());
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(1.5f, 1.5f, false)]  // the notch of the L
    [InlineData(2.5f, 0.5f, false)]  // between the two paths
    [InlineData(3.5f, 0.5f, true)]   // inside the second path
    [InlineData(-0.1f, 0.5f, false)]
    public void A_polygon_collider_hits_inside_any_of_its_paths_and_follows_concave_edges(float x, float y, bool hit)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var go = new GameObject("Field");
        // The rows give points in the polygon's own space. With the object at (-2, -1), the row
        // (3.5, 0.5) becomes the world point (1.5, -0.5), hence the subtraction in the checks
        // below.
        go.Transform.Position = new Vector3(-2, -1, 0);
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Paths =
        [
            [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)],
            [new(3, 0), new(4, 0), new(4, 1), new(3, 1)],
        ];
        host.Step();

        // The same point is tested twice: straight against the collider's shape, then from the
        // screen through the pointer's search, which must agree.
        Assert.Equal(hit, polygon.OverlapPoint(new Vector2(x - 2, y - 1)));
        Assert.Equal(hit ? go : null, Engine.World.Pointer.Pick(ScreenOf(x - 2, y - 1)));
    }

    [Theory]
    [InlineData(1.5f, 3.5f, true)]   // the parent's x scale of 2 stretches the long side, turned to point up
    [InlineData(1.5f, 3.7f, false)]
    [InlineData(1.7f, 2.0f, true)]
    [InlineData(1.8f, 2.0f, false)]  // the parent's y scale of 0.5 narrows the short side
    [InlineData(3.5f, 1.0f, false)]  // where the box would lie without the turn
    public void A_box_follows_the_turn_and_scale_of_its_parent(float x, float y, bool hit)
    {
        using var host = new HeadlessHost();
        AddCamera();
        var parent = new GameObject("Cart");
        parent.Transform.Position = new Vector3(1.5f, 1, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 1);
        var box = AddBox("Load", 0, 0);
        // Keeps the local values as they are instead of preserving the world place, so the
        // parent's turn and scale act on the box in full.
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        box.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        // Along its long side the box runs from 0.5 - 0.8 = -0.3 to 1.3 in the parent's space.
        // Scaled by 2, turned upwards and moved by 1, that is y from 0.4 to 3.6. The short side is
        // 1 * 0.5 wide around x = 1.5, so x runs from 1.25 to 1.75. The rows probe just inside and
        // just outside these edges.
        box.Size = new Vector2(1.6f, 1f);

        // No frame has run since the transforms were set, so the answer has to come from their
        // present values.
        Assert.Equal(hit, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_disabled_collider_or_an_inactive_object_is_not_hit()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        AddBox("Under", 0, 0, order: 0);
        var top = AddBox("Top", 0, 0, order: 5);
        host.Step();

        top.Enabled = false;
        host.ClickWorld(Vector2.Zero);
        Assert.Equal(["Under.Enter", "Under.Down", "Under.Up", "Under.Click"], journal.Lines());

        // The collider is enabled again so that the inactive object alone can explain why the
        // second click misses.
        top.Enabled = true;
        var under = GameObject.Find("Under")!;
        under.SetActive(false);
        top.GameObject.SetActive(false);
        // Cleared after both objects are switched off, so the empty journal speaks for the second
        // click only.
        journal.Clear();
        host.ClickWorld(Vector2.Zero);
        Assert.Empty(journal);
    }

    [Fact]
    public void Enter_exit_down_up_and_click_reach_the_right_objects()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        AddBox("A", -2, 0);
        AddBox("B", 2, 0);
        host.Step();

        host.PointerMove(ScreenOf(-2, 0));
        // Each move gets a frame of its own, so that A is really entered before the pointer goes
        // on to B.
        host.Step();
        host.PointerMove(ScreenOf(2, 0));
        host.Step();
        Assert.Equal(["A.Enter", "A.Exit", "B.Enter"], journal.Lines());

        // Pressed on A, released on B: the release goes to A and nobody gets a click.
        journal.Clear();
        host.Enqueue(InputEvent.Down(ScreenOf(-2, 0)));
        host.Step();
        host.Enqueue(InputEvent.Up(ScreenOf(2, 0)));
        host.Step();
        // Hover is brought up to date before the button is handled: B is left and A entered before
        // A's down, and A is left before its up. The up still goes to the object that was pressed.
        Assert.Equal(["B.Exit", "A.Enter", "A.Down", "A.Exit", "B.Enter", "A.Up"], journal.Lines());

        journal.Clear();
        host.PointerMove(ScreenOf(5, 0));
        host.Step();
        Assert.Equal(["B.Exit"], journal.Lines());
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_a_click()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        AddBox("A", 0, 0);
        host.Step();

        host.ClickWorld(Vector2.Zero);

        Assert.Equal(["A.Enter", "A.Down", "A.Up", "A.Click"], journal.Lines());
        // All four events carry the same frame number, so the click does not need a second frame
        // to complete.
        Assert.Single(journal.Select(n => n.Frame).Distinct());
    }

    [Fact]
    public void A_pointer_blocker_over_the_world_stops_hover_and_presses()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        AddBox("A", 0, 0);
        host.Step();
        host.PointerMove(ScreenOf(0, 0));
        host.Step();
        // Covers the left three quarters of the screen, which includes the centre, where the box
        // and the pointer are.
        var panel = new Blocker(p => p.X < Screen.Width * 0.75f);

        Engine.World.Pointer.Blockers.Add(panel);
        // The pointer has not moved, yet this frame must end the hover because the blocker now
        // covers it. The click that follows then adds nothing to the journal.
        host.Step();
        host.ClickWorld(Vector2.Zero);
        Assert.Equal(["A.Enter", "A.Exit"], journal.Lines());

        Engine.World.Pointer.Blockers.Remove(panel);
        host.ClickWorld(Vector2.Zero);
        Assert.Equal(["A.Enter", "A.Exit", "A.Enter", "A.Down", "A.Up", "A.Click"], journal.Lines());
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("parent moved")]
    [InlineData("grown")]
    [InlineData("offset")]
    [InlineData("switched")]
    [InlineData("reshaped polygon")]
    [InlineData("camera moved")]
    public void Under_a_still_pointer_the_hover_follows_colliders_that_come_and_go(string change)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        var parent = new GameObject("Cart").Transform;
        var box = AddBox("A", 3, 0);
        box.Transform.SetParent(parent);
        box.Size = Vector2.One;
        var polygon = AddBox("P", 20, 0).GameObject.AddComponent<PolygonCollider2D>();
        // This case starts with the box already under the pointer but disabled, so that enabling
        // it is the only change.
        if (change == "switched")
        {
            box.Transform.Position = Vector3.Zero;
            box.Enabled = false;
        }
        host.PointerMove(ScreenOf(0, 0));
        host.Step();
        Assert.Empty(journal);

        Apply(change, box, polygon, coming: true);
        host.Step();
        var who = change == "reshaped polygon" ? "P" : "A";
        Assert.Equal([$"{who}.Enter"], journal.Lines());

        Apply(change, box, polygon, coming: false);
        host.Step();
        Assert.Equal([$"{who}.Enter", $"{who}.Exit"], journal.Lines());
    }

    /// <summary>
    /// Makes one change in either direction, with values that put an edge just across the pointer
    /// at x = 0. The box is 1 wide, so at 0.4 it covers -0.1 to 0.9 and at 0.6 only 0.1 to 1.1.
    /// </summary>
    private static void Apply(string change, BoxCollider2D box, PolygonCollider2D polygon, bool coming)
    {
        switch (change)
        {
            case "moved": box.Transform.Position = new Vector3(coming ? 0.4f : 0.6f, 0, 0); break;
            case "parent moved": box.Transform.Parent!.Position = new Vector3(coming ? -2.6f : -2.4f, 0, 0); break;
            // The box stays centred at x = 3: a width of 6.2 puts its left edge at -0.1, and 5.8
            // at 0.1.
            case "grown": box.Size = new Vector2(coming ? 6.2f : 5.8f, 1); break;
            case "offset": box.Offset = new Vector2(coming ? -2.9f : -2.4f, 0); break;
            case "switched": box.Enabled = coming; break;
            // The object stands at x = 20, so the path covers world x from -1 to 1. When leaving,
            // all corners fall on x = 1 and the shape has no width.
            case "reshaped polygon": polygon.Paths = [[new(coming ? -21 : -19, -1), new(-19, -1), new(-19, 1), new(coming ? -21 : -19, 1)]]; break;
            // The box stays at x = 3 and the camera brings the screen centre onto it. At 4 the
            // centre is past the box's right edge of 3.5.
            case "camera moved": Camera.Main!.Transform.Position = new Vector3(coming ? 3 : 4, 0, -10); break;
        }
    }

    [Theory]
    [InlineData("order")]
    [InlineData("layer list")]
    [InlineData("depth")]
    [InlineData("renderer added")]
    [InlineData("renderer removed")]
    public void Under_a_still_pointer_the_topmost_follows_changes_of_sorting(string change)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        var a = AddBox("A", 0, 0).GameObject;
        var b = AddBox("B", 0.5f, 0).GameObject;
        // B on top before the change, A after it.
        var aLook = change == "renderer added" ? null : a.AddComponent<SpriteRenderer>();
        var bLook = b.AddComponent<SpriteRenderer>();
        // Sets up B's lead. In the depth case nothing is set: both renderers tie and B wins as the
        // later one. In the removal case A is already nearer, but B's order of 1 outranks depth.
        switch (change)
        {
            case "order": bLook.SortingOrder = 1; break;
            case "layer list": aLook!.SortingLayerName = "Top"; bLook.SortingOrder = 1; break;
            case "renderer added": bLook.SortingOrder = 1; break;
            case "renderer removed": bLook.SortingOrder = 1; a.Transform.Position = new Vector3(0, 0, -1); break;
        }
        host.PointerMove(ScreenOf(0.2f, 0));
        host.Step();
        Assert.Equal(["B.Enter"], journal.Lines());

        // Makes the one change that puts A on top. Listing "Top" after "Default" lifts A's layer
        // above B's order. Destroying B's renderer drops B back to order 0, where A's nearer z
        // decides.
        switch (change)
        {
            case "order": aLook!.SortingOrder = 2; break;
            case "layer list": SortingLayers.Names = ["Default", "Top"]; break;
            case "depth": a.Transform.Position = new Vector3(0, 0, -1); break;
            case "renderer added": a.AddComponent<SpriteRenderer>().SortingOrder = 2; break;
            case "renderer removed": EngineObject.Destroy(bLook); break;
        }
        host.Step();
        host.Step();

        // Two frames have run since the change, and the hover must have switched exactly once in
        // them.
        Assert.Equal(["B.Enter", "B.Exit", "A.Enter"], journal.Lines());
    }

    [Theory]
    [InlineData(1.5f, 0f, "Across")]    // either side of a cell border
    [InlineData(2.4f, 0f, "Across")]
    [InlineData(-7f, 3f, "Everywhere")]  // a shape far wider than the cells the pointer files
    [InlineData(40f, -25f, "Everywhere")]
    [InlineData(0.2f, -3f, "Everywhere")]
    public void A_shape_is_hit_wherever_it_is_inside_whatever_its_size(float x, float y, string expected)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        AddCamera();
        AddBox("Everywhere", 0, 0).Size = new Vector2(100, 60);
        // Covers x from 1.5 to 2.5 and lies over the big box by order. The row at x = 1.5 sits
        // exactly on its left edge, which counts as inside.
        var across = AddBox("Across", 2f, 0, order: 1);
        across.Size = new Vector2(1, 1);
        host.Step();

        host.ClickWorld(new Vector2(x, y));

        Assert.Equal([$"{expected}.Enter", $"{expected}.Down", $"{expected}.Up", $"{expected}.Click"], journal.Lines());
    }

    private sealed class HoverCounter : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Shared by all counters in the scene, so it has to be set to 0 before a measurement.
        /// </summary>
        public static int Changes { get; set; }

        public void OnPointerEnter(PointerEventData e) => Changes++;
        public void OnPointerExit(PointerEventData e) => Changes++;
    }

    [Fact]
    public void Hovering_from_collider_to_collider_allocates_nothing()
    {
        using var host = new HeadlessHost();
        AddCamera();
        // Fills a 20 by 20 grid with centres 1 apart and boxes 2 wide, so neighbours overlap and
        // the orders 0 to 2 have to settle which is on top.
        for (var i = 0; i < 400; i++)
        {
            var box = new GameObject($"B{i}").AddComponent<BoxCollider2D>();
            box.Transform.Position = new Vector3(i % 20 - 10, i / 20 - 10, 0);
            box.Size = new Vector2(2, 2);
            box.GameObject.AddComponent<SortKey>().SortingOrder = i % 3;
            box.GameObject.AddComponent<HoverCounter>();
        }
        host.Step();
        var pointer = Engine.World.Pointer;
        var (p, q) = (InputEvent.Move(ScreenOf(0.1f, 0.1f)), InputEvent.Move(ScreenOf(-3.1f, 2.1f)));
        // Both moves are handled once before measuring, so that one-time allocations are not
        // counted. The pointer ends on q, which makes the first p of the loop a real change too.
        pointer.Handle(p);
        pointer.Handle(q);
        HoverCounter.Changes = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            pointer.Handle(p);
            pointer.Handle(q);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 moves, each with one exit and one enter, make 40. This shows that the measured loop
        // really changed the hover.
        Assert.Equal(40, HoverCounter.Changes);
        // Four boxes of size 2 meet there; the one of order 2 is on top.
        Assert.Equal("B230", pointer.Pick(p.Position)!.Name);
    }
}
