using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>The game window: title, full screen, size, focus and the close request.</summary>
internal sealed class RaylibWindow : IWindow
{
    private readonly RaylibGraphics graphics;
    private string title = Application.ProductName;
    private WindowSize windowed;

    /// <param name="graphics">The picture the window shows.</param>
    /// <param name="opened">How the window was opened; its windowed size is the one to come back to from full screen.</param>
    public RaylibWindow(RaylibGraphics graphics, WindowPlacement opened)
    {
        this.graphics = graphics;
        windowed = new WindowSize(opened.Width, opened.Height);
    }

    public string Title
    {
        get => title;
        set
        {
            title = value ?? string.Empty;
            Raylib.SetWindowTitle(title);
        }
    }

    public bool IsFullScreen
    {
        get => Raylib.IsWindowFullscreen();
        set => Apply(Placement with { FullScreen = value });
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Outside full screen the size is the window's own, which the player may have dragged to another.</summary>
    public WindowPlacement Placement => IsFullScreen
        ? new WindowPlacement(FullScreen: true, windowed.Width, windowed.Height)
        : new WindowPlacement(FullScreen: false, Width, Height);

    public IReadOnlyList<WindowSize> Resolutions => WindowSizes.Offered(Monitor);

    /// <summary>Full screen takes the monitor's own resolution; a window is centred on the monitor.</summary>
    public void Apply(WindowPlacement placement)
    {
        var monitor = Monitor;
        var size = WindowSizes.Fit(new WindowSize(placement.Width, placement.Height), monitor);
        if (placement.FullScreen)
        {
            windowed = size;
            if (Raylib.IsWindowFullscreen()) return;
            if (IsKnown(monitor)) Raylib.SetWindowSize(monitor.Width, monitor.Height);
            Raylib.ToggleFullscreen();
            return;
        }
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        else if (size == new WindowSize(Width, Height)) return;
        windowed = size;
        Raylib.SetWindowSize(size.Width, size.Height);
        if (IsKnown(monitor)) Raylib.SetWindowPosition((monitor.Width - size.Width) / 2, (monitor.Height - size.Height) / 2);
    }

    public bool SaveScreenshot(string path) => graphics.SaveFrame(path);

    private static bool IsKnown(WindowSize monitor) => monitor.Width > 0 && monitor.Height > 0;

    private static WindowSize Monitor
    {
        get
        {
            var monitor = Raylib.GetCurrentMonitor();
            return new WindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        }
    }
}
