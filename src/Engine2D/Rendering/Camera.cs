namespace Engine2D;

/// <summary>
/// Orthographic camera looking down -z at the xy plane. <see cref="OrthographicSize"/> is half the
/// visible height in world units; the width follows the design aspect. Screen points are design
/// pixels (bottom left origin); viewport points run from (0,0) bottom left to (1,1) top right.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5.4f;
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
