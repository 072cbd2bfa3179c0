using FernhollowEngine.Common.Profile;

namespace FernhollowEngine.Audio;

/// <summary>The player's volumes from the audio module of the current profile, or the defaults without a profile.</summary>
internal static class AudioVolumes
{
    public const float Default = 0.3f;

    /// <summary>The music plays at this share of its volume once a volume is set on it.</summary>
    public const float MusicFactor = 0.8f;

    public static readonly Func<float> MusicNow = static () => Music;
    public static readonly Func<float> SoundsNow = static () => Sounds;

    public static float Music => ProfileManager.HasProfile ? ProfileManager.GetProfileData<AudioProfileData>().musicVolume : Default;

    /// <summary>Pooled sounds, special sounds and ambience.</summary>
    public static float Sounds => ProfileManager.HasProfile ? ProfileManager.GetProfileData<AudioProfileData>().soundsVolume : Default;
}
