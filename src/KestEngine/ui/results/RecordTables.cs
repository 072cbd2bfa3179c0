using System.Globalization;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Extensions;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace FernhollowEngine.UI;

/// <summary>
/// Builds the records tables from the profiles as they are: the overall table by total score and
/// one table per level by that level's score. Higher scores come first; among equal scores the
/// profile later in the profile order comes first. Modules are only read, never added to a profile.
/// </summary>
public static class RecordTables
{
    /// <summary>Every profile by total score, with the sum of its best times ("---" without level results module).</summary>
    public static List<RecordRow> Overall(IReadOnlyList<Profile> profiles)
    {
        var rows = new List<RecordRow>(profiles.Count);
        foreach (var profile in HighestFirst(profiles, p => Module<ExperienceProfileData>(p)?.mainScore ?? 0))
        {
            var levels = Module<LevelProfileData>(profile);
            var time = levels is null ? RecordRow.None : TotalBestTime(levels).SecondsToFormat();
            rows.Add(new RecordRow(profile.ProfileName, time, Score(Module<ExperienceProfileData>(profile)?.mainScore ?? 0)));
        }
        return rows;
    }

    /// <summary>The profiles with experience on <paramref name="levelKey"/> by that score, then every other profile with "---".</summary>
    public static List<RecordRow> Level(IReadOnlyList<Profile> profiles, string levelKey)
    {
        var played = new List<(Profile Profile, LevelExperience Experience)>();
        foreach (var profile in profiles)
        {
            if (Module<ExperienceProfileData>(profile)?.levelsExp?.Find(e => e is not null && e.levelKey == levelKey) is { } experience)
            {
                played.Add((profile, experience));
            }
        }

        var rows = new List<RecordRow>(profiles.Count);
        foreach (var (profile, experience) in HighestFirst(played, p => p.Experience.score))
        {
            var result = Module<LevelProfileData>(profile)?.levelResults?.Find(r => r is not null && r.levelKey == levelKey);
            var time = result is null ? RecordRow.None : result.bestTime.SecondsToFormat();
            rows.Add(new RecordRow(profile.ProfileName, time, Score(experience.score)));
        }
        foreach (var profile in profiles)
        {
            if (!played.Exists(p => p.Profile.ProfileName == profile.ProfileName)) rows.Add(new RecordRow(profile.ProfileName, RecordRow.None, RecordRow.None));
        }
        return rows;
    }

    // A stable ascending sort turned round: highest first, and of equal ones the later first.
    private static IEnumerable<T> HighestFirst<T>(IEnumerable<T> items, Func<T, int> score) => items.OrderBy(score).Reverse();

    // Summed wide, so hand-edited times cannot wrap round to a negative total.
    private static int TotalBestTime(LevelProfileData levels)
    {
        long total = 0;
        foreach (var result in levels.levelResults ?? []) total += result?.bestTime ?? 0;
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }

    private static string Score(int score) => score.ToString(CultureInfo.InvariantCulture);

    private static T? Module<T>(Profile profile) where T : class, IProfileData
    {
        foreach (var module in profile.datas)
        {
            if (module is T found) return found;
        }
        return null;
    }
}
