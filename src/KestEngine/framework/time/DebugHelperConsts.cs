using Engine2D;

/// <summary>Global debug switches, set by the debug tools; all off and the time scale 1 unless changed.</summary>
public static class DebugHelperConsts
{
    /// <summary>The debug factor on game time; it multiplies the game's own time scale instead of replacing it.</summary>
    public static float timeScale
    {
        get => Time.DebugTimeScale;
        set => Time.DebugTimeScale = value;
    }
}
