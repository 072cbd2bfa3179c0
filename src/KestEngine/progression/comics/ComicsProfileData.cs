using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Comics;

/// <summary>The player's paint and the stage of each comics page.</summary>
public class ComicsProfileData : IProfileData
{
    /// <summary>A first paint has been collected.</summary>
    [JsonProperty] public bool isTutorialComplete;

    [JsonProperty] public bool isTrainingOnMapComplite;

    /// <summary>All paint ever collected; never decreases.</summary>
    [JsonProperty] public int paintCount;

    /// <summary>The stage of each of the three pages.</summary>
    [JsonProperty] public int[] unlockedIndexs = new int[3];

    public string ModuleName => "ComicsProfileData";
}
