namespace Engine2D;

/// <summary>
/// A backend with no window, no picture and no sound: the clock is advanced by the host and input
/// comes only from what the host injects. Drawing keeps a record of the last frame's calls, so
/// tests can read what would have been drawn, in order; <see cref="Audio"/> keeps the state of
/// every voice, so they can read what would have been heard.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend, IWindow, IGraphicsDevice, IInputDevice
{
    /// <summary>Glyph advance in font sizes: a fixed stand-in for a real font's metrics.</summary>
    public const float GlyphWidth = 0.5f;

    private RecordedFrame drawing = new();
    private RecordedFrame lastFrame = new();
    private StripVertex[] drawingVertices = new StripVertex[256];
    private StripVertex[] lastFrameVertices = new StripVertex[256];
    private int drawingVertexCount;
    private Rect? clip;
    private Material? material;
    private Rect materialArea;
    private WindowSize windowed = Monitor;
    private bool fullScreen;

    /// <param name="opened">The window as the last run left it; by default a window the size of the pretend monitor.</param>
    public HeadlessBackend(WindowPlacement? opened = null)
    {
        if (opened is not null) Apply(opened);
    }

    /// <summary>The pretend monitor: the design size.</summary>
    private static WindowSize Monitor => new(Screen.DesignWidth, Screen.DesignHeight);

    public IWindow Window => this;
    public IGraphicsDevice Graphics => this;
    public IInputDevice Input => this;
    IAudioDevice IPlatformBackend.Audio => Audio;
    public NullAudioDevice Audio { get; } = new();

    /// <summary>Seconds on the manual clock.</summary>
    public double Now { get; internal set; }

    public string Title { get; set; } = Application.ProductName;

    public bool IsFullScreen
    {
        get => fullScreen;
        set => Apply(Placement with { FullScreen = value });
    }

    public int Width => fullScreen ? Monitor.Width : windowed.Width;
    public int Height => fullScreen ? Monitor.Height : windowed.Height;

    public WindowPlacement Placement => new(fullScreen, windowed.Width, windowed.Height);

    public IReadOnlyList<WindowSize> Resolutions => WindowSizes.Offered(Monitor);

    public void Apply(WindowPlacement placement)
    {
        fullScreen = placement.FullScreen;
        windowed = WindowSizes.Fit(new WindowSize(placement.Width, placement.Height), Monitor);
    }

    public bool IsFocused => true;
    public bool CloseRequested => false;

    /// <summary>URLs the game asked to open, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Off, the platform has nothing to open a URL with: nothing is recorded and the opening fails.</summary>
    public bool CanOpenUrls { get; set; } = true;

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The draw calls of the last finished frame, in call order.</summary>
    public IReadOnlyList<DrawCommand> LastFrame => lastFrame;

    /// <summary>The clear colour of the last frame.</summary>
    public Color LastClearColor { get; private set; }

    public bool IsSystemCursorVisible { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!CanOpenUrls) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public bool SaveScreenshot(string path) => false;

    public void BeginFrame(Color clear)
    {
        LastClearColor = clear;
        drawing.Clear();
        drawingVertexCount = 0;
        clip = null;
        material = null;
    }

    public void EndFrame()
    {
        // Swapped, not copied: a frame of thousands of sprites would otherwise copy them all again.
        drawing.End();
        (lastFrame, drawing) = (drawing, lastFrame);
        drawing.Clear();
        // The last frame's strips point into the vertices just drawn; the next frame writes into the others.
        (drawingVertices, lastFrameVertices) = (lastFrameVertices, drawingVertices);
        drawingVertexCount = 0;
        FramesDrawn++;
    }

    public void DrawTexture(Texture2D texture, in Rect source, in Quad destination, Color tint)
    {
        if (clip is null && material is null) drawing.AddPlain(texture, source, destination, tint);
        else Record(new DrawCommand(DrawKind.Texture, destination, tint, texture, source));
    }

    public void DrawTexture(Texture2D texture, in Quad source, in Quad destination, Color tint) =>
        Record(new DrawCommand(DrawKind.Texture, destination, tint, texture, source.Bounds) { SourceCorners = source });

    public void DrawRectangle(in Rect rect, Color color) =>
        Record(new DrawCommand(DrawKind.Rectangle, Quad.FromRect(rect), color));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Record(new DrawCommand(DrawKind.Line, new Quad(from, to, to, from), color, Size: thickness));

    public void DrawTriangleStrip(Texture2D? texture, ReadOnlySpan<StripVertex> vertices)
    {
        if (drawingVertexCount + vertices.Length > drawingVertices.Length)
        {
            // Strips recorded before keep the old array, which still holds their vertices.
            drawingVertices = new StripVertex[Math.Max(drawingVertices.Length * 2, drawingVertexCount + vertices.Length)];
            drawingVertexCount = 0;
        }
        var kept = drawingVertices.AsMemory(drawingVertexCount, vertices.Length);
        vertices.CopyTo(kept.Span);
        drawingVertexCount += vertices.Length;
        Record(new DrawCommand(DrawKind.Strip, Quad.FromRect(BoundsOf(vertices)), Color.White, texture) { Vertices = kept });
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color, FontStyle style = FontStyle.Normal)
    {
        var size = MeasureText(text, fontSize);
        var block = new Rect(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
        Record(new DrawCommand(DrawKind.Text, Quad.FromRect(block), color, Text: text, Size: fontSize) { Style = style });
    }

    public void SetClip(Rect? clip) => this.clip = clip;

    public void BeginMaterial(Material material, in Rect area)
    {
        this.material = material;
        materialArea = area;
    }

    public void EndMaterial() => material = null;

    private void Record(in DrawCommand command) =>
        drawing.Add(command with { Clip = clip, Material = material, MaterialArea = material is null ? default : materialArea });

    private static Rect BoundsOf(ReadOnlySpan<StripVertex> vertices)
    {
        if (vertices.IsEmpty) return default;
        Vector2 min = vertices[0].Position, max = min;
        foreach (var v in vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Every glyph <see cref="GlyphWidth"/> font sizes wide, every line one font size high.</summary>
    public Vector2 MeasureText(string text, float fontSize)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * GlyphWidth * fontSize, lines * fontSize);
    }

    public void Poll(InputQueue queue) { }

    public void Dispose() => Audio.Dispose();
}
