using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

/// <summary>The player's low-quality mode.</summary>
public class QualityProfileData : IProfileData
{
    [JsonProperty] public bool isLowQuality;

    /// <summary>The frame-rate offer has been shown.</summary>
    [JsonProperty] public bool messageReceived;

    public string ModuleName => "Quiality";
}
