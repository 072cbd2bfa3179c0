namespace Engine2D;

/// <summary>
/// A backend with no window, no picture and no sound: the clock is advanced by the host and input
/// comes only from what the host injects.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend, IWindow, IGraphicsDevice, IInputDevice, IAudioDevice
{
    public IWindow Window => this;
    public IGraphicsDevice Graphics => this;
    public IInputDevice Input => this;
    public IAudioDevice Audio => this;

    /// <summary>Seconds on the manual clock.</summary>
    public double Now { get; internal set; }

    public string Title { get; set; } = Application.ProductName;
    public bool IsFullScreen { get; set; }
    public int Width => Screen.DesignWidth;
    public int Height => Screen.DesignHeight;
    public bool IsFocused => true;
    public bool CloseRequested => false;
    public bool IsAvailable => false;

    /// <summary>URLs the game asked to open, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public bool SaveScreenshot(string path) => false;

    public void BeginFrame(Color clear) { }

    public void EndFrame() => FramesDrawn++;

    public void Poll(InputQueue queue) { }

    public void Dispose() { }
}
