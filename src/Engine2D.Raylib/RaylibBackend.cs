using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// The desktop backend: one resizable window, drawing into the design-size picture, polled input
/// and the audio device when there is one. Create it on the thread that runs the frames.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private const int StartWidth = 1280;
    private const int StartHeight = 720;
    private const int FallbackFrameRate = 60;

    private readonly RaylibGraphics graphics;
    private readonly RaylibWindow window;
    private readonly RaylibInput input = new();
    private readonly RaylibAudio audio;
    private bool disposed;

    public RaylibBackend()
    {
        if (DisplayCheck.Problem() is { } problem) throw new InvalidOperationException($"Could not open the game window: {problem}.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(StartWidth, StartHeight, Application.ProductName);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("Could not open the game window.");

        // Escape belongs to the game (dialogs close on it), not to the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(StartWidth / 4, StartHeight / 4);
        var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(refresh > 0 ? refresh : FallbackFrameRate);

        graphics = new RaylibGraphics();
        window = new RaylibWindow(graphics);
        audio = new RaylibAudio();
    }

    public IWindow Window => window;
    public IGraphicsDevice Graphics => graphics;
    public IInputDevice Input => input;
    public IAudioDevice Audio => audio;

    public double Now => Raylib.GetTime();

    /// <summary>Opens web pages only: any other scheme could start a program on the player's machine.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Not opening '{url}': only http and https links are opened.");
            return false;
        }
        Raylib.OpenURL(uri.AbsoluteUri);
        return true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        audio.Dispose();
        graphics.Dispose();
        Raylib.CloseWindow();
    }
}
