/*
 * Drives the in-level menu with keys, focus changes and button clicks, and checks three things
 * after each answer: which dialogs are active, whether the level timer moves, and which events
 * were raised. The constructor boots the level, fetches the menu and the yes/no question, and only
 * then starts recording events into a shared list. Tests compare that list as a whole, so an
 * extra, missing or reordered event fails them. After each input the host runs for the length of a
 * fade before dialog state is read.
 */
using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.UI;
using FernhollowEngine.UI.Menus;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>The shipped in-level menu over the second level, opened and answered as a player does.</summary>
public sealed class InLevelMenuTests : IDisposable
{
    private const string Level = "LVL-02";
    /// <summary>
    /// The dialogs' own fade delay plus a small margin, so state is read after a fade has ended and
    /// not in the middle of it.
    /// </summary>
    private const float Fade = UIDialog.FADE_DELAY + 0.05f;

    private readonly HeadlessHost host;
    private readonly MenuDialog menu;
    private readonly MessageYesNoDialog question;
    /// <summary>
    /// Events in the order they were raised. xUnit creates a new instance for each test case, so
    /// the list starts empty.
    /// </summary>
    private readonly List<string> heard = new();

    public InLevelMenuTests()
    {
        host = ShippedGame.BootLevel(Level);
        menu = UIManager.GetController<MenuDialog>()!;
        question = UIManager.GetController<MessageYesNoDialog>()!;
        // Listeners are attached after the level has booted, so the first load does not show up in
        // the expected lists.
        EM.StartListening(EventTypes.PauseSounds, () => heard.Add("pause sounds"));
        EM.StartListening(EventTypes.UnPauseSounds, () => heard.Add("unpause sounds"));
        EM.StartListening(EventTypes.LevelRestart, () => heard.Add("restart"));
        EM.StartListening(EventTypes.SceneLoaded, key => heard.Add("loaded " + key));
    }

    public void Dispose() => host.Dispose();

    /// <summary>Whether the level timer moved over a few seconds of play.</summary>
    private bool TimerRuns()
    {
        // Measuring advances the game by two seconds, so each call also moves the level on when
        // nothing holds it.
        var before = GameTimerSystem.Time;
        host.RunSeconds(2f);
        return GameTimerSystem.Time > before;
    }

    private void OpenMenu()
    {
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.True(menu.IsShown);
    }

    private void LoseFocus()
    {
        // Loss and return get a step each, so the game sees a frame without focus. The menu is
        // expected to stay open after focus is back.
        host.Enqueue(InputEvent.Focus(false));
        host.Step();
        host.Enqueue(InputEvent.Focus(true));
        host.Step();
    }

