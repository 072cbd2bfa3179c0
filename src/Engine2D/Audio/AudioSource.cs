namespace Engine2D;

/// <summary>
/// Plays one clip at a time on a voice of its own, so any number of sources may sound the same clip
/// at once. <see cref="Clip"/>, <see cref="Loop"/>, <see cref="Volume"/>, <see cref="Mute"/> and
/// <see cref="PlayOnAwake"/> may be set in content or at run time. Its contract, in order:
/// <list type="number">
/// <item>Enable: with <see cref="PlayOnAwake"/> and a clip, it plays from the start.</item>
/// <item>While enabled: <see cref="Play"/> starts the clip from the start (also while it plays or
/// is paused), <see cref="Pause"/> holds it where it is, <see cref="UnPause"/> goes on from there,
/// <see cref="Stop"/> ends it and goes back to the start; a clip that does not loop stops at its
/// end by itself. A new clip stops what played. <see cref="Mute"/> silences it without touching
/// <see cref="Volume"/>, and it plays on in time meanwhile.</item>
/// <item>Disable: it stops.</item>
/// <item>Destroy: its voice goes back to the device.</item>
/// </list>
/// Its voice is made on its first play. Playing a source that is not enabled on an active object
/// is refused with a warning; a source without a clip stays silent.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private bool loop;
    private float volume = 1f;
    private bool mute;
    private AudioVoice? voice;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            voice?.SetClip(value);
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            voice?.SetLoop(value);
        }
    }

    /// <summary>From 0 (silent) to 1 (as recorded); other values are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            voice?.SetMute(value);
        }
    }

    public bool PlayOnAwake { get; set; }

    /// <summary>Started and neither paused, stopped nor played out.</summary>
    public bool IsPlaying => voice?.IsPlaying ?? false;

    public bool IsPaused => voice?.IsPaused ?? false;

    /// <summary>Seconds into the clip: 0 when stopped.</summary>
    public float Time => voice?.Time ?? 0f;

    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Источник звука «{Name}» выключен: звук «{clip?.Name}» не играет.", this);
            return;
        }
        Voice().Play();
    }

    public void Stop() => voice?.Stop();

    public void Pause() => voice?.Pause();

    public void UnPause() => voice?.Resume();

    protected override void OnEnable()
    {
        if (PlayOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => voice?.Stop();

    protected override void OnDestroy()
    {
        voice?.Release();
        voice = null;
    }

    private AudioVoice Voice()
    {
        if (voice is not null) return voice;
        voice = Engine.Backend.Audio.CreateVoice();
        voice.SetClip(clip);
        voice.SetLoop(loop);
        voice.SetVolume(volume);
        voice.SetMute(mute);
        return voice;
    }
}
