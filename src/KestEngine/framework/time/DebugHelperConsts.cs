/// <summary>Global debug switches, set by the debug tools; all off and the time scale 1 unless changed.</summary>
public static class DebugHelperConsts
{
    /// <summary>Factor the clocks set as the engine's time scale every frame.</summary>
    public static float timeScale = 1f;
}
