using Engine2D;

/// <summary>The place where the screen resolution of the quality mode is applied.</summary>
public static class ResolutionControl
{
    /// <summary>
    /// Called at start and whenever the low-quality or the full-screen mode changed. The game is
    /// drawn at one design size and letterboxed into any window, so no mode needs a resolution of
    /// its own yet.
    /// </summary>
    [StartupHook(StartupMoment.AfterFirstScene)]
    public static void UpdateResolution()
    {
    }
}
