/*
 * Checks LevelOrder, which picks levels from an ordered level list and a player's results.
 * MainLevels builds the list and Results turns a short text into results, whose order matters
 * because the latest completion decides where play continues. Levels are compared by key, with
 * null standing for no level.
 */
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Level.Settings;

namespace KestEngine.Tests.Levels.Order;

public sealed class LevelOrderTests
{
    /// <summary>"LVL-01" to "LVL-{count}".</summary>
    private static List<LevelData> MainLevels(int count) =>
        Enumerable.Range(1, count).Select(i => new LevelData { key = $"LVL-{i:00}" }).ToList();

    /// <summary>Results in order of first completion: "LVL-05" completed, "LVL-06:0" never completed; "#30" is 30 completed levels "LVL-01" on.</summary>
    private static List<LevelResult> Results(string written)
    {
        var results = new List<LevelResult>();
        foreach (var item in written.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (item.StartsWith('#')) results.AddRange(Enumerable.Range(1, int.Parse(item[1..])).Select(i => new LevelResult { levelKey = $"LVL-{i:00}", completeCount = 1 }));
            else if (item == "null") results.Add(null!);
            else
            {
                // A key without a colon counts as completed once; "LVL-05:0" gives a result with a
                // count of zero.
                var parts = item.Split(':');
                results.Add(new LevelResult { levelKey = parts[0], completeCount = parts.Length > 1 ? int.Parse(parts[1]) : 1 });
            }
        }
        return results;
    }

    /// <summary>
    /// The last completed result decides, not the highest number: "LVL-07 LVL-03" leads to
    /// "LVL-04". "LVL-50" is the furthest level offered, even after "LVL-57", and a null entry is
    /// passed over. Where Next finds nothing, NextOrLast still returns a level from the list.
    /// </summary>
    [Theory]
    [InlineData(60, "", "LVL-01", "LVL-01")]
    [InlineData(60, "LVL-01", "LVL-02", "LVL-02")]
    [InlineData(60, "LVL-07 LVL-03", "LVL-04", "LVL-04")]
    [InlineData(60, "LVL-49", "LVL-50", "LVL-50")]
    [InlineData(60, "LVL-50", "LVL-50", "LVL-50")]
    [InlineData(60, "LVL-57", "LVL-50", "LVL-50")]
    [InlineData(60, "LVL-05:0", "LVL-05", "LVL-05")]
    [InlineData(40, "LVL-40", null, "LVL-40")]
    [InlineData(40, "#40", null, "LVL-40")]
    [InlineData(60, "LVL-99", null, "LVL-01")]
    [InlineData(60, "#40 LVL-99", null, "LVL-40")]
    [InlineData(30, "#40 LVL-99", null, "LVL-01")]
    [InlineData(30, "#30 LVL-99 LVL-30", null, "LVL-30")]
    [InlineData(60, "LVL-99:0", null, "LVL-01")]
    [InlineData(60, "LVL-01:0", null, "LVL-01")]
    [InlineData(60, "LVL-08 null", "LVL-09", "LVL-09")]
    public void Continuing_offers_the_level_after_the_last_completed_and_the_play_buttons_always_get_one(int levels, string results, string? next, string nextOrLast)
    {
        var list = MainLevels(levels);
        var played = Results(results);

        Assert.Equal(next, LevelOrder.Next(list, played)?.key);
        Assert.Equal(nextOrLast, LevelOrder.NextOrLast(list, played)?.key);
    }

    /// <summary>
    /// At either end the current level is returned again, and a key that is not in the list gives
    /// the first level both ways.
    /// </summary>
    [Theory]
    [InlineData("LVL-01", "LVL-02", "LVL-01")]
    [InlineData("LVL-02", "LVL-03", "LVL-01")]
    [InlineData("LVL-05", "LVL-05", "LVL-04")]
    [InlineData("Map", "LVL-01", "LVL-01")]
    [InlineData("", "LVL-01", "LVL-01")]
    public void The_next_and_previous_levels_stay_inside_the_list(string current, string after, string before)
    {
        var list = MainLevels(5);

        Assert.Equal(after, LevelOrder.After(list, current)?.key);
        Assert.Equal(before, LevelOrder.Before(list, current)?.key);
    }

    [Fact]
    public void Without_levels_every_query_gives_none()
    {
        var none = new List<LevelData>();

        Assert.Null(LevelOrder.Next(none, Results("")));
        Assert.Null(LevelOrder.NextOrLast(none, Results("LVL-03")));
        Assert.Null(LevelOrder.After(none, "LVL-01"));
        Assert.Null(LevelOrder.Before(none, "LVL-01"));
        // StartLevel reports no level as an empty string, where the other queries return null.
        Assert.Equal("", LevelOrder.StartLevel(none, Results("")));
    }

    /// <summary>
    /// Any result entry counts as having played, even one never completed or for an unlisted level,
    /// and then no start level is given.
    /// </summary>
    [Theory]
    [InlineData("", "LVL-01")]
    [InlineData("LVL-03", "")]
    [InlineData("LVL-99:0", "")]
    public void A_player_without_results_starts_at_the_first_level(string results, string start)
    {
        Assert.Equal(start, LevelOrder.StartLevel(MainLevels(3), Results(results)));
    }
}
