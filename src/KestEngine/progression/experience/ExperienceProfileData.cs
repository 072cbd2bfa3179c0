using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>The player's experience: the total and one record per level.</summary>
public class ExperienceProfileData : IProfileData
{
    /// <summary>One record per level key in the order first finished; absent until the first record.</summary>
    [JsonProperty] public List<LevelExperience>? levelsExp;

    /// <summary>The experience total.</summary>
    [JsonProperty] public int mainScore;

    /// <summary>The last recorded run, or the record of the level being played.</summary>
    [JsonIgnore] public LevelExperience? currentLevelExp;

    /// <summary>The record the last run was compared with.</summary>
    [JsonIgnore] public LevelExperience? previousLevelExp;

    public string ModuleName => "Experience";
}
