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

    /// <summary>The last recorded run.</summary>
    [JsonIgnore] public LevelExperience? currentLevelExp;

    /// <summary>The level's record as it was before the last recorded run; an empty one after a first run.</summary>
    [JsonIgnore] public LevelExperience? previousLevelExp;

    public string ModuleName => "Experience";

    /// <summary>
    /// Records a finished run whose parts are capped: its total becomes its score plus the three
    /// parts, the level's record keeps the best of each part and the best total, and the total
    /// grows by what the run beats the record's best total by. So a replay never adds the same
    /// experience twice. Returns that gain.
    /// </summary>
    public int PutLevelExp(LevelExperience run)
    {
        levelsExp ??= new List<LevelExperience>();
        run.score += run.timeScore + run.stockScore + run.spendScore;
        currentLevelExp = run;
        var stored = levelsExp.Find(e => e.levelKey == run.levelKey);
        if (stored is null)
        {
            previousLevelExp = new LevelExperience();
            // A copy: the run's owner may go on counting into it after it is recorded.
            levelsExp.Add(run.Copy());
        }
        else
        {
            previousLevelExp = stored.Copy();
            stored.timeScore = Math.Max(stored.timeScore, run.timeScore);
            stored.stockScore = Math.Max(stored.stockScore, run.stockScore);
            stored.spendScore = Math.Max(stored.spendScore, run.spendScore);
            stored.score = Math.Max(stored.score, run.score);
        }

        var gain = Math.Max(0, run.score - previousLevelExp.score);
        mainScore += gain;
        return gain;
    }
}
