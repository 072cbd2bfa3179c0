/*
 * Drives the start window of the sandbox level: its texts and goals, its closing, its hint and
 * dialogue switches and its game mode icon. The constructor boots the level, which already closes
 * the window once, then creates a profile, and only then starts listening, so the list of heard
 * events holds just what a test causes. Tests put the static settings in place first, open the
 * window, press its buttons by object name and compare the window, the events and the saved
 * profile.
 */
using FernhollowEngine.Gameplay.QuestSystem;
using Engine2D;
using Engine2D.UI;
using Fernhollow.Shell;
using FernhollowEngine.Base.Profile;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.Gameplay;
using FernhollowEngine.UI;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>The shipped level start window over the sandbox level, for a player with a profile.</summary>
public sealed class StartWindowTests : IDisposable
{
    private const string Level = "LVL_G-0";
    private const float Fade = UIDialog.FADE_DELAY;

    private readonly HeadlessHost host;
    private readonly ClickToContinueDialog dialog;
    /// <summary>
    /// One list for events and continuation alike, in order of arrival, so a test can assert which
    /// came first as well as how often.
    /// </summary>
    private readonly List<string> heard = new();

    public StartWindowTests()
    {
        host = ShippedGame.BootLevel(Level);
        ProfileManager.CreateNewProfile("Tester");
        // Finishes the save begun by creating the profile, so no write from the set-up is still
        // pending when a test starts.
        ProfileManager.WaitForPendingWrites();
        host.Step();
        dialog = UIManager.GetController<ClickToContinueDialog>()!;
        EM.StartListening(EventTypes.StartLevelDialogClose, () => heard.Add("start"));
        EM.StartListening(UserSettingsEventTypes.Changed, () => heard.Add("settings"));
    }

    public void Dispose()
    {
        StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        host.Dispose();
    }

    /// <summary>
    /// Fetched anew on each access. The tests also assign to what it returns and expect the window
    /// to see the change.
    /// </summary>
    private static CommonSettings Settings => ProfileManager.GetProfileData<CommonSettings>();

    /// <summary>
    /// Saves finish outside the call that asks for them, so pending writes are waited for before
    /// the file is read.
    /// </summary>
    private string SavedProfile()
    {
        ProfileManager.WaitForPendingWrites();
        return File.ReadAllText(Path.Combine(host.DataPath, "PROFILES", "Tester.profile"));
    }

    /// <summary>
    /// Runs one fade after showing, so the window is ready for clicks when this returns. Without an
    /// argument the window opens with no continuation.
    /// </summary>
    private void Open(Action? onClose = null)
    {
        dialog.Show(onClose, null);
        host.RunSeconds(Fade);
    }

    [Fact]
    public void It_shows_the_levels_name_description_and_goals_and_its_close_runs_the_continuation_once_before_the_level_starts()
    {
        Open(() => heard.Add("continue"));
        // This query and the next are lazy and run at the comparison below, which therefore has to
        // stay ahead of the presses that close the window.
        var rows = Child(dialog, "Tasks").GetComponentsInChildren<StartUITaskItemView>().Select(r => r.GetComponentInChildren<Label>()!.Text);
        var firstGoals = QuestSystem.Quests.Where(q => q.State != Quest.States.Inactive).Take(3).Select(q => q.ShortDescription);

        Assert.Equal(Localization.Get(Level + "-Name"), Text(dialog, "Header"));
        Assert.Equal("<line-indent=5%>" + Localization.Get(Level + "-Decr") + "</line-indent>", Text(dialog, "Description"));
        // Only the part of a row before its first colon is compared, so whatever follows it does
        // not count; a quest description with a colon of its own would not match.
        Assert.Equal(firstGoals, rows.Select(text => text.Split(':')[0]));
        Assert.Equal(1, UIManager.CountActiveDialogs);

        // Three presses and then Escape all meet the same closing window; any of them could run
        // the continuation again, yet one "continue" and one "start" are expected.
        PressRepeatedly(host, dialog, "Play Button");
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);

