/*
 * Checks the level time and experience tables from two sides. One test loads the shipped settings
 * and compares their keys with the expected list of levels. The other writes a small, deliberately
 * faulty content folder below the temp directory and compares the content checker's errors with an
 * exact list. The constructor registers the game's types before either test, and Dispose removes
 * the folder.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.GameTimerSystem;

namespace Fernhollow.Tests;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class LevelTablesTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps runs apart. The folder appears only with the first
    /// Write, which is why Dispose asks whether it exists.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-level-tables-" + Guid.NewGuid().ToString("N"));

    public LevelTablesTests() => GameTypes.Register(typeof(LevelTimeSettings).Assembly);

    /// <summary>
    /// 60 + 6 + 6 + 2 = 74 keys in the order the time table must have them. Only the first group is
    /// padded to two digits, as in LVL-01.
    /// </summary>
    private static IEnumerable<string> LevelKeys =>
        Enumerable.Range(1, 60).Select(i => $"LVL-{i:00}")
            .Concat(Enumerable.Range(1, 6).Select(i => $"LVL_P-{i}"))
            .Concat(Enumerable.Range(1, 6).Select(i => $"LVL_B-{i}"))
            .Concat(["LVL_G-0", "LVL_G-1"]);

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    [Fact]
    public void Every_level_key_has_a_time_row_in_order_and_experience_caps()
    {
        using var host = new HeadlessHost(ShippedContent.Root);
        var times = Engine2D.Resources.Load<LevelTimeSettings>("Settings/LevelTimeSettings")!;
        var experience = Engine2D.Resources.Load<ExperienceSettings>("Settings/ExperienceSettings")!;
        times.Init();
        experience.Init();

        var rows = times.Items.Select(r => r.Id).ToList();
        // Compares position by position, so a swapped pair of rows fails even when no key is
        // missing.
        Assert.Equal(LevelKeys, rows.Take(LevelKeys.Count()));
        // After the levels, developer scenes that run the level timer, each a scene of the game.
        Assert.All(rows.Skip(LevelKeys.Count()), key => Assert.True(File.Exists(Path.Combine(ShippedContent.Root, "scenes", key + ".scene.json")), key));
        Assert.All(times.Items, row => Assert.Empty(row.InconsistentComplexities()));
        // Both sides are sorted, since for the experience caps only the set of keys counts and not
        // their order.
        Assert.Equal(LevelKeys.Order(), experience.MaxLevels.Keys.Order());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_content_check_reports_levels_the_tables_miss_and_time_rows_out_of_order()
    {
        var table = new LevelTimeSettings();
        // The first limits hold, as 0 < 300 < 420 <= 600. The second set, for Hard, breaks the
        // rule because 420 exceeds its time-out of 300.
        table.SetCollection([new LevelTimes("LVL-01", (600, 420, 300, 0), (300, 420, 200, 0))]);
        Write("Resources/Settings/LevelTimeSettings.asset.json", NORVAK.Sheets.SettingsAssetWriter.Write(table));
        Write("Resources/Settings/ExperienceSettings.asset.json", NORVAK.Sheets.SettingsAssetWriter.Write(new ExperienceSettings
        {
            levelsData = [new ExperienceLevelSettings { levelKey = "LVL-01" }],
        }));
        // LVL-02 is in neither table and so earns two errors, while MainMenu is no level key and
        // must earn none.
        foreach (var key in new[] { "LVL-01", "LVL-02", "MainMenu" }) Write($"scenes/{key}.scene.json", """{ "format": 1, "objects": [] }""");

        var errors = ContentChecker.Check(root);

        Assert.Equal(
            new[]
            {
                new ContentError("Resources/Settings/LevelTimeSettings.asset.json", 4, "level time row \"LVL-01\" (Hard): the limits must be 0 < time2 < time1 <= time-out"),
                new ContentError("scenes/LVL-02.scene.json", 1, "level \"LVL-02\" has no row in the level time table"),
                new ContentError("scenes/LVL-02.scene.json", 1, "level \"LVL-02\" has no experience caps in ExperienceSettings"),
            },
            errors);
    }
}
