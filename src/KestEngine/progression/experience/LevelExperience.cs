using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>Experience of one level: a run's scores, or the record the profile keeps of a level.</summary>
public class LevelExperience
{
    [JsonProperty] public string levelKey = string.Empty;

    /// <summary>The run's total, or the record's best total.</summary>
    [JsonProperty] public int score;

    [JsonProperty] public int timeScore;

    [JsonProperty] public int stockScore;

    [JsonProperty] public int spendScore;

    public LevelExperience Copy() => (LevelExperience)MemberwiseClone();
}
