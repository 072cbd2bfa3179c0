namespace Engine2D;

/// <summary>
/// The window the game is shown in, as the player sets it up: full screen, or a window of a chosen
/// size that can also be dragged to any other. A change applies at once and is kept in the data
/// folder, so the next run opens the window the same way even if this one ends in a crash.
/// </summary>
public static class GameWindow
{
    private static IWindow Window => Engine.Backend.Window;

    /// <summary>The mode now, with the size the window has (or comes back to) outside full screen.</summary>
    public static WindowPlacement Placement => Window.Placement;

    /// <summary>The window sizes this display offers, smallest first.</summary>
    public static IReadOnlyList<WindowSize> Resolutions => Window.Resolutions;

    /// <summary>Puts the window into <paramref name="placement"/>; true when that changed its mode or its windowed size.</summary>
    public static bool Apply(WindowPlacement placement)
    {
        var before = Window.Placement;
        if (placement == before) return false;
        Window.Apply(placement);
        var after = Window.Placement;
        if (after == before) return false;
        Log.Info($"Окно: {Describe(after)}.");
        if (Application.PersistentDataPath.Length > 0) after.Write(Application.PersistentDataPath);
        return true;
    }

    /// <summary>Full screen on or off, keeping the windowed size; true when the mode changed.</summary>
    public static bool SetFullScreen(bool fullScreen) => Apply(Placement with { FullScreen = fullScreen });

    public static string Describe(WindowPlacement placement) =>
        placement.FullScreen ? "во весь экран" : $"в окне {placement.Width}x{placement.Height}";
}
