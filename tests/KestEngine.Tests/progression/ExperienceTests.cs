/*
 * Plays levels to their end and checks the experience they earn from time left, stock left and
 * objects used, each part limited by its own cap. A test sets time limits and caps on LevelRun
 * before Load, then plays time, leaves wood or triggers object use, and finishes with
 * CompleteAllQuests, after which the scores can be read. Replay starts the same level again while
 * the player's total and best record carry over. Saved data is read as well as live data, so a
 * score that never reached the save would be noticed.
 */
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using Engine2D;
using KestEngine.Tests.Levels;
using Stock = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.Progression;

public sealed class ExperienceTests : IDisposable
{
    private readonly LevelRun level = new();

    public void Dispose() => level.Dispose();

    private static void Leave(int wood) => Stock.PutResources(new ObjectResources { { "wood", wood } });

    /// <summary>
    /// Reads the total from the saved module rather than from the live object, so it proves that
    /// the score was written.
    /// </summary>
    private static int SavedMainScore() => (int)LevelRun.SavedModule("Experience")["mainScore"]!;

    [Fact]
    public void Replays_add_only_what_beats_the_best_total_and_never_the_same_experience_twice()
    {
        // With the time and spend caps at 0, only stock scores, at 50 points per wood. 100 wood
        // gives 5000; 120 gives 6000, capped at 5500, so only 500 is new; 80 gives 4000, below the
        // best; 110 reaches exactly 5500 and also adds nothing.
        level.Times(timeout: 600, time1: 360, time2: 300).Caps(time: 0, stock: 5500, spend: 0).Load(LevelComplexity.Easy);
        var runs = new (int Wood, int Gain, int Best)[] { (100, 5000, 5000), (120, 500, 5500), (120, 0, 5500), (80, 0, 5500), (110, 0, 5500) };

        foreach (var (wood, gain, best) in runs)
        {
            var before = level.PlayerExperience.mainScore;
            Leave(wood);
            level.CompleteAllQuests();

            Assert.Equal(gain, level.PlayerExperience.mainScore - before);
            Assert.Equal(level.PlayerExperience.mainScore, SavedMainScore());
            // A replay updates the level's one record instead of adding another, and a weaker run
            // leaves the best in place.
            var record = Assert.Single(level.PlayerExperience.levelsExp!);
            Assert.Equal((best, best), (record.score, record.stockScore));
            level.Replay();
        }

        Assert.Equal(5500, level.PlayerExperience.mainScore);
        // Every run leaves an entry here, also the three that gained nothing.
        Assert.Equal(runs.Length, level.Experience.Count);
    }

    [Fact]
    public void A_run_scores_its_seconds_under_each_limit_and_its_stock_capped_part_by_part()
    {
        level.Times(timeout: 360, time1: 330, time2: 300).Caps(time: 9000, stock: 10000, spend: 10000).Load(LevelComplexity.Normal);
        // The half second does not affect the result: counted exactly, 9.5, 39.5 and 69.5 seconds
        // remain under the three limits, which makes 9800 points and is still above the cap of
        // 9000.
        level.Play(290.5f);
        Leave(3);

        level.CompleteAllQuests();

        // 10 s x 250 + 40 s x 100 + 70 s x 50 = 10000, capped at 9000; 3 wood x 50 left in stock.
        var run = level.PlayerExperience.currentLevelExp!;
        Assert.Equal((9000, 150, 0, 9150), (run.timeScore, run.stockScore, run.spendScore, run.score));
        Assert.Equal(9150, SavedMainScore());
    }

