namespace FernhollowEngine.Common.Profile;

/// <summary>
/// Values a file may hold that no feature can use, brought into range as a profile is read. The
/// volumes go to the audio as they are, so a hand-edited NaN or 1e999 would silence or blast it.
/// </summary>
internal static class SavedValueLimits
{
    private static readonly AudioProfileData defaults = new();

    public static void Apply(object loaded)
    {
        if (loaded is not Profile profile) return;
        foreach (var module in profile.datas)
        {
            if (module is not AudioProfileData audio) continue;
            audio.soundsVolume = Volume(audio.soundsVolume, defaults.soundsVolume);
            audio.musicVolume = Volume(audio.musicVolume, defaults.musicVolume);
        }
    }

    private static float Volume(float value, float fallback) => float.IsNaN(value) ? fallback : Math.Clamp(value, 0f, 1f);
}
