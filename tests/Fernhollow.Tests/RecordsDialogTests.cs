/*
 * Saves profiles with chosen scores and times, opens the records dialog from the main menu and
 * compares its rows and header as text. Save has to come before Open, and a test that wants
 * another number of levels replaces LevelKeys before opening as well. Category 0 is the overall
 * table and category n the table of level n; Press moves between them with the arrow buttons. The
 * constructor boots a game for each test case and Dispose ends it.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.UI;
using FernhollowEngine.UI.Menus;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>The shipped records dialog, opened from the main menu over profiles saved on this machine.</summary>
public sealed class RecordsDialogTests : IDisposable
{
    private const float Fade = UIDialog.FADE_DELAY;

    private readonly HeadlessHost host;

    public RecordsDialogTests()
    {
        host = ShippedGame.BootMainMenu();
        // Gives every test the same 40 levels, LVL-01 to LVL-40, whatever the shipped list holds.
        LevelLinks.LevelKeys = Enumerable.Range(1, 40).Select(i => $"LVL-{i:00}").ToArray();
    }

    public void Dispose() => host.Dispose();

    /// <summary>The rows as shown, each as "name time score".</summary>
    private static string[] Rows(TopRecordsDialog dialog) =>
        dialog.GetComponentsInChildren<RecordItem>().Select(row => $"{Text(row, "Name")} {Text(row, "Time")} {Text(row, "Score")}").ToArray();

    private static string Header(TopRecordsDialog dialog) => Text(dialog, "Category");

    /// <summary>Saves a profile with that total, its best time per level and its experience per level.</summary>
    private static void Save(string name, int total, (string Level, int BestTime)[]? results = null, (string Level, int Score)[]? experience = null)
    {
        // Creating a profile also selects it, so the data changed below belongs to the new one.
        ProfileManager.CreateNewProfile(name);
        var exp = ProfileManager.GetProfileData<ExperienceProfileData>();
        // The total is set on its own and not summed from the level scores, so the two may
        // disagree: Bob can have 200 in all and 999 on one level.
        exp.mainScore = total;
        if (experience is not null) exp.levelsExp = experience.Select(e => new LevelExperience { levelKey = e.Level, score = e.Score }).ToList();
        foreach (var (level, bestTime) in results ?? [])
        {
            ProfileManager.GetProfileData<LevelProfileData>().AddLevelResult(new LevelResult { levelKey = level, time = bestTime, bestTime = bestTime, stars = 3, completeCount = 1 });
        }
        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();
    }

    private TopRecordsDialog Open()
    {
        // Put away first, so that the click on the records button below reaches the main menu.
        UIManager.GetController<NewProfileDialog>()!.Hide();
        host.Click(SceneQueries.FindByName("Records Button", includeInactive: false)!.GetComponent<Engine2D.UI.RectTransform>()!.ScreenRect.Center);
        host.RunSeconds(Fade);
        var dialog = UIManager.GetController<TopRecordsDialog>()!;
        Assert.True(dialog.IsShown);
        return dialog;
    }

    private void Press(TopRecordsDialog dialog, string button, int times = 1)
    {
        for (var i = 0; i < times; i++) Click(host, dialog, button);
    }

    /// <summary>
    /// Bob leads with 900. Alice and Carol tie on 500, and Carol, saved later, comes first. Alice's
    /// best times of 60 and 75 seconds add up to 135, shown as 02:15. Carol has an empty level
    /// module and shows 00:00, while Dave has none and shows dashes. The fifth row has no profile.
    /// </summary>
    [Fact]
    public void The_overall_table_ranks_every_profile_by_total_score_the_later_one_first_on_a_tie_with_its_summed_best_times()
    {
        Save("Alice", 500, results: [("LVL-01", 60), ("LVL-02", 75)]);
        Save("Bob", 900, results: [("LVL-01", 50)]);
        Save("Carol", 500);
        Save("Dave", 0);
        // A module the file never had is not made up as an empty one.
        ProfileManager.GetProfiles().Single(p => p.ProfileName == "Dave").datas.RemoveAll(m => m is LevelProfileData);

        var dialog = Open();

        Assert.Equal(Localization.Get(TopRecordsDialog.TotalScoreKey), Header(dialog));
        Assert.Equal(["Bob 00:50 900", "Carol 00:00 500", "Alice 02:15 500", "Dave --- 0", "--- --- ---"], Rows(dialog));
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// Totals do not matter here: Carol has the highest but comes last on level 5, which she has
    /// not played. Bob has a score there without a result, so his time alone is dashes.
    /// </summary>
    [Fact]
    public void A_level_table_ranks_who_played_the_level_by_its_score_and_lists_everyone_else_after_them_with_dashes()
    {
        Save("Alice", 100, results: [("LVL-05", 80)], experience: [("LVL-05", 300)]);
        Save("Bob", 200, experience: [("LVL-01", 999), ("LVL-05", 450)]);
        Save("Carol", 300, results: [("LVL-01", 40)], experience: [("LVL-01", 120)]);
        var dialog = Open();

        // Five steps from the overall table lead to level 5; the four steps back below lead to
        // level 1.
        Press(dialog, "Right Button", times: 5);

        Assert.Equal(Localization.Get(TopRecordsDialog.LevelScoreKey).Replace("{0}", "5"), Header(dialog));
        Assert.Equal(["Bob --- 450", "Alice 01:20 300", "Carol --- ---", "--- --- ---", "--- --- ---"], Rows(dialog));
        Press(dialog, "Left Button", times: 4);
        Assert.Equal(["Bob --- 999", "Carol 00:40 120", "Alice --- ---", "--- --- ---", "--- --- ---"], Rows(dialog));
    }

    /// <summary>
    /// The level tables stop at 40 even when there are 60 levels, and with 3 levels the last is 3.
    /// With none, the overall table is the sole one and both arrows stay on it.
    /// </summary>
    [Theory]
    // levels in the order of play -> the table left of the overall one
    [InlineData(60, "40")]
    [InlineData(40, "40")]
    [InlineData(3, "3")]
    [InlineData(0, null)]
    public void Left_of_the_overall_table_is_the_last_level_table_and_right_of_it_the_overall_one_again(int levels, string? last)
    {
        Save("Alice", 10);
        LevelLinks.LevelKeys = Enumerable.Range(1, levels).Select(i => $"LVL-{i:00}").ToArray();
        var dialog = Open();
        var total = Localization.Get(TopRecordsDialog.TotalScoreKey);

        Press(dialog, "Left Button");
        Assert.Equal(last is null ? total : Localization.Get(TopRecordsDialog.LevelScoreKey).Replace("{0}", last), Header(dialog));
        Press(dialog, "Right Button");
        Assert.Equal(total, Header(dialog));

        // Steps off the overall table, where there are levels, before closing. Reopening must
        // start at category 0 again and not where the player left.
        Press(dialog, "Right Button");
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        dialog = Open();
        Assert.Equal((total, 0), (Header(dialog), dialog.CurrentCategory));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void More_profiles_than_rows_fill_every_row_and_the_rest_are_left_out_with_a_warning()
    {
        // Six profiles for five rows: Ann, with the lowest score, is the one left out. The times
        // are 00:00 because no results are saved.
        foreach (var (name, score) in new[] { ("Ann", 1), ("Ben", 2), ("Cid", 3), ("Dan", 4), ("Eve", 5), ("Fay", 6) }) Save(name, score);

        var dialog = Open();

        Assert.Equal(["Fay 00:00 6", "Eve 00:00 5", "Dan 00:00 4", "Cid 00:00 3", "Ben 00:00 2"], Rows(dialog));
        // The warning has to give both numbers, profiles first and rows second.
        Assert.Contains(host.LogCapture.Warnings, w => w.Contains("6 > 5", StringComparison.Ordinal));
        Assert.Empty(host.LogCapture.Errors);
    }
}