    /// <summary>
    /// Both conditions matter: on a restart the current level already has the awaited name, so only
    /// IsLoading tells that the reload is over.
    /// </summary>
    private void WaitForLoad(string scene) =>
        host.RunUntil($"{scene} to load", () => !LoadManager.IsLoading && LoadManager.CurrentLevel == scene, maxSeconds: 10);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_or_losing_focus_opens_the_menu_which_holds_the_level_timer_until_Escape_closes_it(bool byEscape)
    {
        // Shows the timer moving before the menu opens, so that its standstill later can be put
        // down to the menu.
        Assert.True(TimerRuns());

        if (byEscape) host.PressKey(Key.Escape);
        else LoseFocus();
        host.RunSeconds(Fade);

        Assert.True(menu.IsShown);
        Assert.Equal(1, UIManager.CountActiveDialogs);
        Assert.False(TimerRuns());

        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);

        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.True(TimerRuns());
        Assert.Equal(["pause sounds", "unpause sounds"], heard);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData("Restart Button", "No Button")]
    [InlineData("Restart Button", "Close Button")]
    [InlineData("Map Button", "No Button")]
    [InlineData("Exit Button", "No Button")]
    public void A_question_answered_no_leaves_the_level_as_it_was_and_the_menu_closed(string pressed, string answer)
    {
        OpenMenu();

        Click(host, menu, pressed);
        host.RunSeconds(Fade);
        // The question opens on top of the menu without closing it, yet a refusal closes both.
        Assert.True(question.IsShown);
        Assert.True(menu.IsShown);
        Click(host, question, answer);
        host.RunSeconds(Fade);

        Assert.False(menu.GameObject.ActiveSelf);
        Assert.False(question.GameObject.ActiveSelf);
        Assert.DoesNotContain("restart", heard);
        // Load entries carry the scene's name after the word, so the prefix catches a load of
        // whichever scene.
        Assert.DoesNotContain(heard, h => h.StartsWith("loaded", StringComparison.Ordinal));
        Assert.Equal((Level, false), (LoadManager.CurrentLevel, LoadManager.IsLoading));
        Assert.True(TimerRuns());
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Restart_answered_yes_tells_the_level_once_and_reloads_it_once_and_the_menu_stays_shut_behind_the_loading_window()
    {
        OpenMenu();
        Click(host, menu, "Restart Button");
        host.RunSeconds(Fade);
        Assert.Equal(Localization.Get(MenuDialog.RestartQuestionKey), Text(question, "Content"));
        Assert.DoesNotContain("restart", heard);

        // Presses Yes more than once on purpose: the event list below still allows a single
        // restart and a single load.
        PressRepeatedly(host, question, "Yes Button");
        host.RunSeconds(Fade);
        Assert.True(LoadWindow.IsDisplayed);
        // Neither of the two ways to open the menu may work while the loading window covers the
        // level.
        host.PressKey(Key.Escape);
        LoseFocus();
        host.RunSeconds(Fade);
        Assert.False(menu.GameObject.ActiveSelf);
        WaitForLoad(Level);
        // Leaves time for a second reload or a late event to appear before the list is compared.
        host.RunSeconds(2f);

        // The order is part of the check: the restart is announced while sounds are still paused,
        // and they resume before the scene reports itself loaded.
        Assert.Equal(["pause sounds", "restart", "unpause sounds", "loaded " + Level], heard);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData("Map Button", MenuDialog.MapQuestionKey, "Map")]
    [InlineData("Exit Button", MenuDialog.ExitQuestionKey, "MainMenu")]
    public void Map_and_exit_answered_yes_leave_the_level_for_their_scene(string pressed, string questionKey, string scene)
    {
        OpenMenu();

        Click(host, menu, pressed);
        host.RunSeconds(Fade);
        Assert.Equal(Localization.Get(questionKey), Text(question, "Content"));
        Click(host, question, "Yes Button");
        WaitForLoad(scene);

        // Leaving for another scene raises no restart event, unlike reloading the level.
        Assert.Equal(["pause sounds", "unpause sounds", "loaded " + scene], heard);
        Assert.False(menu.GameObject.ActiveSelf);
        // Outside a level Escape opens no menu.
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData("Help Button", typeof(DirectoryDialog))]
    [InlineData("Options Button", typeof(OptionsDialog))]
    public void Help_and_options_take_the_menus_place_and_the_level_stays_held_until_they_close(string pressed, Type opened)
    {
        OpenMenu();

        Click(host, menu, pressed);
        host.RunSeconds(Fade);
        // Compares the exact type, so a derived dialog would not match, and Single fails unless
        // there is exactly one.
        var dialog = UIManager.GetControllers<UIDialog>().Single(d => d.GetType() == opened);

        Assert.True(dialog.IsShown);
        Assert.False(menu.GameObject.ActiveSelf);
        // The menu is already gone here, so the hold on the timer has to come from the dialog that
        // replaced it.
        Assert.False(TimerRuns());

        // The Escape that closes it goes back to the level, not to the menu.
        host.PressKey(Key.Escape);
        host.RunSeconds(Fade);

        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.False(menu.GameObject.ActiveSelf);
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.True(TimerRuns());
        Assert.Empty(host.LogCapture.Errors);
    }
}