        Assert.Equal(["continue", "start"], heard);
        Assert.Equal((false, 0), (dialog.IsShown, UIManager.CountActiveDialogs));

        // Opened again without a continuation (from a button, say): the old one does not run again.
        dialog.Open();
        host.RunSeconds(Fade);
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.Equal(["continue", "start", "start"], heard);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// The two settings run in opposite senses: hints is true when hints are on, disableDialogs is
    /// true when dialogues are off. In the third row the press takes disableDialogs from false to
    /// true and leaves hints at true.
    /// </summary>
    [Theory]
    // hints and dialogues off before -> the switch pressed -> hints and dialogues off after, the switch shown then
    [InlineData(true, false, "Disable Hints Button", false, false, "Enable Hints Button")]
    [InlineData(false, false, "Enable Hints Button", true, false, "Disable Hints Button")]
    [InlineData(true, false, "Disable Dialogs Button", true, true, "Enable Dialogs Button")]
    [InlineData(true, true, "Enable Dialogs Button", true, false, "Disable Dialogs Button")]
    public void A_switch_writes_the_setting_to_the_saved_profile_at_once_and_then_offers_the_way_back(
        bool hints, bool dialogsOff, string pressed, bool hintsAfter, bool dialogsOffAfter, string shownAfter)
    {
        // Without tutorial support the hint switches stay hidden and the first two rows would have
        // nothing to press.
        LevelLinks.LevelSupportsTutorial = true;
        (Settings.hints, Settings.disableDialogs) = (hints, dialogsOff);
        Open();
        Assert.True(Shown(dialog, pressed));

        Click(host, dialog, pressed);

        Assert.Equal((hintsAfter, dialogsOffAfter), (Settings.hints, Settings.disableDialogs));
        Assert.Equal(["settings"], heard);
        var saved = SavedProfile();
        // Matched as raw text, so the single space after the colon counts, and the words are spelt
        // out because a C# bool would print as True or False.
        Assert.Contains($"\"hints\": {(hintsAfter ? "true" : "false")}", saved, StringComparison.Ordinal);
        Assert.Contains($"\"disableDialogs\": {(dialogsOffAfter ? "true" : "false")}", saved, StringComparison.Ordinal);
        Assert.False(Shown(dialog, pressed));
        Assert.True(Shown(dialog, shownAfter));
        Assert.True(dialog.IsShown);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData(false, false, "Enable Dialogs Button")]
    [InlineData(true, true, "Disable Dialogs Button")]
    public void The_hint_switches_and_their_label_show_only_on_a_level_with_the_tutorial(bool tutorial, bool hintsShown, string dialogsSwitch)
    {
        LevelLinks.LevelSupportsTutorial = tutorial;
        Settings.hints = false;
        // Worked back from the expected button: enabling is offered only while dialogues are
        // disabled.
        Settings.disableDialogs = dialogsSwitch == "Enable Dialogs Button";
        Open();

        // Hints are off in both rows, so the disabling switch stays hidden; the enabling switch
        // and the label follow the tutorial flag, giving all false, then true, false, true.
        Assert.Equal((hintsShown, false, hintsShown), (Shown(dialog, "Enable Hints Button"), Shown(dialog, "Disable Hints Button"), Shown(dialog, "Hints Text")));
        Assert.True(Shown(dialog, dialogsSwitch));
    }

    [Theory]
    [InlineData(LevelComplexity.Easy, "game_mode_easy")]
    [InlineData(LevelComplexity.Normal, "game_mode_normal")]
    [InlineData(LevelComplexity.Hard, "game_mode_hard")]
    public void The_game_mode_button_shows_the_icon_of_the_players_mode_and_follows_its_changes(LevelComplexity mode, string icon)
    {
        Open();
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = mode;
        // The window is already open when the mode changes, and no frame is stepped before the
        // check, so the icon has to change while this event is being handled.
        EM.Trigger(ProfileEventTypes.ProfileChanged);

        Assert.Equal(icon, Child(dialog, "Game Mode Button").GetComponent<Image>()!.Sprite!.Name);
    }
}
