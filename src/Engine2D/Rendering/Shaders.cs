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
}
