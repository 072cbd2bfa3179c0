using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>Opens the audio device; where the machine has none that opens, the silent device, said once in the log.</summary>
internal static class RaylibAudio
{
    public static IAudioDevice Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                Log.Info("Audio device opened.");
                return new RaylibAudioDevice();
            }
            Log.Warning("No audio device could be opened; the game runs silent.");
        }
        catch (Exception e)
        {
            Log.Warning($"No audio device could be opened ({e.Message}); the game runs silent.");
        }
        return new NullAudioDevice();
    }
}
