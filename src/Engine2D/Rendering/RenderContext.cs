namespace Engine2D;

/// <summary>What a renderer needs to draw one frame: the device and the main camera's world-to-screen mapping.</summary>
internal sealed class RenderContext
{
    private static readonly Rect designScreen = new(0, 0, Screen.DesignWidth, Screen.DesignHeight);

    public IGraphicsDevice Graphics { get; private set; } = null!;

    /// <summary>World units to screen points for the main camera.</summary>
    public Matrix3x2 WorldToScreen { get; private set; }

    /// <summary>What the main camera sees, in world units.</summary>
    public Rect View { get; private set; }

    /// <summary>Screen points per world unit, over the sprite default of 100: how much the camera zooms.</summary>
    public float Zoom { get; private set; }

    public void Begin(IGraphicsDevice graphics, Camera camera)
    {
        Graphics = graphics;
        var cam = camera.Transform.Position;
        var k = camera.PixelsPerWorldUnit;
        WorldToScreen = Matrix3x2.CreateTranslation(-cam.X, -cam.Y)
                        * Matrix3x2.CreateScale(k)
                        * Matrix3x2.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f);
        var half = new Vector2(Screen.Width, Screen.Height) / (2f * k);
        View = Rect.FromMinMax(new Vector2(cam.X, cam.Y) - half, new Vector2(cam.X, cam.Y) + half);
        Zoom = k / Sprite.DefaultPixelsPerUnit;
    }

    /// <summary>False for a rectangle wholly off the screen, which need not be drawn.</summary>
    public static bool IsOnScreen(in Rect screenRect) => screenRect.Overlaps(designScreen);
}
