using Engine2D;

namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>The window's full-screen mode as the user settings ask for it.</summary>
internal static class WindowMode
{
    /// <summary>
    /// Puts the window into the requested mode and tells whether that is a change from the mode it
    /// was in. The answer is taken before the switch, as if the switch landed at the end of the
    /// frame; the window is left alone when it is already in that mode.
    /// </summary>
    public static bool Request(bool fullScreen) => GameWindow.SetFullScreen(fullScreen);
}
