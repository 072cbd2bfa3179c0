namespace Engine2D;

/// <summary>What the engine needs from the machine: a window, drawing, input, audio and a clock.</summary>
public interface IPlatformBackend : IDisposable
{
    IWindow Window { get; }
    IGraphicsDevice Graphics { get; }
    IInputDevice Input { get; }
    IAudioDevice Audio { get; }

    /// <summary>Seconds since the backend started, on its own clock.</summary>
    double Now { get; }

    /// <summary>Opens a URL in the user's browser; false when the platform cannot.</summary>
    bool OpenUrl(string url);
}

public interface IWindow
{
    string Title { get; set; }

    /// <summary>Full screen at the monitor's own resolution; leaving it brings back the windowed size.</summary>
    bool IsFullScreen { get; set; }

    /// <summary>The size the window has now, in the display's pixels.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>The mode now, with the size the window has (or comes back to) outside full screen.</summary>
    WindowPlacement Placement { get; }

    /// <summary>The window sizes this display offers, smallest first; none larger than the monitor.</summary>
    IReadOnlyList<WindowSize> Resolutions { get; }

    /// <summary>
    /// Puts the window into the placement's mode and windowed size at once. The size is kept within
    /// the monitor and no smaller than <see cref="WindowPlacement.SmallestWidth"/> by
    /// <see cref="WindowPlacement.SmallestHeight"/>.
    /// </summary>
    void Apply(WindowPlacement placement);
    bool IsFocused { get; }

    /// <summary>True once the user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Writes what the player sees (the design-size picture) as a PNG; false when there is no picture.</summary>
    bool SaveScreenshot(string path);
}

/// <summary>Turns what the machine saw since the last frame into input events.</summary>
public interface IInputDevice
{
    void Poll(InputQueue queue);
}

/// <summary>
/// The audio device: it makes the voices that sound sources play on and moves the playing ones on
/// once a frame, before the components' updates. Where the machine has no device that opens, the
/// backend gives a <see cref="NullAudioDevice"/>: the game runs silent, its sources keep their state.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when sound reaches real speakers.</summary>
    bool IsAvailable { get; }

    /// <summary>A new voice, stopped and without a clip.</summary>
    AudioVoice CreateVoice();

    /// <summary>Moves the playing voices on by the frame's unscaled seconds and feeds the streams; allocates nothing.</summary>
    void Update(float unscaledDelta);
}
