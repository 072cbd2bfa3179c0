using Engine2D;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;

/// <summary>The place where the window's mode and size are applied.</summary>
public static class ResolutionControl
{
    /// <summary>The size of the window outside full screen, the one the options show as chosen.</summary>
    public static ScreenResolution WindowedSize
    {
        get
        {
            var placement = GameWindow.Placement;
            return new ScreenResolution(placement.Width, placement.Height);
        }
    }

    /// <summary>
    /// Called at start and whenever the low-quality or the full-screen mode changed. The game is
    /// drawn at one design size and letterboxed into any window, so no mode needs a resolution of
    /// its own.
    /// </summary>
    [StartupHook(StartupMoment.AfterFirstScene)]
    public static void UpdateResolution()
    {
    }

    /// <summary>
    /// The options' window choice: full screen, or a window of <paramref name="windowSize"/> (the
    /// size leaving full screen comes back to; one from <see cref="ListResolution.GetResolutions"/>).
    /// Applied at once and kept for the next run; the current player's full-screen setting follows
    /// it and is written with the next profile save. When the mode or the size changed, the
    /// resolution is refreshed and <see cref="EventTypes.UpdateResolution"/> raised, and true is
    /// returned.
    /// </summary>
    public static bool ApplyWindow(bool fullScreen, ScreenResolution windowSize)
    {
        if (ProfileManager.HasProfile) ProfileManager.GetProfileData<CommonSettings>().fullScreen = fullScreen;
        if (!GameWindow.Apply(new WindowPlacement(fullScreen, windowSize.width, windowSize.height))) return false;
        UpdateResolution();
        EM.Trigger(EventTypes.UpdateResolution);
        return true;
    }
}
