namespace Engine2D;

/// <summary>The shaders every backend knows, and what their parameters mean.</summary>
public static class Shaders
{
    /// <summary>
    /// A bar filling from the bottom with a moving wavy surface: "_Value" is the fill level, 0 empty
    /// to 1 full, over the height of the drawn area. The waves flatten out at empty and full.
    /// </summary>
    public const string WaveFill = "UI/WaveFill";

    /// <summary>
    /// A bar revealed from the left with a soft edge: "_Progress" is where the edge stands, 0 left to
    /// 1 right, over the width of the drawn area; the edge fades over 0.05 either side of it.
    /// </summary>
    public const string SoftProgress = "UI/SoftProgress";

    /// <summary>
    /// The wind sway of a plant's sprite: the picture above a rooted strip leans sideways by
    /// "_Skew" (about -1 to 1), more the higher it is. "_SkewHeight" is the rooted strip's height and
    /// "_SpriteBoundsX", "_SpriteBoundsY", "_SpriteBoundsZ", "_SpriteBoundsW" the sprite's rectangle
    /// (x, y, width, height), all as shares of the texture's size.
    /// </summary>
    public const string SpriteSway = "Sprites/Sway";
}
