using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

/// <summary>The player's volumes.</summary>
public class AudioProfileData : IProfileData
{
    /// <summary>Pooled sounds, special sounds and ambience.</summary>
    [JsonProperty] public float soundsVolume = 0.3f;

    [JsonProperty] public float musicVolume = 0.3f;

    public string ModuleName => "AudioModule";
}
