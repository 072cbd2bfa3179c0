using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

/// <summary>Quality facts of the installation as a whole.</summary>
public class QualityMainData : IMainData
{
    /// <summary>The low-quality mode of the profile that was current before the last switch.</summary>
    [JsonProperty] public bool previousQuality;

    public string ModuleName => "QualityMain";
}
