using Engine2D;
using FernhollowEngine.Audio.Settings;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using NORVAK.Container.Exceptions;

namespace FernhollowEngine.Audio;

/// <summary>
/// Every sound of the game, on the sources of its own object, in four channels: the music (one
/// source, cross-faded), the ambience (one looping source, cross-faded; may be absent), pooled
/// short sounds (<see cref="SoundPool"/>) and special sounds (<see cref="SpecialSounds"/>). Sounds
/// are named by the sound ids of the clip table. Fades run on the global clock, so they go on while
/// the game is paused. Volumes come from the player's audio module, 0.3 without a profile; the
/// user settings and the options hand the player's volumes over through <see cref="UserVolumes"/>.
/// Everything is static and acts on the live manager; with none, nothing sounds. Belongs once in
/// the scene that stays loaded.
/// </summary>
public sealed class AudioManager : SingleObjectInScene<AudioManager>
{
    private const string MissingClipMessage = "Для {0} не найдена аудиозапись! Проверьте AudioSettings!";
    private const string NoSettingsMessage = "Нет AudioSettings в реестре настроек: звуков не будет.";

    [SerializeField] private AudioSource? musicSource;
    [SerializeField] private AudioSource? ambienceSource;
    [SerializeField] private AudioSource[] specialSoundSources = [];
    [SerializeField] private int startSources = 8;

    private readonly HashSet<AudioSource> pausedSources = new();
    private readonly Volumes volumes = new();
    private AudioSettings? settings;
    private FadedChannel music = null!;
    private FadedChannel? ambience;
    private SoundPool audioSources = null!;
    private SpecialSounds specialSounds = null!;

    /// <summary>The pool's sources, in the order they were added.</summary>
    internal IReadOnlyList<AudioSource> PoolSources => audioSources.Sources;

    internal AudioSource MusicSource => music.Source;

    public static void PlayMusic(AudioClip? clip, bool loop, bool menuMusic)
    {
        if (instance is { } manager && clip is not null) manager.music.Play(clip, loop);
    }

    /// <summary>From silence up to the music volume over <paramref name="duration"/> seconds.</summary>
    public static void FadeIn(float duration) => instance?.music.FadeIn(duration);

    /// <summary>From the music volume down to silence over <paramref name="duration"/> seconds.</summary>
    public static void FadeOut(float duration) => instance?.music.FadeOut(duration);

    public static void StopMusic() => instance?.music.Stop();

    public static void PauseMusic() => instance?.music.Source.Pause();

    public static void ResumeMusic() => instance?.music.Source.UnPause();

    public static void MuteMusic(bool mute)
    {
        if (instance is { } manager) manager.music.Source.Mute = mute;
    }

    public static bool IsMusicMuted() => instance?.music.Source.Mute ?? false;

    public static void SetVolumeMusic(float volume)
    {
        if (instance is { } manager) manager.music.Source.Volume = volume * AudioVolumes.MusicFactor;
    }

    /// <summary>Starts or cross-fades the ambience, always looping; nothing without an ambience source.</summary>
    public static void PlayAmbience(string audioId)
    {
        if (instance is { ambience: { } channel } && PrepareClip(audioId) is { } clip) channel.Play(clip, loop: true, fadeInWhenSilent: true);
    }

    public static void StopAmbience() => instance?.ambience?.Stop();

    public static void StopAmbience(bool stop)
    {
        if (stop) StopAmbience();
    }

    public static void PauseAmbience()
    {
        if (instance is not { ambience: { } channel } manager) return;
        manager.pausedSources.Add(channel.Source);
        channel.Source.Pause();
    }

    public static void ResumeAmbience()
    {
        if (instance is not { ambience: { } channel } manager) return;
        manager.pausedSources.Remove(channel.Source);
        channel.Source.UnPause();
    }

    public static bool IsAmbientSourcePlaying() => instance?.ambience?.Source is { Clip: not null, IsPlaying: true };

    public static string? GetAmbienceName() => instance?.ambience?.Source.Clip?.Name;

    public static void SetVolumeAmbient(float volume)
    {
        if (instance?.ambience is { } channel) channel.Source.Volume = volume;
    }

    /// <summary>A short sound on the pool; the same clip playing already starts over on its own source.</summary>
    public static void PlaySound(string audioId, IObject? obj = null, bool loop = false)
    {
        if (instance is { } manager && PrepareClip(audioId) is { } clip) manager.audioSources.Play(clip, obj, loop);
    }

