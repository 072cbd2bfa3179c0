using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Minimap;

/// <summary>The player's minimap picture and its tutorial flags.</summary>
public class MinimapProfileSettings : IProfileData
{
    [JsonProperty] public bool isComplete;

    /// <summary>Stage numbers ("0", "1", ...) of the built-up picture, and level keys of the older pieces.</summary>
    [JsonProperty] public List<string> collectedSlices = new();

    /// <summary>Older pieces whose appearance effect has been played.</summary>
    [JsonProperty] public List<string> animatedSlices = new();

    [JsonProperty] public bool mapCollapsed;

    [JsonProperty] public bool minimapTrainingComplete;

    /// <summary>Stars already spent on stages.</summary>
    [JsonProperty] public int usedStars;

    [JsonProperty] public bool isTrainingOnMapComplite;

    public string ModuleName => "MinimapProfileSettings";
}
