/*
 * Checks what a finished or lost level leaves behind: the announced LevelResult, the record kept
 * in the profile and its copy on disk, and the buttons of the game-over dialog. The tests play a
 * level through LevelRun, end it by completing the quests or by running past 600 s on Hard, and
 * often replay it to see how a run and the stored record affect each other. An announced result
 * describes one run, while the stored record gathers the best of them, so the two are compared
 * separately.
 */
using FernhollowEngine.Gameplay.LoseSystem.UI;
using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.LoseSystem;

namespace KestEngine.Tests.Levels;

public sealed class LevelResultTests : IDisposable
{
    private readonly LevelRun level = new();

    /// <summary>
    /// Up to 300 s a run keeps three stars, up to 360 s two, and after that one. Both settings
    /// files are written here, before any test calls Load.
    /// </summary>
    public LevelResultTests() => level.Times(timeout: 600, time1: 360, time2: 300).Caps(0, 0, 0);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Flattens a result into a tuple so that one assertion covers all its numbers; Saved returns
    /// the same order.
    /// </summary>
    private static (int Time, int BestTime, int Stars, int CompleteCount, int PreviousStars, int PlayedCount) Of(LevelResult r) =>
        (r.time, r.bestTime, r.stars, r.completeCount, r.previousStars, r.playedCount);

    /// <summary>
    /// Reads the record back from the profile file. Single also fails if a replay added a second
    /// record, and the nested previousResult must not have been written.
    /// </summary>
    private static (int Time, int BestTime, int Stars, int CompleteCount, int PreviousStars, int PlayedCount) Saved()
    {
        var record = LevelRun.SavedModule("LevelsStatistics")["levelResults"]!.Single();
        Assert.Equal(LevelRun.Key, (string?)record["levelKey"]);
        Assert.Null(record["previousResult"]);
        return ((int)record["time"]!, (int)record["bestTime"]!, (int)record["stars"]!, (int)record["completeCount"]!, (int)record["previousStars"]!, (int)record["playedCount"]!);
    }

    [Fact]
    public void The_stored_result_keeps_the_best_stars_and_time_over_three_runs_and_each_run_shows_the_record_as_it_was()
    {
        level.Load(LevelComplexity.Normal);

        // The fraction is dropped, so 312.75 s are stored as 312; that lies between 300 and 360
        // and gives two stars.
        level.Play(312.75f);
        level.CompleteAllQuests();
        var first = level.Results.Single();
        // The first completion's announced result is itself the stored record, which had no
        // earlier one to point back to.
        Assert.Same(level.Stored, first);
        Assert.Null(first.previousResult);
        Assert.Equal((312, 312, 2, 1, 0, 0), Saved());

        level.Replay();
        level.Play(290);
        level.CompleteAllQuests();
        var better = level.Results[1];
        // 290 s is under the 300 s limit, so this run has three stars and a new best time, and
        // previousStars holds the two from before.
        Assert.Equal((290, 290, 3, 2, 2, 0), Of(better));
        Assert.Equal((312, 312, 2), (better.previousResult!.time, better.previousResult.bestTime, better.previousResult.stars));
        // The record takes over the better time and stars, but its own time and completeCount stay
        // those of the first run.
        Assert.Equal((312, 290, 3, 1, 0, 0), Saved());

        level.Replay();
        level.Play(400);
        level.CompleteAllQuests();
        var worse = level.Results[2];
        // 400 s is past both limits and leaves one star. The best time is still 290, and
        // completeCount is 2 again because the record's own count stayed at 1.
        Assert.Equal((400, 290, 1, 2, 0, 0), Of(worse));
        Assert.Equal((290, 3), (worse.previousResult!.bestTime, worse.previousResult.stars));
        Assert.Equal((312, 290, 3, 1, 0, 0), Saved());
        Assert.Equal((312, 290, 3, 1, 0, 0), Of(level.Stored!));
    }

