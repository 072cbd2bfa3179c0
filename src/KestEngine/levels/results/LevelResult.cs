using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.LevelResultSystem;

/// <summary>One level's result: a run as announced, or the record the profile keeps of a level.</summary>
public class LevelResult
{
    [JsonProperty] public string levelKey = string.Empty;

    /// <summary>The run's elapsed time in whole seconds.</summary>
    [JsonProperty] public int time;

    /// <summary>The shortest time of all completions.</summary>
    [JsonProperty] public int bestTime;

    /// <summary>In an announced result: the stored stars before this run raised them; 0 when they did not rise.</summary>
    [JsonProperty] public int previousStars;

    [JsonProperty] public int stars;

    [JsonProperty] public int completeCount;

    /// <summary>In an announced result: the stored record before the run. Never saved.</summary>
    [JsonIgnore] public LevelResult? previousResult;

    /// <summary>In a stored record: time-outs of the level since its first completion.</summary>
    [JsonProperty] public int playedCount;

    /// <summary>A copy of the record as it is now, without its own previous record.</summary>
    public LevelResult Copy()
    {
        var copy = (LevelResult)MemberwiseClone();
        copy.previousResult = null;
        return copy;
    }
}
