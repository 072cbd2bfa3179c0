/*
 * Drives the game-mode dialog in a headless host through real clicks, key presses and typed text,
 * then checks the outcome in several places: the dialog's buttons and text, the current mode, the
 * profile file on disk, and the icons that show the mode. Each test boots its own host and needs a
 * selected profile before a saved mode can be read back. After each input the host must run for
 * the fade time before the next input or check. Picking a mode only previews it; pressing OK
 * applies it.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.UI;
using FernhollowEngine.UI.Menus;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>The shipped game-mode dialog, chosen from as a player would: after a new profile, and over a level.</summary>
public sealed class GameModeDialogTests
{
    /// <summary>
    /// Simulated seconds to run after something opens, closes or is pressed, taken from the
    /// dialogs' own constant so the waits follow it if it changes.
    /// </summary>
    private const float Fade = UIDialog.FADE_DELAY;

    private static GameModeDialog Dialog => UIManager.GetController<GameModeDialog>()!;

    /// <summary>
    /// The button of the mode now picked is the one that cannot be pressed, so this also tells
    /// which mode is picked.
    /// </summary>
    private static bool Pressable(string button) => Child(Dialog, button).GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Reads the mode from the selected profile's file rather than from memory, as the text of its
    /// number: Easy gives "0". Single throws if the module is missing or stored twice.
    /// </summary>
    private static string SavedMode(HeadlessHost host)
    {
        // Without this wait the file could still be missing or hold the mode from before the last
        // change.
        ProfileManager.WaitForPendingWrites();
        var text = File.ReadAllText(Path.Combine(host.DataPath, "PROFILES", ProfileManager.SelectedProfileName + ".profile"));
        return Newtonsoft.Json.Linq.JObject.Parse(text)["datas"]!.Single(m => m["ModuleName"]?.ToString() == "GameplayProfileData")["levelComplexity"]!.ToString();
    }

    private static void Press(HeadlessHost host, string button)
    {
        // "Escape" is a key and not a child of the dialog, so it cannot be looked up and clicked
        // like the buttons.
        if (button == "Escape") host.PressKey(Key.Escape);
        else Click(host, Dialog, button);
        host.RunSeconds(Fade);
    }

    [Fact]
    public void A_new_profile_is_followed_by_the_dialog_whose_choice_the_main_menu_then_shows()
    {
        using var host = ShippedGame.BootMainMenu();
        var training = 0;
        EM.StartListening(EventTypes.ShowComplexityTraining, () => training++);
        host.RunSeconds(Fade);
        host.TypeText("Alice");
        Click(host, UIManager.GetController<NewProfileDialog>()!, "OK Button");
        host.RunSeconds(Fade);

        Assert.True(Dialog.IsShown);
        Assert.Equal((false, true, true), (Pressable("Normal Button"), Pressable("Easy Button"), Pressable("Hard Button")));
        Assert.Equal(Localization.Get("Game-Mode-Decr-2"), Text(Dialog, "Description"));
        Assert.Equal(1, training);

        Press(host, "Easy Button");
        Assert.Equal(Localization.Get("Game-Mode-Decr-1"), Text(Dialog, "Description"));
        // Easy is picked but not confirmed here, so the menu icon must still show Normal.
        Assert.Equal("game_mode_normal", MainMenuIcon());
        Press(host, "OK Button");

        Assert.False(Dialog.IsShown);
        Assert.Equal(LevelComplexity.Easy, GameplayProfileData.Current);
        Assert.Equal("0", SavedMode(host));
        Assert.Equal("game_mode_easy", MainMenuIcon());
        Assert.Equal(0, UIManager.CountActiveDialogs);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    // buttons pressed, then how the dialog is left -> the mode afterwards and whether it changed
    [InlineData("Hard Button", "Escape", LevelComplexity.Normal, false)]
    [InlineData("Hard Button", "Close Button", LevelComplexity.Normal, false)]
    [InlineData("", "OK Button", LevelComplexity.Normal, false)]
    [InlineData("Hard Button,Normal Button", "OK Button", LevelComplexity.Normal, false)]
    [InlineData("Easy Button,Hard Button", "OK Button", LevelComplexity.Hard, true)]
    public void In_a_level_only_OK_on_another_mode_changes_it_and_only_that_restarts_the_timer(string pressed, string leaveWith, LevelComplexity after, bool changed)
    {
        using var host = ShippedGame.BootLevel("LVL_G-0");
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();
        var changes = 0;
        EM.StartListening(EventTypes.GameModeChanged, () => changes++);
        // Lets the level timer pass 4 seconds, so that a restarted timer, which has run only for
        // the last fade and one more second, reads clearly lower than before.
        host.RunSeconds(5f);
        var timeBefore = GameTimerSystem.Time;
        Assert.True(timeBefore > 4f);

        UIManager.GetDialog(GameModeDialog.Id)!.Show(null);
        host.RunSeconds(Fade);
        // An empty list must give no presses; without RemoveEmptyEntries, "" would be looked up as
        // a button name.
        foreach (var button in pressed.Split(',', StringSplitOptions.RemoveEmptyEntries)) Press(host, button);
        Press(host, leaveWith);
        host.RunSeconds(1f);

        Assert.False(Dialog.IsShown);
        Assert.Equal(after, GameplayProfileData.Current);
        Assert.Equal(((int)after).ToString(System.Globalization.CultureInfo.InvariantCulture), SavedMode(host));
        Assert.Equal(changed ? 1 : 0, changes);
        // A new mode starts the level's time again; anything else leaves it running on.
        Assert.Equal(changed, GameTimerSystem.Time < timeBefore);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_start_windows_game_mode_button_opens_the_dialog_and_its_icon_follows_the_mode_taken()
    {
        using var host = ShippedGame.BootLevel("LVL_G-0");
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();
        var start = UIManager.GetController<ClickToContinueDialog>()!;
        start.Show(null, null);
        host.RunSeconds(Fade);
        Click(host, start, "Game Mode Button");
        host.RunSeconds(Fade);
        Assert.True(Dialog.IsShown);

        Press(host, "Hard Button");
        Assert.Equal((true, false), (Pressable("Normal Button"), Pressable("Hard Button")));
        Assert.Equal(Localization.Get("Game-Mode-Decr-3"), Text(Dialog, "Description"));
        // The start window stays behind the dialog and keeps the old icon until OK is pressed.
        Assert.Equal("game_mode_normal", Child(start, "Game Mode Button").GetComponent<Image>()!.Sprite!.Name);
        Press(host, "OK Button");

        Assert.True(start.IsShown);
        Assert.Equal("game_mode_hard", Child(start, "Game Mode Button").GetComponent<Image>()!.Sprite!.Name);
        Assert.Empty(host.LogCapture.Errors);
    }

    private static string MainMenuIcon() => SceneQueries.FindByName("Game Mode", includeInactive: false)!.GetComponent<Image>()!.Sprite!.Name;
}