    [Fact]
    public void Goals_reported_complete_again_make_no_second_result()
    {
        level.Load(LevelComplexity.Normal);
        level.Play(100);

        level.CompleteAllQuests();
        level.Play(10);
        level.CompleteAllQuests();

        Assert.Single(level.Results);
        Assert.Equal(1, level.Stored!.completeCount);
        // The second report came at 110 s, so a time of 100 shows that it did not touch the
        // record.
        Assert.Equal(100, level.Stored.time);
    }

    [Fact]
    public void A_time_out_after_a_completion_is_counted_in_the_saved_record_and_a_win_is_not()
    {
        level.Load(LevelComplexity.Hard);
        level.Play(100);
        level.CompleteAllQuests();

        level.Replay();
        // Running past 600 s on Hard loses the level, and that loss raises playedCount in the
        // existing record.
        level.Play(601);
        Assert.Equal(1, level.Loses);
        Assert.Equal(1, Saved().PlayedCount);

        level.Replay();
        level.Play(100);
        level.CompleteAllQuests();
        // The new run's result carries the count of 1 over from the record, and the win adds
        // nothing to it on disk.
        Assert.Equal(1, level.Results[1].playedCount);
        Assert.Equal(1, Saved().PlayedCount);
    }

    [Fact]
    public void A_time_out_on_a_level_never_completed_only_opens_the_dialog()
    {
        level.Load(LevelComplexity.Hard);

        level.Play(601);

        Assert.True(LevelRun.LoseDialog.IsShown);
        // A loss does not create a record; only a completion does.
        Assert.Null(level.Stored);
    }

    [Fact]
    public void The_game_over_dialog_cannot_be_escaped_and_its_replay_starts_the_level_over()
    {
        level.Load(LevelComplexity.Hard);
        level.Play(601);

        level.Host.PressKey(Key.Escape);
        // The extra second gives the dialog time to close, if Escape were to close it.
        level.Play(1);
        Assert.True(LevelRun.LoseDialog.IsShown);

        var clicks = 0;
        EM.StartListening(EventTypes.ButtonClick, () => clicks++);
        level.Host.Click(LevelRun.Rect("Replay").ScreenRect.Center);
        // Waits for a running clock as well as a hidden dialog, so that the 10 s that follow are
        // counted on the new level.
        level.Host.RunUntil("the level to load again", () => LevelRun.Time > 0 && !LevelRun.LoseDialog.IsShown, maxSeconds: 2);
        level.Play(10);

        Assert.Equal(1, clicks);
        Assert.Equal(10f, LevelRun.Time, 0);
        Assert.False(UIManager.IsUIDialogVisible);
        Assert.Equal(LevelRun.Key, LoadManager.CurrentLevel);
    }

    [Fact]
    public void A_game_over_button_whose_scene_is_missing_is_refused_by_the_loader_and_the_level_stays()
    {
        level.Load(LevelComplexity.Hard);
        level.Play(601);

        level.Host.Click(LevelRun.Rect("Map").ScreenRect.Center);
        level.Play(1);

        // No map scene was written for this level, so the loader logs an error naming it and
        // leaves the current level loaded.
        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains(LoseDialog.MapScene, StringComparison.Ordinal));
        Assert.NotNull(SceneManager.GetSceneByName(LevelRun.Key));
    }

    [Fact]
    public void The_game_over_dialogs_main_menu_button_leaves_the_level_for_the_menu()
    {
        // The menu needs a scene to load, so an almost empty one is written under the name the
        // button asks for.
        level.Content.Scene(LoseDialog.MainMenuScene, """{ "id": "menu" }""");
        level.Load(LevelComplexity.Hard);
        level.Play(601);

        level.Host.Click(LevelRun.Rect("Main Menu").ScreenRect.Center);
        level.Host.RunUntil("the main menu to load", () => SceneManager.GetSceneByName(LoseDialog.MainMenuScene) is { IsLoaded: true }, maxSeconds: 2);
        level.Play(1);

        Assert.Null(SceneManager.GetSceneByName(LevelRun.Key));
        Assert.Equal(LoseDialog.MainMenuScene, LoadManager.CurrentLevel);
        Assert.False(LevelRun.LoseDialog.IsShown);
    }
}
