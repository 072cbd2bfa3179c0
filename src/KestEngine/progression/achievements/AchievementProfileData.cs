using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.AchievementSystem;

/// <summary>The player's achievements and the counters their rules advance.</summary>
public class AchievementProfileData : IProfileData
{
    /// <summary>Ids of the achievements granted, in the order granted; never holds an id twice.</summary>
    [JsonProperty] public List<int> collected = new();

    /// <summary>The click award has been given; clicks are no longer counted.</summary>
    [JsonProperty] public bool clicksCompleted;

    [JsonProperty] public int collectCandiesCount;
    [JsonProperty] public int collectResourcesCount;
    [JsonProperty] public int improvedCount;
    [JsonProperty] public int repairedCount;
    [JsonProperty] public int removeChainsCount;
    [JsonProperty] public int imaginationCountFromBook;
    [JsonProperty] public int woodCountFromTree;
    [JsonProperty] public int coinsCountFromChest;
    [JsonProperty] public int spendCoinsCount;
    [JsonProperty] public int spendImaginationCount;
    [JsonProperty] public int giveImaginationCount;
    [JsonProperty] public int giveCoinsCount;
    [JsonProperty] public int giveCandiesCount;
    [JsonProperty] public int giveWoodCount;
    [JsonProperty] public int picturesPaintedCount;

    public string ModuleName => "Achievements";
}
