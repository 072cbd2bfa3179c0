namespace Engine2D.UI;

/// <summary>
/// The pointer's look: the system's own, or a texture drawn by the game over everything else, its
/// hotspot (texture pixels from the top left) on the pointer. While the texture shows, the system
/// pointer is hidden. <see cref="Visible"/> off hides both.
/// </summary>
public static class Cursor
{
    public static Texture2D? Texture => UIRuntime.Current.Cursor.Texture;
    public static Vector2 Hotspot => UIRuntime.Current.Cursor.Hotspot;

    public static bool Visible
    {
        get => UIRuntime.Current.Cursor.Visible;
        set => UIRuntime.Current.Cursor.Visible = value;
    }

    /// <summary>Draws <paramref name="texture"/> as the pointer; null goes back to the system pointer.</summary>
    public static void SetCursor(Texture2D? texture, Vector2 hotspot)
    {
        var cursor = UIRuntime.Current.Cursor;
        cursor.Texture = texture;
        cursor.Hotspot = texture is null ? Vector2.Zero : hotspot;
    }
}

/// <summary>The cursor state of one run, and its drawing after every canvas.</summary>
internal sealed class SoftwareCursor
{
    public Texture2D? Texture { get; set; }
    public Vector2 Hotspot { get; set; }
    public bool Visible { get; set; } = true;

    public void Draw(IGraphicsDevice graphics)
    {
        var system = Visible && Texture is null;
        if (graphics.IsSystemCursorVisible != system) graphics.IsSystemCursorVisible = system;
        if (!Visible || Texture is not { } texture || !Input.HasPointer) return;
        var p = Input.MousePosition;
        var left = p.X - Hotspot.X;
        var top = p.Y + Hotspot.Y;
        graphics.DrawTexture(texture, new Rect(0, 0, texture.Width, texture.Height), Quad.FromRect(new Rect(left, top - texture.Height, texture.Width, texture.Height)), Color.White);
    }
}
