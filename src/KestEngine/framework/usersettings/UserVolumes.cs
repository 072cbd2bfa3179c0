using Engine2D;

namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>
/// Where the user settings hand the player's volumes. The audio sets itself as <see cref="Sink"/>
/// when it starts and clears it when it goes; while none is set, the volumes stay in the profile
/// and are handed over at the next apply. Each run has its own.
/// </summary>
public static class UserVolumes
{
    private static readonly WorldLocal<IVolumeSink> sink = new();

    public static IVolumeSink? Sink
    {
        get => sink.Value;
        set => sink.Value = value;
    }

    /// <summary>The music volume, at once, as the player moves its slider.</summary>
    public static void SetMusic(float volume) => Sink?.SetVolumeMusic(volume);

    /// <summary>The one volume of sounds, special sounds and ambience, at once, as the player moves its slider.</summary>
    public static void SetSounds(float volume)
    {
        if (Sink is not { } volumes) return;
        volumes.SetVolumeSpecialSounds(volume);
        volumes.SetVolumeSounds(volume);
        volumes.SetVolumeAmbient(volume);
    }

    /// <summary>Sounds, special sounds and ambience share one slider; music has its own.</summary>
    internal static void Apply(AudioProfileData audio)
    {
        if (Sink is not { } volumes) return;
        volumes.SetVolumeAmbient(audio.soundsVolume);
        volumes.SetVolumeMusic(audio.musicVolume);
        volumes.SetVolumeSounds(audio.soundsVolume);
        volumes.SetVolumeSpecialSounds(audio.soundsVolume);
    }
}
