namespace Engine2D;

/// <summary>
/// The fixed design resolution the game is drawn in. Screen points are design pixels with the
/// origin at the bottom left and y going up; the backend letterboxes the picture into the window
/// and turns window points (top left origin, y down) into screen points with <see cref="WindowToDesign"/>.
/// </summary>
public static class Screen
{
    public const int DesignWidth = 1920;
    public const int DesignHeight = 1080;

    public static int Width => DesignWidth;
    public static int Height => DesignHeight;
    public static Vector2 Size => new(DesignWidth, DesignHeight);

    /// <summary>
    /// The window-to-design transform: the scale and offset of the letterboxed picture in a window
    /// of the given size, and the design point under a window point.
    /// </summary>
    public static (float scale, Vector2 offset) Letterbox(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return (1f, Vector2.Zero);
        var scale = Math.Min(windowWidth / (float)DesignWidth, windowHeight / (float)DesignHeight);
        var offset = new Vector2((windowWidth - DesignWidth * scale) / 2f, (windowHeight - DesignHeight * scale) / 2f);
        return (scale, offset);
    }

    public static Vector2 WindowToDesign(Vector2 windowPoint, int windowWidth, int windowHeight)
    {
        var (scale, offset) = Letterbox(windowWidth, windowHeight);
        var p = (windowPoint - offset) / scale;
        return new Vector2(p.X, DesignHeight - p.Y);
    }
}
