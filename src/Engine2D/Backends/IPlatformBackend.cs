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
    bool IsFullScreen { get; set; }
    int Width { get; }
    int Height { get; }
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
