namespace Engine2D.Tests.Rendering;

public class CameraViewTests
{
    private const float Tolerance = 0.001f;

    private static Camera AddCamera(float x, float y, float size)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(x, y, -10);
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>A picture of <paramref name="width"/> x <paramref name="height"/> world units centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static SpriteRenderer AddPicture(float x, float y, float width, float height)
    {
        var go = new GameObject("Map");
        go.Transform.Position = new Vector3(x, y, 5);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = Sprite.Create(new Texture2D((int)(width * 10), (int)(height * 10), "map"), pixelsPerUnit: 10);
        return picture;
    }

    /// <summary>The window pixel showing a design point: the letterbox, undone.</summary>
    private static Vector2 DesignToWindow(Vector2 design, int windowWidth, int windowHeight)
    {
        var (scale, offset) = Screen.Letterbox(windowWidth, windowHeight);
        return offset + new Vector2(design.X, Screen.DesignHeight - design.Y) * scale;
    }

    /// <summary>The world point under a window pixel, the way a click reaches the world.</summary>
    private static Vector2 WorldUnder(Camera camera, Vector2 window, int windowWidth, int windowHeight)
    {
        var design = Screen.WindowToDesign(window, windowWidth, windowHeight);
        var world = camera.ScreenToWorldPoint(new Vector3(design, 0));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>The corners of the picture inside the window, between the bars.</summary>
    private static Vector2[] PictureCornersInWindow(int windowWidth, int windowHeight) =>
    [
        DesignToWindow(Vector2.Zero, windowWidth, windowHeight),
        DesignToWindow(new Vector2(Screen.DesignWidth, 0), windowWidth, windowHeight),
        DesignToWindow(new Vector2(Screen.DesignWidth, Screen.DesignHeight), windowWidth, windowHeight),
        DesignToWindow(new Vector2(0, Screen.DesignHeight), windowWidth, windowHeight),
    ];

    public static TheoryData<int, int, float, float, float> Clamps => new()
    {
        // Window, camera pushed to (x, y) with zoom size, against a 40 x 20 map centred on (10, 5).
        { 1440, 1080, 50f, 50f, 5.4f },     // 4:3, past the top right corner
        { 1920, 1080, -50f, -50f, 5.4f },   // 16:9, past the bottom left
        { 2520, 1080, 50f, -50f, 8f },      // 21:9, zoomed out
        { 2520, 1080, 10f, 50f, 3f },       // 21:9, zoomed in, past the top only
    };

    [Theory]
    [MemberData(nameof(Clamps))]
    public void A_clamped_camera_shows_only_the_picture_at_any_window_aspect_and_reaches_its_edges(int windowWidth, int windowHeight, float x, float y, float size)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(x, y, size);
        var map = AddPicture(10, 5, 40, 20);

        camera.ClampTo(map.Bounds);

        var seen = PictureCornersInWindow(windowWidth, windowHeight).Select(p => WorldUnder(camera, p, windowWidth, windowHeight)).ToList();
        var bounds = map.Bounds;
        foreach (var p in seen)
            Assert.True(p.X >= bounds.Min.X - Tolerance && p.X <= bounds.Max.X + Tolerance && p.Y >= bounds.Min.Y - Tolerance && p.Y <= bounds.Max.Y + Tolerance, $"{p} is off the map");
        // Pushed past an edge, the view stops on that edge rather than short of it.
        var (left, right) = (seen.Min(p => p.X), seen.Max(p => p.X));
        var (bottom, top) = (seen.Min(p => p.Y), seen.Max(p => p.Y));
        if (x > 10) Assert.Equal(bounds.Max.X, right, Tolerance);
        if (x < 10) Assert.Equal(bounds.Min.X, left, Tolerance);
        if (y > 5) Assert.Equal(bounds.Max.Y, top, Tolerance);
        if (y < 5) Assert.Equal(bounds.Min.Y, bottom, Tolerance);
        Assert.Equal(-10f, camera.Transform.Position.Z);
    }

