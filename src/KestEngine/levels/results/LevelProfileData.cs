using FernhollowEngine.Common.Profile;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.LevelResultSystem;

/// <summary>The player's level results: one record per level ever completed, in the order of first completion.</summary>
public class LevelProfileData : IProfileData
{
    [JsonProperty] public List<LevelResult> levelResults = new();

    [JsonIgnore] public IEnumerable<LevelResult> LevelResults => levelResults;

    /// <summary>Levels completed at least once.</summary>
    [JsonIgnore] public int CompleteLevelsCount => levelResults.Count;

    /// <summary>Fixed; an assigned name is ignored.</summary>
    public string ModuleName
    {
        get => "LevelsStatistics";
        set { }
    }

    public LevelResult? GetLevelResult(string key) => levelResults.Find(r => r.levelKey == key);

    public IEnumerable<LevelResult> Find(Func<LevelResult, bool> predicate) => levelResults.Where(predicate);

    public void AddLevelResult(LevelResult result) => levelResults.Add(result);

    /// <summary>
    /// Merges a run into the stored record of its level: the record keeps the best stars and the best
    /// time, and the time and counts of its first completion. A first completion is appended.
    /// </summary>
    public void PutLevelResult(LevelResult result)
    {
        var stored = GetLevelResult(result.levelKey);
        if (stored is null)
        {
            result.bestTime = result.time;
            result.completeCount += 1;
            levelResults.Add(result);
            return;
        }

        if (stored.stars < result.stars)
        {
            result.previousStars = stored.stars;
            stored.stars = result.stars;
        }

        if (result.time < stored.bestTime) stored.bestTime = result.time;
        result.bestTime = stored.bestTime;
    }
}