    /// <summary>Stops the pooled sound that <paramref name="data"/> played first, unless another object shares its source.</summary>
    public static void StopSound(object? data) => instance?.audioSources.Stop(data);

    public static void StopSounds() => instance?.audioSources.StopAll();

    public static void PauseSounds() => instance?.audioSources.PauseAll();

    public static void UnPauseSounds() => instance?.audioSources.UnPauseAll();

    public static void ResumeSounds() => instance?.audioSources.RestartAll();

    public static void SetVolumeSounds(float volume) => instance?.audioSources.SetVolume(volume);

    public static void PlaySpecialSound(string audioId, bool loop)
    {
        if (instance is { } manager && PrepareClip(audioId) is { } clip) manager.specialSounds.Play(clip, loop);
    }

    public static void PlaySpecialSoundWithObject(ObjectControl obj, string audioId, bool loop)
    {
        if (instance is { } manager && PrepareClip(audioId) is { } clip) manager.specialSounds.PlayWithObject(obj, clip, loop);
    }

    public static void StopSpecialSoundWithObject(ObjectControl obj, string audioId)
    {
        if (instance is { } manager && PrepareClip(audioId) is { } clip) manager.specialSounds.StopWithObject(obj, clip);
    }

    public static void StopSpecialSound(string audioId)
    {
        if (instance is { } manager && PrepareClip(audioId) is { } clip) manager.specialSounds.Stop(clip);
    }

    public static void StopSpecialSounds() => instance?.specialSounds.StopAll();

    public static void PauseSpecialSounds() => instance?.specialSounds.PauseAll();

    public static void ResumeSpecialSounds() => instance?.specialSounds.ResumeAll();

    public static void SetVolumeSpecialSounds(float volume) => instance?.specialSounds.SetVolume(volume);

    /// <summary>
    /// The clip of a sound id. An id the table lacks is an error each time it is asked for; "" is
    /// silence without a word; a known id whose file is missing or broken was reported when first read.
    /// </summary>
    public static AudioClip? PrepareClip(string id)
    {
        if (string.IsNullOrEmpty(id) || instance?.settings is not { } table) return null;
        if (table.Contains(id)) return table[id];
        Log.Error(string.Format(MissingClipMessage, id), instance);
        return null;
    }

    /// <summary>The name of the clip a sound id plays, as <see cref="AudioClip.Name"/> gives it; null for an id the table lacks.</summary>
    public static string? GetClipName(string id) => instance?.settings?.ClipName(id);

    protected override void OnAwake()
    {
        settings = LoadSettings();
        music = new FadedChannel(this, musicSource ?? AddSource(loop: true), AudioVolumes.MusicNow);
        if (ambienceSource is not null) ambience = new FadedChannel(this, ambienceSource, AudioVolumes.SoundsNow);
        // Until the user settings hand the player's volumes over, the pool plays at the profile's volume, or the default.
        audioSources = new SoundPool(GameObject, pausedSources, startSources, AudioVolumes.Sounds);
        specialSounds = new SpecialSounds(specialSoundSources, pausedSources);
        UserVolumes.Sink = volumes;
        EM.StartListening(EventTypes.EndLevel, OnEndLevel);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (UserVolumes.Sink == volumes) UserVolumes.Sink = null;
        EM.StopListening(EventTypes.EndLevel, OnEndLevel);
    }

    private static AudioSettings? LoadSettings()
    {
        try
        {
            var table = NVContainer.Get<AudioSettings>();
            table.Init();
            return table;
        }
        catch (SettingsAssetNotFoundException)
        {
            Log.Error(NoSettingsMessage);
            return null;
        }
    }

    private AudioSource AddSource(bool loop)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Loop = loop;
        return source;
    }

    private void OnEndLevel() => audioSources.ForgetOwners();

    private sealed class Volumes : IVolumeSink
    {
        public void SetVolumeAmbient(float volume) => AudioManager.SetVolumeAmbient(volume);

        public void SetVolumeMusic(float volume) => AudioManager.SetVolumeMusic(volume);

        public void SetVolumeSounds(float volume) => AudioManager.SetVolumeSounds(volume);

        public void SetVolumeSpecialSounds(float volume) => AudioManager.SetVolumeSpecialSounds(volume);
    }
}