    [Theory]
    [InlineData(10f, 10f, 8f, 30f, 30f, 50f, 10f, 19.6f)]   // narrower than the view: centred across, clamped up and down
    [InlineData(10f, 5f, 60f, 6f, 50f, 30f, 30.4f, 5f)]     // lower than the view: clamped across, centred up and down
    [InlineData(10f, 5f, 4f, 4f, -50f, 50f, 10f, 5f)]       // smaller both ways: centred
    public void A_picture_smaller_than_the_view_is_centred_along_that_axis(float mapX, float mapY, float width, float height, float x, float y, float expectedX, float expectedY)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(x, y, 5.4f);
        var map = AddPicture(mapX, mapY, width, height);

        camera.ClampTo(map.Bounds);
        var after = camera.Transform.Position;
        camera.ClampTo(map.Bounds);

        Assert.Equal(expectedX, after.X, Tolerance);
        Assert.Equal(expectedY, after.Y, Tolerance);
        Assert.Equal(after, camera.Transform.Position);
    }

    [Theory]
    [InlineData(1440, 1080)]   // 4:3: bars above and below
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]   // 21:9: bars left and right
    [InlineData(1000, 1000)]
    public void Window_points_go_to_the_world_and_back_under_the_letterbox(int windowWidth, int windowHeight)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(3.5f, -2f, 4f);
        var (scale, offset) = Screen.Letterbox(windowWidth, windowHeight);

        foreach (var window in new[] { new Vector2(windowWidth / 2f, windowHeight / 2f), offset + new Vector2(10, 20), offset + new Vector2(1900, 1000) * scale })
        {
            var world = WorldUnder(camera, window, windowWidth, windowHeight);
            var design = camera.WorldToScreenPoint(new Vector3(world, 0));
            var back = DesignToWindow(new Vector2(design.X, design.Y), windowWidth, windowHeight);
            Assert.Equal(window.X, back.X, 0.01f);
            Assert.Equal(window.Y, back.Y, 0.01f);
        }

        // The window's centre is the camera's point, and the picture's corners are the view's.
        Assert.Equal(new Vector2(3.5f, -2f), Round(WorldUnder(camera, new Vector2(windowWidth / 2f, windowHeight / 2f), windowWidth, windowHeight)));
        var view = camera.ViewRect;
        var corners = PictureCornersInWindow(windowWidth, windowHeight).Select(p => Round(WorldUnder(camera, p, windowWidth, windowHeight)));
        Vector2[] expected = [new(view.XMin, view.YMin), new(view.XMax, view.YMin), new(view.XMax, view.YMax), new(view.XMin, view.YMax)];
        Assert.Equal(expected.Select(Round), corners);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void Moving_towards_a_point_keeps_its_speed_at_any_frame_rate_and_stops_on_it(float dt)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(0, 0, 5.4f);
        var mover = camera.GameObject.AddComponent<Mover>();
        mover.Target = new Vector2(30, 40);

        host.RunSeconds(0.5f, dt);
        // 50 units a second along the way to (30, 40), whose direction is (0.6, 0.8).
        Assert.Equal(15f, camera.Transform.Position.X, 0.01f);
        Assert.Equal(20f, camera.Transform.Position.Y, 0.01f);

        host.RunSeconds(0.6f, dt);
        Assert.Equal(new Vector3(30, 40, -10), camera.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_zoom_that_is_not_a_positive_size_is_refused_and_the_view_stays_usable(float size)
    {
        using var host = new HeadlessHost();
        var camera = AddCamera(1, 1, 2.7f);

        camera.OrthographicSize = size;

        Assert.Equal(2.7f, camera.OrthographicSize);
        Assert.Single(host.LogCapture.Warnings, w => w.Contains("Размер камеры"));
        Assert.Equal(new Vector3(960, 540, 10), camera.WorldToScreenPoint(new Vector3(1, 1, 0)));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private sealed class Mover : Component
    {
        public Vector2 Target { get; set; }

        protected override void Update() => GameObject.GetComponent<Camera>()!.MoveTowards(Target, 50f);
    }
}
