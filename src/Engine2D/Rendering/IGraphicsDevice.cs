namespace Engine2D;

/// <summary>
/// Draws one frame into the design-size picture. Every position is in screen points: design
/// pixels, origin at the bottom left, y up. Calls between <see cref="BeginFrame"/> and
/// <see cref="EndFrame"/> draw in call order, later on top.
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

    void DrawRectangle(in Rect rect, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    /// <summary>Draws one or more lines of text whose block's top left corner is <paramref name="topLeft"/>.</summary>
    void DrawText(string text, Vector2 topLeft, float fontSize, Color color);

    /// <summary>Width and height of the text's block at <paramref name="fontSize"/>, in screen points.</summary>
    Vector2 MeasureText(string text, float fontSize);
}
