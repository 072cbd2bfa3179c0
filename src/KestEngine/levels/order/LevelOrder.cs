using FernhollowEngine.Gameplay.LevelResultSystem;

namespace FernhollowEngine.Level.Settings;

/// <summary>
/// Which level comes next, over a level list in the order of play and a player's results in the
/// order of first completion. Every query gives a level of the list (none only for an empty list)
/// or, where the rules say so, none; none of them fails on a key the list does not hold.
/// </summary>
public static class LevelOrder
{
    /// <summary>Continuing never goes past the fiftieth entry.</summary>
    public const int LastContinueIndex = 49;

    /// <summary>A player with this many results who has nothing left to continue with is offered <see cref="FallbackLevelKey"/>.</summary>
    public const int FallbackResultCount = 40;

    public const string FallbackLevelKey = "LVL-40";

    /// <summary>
    /// The level to continue with: the first one for a player without results, else the one after
    /// the last completed (capped at <see cref="LastContinueIndex"/>); none when that lies past the
    /// end or the last result's level is not in the list.
    /// </summary>
    public static LevelData? Next(IReadOnlyList<LevelData> levels, IReadOnlyList<LevelResult> results)
    {
        if (LastResult(results) is not { } last) return First(levels);
        var position = IndexOf(levels, last.levelKey);
        var index = Math.Min(last.completeCount != 0 ? position + 1 : position, LastContinueIndex);
        // Index 0 is a last result outside the list (or the first level never completed): nothing to continue.
        return index <= 0 || index >= levels.Count ? null : levels[index];
    }

    /// <summary>
    /// <see cref="Next"/>; else "LVL-40" for a player with 40 or more results; else the level of the
    /// last result; else the first level, so that "continue" always has a level to open.
    /// </summary>
    public static LevelData? NextOrLast(IReadOnlyList<LevelData> levels, IReadOnlyList<LevelResult> results)
    {
        if (Next(levels, results) is { } next) return next;
        if (results.Count >= FallbackResultCount && Find(levels, FallbackLevelKey) is { } fallback) return fallback;
        return (LastResult(results) is { } last ? Find(levels, last.levelKey) : null) ?? First(levels);
    }

    /// <summary>The level after <paramref name="key"/>; the last stays the last, and a key outside the list gives the first.</summary>
    public static LevelData? After(IReadOnlyList<LevelData> levels, string key)
    {
        var index = IndexOf(levels, key);
        return index < 0 ? First(levels) : levels[Math.Min(index + 1, levels.Count - 1)];
    }

    /// <summary>The level before <paramref name="key"/>; the first stays the first, and a key outside the list gives the first.</summary>
    public static LevelData? Before(IReadOnlyList<LevelData> levels, string key)
    {
        var index = IndexOf(levels, key);
        return index < 0 ? First(levels) : levels[Math.Max(index - 1, 0)];
    }

    /// <summary>The first level's key for a player without results (the map sends a new player straight into it), else empty.</summary>
    public static string StartLevel(IReadOnlyList<LevelData> levels, IReadOnlyList<LevelResult> results) =>
        results.Count > 0 ? string.Empty : First(levels)?.key ?? string.Empty;

    private static LevelData? First(IReadOnlyList<LevelData> levels) => levels.Count > 0 ? levels[0] : null;

    private static LevelData? Find(IReadOnlyList<LevelData> levels, string key)
    {
        var index = IndexOf(levels, key);
        return index < 0 ? null : levels[index];
    }

    private static int IndexOf(IReadOnlyList<LevelData> levels, string key)
    {
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i]?.key == key) return i;
        }
        return -1;
    }

    /// <summary>A save may hold an empty record; the latest real one counts.</summary>
    private static LevelResult? LastResult(IReadOnlyList<LevelResult> results)
    {
        for (var i = results.Count - 1; i >= 0; i--)
        {
            if (results[i] is { } result) return result;
        }
        return null;
    }
}
