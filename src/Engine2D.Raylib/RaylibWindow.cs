using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>The game window: title, full screen, size, focus and the close request.</summary>
internal sealed class RaylibWindow : IWindow
{
    private readonly RaylibGraphics graphics;
    private string title = Application.ProductName;
    private int windowedWidth;
    private int windowedHeight;

    /// <param name="graphics">The picture the window shows.</param>
    /// <param name="opened">How the window was opened; its windowed size is the one to come back to from full screen.</param>
    public RaylibWindow(RaylibGraphics graphics, WindowPlacement opened)
    {
        this.graphics = graphics;
        windowedWidth = opened.Width;
        windowedHeight = opened.Height;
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

    /// <summary>Full screen at the monitor's own resolution; leaving it restores the window's last size, centred.</summary>
    public bool IsFullScreen
    {
        get => Raylib.IsWindowFullscreen();
        set
        {
            if (value == Raylib.IsWindowFullscreen()) return;
            Log.Info(value ? "Окно переходит во весь экран." : "Окно выходит из полноэкранного режима.");
            var monitor = Raylib.GetCurrentMonitor();
            if (value)
            {
                windowedWidth = Raylib.GetScreenWidth();
                windowedHeight = Raylib.GetScreenHeight();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
            }
            else
            {
                Raylib.ToggleFullscreen();
                Raylib.SetWindowSize(windowedWidth, windowedHeight);
                Raylib.SetWindowPosition((Raylib.GetMonitorWidth(monitor) - windowedWidth) / 2, (Raylib.GetMonitorHeight(monitor) - windowedHeight) / 2);
            }
        }
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The mode now, with the size the window has (or comes back to) outside full screen.</summary>
    public WindowPlacement Placement => IsFullScreen
        ? new WindowPlacement(FullScreen: true, windowedWidth, windowedHeight)
        : new WindowPlacement(FullScreen: false, Width, Height);

    public bool SaveScreenshot(string path) => graphics.SaveFrame(path);
}
