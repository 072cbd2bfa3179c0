using FernhollowEngine.Common.Profile;
using FernhollowEngine.Extensions;
using FernhollowEngine.Gameplay.AchievementSystem;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Puzzle;

namespace FernhollowEngine.UI.Menus;

/// <summary>The short progress texts of the current profile shown in the profile dialog.</summary>
public static class ProfileStatistics
{
    public const int LevelsInGame = 40;
    private const int GoldStars = 3;

    /// <summary>How far the player is through the levels, and how many they finished with three stars.</summary>
    public static string Describe()
    {
        var levels = ProfileManager.GetProfileData<LevelProfileData>();
        var completed = Math.Min(levels.CompleteLevelsCount, LevelsInGame);
        var percent = (int)(completed / (float)LevelsInGame * 100f);
        var gold = levels.Find(r => r.stars == GoldStars).Count();
        return $"{Localization.Get("GAME_PASSED_ON")}: {percent}%\n"
            + $"{Localization.Get("LEVELS_COMPLETE")}: {completed}/{LevelsInGame}\n"
            + $"{Localization.Get("GOLD_LEVELS")}: {gold}\n";
    }

    /// <summary>The experience score, the comics pages painted and the puzzle pieces collected.</summary>
    public static string DescribeCollections()
    {
        var score = ProfileManager.GetProfileData<ExperienceProfileData>().mainScore;
        var painted = ProfileManager.GetProfileData<AchievementProfileData>().picturesPaintedCount;
        // A save file may hold null for the list.
        var pieces = ProfileManager.GetProfileData<PuzzleProfileSettings>().collectPieces?.Count ?? 0;
        return $"{Localization.Get("SCORE")}: {Number(score)}\n"
            + $"{Localization.Get("PAINT_COUNT")}: {painted}\n"
            + $"{Localization.Get("PUZZLE_COUNT")}: {pieces}\n";
    }

    // Grouped digits, and a zero the player can read (the grouping writes nothing for it).
    private static string Number(int value) => value == 0 ? "0" : value.NumberToString();
}
