namespace Engine2D;

public enum DrawKind { Texture, Rectangle, Line, Text, Strip }

/// <summary>
/// One draw call as the headless device saw it. <see cref="Destination"/> is the drawn quad (for a
/// line, the two ends as its bottom corners; for text, its measured block); <see cref="Size"/> is
/// the font size of a text or the thickness of a line. A strip's destination is the bounds of its
/// <see cref="Vertices"/>, and its colour white: the vertices carry its colours.
/// </summary>
public readonly record struct DrawCommand(DrawKind Kind, Quad Destination, Color Color, Texture2D? Texture = null, Rect Source = default, string? Text = null, float Size = 0f)
{
    /// <summary>For a texture drawn from four source corners, those corners (texture pixels); <see cref="Source"/> is then their bounds.</summary>
    public Quad? SourceCorners { get; init; }

    public FontStyle Style { get; init; }

    /// <summary>The clip rectangle in force, in screen points; null when nothing was clipped.</summary>
    public Rect? Clip { get; init; }

    /// <summary>The material in force (the object itself, not a copy) and the area its effect spans.</summary>
    public Material? Material { get; init; }

    public Rect MaterialArea { get; init; }

    /// <summary>A strip's vertices in screen points, as drawn; kept for as long as its frame is the last frame.</summary>
    public ReadOnlyMemory<StripVertex> Vertices { get; init; }
}
