/*
 * Follows one defeat from start to finish: the main menu, the sandbox on Hard, the time running
 * out, the game over dialog and a replay. The complexity is written to the profile before the
 * level loads, and the same complexity is used to look up the expected time-out. Play has to be
 * pressed after the first load and again after the replay.
 */
using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.GameTimerSystem.UI;
using FernhollowEngine.Gameplay.LoseSystem;
using FernhollowEngine.Gameplay.LoseSystem.UI;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace Fernhollow.Tests;

/// <summary>The shipped sandbox level played on Hard from the main menu until its time runs out.</summary>
public sealed class LosingTheSandboxTests
{
    private const string Level = "LVL_G-0";

    [Fact]
    public void The_timer_bar_counts_down_in_the_hud_and_at_its_end_the_game_over_dialog_offers_the_level_again()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = LevelComplexity.Hard;
        LoadManager.Load(Level);
        host.RunUntil("the sandbox level to load", () => SceneManager.GetSceneByName(Level) is { IsLoaded: true }, maxSeconds: 5);
        ShippedGame.PressPlay(host);
        // The menu scene must be unloaded and not merely covered by the level.
        Assert.Null(SceneManager.GetSceneByName("MainMenu"));

        var view = UIManager.GetController<GameTimerView>()!;
        Assert.True(view.GameObject.ActiveInHierarchy);
        var dialog = (LoseDialog)UIManager.GetDialog(LoseDialog.Id)!;
        var timeout = LevelTimesHelper.GetTimesByComplexity(Level, LevelComplexity.Hard).timeout;
        // Half-second steps keep this long run short. The limit allows a minute beyond the
        // time-out.
        host.RunUntil("the time to run out", () => dialog.IsShown, maxSeconds: timeout + 60, dt: 0.5f);
        // One second either way leaves room for the coarse steps.
        Assert.InRange(Timer.Time, timeout - 1, timeout + 1);
        Assert.Empty(host.LogCapture.Errors);

        // Lets the dialog finish fading in before its button is clicked.
        host.RunSeconds(UIDialog.FADE_DELAY);
        host.Click(dialog.GameObject.Transform.Find("Panel/Replay Button")!.GameObject.GetComponent<Engine2D.UI.RectTransform>()!.ScreenRect.Center);
        host.RunUntil("the level to load again", () => !dialog.IsShown && !LoadManager.IsLoading, maxSeconds: 5);
        ShippedGame.PressPlay(host);
        host.RunSeconds(2f);

        // Close to the two seconds just played, which shows that the replay started the timer from
        // zero instead of carrying on from the time-out.
        Assert.InRange(Timer.Time, 1.5f, 2.5f);
        Assert.False(UIManager.IsUIDialogVisible);
        Assert.Empty(host.LogCapture.Errors);
    }
}
