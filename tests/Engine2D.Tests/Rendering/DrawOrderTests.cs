/*
 * Steps a headless host and checks the draw commands of its last frame: their order, their screen
 * places and which of them are left out. A test makes the host first, then a camera and renderers,
 * steps, and reads host.Backend.LastFrame directly or through DrawnNames. Expected places count
 * 100 screen points per world unit from (960, 540), y upwards, unless a test moves or zooms the
 * camera.
 */
namespace Engine2D.Tests.Rendering;

public class DrawOrderTests
{
    private static void AddCamera(float x = 0, float y = 0)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(x, y, -10);
        go.AddComponent<Camera>();
    }

    /// <summary>
    /// The texture carries the given name, which is how DrawnNames tells sprites apart later. At
    /// 100x100 pixels a sprite is one world unit square, centred on its position.
    /// </summary>
    private static SpriteRenderer AddSprite(string name, float x = 0, float y = 0, float z = 0, string layer = "Default", int order = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, z);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(100, 100, name));
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// The list runs from the bottom of the picture to the top, since later commands are drawn over
    /// earlier ones.
    /// </summary>
    private static List<string> DrawnNames(HeadlessHost host) =>
        host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Texture).Select(d => d.Texture!.Name).ToList();

    [Theory]
    [InlineData("Foreground", -5, 0f, "Default", 10, 0f, "B", "A")]   // a later layer wins over a higher order
    [InlineData("Default", 0, 0f, "Background", 0, 0f, "B", "A")]     // layers listed before Default come first
    [InlineData("Default", 3, 0f, "Default", 2, 0f, "B", "A")]        // same layer: lower order first
    [InlineData("Default", 0, -1f, "Default", 0, 2f, "B", "A")]       // same order: larger z first, smaller z on top
    [InlineData("Default", 0, 0f, "Default", 0, 0f, "A", "B")]        // a full tie keeps the enable order
    [InlineData("Nowhere", 0, 0f, "Default", 0, 0f, "A", "B")]        // an unknown layer sorts as Default
    public void Renderers_draw_by_layer_then_order_then_z_then_enable_order(
        string layerA, int orderA, float zA, string layerB, int orderB, float zB, string first, string second)
    {
        using var host = new HeadlessHost();
        SortingLayers.Names = ["Background", "Default", "Foreground"];
        AddCamera();
        AddSprite("A", z: zA, layer: layerA, order: orderA);
        // B is enabled after A, so a row expecting B first shows that a sorting key beat the
        // enable order.
        AddSprite("B", z: zB, layer: layerB, order: orderB);

        host.Step();

        Assert.Equal([first, second], DrawnNames(host));
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_draw_and_a_re_enabled_one_goes_last_among_ties()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var a = AddSprite("A");
        var b = AddSprite("B");
        var c = AddSprite("C");

        b.Enabled = false;
        c.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(["A"], DrawnNames(host));

        c.GameObject.SetActive(true);
        // C came back one statement earlier, so restarting A now puts it after C in the enable
        // order. B stays off.
        a.Enabled = false;
        a.Enabled = true;
        host.Step();
        Assert.Equal(["C", "A"], DrawnNames(host));

        // Two steps follow, so the check does not depend on which of them takes the destroyed
        // object out.
        EngineObject.Destroy(c.GameObject);
        host.Step();
        host.Step();
        Assert.Equal(["A"], DrawnNames(host));
    }

    [Fact]
    public void The_picture_is_the_main_cameras_background_and_nothing_without_a_camera()
    {
        using var host = new HeadlessHost();
        AddSprite("A");
        host.Step();
        Assert.Equal(Color.Black, host.Backend.LastClearColor);
        Assert.Empty(host.Backend.LastFrame);

        AddCamera();
        Camera.Main!.BackgroundColor = Color.Blue;
        host.Step();
        Assert.Equal(Color.Blue, host.Backend.LastClearColor);
        Assert.Equal(["A"], DrawnNames(host));
    }

    [Fact]
    public void Sprite_quads_follow_pivot_transform_flip_and_camera()
    {
        using var host = new HeadlessHost();
        AddCamera(x: 1, y: 0);
        var texture = new Texture2D(64, 64, "atlas");
        var go = new GameObject("S");
        go.Transform.Position = new Vector3(2, 1, 0);
        var renderer = go.AddComponent<SpriteRenderer>();
        // 40x20 pixels from the atlas, pivot at its bottom left: 0.4 x 0.2 world units.
        renderer.Sprite = Sprite.Create(texture, new Rect(8, 4, 40, 20), pivot: Vector2.Zero);
        renderer.Color = Color.Red;

        host.Step();
        var draw = Assert.Single(host.Backend.LastFrame);
        Assert.Same(texture, draw.Texture);
        Assert.Equal(new Rect(8, 4, 40, 20), draw.Source);
        Assert.Equal(Color.Red, draw.Color);
        // World (2, 1) is 1 unit right of the camera and 1 up: screen (1060, 640).
        AssertQuad(new Quad(new(1060, 640), new(1100, 640), new(1100, 660), new(1060, 660)), draw.Destination);

        // The flip mirrors about the pivot, here the left edge, so the picture now reaches from
        // 1060 to 1020. The corners keep their names: BottomRight lies left of BottomLeft.
        renderer.FlipX = true;
        host.Step();
        AssertQuad(new Quad(new(1060, 640), new(1020, 640), new(1020, 660), new(1060, 660)), host.Backend.LastFrame[0].Destination);

        renderer.FlipX = false;
        go.Transform.LocalRotation = 90;
        // Scale works before rotation: the 0.4 side doubles to 0.8 and turns to point up (640 to
        // 720), while the 0.2 side points left (1060 to 1040). Bounds covers the same turned quad
        // in world units.
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        host.Step();
        AssertQuad(new Quad(new(1060, 640), new(1060, 720), new(1040, 720), new(1040, 640)), host.Backend.LastFrame[0].Destination);
        var bounds = renderer.Bounds;
        Assert.Equal(1.8f, bounds.Min.X, 3);
        Assert.Equal(1f, bounds.Min.Y, 3);
        Assert.Equal(2f, bounds.Max.X, 3);
        Assert.Equal(1.8f, bounds.Max.Y, 3);
    }

    [Fact]
    public void Sprites_off_screen_or_fully_transparent_are_not_drawn()
    {
        using var host = new HeadlessHost();
        AddCamera();
        // The view reaches 9.6 units sideways and 5.4 up and down. This sprite covers 9 to 10 and
        // is cut by the edge, so it still draws; the next one starts at 10.5.
        AddSprite("Seen", x: 9.5f);
        AddSprite("Right", x: 11f);
        AddSprite("Below", y: -6f);
        AddSprite("Invisible").Color = Color.White.WithAlpha(0);

        host.Step();

        Assert.Equal(["Seen"], DrawnNames(host));
    }

    [Fact]
    public void Text_lines_are_aligned_about_the_objects_screen_point()
    {
        using var host = new HeadlessHost();
        AddCamera();
        var go = new GameObject("Title");
        go.Transform.Position = new Vector3(1, 1, 0);
        var text = go.AddComponent<TextRenderer>();
        text.Text = "abcd\nab";
        text.FontSize = 20;
        text.LineSpacing = 1.5f;
        text.Alignment = TextAnchor.UpperRight;

        host.Step();
        // Headless glyphs are half a font size wide; the anchor is screen (1060, 640).
        var lines = host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Text).ToList();
        // Right alignment ends both lines at x 1060: four glyphs of 10 start at 1020, two at 1040.
        // The second line's top is 20 * 1.5 = 30 lower, at 610.
        Assert.Equal(["abcd", "ab"], lines.Select(d => d.Text));
        Assert.Equal(new Vector2(1020, 640), lines[0].Destination.TopLeft);
        Assert.Equal(new Vector2(1040, 610), lines[1].Destination.TopLeft);

        text.Alignment = TextAnchor.MiddleCenter;
        Camera.Main!.OrthographicSize = 2.7f; // twice the zoom: text twice as big
        host.Step();
        var zoomed = host.Backend.LastFrame.Where(d => d.Kind == DrawKind.Text).ToList();
        Assert.Equal(40f, zoomed[0].Size);
        // Block 80 wide and 40 + 60 high, centred on screen (1160, 740).
        Assert.Equal(new Vector2(1120, 790), zoomed[0].Destination.TopLeft);
        // The block's top is half of 100 above 740, and this line is 60 below that. Each line is
        // centred by itself: 40 wide, it starts 20 left of 1160.
        Assert.Equal(new Vector2(1140, 730), zoomed[1].Destination.TopLeft);
    }

    [Fact]
    public void Sorting_layer_values_count_from_Default_and_the_list_is_checked()
    {
        using var host = new HeadlessHost();
        // The list is static, yet a new host has to start with Default alone, whatever another
        // test assigned.
        Assert.Equal(["Default"], SortingLayers.Names);

        SortingLayers.Names = ["Far", "Near", "Default", "UI"];
        Assert.Equal(-2, SortingLayers.ValueOf("Far"));
        Assert.Equal(0, SortingLayers.ValueOf("Default"));
        Assert.Equal(1, SortingLayers.ValueOf("UI"));

        SortingLayers.Names = ["Ground", "Objects"];
        Assert.Equal(["Default", "Ground", "Objects"], SortingLayers.Names);
        // Both lookups give 0, but the unknown name is warned about once, not once per lookup.
        Assert.Equal(0, SortingLayers.ValueOf("Missing"));
        Assert.Equal(0, SortingLayers.ValueOf("Missing"));
        Assert.Single(host.LogCapture.Warnings, w => w.Contains("'Missing'"));

        Assert.Throws<ArgumentException>(() => SortingLayers.Names = ["A", "A"]);
        Assert.Throws<ArgumentException>(() => SortingLayers.Names = [""]);
    }

    [Fact]
    public void A_renderer_picks_up_a_changed_layer_list()
    {
        using var host = new HeadlessHost();
        AddCamera();
        AddSprite("A", layer: "Top");
        AddSprite("B");
        host.Step();
        Assert.Equal(["A", "B"], DrawnNames(host));

        // A named Top while no such layer existed and tied with B as Default. Now Top has value 1,
        // and A must move up without its SortingLayerName being set again.
        SortingLayers.Names = ["Default", "Top"];
        host.Step();
        Assert.Equal(["B", "A"], DrawnNames(host));
    }

    [Fact]
    public void A_steady_frame_walk_allocates_nothing()
    {
        using var host = new HeadlessHost();
        AddCamera();
        // The grid spans x -5 to 4.5 and y -2 to 2.5, inside the view, so no sprite is dropped and
        // the final count is 200 sprites plus two text lines.
        for (var i = 0; i < 200; i++) AddSprite("S" + i, x: i % 20 * 0.5f - 5, y: i / 20 * 0.5f - 2, z: i % 7, order: i % 3);
        var text = new GameObject("T").AddComponent<TextRenderer>();
        text.Text = "one\ntwo";
        // These frames let buffers grow and first-use costs pass before the measuring starts.
        host.Step(3);

        var world = Engine.World;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Render is called directly so that the rest of a step is not measured. The counter covers
        // this thread alone, which keeps tests on other threads out of it.
        for (var i = 0; i < 10; i++) world.Renderer.Render(world);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(202, host.Backend.LastFrame.Count);
    }

    /// <summary>
    /// Corners are compared by name, so a quad covering the same area but mirrored or turned fails.
    /// </summary>
    private static void AssertQuad(Quad expected, Quad actual)
    {
        AssertPoint(expected.BottomLeft, actual.BottomLeft);
        AssertPoint(expected.BottomRight, actual.BottomRight);
        AssertPoint(expected.TopRight, actual.TopRight);
        AssertPoint(expected.TopLeft, actual.TopLeft);
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
