using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.MagicSystem.Profile;

/// <summary>How often the player used magics; the achievements advance the counters.</summary>
public class MagicStatistics : IProfileData
{
    [JsonProperty] public bool completeMagicWarning;

    /// <summary>Magics started from the schedule.</summary>
    [JsonProperty] public int magicUseCount;

    [JsonProperty] public int magicFreezeCount;

    /// <summary>Resources given by objects while "MagicUpGives" ran.</summary>
    [JsonProperty] public int magicGiveupResourcesCount;

    [JsonProperty] public int magicCandiesGenerationCount;

    /// <summary>Distinct magic ids started.</summary>
    [JsonProperty] public List<string> usedMagics = new();

    public string ModuleName => "MagicStatistics";
}
