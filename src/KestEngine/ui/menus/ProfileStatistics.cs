using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace FernhollowEngine.UI.Menus;

/// <summary>The short progress text of the current profile shown in the profile dialog.</summary>
public static class ProfileStatistics
{
    public const int LevelsInGame = 40;
    private const int GoldStars = 3;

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
}
