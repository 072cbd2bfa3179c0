using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// The desktop backend: one resizable window, drawing into the design-size picture, polled input
/// and the audio device when there is one. Create it on the thread that runs the frames.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private const int FallbackFrameRate = 60;

    private readonly string dataFolder;
    private readonly RaylibGraphics graphics;
    private readonly RaylibWindow window;
    private readonly RaylibInput input;
    private readonly IAudioDevice audio;
    private bool disposed;

    /// <param name="dataFolder">Where the window's mode is kept from one run to the next.</param>
    public RaylibBackend(string dataFolder)
    {
        this.dataFolder = dataFolder;
        if (DisplayCheck.Problem() is { } problem) throw new InvalidOperationException($"Окно игры не открыть: {problem}.");
        var placement = WindowPlacement.Read(dataFolder);
        // If the window library still fails, it may take the process with it: the log says what was tried first.
        Log.Info($"Открываю окно {GameWindow.Describe(placement)} (DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")}, WAYLAND_DISPLAY={Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")}).");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        // Opened straight in its mode: a switch right after opening shows as a black flash.
        if (placement.FullScreen) flags |= ConfigFlags.FullscreenMode;
        Raylib.SetConfigFlags(flags);
        // In full screen a size of zero takes the monitor's own resolution.
        Raylib.InitWindow(placement.FullScreen ? 0 : placement.Width, placement.FullScreen ? 0 : placement.Height, Application.ProductName);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Окно игры не открылось.");

        // Escape belongs to the game (dialogs close on it), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.SmallestWidth, WindowPlacement.SmallestHeight);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackFrameRate);

        graphics = new RaylibGraphics();
        window = new RaylibWindow(graphics, placement);
        input = new RaylibInput();
        audio = RaylibAudio.Open();
    }

    public IWindow Window => window;
    public IGraphicsDevice Graphics => graphics;
    public IInputDevice Input => input;
    public IAudioDevice Audio => audio;

    public double Now => Raylib.GetTime();

    /// <summary>Opens web pages and mail links only: any other scheme could start a program on the player's machine.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto))
        {
            Log.Warning($"Not opening '{url}': only http, https and mailto links are opened.");
            return false;
        }
        Raylib.OpenURL(uri.AbsoluteUri);
        return true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        window.Placement.Write(dataFolder);
        audio.Dispose();
        graphics.Dispose();
        Raylib.CloseWindow();
    }
}
