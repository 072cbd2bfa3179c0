namespace Engine2D;

/// <summary>
/// Orthographic camera looking down -z at the xy plane. <see cref="OrthographicSize"/> is half the
/// visible height in world units (the zoom); the width follows the design aspect, whatever the
/// window's: the picture is letterboxed into the window and window points become design points in
/// the backend, so these conversions hold at any window size. Screen points are design pixels
/// (bottom left origin); viewport points run from (0,0) bottom left to (1,1) top right.
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5.4f;

    /// <summary>Half the visible height in world units; a size that is not a positive number is refused with a warning.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (float.IsFinite(value) && value > 0f) orthographicSize = value;
            else Log.Warning($"Размер камеры {value} не подходит, нужен положительный: остаётся {orthographicSize}.", this);
        }
    }

    public Color BackgroundColor { get; set; } = new(0.12f, 0.14f, 0.12f, 1f);

    /// <summary>Higher depth draws later; the main camera is the enabled one with the lowest depth.</summary>
    public float Depth { get; set; }

    /// <summary>The enabled camera with the lowest depth (the first enabled on ties), or null.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            foreach (var c in Engine.World.Cameras)
            {
                if (best is null || c.Depth < best.Depth) best = c;
            }
            return best;
        }
    }

    public float PixelsPerWorldUnit => Screen.Height / (2f * OrthographicSize);
    public float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;

    /// <summary>What the camera sees, in world units.</summary>
    public Rect ViewRect
    {
        get
        {
            var p = Transform.Position;
            var half = new Vector2(HalfWidth, OrthographicSize);
            return Rect.FromMinMax(new Vector2(p.X, p.Y) - half, new Vector2(p.X, p.Y) + half);
        }
    }

    /// <summary>
    /// Moves the camera straight towards <paramref name="target"/> (its z kept) by at most
    /// <paramref name="speed"/> world units per second of this frame on <paramref name="clock"/>,
    /// stopping on the target; called once a frame, it travels at that speed whatever the frame rate.
    /// </summary>
    public void MoveTowards(Vector2 target, float speed, Clock clock)
    {
        var p = Transform.Position;
        var here = new Vector2(p.X, p.Y);
        var step = speed * clock.DeltaTime;
        if (!(step > 0f)) return;
        var way = target - here;
        var distance = way.Length();
        var next = distance <= step ? target : here + way * (step / distance);
        Transform.Position = new Vector3(next, p.Z);
    }

    /// <summary>As <see cref="MoveTowards(Vector2, float, Clock)"/> on the game clock.</summary>
    public void MoveTowards(Vector2 target, float speed) => MoveTowards(target, speed, Clock.Game);

    /// <summary>
    /// Moves the camera the least it takes for its view to stay within <paramref name="area"/>'s x and
    /// y; along an axis where the area is smaller than the view, the view is centred on it instead.
    /// </summary>
    public void ClampTo(in Bounds area)
    {
        var p = Transform.Position;
        var x = ClampAxis(p.X, HalfWidth, area.Min.X, area.Max.X);
        var y = ClampAxis(p.Y, OrthographicSize, area.Min.Y, area.Max.Y);
        if (x != p.X || y != p.Y) Transform.Position = new Vector3(x, y, p.Z);
    }

    private static float ClampAxis(float centre, float halfView, float min, float max) =>
        max - min <= 2f * halfView ? (min + max) / 2f : Math.Clamp(centre, min + halfView, max - halfView);

    protected override void OnEnable() => Engine.World.Cameras.Add(this);
    protected override void OnDisable() => Engine.World.Cameras.Remove(this);

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var cam = Transform.Position;
        var k = PixelsPerWorldUnit;
        return new Vector3((world.X - cam.X) * k + Screen.Width / 2f, (world.Y - cam.Y) * k + Screen.Height / 2f, world.Z - cam.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var cam = Transform.Position;
        var k = PixelsPerWorldUnit;
        return new Vector3((screen.X - Screen.Width / 2f) / k + cam.X, (screen.Y - Screen.Height / 2f) / k + cam.Y, cam.Z + screen.Z);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.Width, s.Y / Screen.Height, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);
}