    [Fact]
    public void A_used_object_scores_its_exp_and_what_it_hands_out_and_one_handing_out_nothing_scores_nothing()
    {
        // The sawmill hands out 3 units per use and has 7 "Exp". The well has 50 "Exp" but hands
        // out nothing, so its use must add nothing: counting it would raise the expected 128 to
        // 178.
        level.Rows(
                ("sawmill", [(ObjectParameters.GiveResources, new ObjectResources { { "planks", 2 }, { "wood", 1 } }), (ObjectParameters.Exp, 7)]),
                ("well", [(ObjectParameters.Exp, 50)]))
            .Object("sawmill", "sawmill").Object("well", "well")
            .Times(timeout: 600, time1: 360, time2: 300).Caps(time: 0, stock: 0, spend: 100).Load(LevelComplexity.Easy);
        var controls = SceneQueries.FindAll<ObjectControl>().ToDictionary(c => c.Name);

        // End of use is triggered directly, with no worker or waiting involved. The well's single
        // use falls between those of the sawmill, so a score carried from one object to the other
        // would show.
        EM.Trigger(InteractableMechanicEventTypes.EndUsing, controls["sawmill"]);
        EM.Trigger(InteractableMechanicEventTypes.EndUsing, controls["well"]);
        EM.Trigger(InteractableMechanicEventTypes.EndUsing, controls["sawmill"]);
        EM.Trigger(InteractableMechanicEventTypes.EndUsing, controls["sawmill"]);
        EM.Trigger(InteractableMechanicEventTypes.EndUsing, controls["sawmill"]);
        level.CompleteAllQuests();

        // Four uses of 3 units at 10 points (120, capped at 100) and four times 7 points of "Exp".
        var run = level.PlayerExperience.currentLevelExp!;
        Assert.Equal((100, 128), (run.spendScore, run.score));
    }

    [Fact]
    public void A_level_without_experience_caps_says_so_and_its_result_is_saved_all_the_same()
    {
        // The caps are stored under "LVL-99", a key other than the played level's, so the level
        // finds none for itself.
        level.Times(timeout: 600, time1: 360, time2: 300).Caps(time: 100, stock: 100, spend: 100, key: "LVL-99").Load(LevelComplexity.Normal);
        level.Play(200);
        Leave(10);

        level.CompleteAllQuests();

        Assert.Contains(level.Host.LogCapture.Errors, e => e.StartsWith("Настройте максимальные уровни для системы опыта!") && e.Contains(LevelRun.Key));
        Assert.Empty(level.Experience);
        Assert.Equal(0, SavedMainScore());
        // The level result does not depend on experience: 200 seconds, under the tightest limit of
        // 300, is saved with 3 stars although the score stayed 0.
        var saved = LevelRun.SavedModule("LevelsStatistics")["levelResults"]!.Single();
        Assert.Equal((LevelRun.Key, 200, 3), ((string?)saved["levelKey"], (int)saved["time"]!, (int)saved["stars"]!));
    }

    [Fact]
    public void The_win_view_counts_each_part_up_to_the_run_out_of_its_cap_over_the_best_before_the_run()
    {
        level.Extra("""
            { "id": "view", "components": [ { "$type": "Engine2D.UI.Canvas" }, { "$type": "FernhollowEngine.Gameplay.ExperienceSystem.ExperienceUIView",
                "stockScoreWriter": { "$ref": "stock" }, "scoreWriter": { "$ref": "score" }, "stockScoreLastProgress": { "$ref": "last" } } ],
              "children": [
                { "id": "stock", "components": [ { "$type": "Engine2D.UI.Image" }, { "$type": "FernhollowEngine.Common.UI.Controls.IntProgressBarWriter" } ] },
                { "id": "score", "components": [ { "$type": "Engine2D.UI.Label" }, { "$type": "FernhollowEngine.Common.UI.Controls.IntTextWriter" } ] },
                { "id": "last", "components": [ { "$type": "Engine2D.UI.Image" } ] } ] }
            """)
            .Times(timeout: 600, time1: 360, time2: 300).Caps(time: 0, stock: 5000, spend: 0).Load(LevelComplexity.Easy);
        Leave(40);
        level.CompleteAllQuests();
        // The numbers count up over time, so the view gets five seconds to reach its final values.
        // 40 wood is 2000 points, 0.4 of the 5000 cap, and there is no earlier best to mark.
        level.Play(5);
        Assert.Equal((0.4f, 0f, "2000"), Shown());

        level.Replay();
        // Stock starts over on a replay, so 60 wood gives 3000 and a fill of 0.6. The mark of the
        // last progress stays at 0.4, the best before this run, not the new one.
        Leave(60);
        level.CompleteAllQuests();
        level.Play(5);
        Assert.Equal((0.6f, 0.4f, "3000"), Shown());
    }

    private static (float Stock, float Last, string Score) Shown()
    {
        // Rounding to three places lets the fills be compared exactly inside a tuple.
        float Fill(string name) => MathF.Round(SceneQueries.FindByName(name, includeInactive: true)!.GetComponent<Engine2D.UI.Image>()!.FillAmount, 3);
        return (Fill("stock"), Fill("last"), SceneQueries.FindByName("score", includeInactive: true)!.GetComponent<Engine2D.UI.Label>()!.Text);
    }
}
