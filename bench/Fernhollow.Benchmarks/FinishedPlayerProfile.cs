/*
 * Fills a new profile with values made only from constants and loop counters, so each run that
 * creates one gets the same content to save. The profile is created first, then each module's data
 * object is fetched from ProfileManager and changed in place. The caller saves afterwards, as
 * FirstSaveRun does when it times that save.
 */
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Comics;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.AchievementSystem;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.MagicSystem.Profile;
using FernhollowEngine.Minimap;
using FernhollowEngine.Modules.Bonus.Settings;
using FernhollowEngine.Puzzle;

namespace Fernhollow.Benchmarks;

/// <summary>The profile of a player who has finished every level: 74 level results and every module filled.</summary>
internal static class FinishedPlayerProfile
{
    private const int LevelCount = 74;

    /// <summary>Creates the profile in the running host and fills it; nothing of the filling is saved yet.</summary>
    public static void Create(string name)
    {
        ProfileManager.CreateNewProfile(name);

        var levels = ProfileManager.GetProfileData<LevelProfileData>();
        var experience = ProfileManager.GetProfileData<ExperienceProfileData>();
        experience.levelsExp = new List<LevelExperience>();
        for (var i = 1; i <= LevelCount; i++)
        {
            // Two digits at least, so 1 gives "LVL-01", the form of the shipped level's key.
            var key = $"LVL-{i:00}";
            // Stars cycle through 2, 3, 1 and so stay within 1 to 3.
            levels.PutLevelResult(new LevelResult { levelKey = key, stars = 1 + i % 3, time = 200 + i });
            // The three part scores add up to score: for level 1, 2000 + 1500 + 1501 = 5001.
            experience.levelsExp.Add(new LevelExperience { levelKey = key, score = 5000 + i, timeScore = 2000, stockScore = 1500, spendScore = 1500 + i });
        }

        experience.mainScore = 400000;
        // Appends to the list the module already holds, so filling the same profile twice would
        // double the entries.
        ProfileManager.GetProfileData<AchievementProfileData>().collected.AddRange(Enumerable.Range(0, 31));
        ProfileManager.GetProfileData<MagicStatistics>().usedMagics.AddRange(["MagicTimeFreeze", "MagicUpGives", "MagicSpeedUp"]);
        ProfileManager.GetProfileData<PuzzleProfileSettings>().collectPieces.AddRange(Enumerable.Range(0, 20));
        ProfileManager.GetProfileData<PuzzleProfileSettings>().pieces.AddRange(Enumerable.Range(0, 20));
        ProfileManager.GetProfileData<MinimapProfileSettings>().collectedSlices.AddRange(Enumerable.Range(0, 12).Select(i => i.ToString()));
        ProfileManager.GetProfileData<ComicsProfileData>().unlockedIndexs = [2, 2, 1];
        var bonus = ProfileManager.GetProfileData<BonusProfileData>();
        bonus.expLevel = 11;
        // The bound is inclusive: ids 0 to 11 give twelve bonuses, the last matching expLevel.
        for (var i = 0; i <= 11; i++) bonus.bonuses.Add(new BonusProfileData.Bonus { id = i, state = BonusState.NotifiedOnBonuses });
        ProfileManager.GetProfileData<CommonSettings>().language = "English";
    }
}
