using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>The audio device, or silence (said once in the log) when the machine has none that opens.</summary>
internal sealed class RaylibAudio : IAudioDevice, IDisposable
{
    public RaylibAudio()
    {
        try
        {
            Raylib.InitAudioDevice();
            IsAvailable = Raylib.IsAudioDeviceReady();
            if (IsAvailable) Log.Info("Audio device opened.");
            else Log.Warning("No audio device could be opened; the game runs silent.");
        }
        catch (Exception e)
        {
            IsAvailable = false;
            Log.Warning($"No audio device could be opened ({e.Message}); the game runs silent.");
        }
    }

    public bool IsAvailable { get; private set; }

    public void Dispose()
    {
        if (!IsAvailable) return;
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }
}
