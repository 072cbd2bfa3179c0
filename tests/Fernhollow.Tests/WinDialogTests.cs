/*
 * Drives the win dialog in a headless host and checks its stars, its time text, its sounds and the
 * way its buttons leave the level. The constructor boots the level, finds the dialog and notes
 * star sounds, closings and scene loads as strings in one list. Win announces a result and then
 * shows the dialog; the tests advance simulated time and compare what the dialog displays with
 * what the list holds. Dispose puts back the static start scene and ends the host.
 */
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.LevelResultSystem.UI;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>The shipped win dialog over the sandbox level, opened as the level's finish opens it once the result is announced.</summary>
public sealed class WinDialogTests : IDisposable
{
    private const string Level = "LVL_G-0";
    private const float Frame = 0.05f;

    private readonly HeadlessHost host;
    private readonly WinDialog dialog;
    private readonly List<string> heard = new();

    public WinDialogTests()
    {
        host = ShippedGame.BootLevel(Level);
        // The level runs for half a second before the listeners are added, so what happens during
        // boot and these first frames is not in the list.
        host.RunSeconds(0.5f);
        // The dialog is looked up through its controller while its object is still switched off,
        // as the first test confirms.
        dialog = UIManager.GetController<WinDialog>()!;
        EM.StartListening(EventTypes.PlayStarSound, () => heard.Add("star"));
        EM.StartListening(EventTypes.LevelClosedFromDialog, () => heard.Add("closed"));
        SceneManager.SceneLoaded += scene => heard.Add("loaded " + scene.Name);
    }

    public void Dispose()
    {
        // SceneToOpen is static and outlives the host, so without this a later test could start
        // from the scene this one left there.
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>The three stars left to right, "*" for a filled one shown and "-" for one still empty.</summary>
    private static string Stars(WinDialog dialog) =>
        string.Concat(Enumerable.Range(1, 3).Select(i => Child(dialog, $"Star Slot {i}").Transform.GetChild(0).GameObject.ActiveSelf ? '*' : '-'));

    /// <summary>
    /// The result has to be triggered before Show, because Show itself is given no data. Best time
    /// equals the time, so the result counts as no slower than the best.
    /// </summary>
    private void Win(int stars, int seconds)
    {
        EM.Trigger(LevelResultEventTypes.LevelResult, new LevelResult { levelKey = Level, stars = stars, time = seconds, bestTime = seconds });
        dialog.Show(null);
    }

    [Fact]
    public void The_dialog_waits_switched_off_until_the_level_is_won_and_then_holds_the_game_paused()
    {
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);

        Win(stars: 3, seconds: 42);
        host.RunSeconds(1f, Frame);
        // Escape goes in while the dialog is open and must neither close it nor open another
        // dialog over it: the count stays at 1.
        host.PressKey(Key.Escape);
        host.RunSeconds(1f, Frame);

        Assert.True(dialog.IsShown);
        Assert.Equal(1, UIManager.CountActiveDialogs);
        Assert.True(Shown(dialog, "Fireworks"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData(0, 5, "00:05")]
    [InlineData(1, 59, "00:59")]
    [InlineData(2, 95, "01:35")]
    [InlineData(3, 754, "12:34")]
    public void The_stars_appear_one_by_one_a_beat_apart_each_with_its_sound_while_the_time_counts_up(int stars, int seconds, string time)
    {
        // Holds, for each star, the simulated time since opening at which it was first seen
        // filled; null means not seen yet.
        var firstSeen = new double?[3];
        var opened = host.SimulatedSeconds;
        Win(stars, seconds);
        Assert.Equal("---", Stars(dialog));

        while (host.SimulatedSeconds - opened < 1.5)
        {
            host.Step(1, Frame);
            var shown = Stars(dialog);
            for (var i = 0; i < 3; i++)
            {
                if (shown[i] == '*' && firstSeen[i] is null) firstSeen[i] = host.SimulatedSeconds - opened;
            }
            // Compared after every frame, so a star and its sound must arrive in the same step,
            // and a star that was not earned must stay silent.
            Assert.Equal(firstSeen.Count(t => t is not null), heard.Count(h => h == "star"));
        }
        // Two more seconds let the time finish counting before its text is read; the longest case
        // has 754 seconds to reach.
        host.RunSeconds(2f, Frame);

        for (var i = 0; i < 3; i++)
        {
            if (i >= stars)
            {
                Assert.Null(firstSeen[i]);
                continue;
            }
            // A star is noticed at the end of a step, so it may be seen up to one Frame late; 1e-4
            // absorbs rounding. The third star (i = 2) is due between 3 delays and 3 delays + 0.05
            // s.
            Assert.InRange(firstSeen[i]!.Value, WinDialog.StarDelay * (i + 1) - 1e-4, WinDialog.StarDelay * (i + 1) + Frame + 1e-4);
        }
        Assert.Equal(time, Text(dialog, "Time"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_second_win_starts_the_stars_over_and_counts_on_from_the_time_shown()
    {
        Win(stars: 3, seconds: 60);
        host.RunSeconds(2f, Frame);
        Assert.Equal(("01:00", "***"), (Text(dialog, "Time"), Stars(dialog)));

        Win(stars: 1, seconds: 90);
        Assert.Equal("---", Stars(dialog));
        host.Step(1, Frame);
        // Texts of the form mm:ss sort as their times do, so a string range works. A count begun
        // again from zero would show less than "01:00" here.
        Assert.InRange(Text(dialog, "Time"), "01:00", "01:30");
        host.RunSeconds(2f, Frame);

        Assert.Equal(("01:30", "*--"), (Text(dialog, "Time"), Stars(dialog)));
        // Three sounds from the first win and one from the second.
        Assert.Equal(4, heard.Count(h => h == "star"));
    }

    [Fact]
    public void Shown_before_any_result_it_only_opens()
    {
        // No result is triggered here, so the dialog has neither stars nor a time to show and must
        // keep its empty state.
        dialog.Show(null);
        host.RunSeconds(1.5f, Frame);

        Assert.True(dialog.IsShown);
        Assert.Equal(("00:00", "---"), (Text(dialog, "Time"), Stars(dialog)));
        Assert.DoesNotContain("star", heard);
    }

    [Theory]
    [InlineData("Replay Button", Level)]
    // A player with no level result yet is sent from the map to the first level.
    [InlineData("Map Button", "LVL-01")]
    public void Pressing_replay_or_map_over_and_over_leaves_the_level_once_and_the_dialog_goes_with_it(string button, string next)
    {
        Win(stars: 2, seconds: 30);
        host.RunSeconds(1f, Frame);

        PressRepeatedly(host, dialog, button);
        host.RunSeconds(1f, Frame);

        // Comparing the filtered list with a single entry fails both when the level is not closed
        // and when repeated presses close it twice.
        Assert.Equal(["closed"], heard.Where(h => h == "closed"));
        Assert.False(dialog.IsShown);
        // The level opened next starts with its start window; the first level has the tutorial offer in its place.
        Assert.Equal(next == "LVL-01" ? 0 : 1, UIManager.CountActiveDialogs);
        // The whole list of loads is compared, so a second load of the same scene fails the test
        // as well as a load of the wrong one.
        Assert.Equal(["loaded " + next], heard.Where(h => h.StartsWith("loaded", StringComparison.Ordinal)));
        Assert.Empty(host.LogCapture.Errors);
    }
}
