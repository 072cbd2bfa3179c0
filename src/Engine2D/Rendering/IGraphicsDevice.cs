namespace Engine2D;

/// <summary>
/// Draws one frame into the design-size picture. Every position is in screen points: design
/// pixels, origin at the bottom left, y up. Calls between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> draw in call order, later on top. The clip and the material start each
/// frame lifted.
/// </summary>
public interface IGraphicsDevice
{
    void BeginFrame(Color clear);
    void EndFrame();

    /// <summary>
    /// Draws <paramref name="source"/> (texture pixels, top left origin) of <paramref name="texture"/>
    /// onto <paramref name="destination"/>, multiplied by <paramref name="tint"/>.
    /// </summary>
    void DrawTexture(Texture2D texture, in Rect source, in Quad destination, Color tint);

    /// <summary>
    /// As the rectangle form, with each source corner (texture pixels, top left origin) given: it lands
    /// on the destination corner of the same name. Two corners may coincide, which draws a triangle.
    /// </summary>
    void DrawTexture(Texture2D texture, in Quad source, in Quad destination, Color tint);

    void DrawRectangle(in Rect rect, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>
    /// Draws a triangle strip: vertices 0, 1, 2 make the first triangle, 1, 2, 3 the next, and so on.
    /// <paramref name="texture"/> repeats over the vertices' texture coordinates; without one the
    /// strip is its vertices' colours alone.
    /// </summary>
    void DrawTriangleStrip(Texture2D? texture, ReadOnlySpan<StripVertex> vertices);

    /// <summary>Draws one or more lines of text whose block's top left corner is <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color, FontStyle style = FontStyle.Normal);

    /// <summary>Width and height of the text's block at <paramref name="fontSize"/>, in screen points.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Limits the draws that follow to <paramref name="clip"/> (screen points), or lifts the limit with null.</summary>
    void SetClip(Rect? clip);

    /// <summary>
    /// Draws the textures that follow through <paramref name="material"/>'s shader, its effect spread
    /// over <paramref name="area"/> (screen points: the whole picture, even when it is drawn in pieces).
    /// </summary>
    void BeginMaterial(Material material, in Rect area);

    void EndMaterial();

    /// <summary>Whether the system's own pointer shows over the picture (off while a software cursor is drawn).</summary>
    bool IsSystemCursorVisible { get; set; }
}
