using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>The game window: title, full screen, size, focus and the close request.</summary>
internal sealed class RaylibWindow : IWindow
{
    private readonly RaylibGraphics graphics;
    private string title = Application.ProductName;
    private int windowedWidth;
    private int windowedHeight;

    public RaylibWindow(RaylibGraphics graphics)
    {
        this.graphics = graphics;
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

    /// <summary>Full screen at the monitor's own resolution; leaving it restores the window's last size.</summary>
    public bool IsFullScreen
    {
        get => Raylib.IsWindowFullscreen();
        set
        {
            if (value == Raylib.IsWindowFullscreen()) return;
            if (value)
            {
                windowedWidth = Raylib.GetScreenWidth();
                windowedHeight = Raylib.GetScreenHeight();
                var monitor = Raylib.GetCurrentMonitor();
                Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
                Raylib.ToggleFullscreen();
            }
            else
            {
                Raylib.ToggleFullscreen();
                if (windowedWidth > 0) Raylib.SetWindowSize(windowedWidth, windowedHeight);
            }
        }
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool IsFocused => Raylib.IsWindowFocused();
    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool SaveScreenshot(string path) => graphics.SaveFrame(path);
}
