namespace Engine2D;

/// <summary>
/// An audio device with no speakers: each voice keeps its whole state (clip, loop, volume, mute,
/// playing or paused, time) and plays on in time as a real one would, a clip that does not loop
/// ending after its length, so the game behaves the same without sound. The headless backend uses
/// it, and the desktop backend falls back to it when no device opens; tests read
/// <see cref="Voices"/> to see what would be heard.
/// </summary>
public sealed class NullAudioDevice : IAudioDevice
{
    private readonly AudioVoices voices = new();

    public bool IsAvailable => false;

    /// <summary>Every voice not yet released, in the order they were made.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices.All;

    public AudioVoice CreateVoice() => new SilentVoice(voices);

    public void Update(float unscaledDelta) => voices.Advance(unscaledDelta);

    public void Dispose() { }

    private sealed class SilentVoice(AudioVoices owner) : AudioVoice(owner)
    {
        protected override bool HasEnded(float time, float length) => time >= length;
    }
}
