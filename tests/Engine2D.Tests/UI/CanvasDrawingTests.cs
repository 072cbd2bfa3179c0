/*
 * Checks the order, colour and clipping of what canvases draw, by reading the draws the headless
 * backend recorded for the latest frame. A test builds a small tree with the UIFixture helpers,
 * steps the host so that a frame is drawn, and then reads host.Draws or Backend.LastFrame. Where
 * order matters, each image carries a texture with its own name, so the list of texture names is
 * the draw order. The group query test is the exception: it asks CanvasGroup directly and draws
 * nothing.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;

namespace Engine2D.Tests.UI;

public class CanvasDrawingTests
{
    /// <summary>
    /// Default place for named images. They may all overlap, since the order tests compare names
    /// and not positions.
    /// </summary>
    private static readonly Rect spot = new(100, 100, 50, 50);

    private static List<string> DrawnNames(HeadlessHost host) => host.Draws(DrawKind.Texture).Select(d => d.Texture!.Name).ToList();

    /// <summary>
    /// Gives the image a sprite whose texture has the image's own name, which is what DrawnNames
    /// reads back.
    /// </summary>
    private static Image Named(string name, Component parent, Rect? screen = null)
    {
        var image = Image(name, parent, screen ?? spot);
        image.Sprite = Sprite.Create(Texture(4, 4, name));
        return image;
    }

    [Fact]
    public void Canvases_draw_after_the_world_by_order_then_creation_and_their_trees_depth_first()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var world = new GameObject("World").AddComponent<SpriteRenderer>();
        world.Sprite = Sprite.Create(Texture(4, 4, "world"));
        // Higher than any canvas order used here, yet the world sprite is still drawn first:
        // sorting orders are not compared between the world and the canvases.
        world.SortingOrder = 1000;
        // Created first but drawn last because of its order. First and Second share the default
        // order, so creation decides between them.
        var top = Canvas("Top", order: 5);
        var first = Canvas("First");
        var second = Canvas("Second");
        var panel = Named("panel", first);
        Named("grandchild", Named("child", panel));
        Named("sibling", first);
        Named("second", second);
        Named("top", top);
        host.Step();
        Assert.Equal(["world", "panel", "child", "grandchild", "sibling", "second", "top"], DrawnNames(host));

        // Sibling order is draw order; a higher order brings a canvas forward.
        panel.Transform.SetAsLastSibling();
        // 9 passes Top's 5, so Second moves from before Top to after it.
        second.SortingOrder = 9;
        host.Step();
        Assert.Equal(["world", "sibling", "panel", "child", "grandchild", "top", "second"], DrawnNames(host));
        Assert.NotNull(camera);
    }

    [Fact]
    public void A_canvas_inside_another_is_drawn_on_its_own_by_its_own_order()
    {
        using var host = new HeadlessHost();
        var outer = Canvas("Outer");
        Named("back", outer);
        // Inner sits between back and front in the tree, but its own canvas takes popup out of
        // that sequence. Outer draws back and front together, then Late follows with order 1 and
        // Inner with order 3.
        var inner = Element("Inner", outer, new Vector2(100, 100)).GameObject.AddComponent<Canvas>();
        inner.SortingOrder = 3;
        Named("popup", inner);
        Named("front", outer);
        var late = Canvas("Late", order: 1);
        Named("late", late);
        host.Step();

        Assert.Equal(["back", "front", "late", "popup"], DrawnNames(host));
        Assert.False(inner.IsRootCanvas);
    }

    /// <summary>
    /// The drawn alpha is the image's 0.8 times each group that counts: 0.5 × 0.5 × 0.8 = 0.2 with
    /// both groups, and 0.5 × 0.8 = 0.4 when the child ignores its parent or is itself disabled.
    /// </summary>
    [Theory]
    // parent group alpha, child group alpha, child ignores parent groups, child group enabled -> alpha drawn (image alpha 0.8)
    [InlineData(0.5f, 0.5f, false, true, 0.2f)]
    [InlineData(0.5f, 0.5f, true, true, 0.4f)]
    [InlineData(0.5f, 0.25f, false, false, 0.4f)]  // a disabled group does nothing
    [InlineData(1f, 0f, false, true, 0f)]
    public void Group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents(float parentAlpha, float childAlpha, bool ignore, bool enabled, float drawn)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var dialog = Element("Dialog", canvas, new Vector2(400, 400));
        dialog.GameObject.AddComponent<CanvasGroup>().Alpha = parentAlpha;
        var section = Element("Section", dialog, new Vector2(200, 200));
        var group = section.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = childAlpha;
        group.IgnoreParentGroups = ignore;
        group.Enabled = enabled;
        Image("Icon", section, new Rect(900, 500, 50, 50), new Color(1, 1, 1, 0.8f));
        host.Step();

        var draws = host.Draws(DrawKind.Texture);
        // An alpha of zero leaves no draw in the list at all, so there is no colour to compare.
        if (drawn == 0f) Assert.Empty(draws);
        else Assert.Equal(drawn, Assert.Single(draws).Color.A, 4);
    }

    [Fact]
    public void Interactable_and_blocking_are_inherited_like_alpha()
    {
        using var host = new HeadlessHost();
        var dialog = Element("Dialog", Canvas(), new Vector2(400, 400));
        var outer = dialog.GameObject.AddComponent<CanvasGroup>();
        outer.Interactable = false;
        outer.BlocksRaycasts = false;
        var button = Element("Button", dialog, new Vector2(50, 50));
        var own = Element("Own", dialog, new Vector2(50, 50)).GameObject.AddComponent<CanvasGroup>();
        own.IgnoreParentGroups = true;

        // No frame is stepped in this test, so the queries have to answer from the tree as it
        // stands. Button has no group and takes Dialog's settings, while Own cuts itself off from
        // them and keeps its own defaults.
        Assert.False(CanvasGroup.IsInteractable(button.GameObject));
        Assert.False(CanvasGroup.BlocksRaycastsAt(button.GameObject));
        Assert.True(CanvasGroup.IsInteractable(own.GameObject));
        Assert.True(CanvasGroup.BlocksRaycastsAt(own.GameObject));

        // Disabling the outer group lifts its effect at once for the objects below it.
        outer.Enabled = false;
        Assert.True(CanvasGroup.IsInteractable(button.GameObject));
    }

    [Fact]
    public void A_mask_clips_what_its_descendants_draw_to_its_rectangle_and_nested_masks_to_the_overlap()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var viewport = Image("Viewport", canvas, new Rect(860, 440, 200, 200));
        viewport.GameObject.AddComponent<RectMask>();
        var inner = Image("Inner", viewport, new Rect(1010, 490, 200, 100));
        inner.GameObject.AddComponent<RectMask>();
        // Lies outside both masks but is still recorded, so the test can read the clip it was
        // given.
        Image("Deep", inner, new Rect(0, 0, 10, 10));
        Image("After", canvas, new Rect(0, 0, 10, 10));
        host.Step();

        var clips = host.Draws(DrawKind.Texture).Select(d => d.Clip).ToList();
        // In draw order: Viewport is not clipped by its own mask, Inner gets Viewport's rectangle,
        // Deep gets the overlap, and After is outside the masked tree. The overlap runs in x from
        // 1010 to 1060, where Viewport ends, and in y from 490 to 590, giving 50 by 100.
        Assert.Equal([null, new Rect(860, 440, 200, 200), new Rect(1010, 490, 50, 100), null], clips);
    }

    [Fact]
    public void The_software_cursor_is_drawn_last_at_its_hotspot_and_hides_the_system_pointer()
    {
        using var host = new HeadlessHost();
        // A full-screen panel on a high order, so the cursor has to be drawn after even this
        // canvas.
        Named("panel", Canvas(order: 100), new Rect(0, 0, 1920, 1080));
        host.PointerMove(new Vector2(500, 400));
        host.Step();
        Assert.True(host.Backend.IsSystemCursorVisible);
        Assert.Single(host.Draws(DrawKind.Texture));

        // With the pointer at (500, 400), the left edge is 500 - 4 = 496. Screen y grows upwards
        // while the hotspot counts down from the top, so the top edge is 400 + 2 = 402 and the
        // bottom 402 - 32 = 370.
        Cursor.SetCursor(Texture(32, 32, "cursor"), new Vector2(4, 2));
        host.Step();
        var last = host.Backend.LastFrame[^1];
        Assert.Equal("cursor", last.Texture!.Name);
        // The hotspot, in texture pixels from the top left, sits on the pointer.
        AssertRect(new Rect(496, 370, 32, 32), last.Destination.Bounds);
        Assert.False(host.Backend.IsSystemCursorVisible);

        // A null texture removes the drawn cursor and brings the system pointer back from the next
        // frame.
        Cursor.SetCursor(null, Vector2.Zero);
        host.Step();
        Assert.DoesNotContain(host.Backend.LastFrame, d => d.Texture?.Name == "cursor");
        Assert.True(host.Backend.IsSystemCursorVisible);
    }
}
