namespace FernhollowEngine.Common.UserSettingsSystem;

/// <summary>
/// Where the user settings hand the player's volumes. The audio sets itself as <see cref="Sink"/>
/// when it starts and clears it when it goes; while none is set, the volumes stay in the profile
/// and are handed over at the next apply.
/// </summary>
public static class UserVolumes
{
    public static IVolumeSink? Sink { get; set; }

    /// <summary>Sounds, special sounds and ambience share one slider; music has its own.</summary>
    internal static void Apply(AudioProfileData audio)
    {
        if (Sink is not { } sink) return;
        sink.SetVolumeAmbient(audio.soundsVolume);
        sink.SetVolumeMusic(audio.musicVolume);
        sink.SetVolumeSounds(audio.soundsVolume);
        sink.SetVolumeSpecialSounds(audio.soundsVolume);
    }
}
