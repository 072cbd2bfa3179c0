using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// The open audio device. A clip kept in memory is uploaded once, on its first play, and each voice
/// plays an alias of it, so voices of one clip share its samples and sound at the same time; a
/// streamed clip gets a stream of its own file per voice, fed every frame.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly AudioVoices voices = new();

    // Kept for the run: clips are assets that live as long as the content cache holds them.
    private readonly Dictionary<int, Sound> uploaded = new();

    public bool IsAvailable => true;

    public AudioVoice CreateVoice() => new RaylibVoice(voices, this);

    public void Update(float unscaledDelta) => voices.Advance(unscaledDelta);

    /// <summary>The clip's samples on the device; null (logged) when the device refused them.</summary>
    public unsafe Sound? Upload(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip.Id, out var known)) return known;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            // The device copies the samples into its own format.
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"Звук «{clip.Name}» не принят звуковым устройством: он не звучит.");
            return null;
        }
        uploaded[clip.Id] = sound;
        return sound;
    }

    public void Dispose()
    {
        // Aliases before the sounds they share.
        foreach (var voice in voices.All.ToArray()) voice.Release();
        foreach (var sound in uploaded.Values) Raylib.UnloadSound(sound);
        uploaded.Clear();
        Raylib.CloseAudioDevice();
    }
}
