/*
 * Plays whole levels in a headless host through LevelRun and checks the level clock: the marks it
 * passes, the bar that shows it, the things that hold it and the time-out that loses a Hard level.
 * Each test writes its time row with Times, loads the level with a difficulty, advances it with
 * Play, and then reads the clock and the events LevelRun recorded. The row goes in before Load
 * because it is a content file that the loaded level works from. Clock values are compared to
 * whole seconds and bar values to two or three decimals, as time moves in quarter-second frames.
 */
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.GameTimerSystem.UI;
using FernhollowEngine.Gameplay.MagicSystem;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace KestEngine.Tests.Levels;

public sealed class GameTimerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each case, so the recorded marks and counts
    /// start empty every time.
    /// </summary>
    private readonly LevelRun level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Joins the marks in the order they were passed; no marks give the empty string that the data
    /// rows below use.
    /// </summary>
    private static string Show(IEnumerable<int> marks) => string.Join(",", marks);

    /// <summary>
    /// With limits at 300 and 420 s the marks fall at 270 (300 - 30), 300 and 420, and the rows lie
    /// just before or after those moments. At 301 s marks 0 and 1 have passed and one star is gone;
    /// at 421 s mark 2 has passed and one star is left. Easy passes no mark and keeps three stars
    /// even at 700 s. The Hard rows stop short of 600 s, where the level would be lost and give no
    /// result.
    /// </summary>
    [Theory]
    [InlineData(LevelComplexity.Normal, 269, "", 3)]
    [InlineData(LevelComplexity.Normal, 271, "0", 3)]
    [InlineData(LevelComplexity.Normal, 301, "0,1", 2)]
    [InlineData(LevelComplexity.Normal, 421, "0,1,2", 1)]
    [InlineData(LevelComplexity.Normal, 700, "0,1,2", 1)]
    [InlineData(LevelComplexity.Hard, 299, "0", 3)]
    [InlineData(LevelComplexity.Hard, 419, "0,1", 2)]
    [InlineData(LevelComplexity.Hard, 421, "0,1,2", 1)]
    [InlineData(LevelComplexity.Easy, 700, "", 3)]
    public void The_warning_comes_30_seconds_before_the_first_limit_and_each_limit_costs_a_star(LevelComplexity complexity, float seconds, string marks, int stars)
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Caps(0, 0, 0).Load(complexity);

        level.Play(seconds);
        level.CompleteAllQuests();

        Assert.Equal(marks, Show(level.Marks));
        Assert.Equal(stars, level.Results.Single().stars);
        Assert.Equal((int)seconds, level.Results.Single().time);
    }

    [Fact]
    public void On_Normal_the_bar_empties_at_the_time_out_and_nothing_else_happens()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Normal);

        level.Play(300);
        // At 300 of 600 s half the time is left. GetActualTime turns that share into the value the
        // bar displays, so the expectation goes through the same mapping.
        Assert.Equal(GameTimerView.GetActualTime(0.5f), LevelRun.Bar, 2);
        level.Play(400);

        Assert.Equal(0f, LevelRun.Bar, 3);
        // Neither count can go below zero, so a zero sum proves that both are zero.
        Assert.Equal(0, level.Timeouts + level.Loses);
        Assert.Equal(700f, LevelRun.Time, 0);
    }

    [Fact]
    public void The_marks_stand_where_the_bar_will_be_when_each_limit_is_reached()
    {
        level.Times(timeout: 600, time1: 420, time2: 300, doubleTime: 150).Load(LevelComplexity.Normal);

        Assert.True(LevelRun.View.GameObject.ActiveSelf);
        Assert.Equal(1f, LevelRun.Bar, 3);
        // Dividing a mark's offset by the panel width gives its place as a share of the bar. Star1
        // stands for time1 (420 s) and Star2 for time2 (300 s), so the later limit is the one
        // called second.
        var second = LevelRun.Rect("Star1").AnchoredPosition.X / LevelRun.MarksWidth;
        var first = LevelRun.Rect("Star2").AnchoredPosition.X / LevelRun.MarksWidth;
        var third = LevelRun.Rect("Double").AnchoredPosition.X / LevelRun.MarksWidth;
        Assert.True(LevelRun.Rect("Double").GameObject.ActiveSelf);

        // The waits add up to 150, 300 and 420 s, the order in which the draining bar meets the
        // double, first and second marks.
        level.Play(150);
        Assert.Equal(third, LevelRun.Bar, 2);
        level.Play(150);
        Assert.Equal(first, LevelRun.Bar, 2);
        level.Play(120);
        Assert.Equal(second, LevelRun.Bar, 2);
    }

    [Fact]
    public void Easy_shows_no_bar_and_counts_the_time_up()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Easy);

        level.Play(90);

        Assert.False(LevelRun.View.GameObject.ActiveSelf);
        Assert.Equal(90f, LevelRun.Time, 0);
    }

    [Fact]
    public void Running_out_of_time_on_Hard_loses_the_level_once_and_opens_the_game_over_dialog()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Hard);

        level.Play(599);
        Assert.Equal((0, 0), (level.Timeouts, level.Loses));
        // One second of 600 is left here, so the bar is nearly empty but the level is not yet
        // lost.
        Assert.Equal(GameTimerView.GetActualTime(1f / 600f), LevelRun.Bar, 2);

        // This crosses 600 s and runs on for about a second more, so a time-out announced again on
        // later frames would raise the counts above one.
        level.Play(2);
        Assert.Equal((1, 1), (level.Timeouts, level.Loses));
        Assert.Equal(0f, LevelRun.Bar);
        Assert.True(LevelRun.LoseDialog.IsShown);
        Assert.True(UIManager.IsUIDialogVisible);

        // A goal reached behind the dialog does not win the lost level.
        level.CompleteAllQuests();
        Assert.Empty(level.Results);
    }

    [Fact]
    public void More_time_on_Hard_puts_the_time_out_that_much_later_and_the_clock_keeps_its_pace()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Hard);

        level.Play(100);
        // The extra 30 s move only the time-out, from 600 to 630 s. The star limits stay: at 300 s
        // mark 1 has already passed, which it would not have done had its limit moved to 330 s.
        Timer.IncreaseTime(30);
        level.Play(200);
        Assert.Equal("0,1", string.Join(",", level.Marks));
        Assert.Equal(300f, LevelRun.Time, 0);

        // The clock is now at 601 s, beyond the old time-out but before the new one; the next 30 s
        // carry it to 631 s.
        level.Play(301);
        Assert.Equal(0, level.Timeouts);
        Assert.Equal(601f, LevelRun.Time, 0);

        level.Play(30);
        Assert.Equal(1, level.Timeouts);
    }

    [Fact]
    public void A_dialog_closed_while_time_is_frozen_leaves_it_frozen_and_no_resume_winds_the_timer_back()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Hard);
        level.Play(100);

        EM.Trigger(GameTimerEventTypes.Pause, true);
        Assert.True(Timer.IsPaused);
        // The 10, 20 and 30 s played before, during and after the dialog all fall inside the
        // freeze, so the clock must still read 100. Closing the dialog ends only the dialog's own
        // hold.
        level.Play(10);
        LevelRun.Options.Show(null);
        level.Play(20);
        LevelRun.Options.Close();
        level.Play(30);
        Assert.Equal(100f, LevelRun.Time, 0);

        EM.Trigger(GameTimerEventTypes.Pause, false);
        level.Play(10);
        Assert.False(Timer.IsPaused);
        Assert.Equal(110f, LevelRun.Time, 0);

        // A release nobody took, as a tutorial's or the start window's, resumes nothing and rewinds nothing.
        UIManager.RegisterActiveUI(false);
        // No freeze is in force at this point, so the clock has to run straight on from 110 to 120
        // s.
        EM.Trigger(GameTimerEventTypes.Pause, false);
        level.Play(10);
        Assert.Equal(120f, LevelRun.Time, 0);
    }

    [Fact]
    public void A_dialog_holds_the_timer_while_it_is_shown()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Normal);
        level.Play(50);

        LevelRun.Options.Show(null);
        level.Play(40);
        LevelRun.Options.Close();
        level.Play(10);

        // 50 s before the dialog and 10 s after it count; the 40 s while it was shown do not.
        Assert.Equal(60f, LevelRun.Time, 0);
    }

    [Fact]
    public void The_freeze_magic_shows_its_marker_on_the_bar_while_it_acts()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Normal);
        var marker = LevelRun.Rect("Freeze").GameObject;

        // Another magic's id must leave the marker hidden. The start event carries a MagicData,
        // while the end event carries only the id string.
        EM.Trigger(MagicEventTypes.StartUsing, new MagicData { id = "MagicSpeedUp" });
        Assert.False(marker.ActiveSelf);
        EM.Trigger(MagicEventTypes.StartUsing, new MagicData { id = GameTimerView.TimeFreezeMagic });
        Assert.True(marker.ActiveSelf);
        EM.Trigger(MagicEventTypes.EndUsingByInvoker, GameTimerView.TimeFreezeMagic);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void Choosing_the_same_difficulty_again_keeps_the_timer_and_another_one_starts_it_over_with_its_limits()
    {
        level.Times(timeout: 600, time1: 420, time2: 300).Load(LevelComplexity.Hard);
        level.Play(310);

        // The profile still says Hard, so the event changes nothing and the clock goes from 310 to
        // 320 s.
        EM.Trigger(EventTypes.GameModeChanged);
        level.Play(10);
        Assert.Equal(320f, LevelRun.Time, 0);

        // The event carries no difficulty, so the profile has to hold the new one before the event
        // is raised.
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = LevelComplexity.Normal;
        EM.Trigger(EventTypes.GameModeChanged);
        level.Play(10);
        Assert.Equal(10f, LevelRun.Time, 0);

        // The star already lost stays lost; the next limit comes on the new clock.
        level.Play(410);
        // Marks 0 and 1 come from the first 310 s and are not announced again; mark 2 comes when
        // the new clock reaches 10 + 410 = 420 s.
        Assert.Equal("0,1,2", string.Join(",", level.Marks));
        // This takes the new clock to 720 s, where the Hard limit of 600 s would have lost the
        // level had it been kept.
        level.Play(300);
        Assert.Equal(0, level.Timeouts);
    }

    [Fact]
    public void A_level_without_a_time_row_says_so_and_still_counts_its_time()
    {
        // The only time row belongs to another key, so the level finds none. The error this logs
        // would fail Load's own check without errorsExpected.
        level.Times(timeout: 600, time1: 420, time2: 300, key: "LVL-99").Caps(0, 0, 0).Load(LevelComplexity.Hard, errorsExpected: true);

        Assert.Contains(level.Host.LogCapture.Errors, e => e.StartsWith(LevelTimesHelper.NoTimesMessage) && e.Contains(LevelRun.Key));
        Assert.False(LevelRun.View.GameObject.ActiveSelf);
        level.Play(700);
        level.CompleteAllQuests();

        Assert.Equal(0, level.Timeouts);
        // Without limits no star can be lost, and even Hard does not time out at 700 s.
        Assert.Equal((3, 700), (level.Results.Single().stars, level.Results.Single().time));
    }
}
