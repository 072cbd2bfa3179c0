/*
 * Runs the shipped game headless with long or short frames, then has the quality manager judge the
 * frame rate and looks at what follows. The usual path is to run frames, call CheckSystem, let the
 * dialog fade in, answer it and let it fade out. The frames have to come before the check, as they
 * are what it judges. One test leaves the call to the game itself, by loading the main menu after
 * a level. Results are read from the dialog, the callback count, the last drawn frame, and the
 * profile in memory or on disk.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UserSettingsSystem;
using FernhollowEngine.UI;
using Newtonsoft.Json.Linq;
using static Fernhollow.Tests.ShippedDialogs;

namespace Fernhollow.Tests;

/// <summary>
/// The frame-rate check of the shipped game: a slow game offers the low quality mode once, with
/// the shipped question, and the answer is kept in the player's profile; the mode then leaves out
/// the marked decorations and stops the sway at once.
/// </summary>
public sealed class QualityOfferTests
{
    private const float Fade = UIDialog.FADE_DELAY;
    /// <summary>
    /// 0.05 seconds a frame, so 20 seconds of running give 400 frames at 20 frames a second, a rate
    /// that brings up the question.
    /// </summary>
    private const float SlowFrame = 1f / 20f;

    /// <summary>
    /// The three answers share one path: Yes stores low quality, while No and Close both leave it
    /// off. The callback given to CheckSystem stands for whatever the game does next, and it is
    /// held back until the question is answered.
    /// </summary>
    [Theory]
    [InlineData("Yes Button", true)]
    [InlineData("No Button", false)]
    [InlineData("Close Button", false)]
    public void A_slow_game_asks_once_keeps_the_offer_before_the_answer_and_saves_the_answer(string answer, bool low)
    {
        var data = Directory.CreateTempSubdirectory("fernhollow-quality-").FullName;
        try
        {
            using (var host = ShippedGame.BootMainMenuWithProfile(data))
            {
                host.RunSeconds(20f, SlowFrame);
                var manager = Manager()!;
                var continued = 0;

                manager.CheckSystem(() => continued++);
                host.RunSeconds(Fade);

                var question = UIManager.GetController<MessageYesNoDialog>()!;
                Assert.True(question.IsShown);
                Assert.Equal(Localization.Get(QualityAnalizerManager.OfferKey), Text(question, "Content"));
                // Still zero, because the callback waits for the answer.
                Assert.Equal(0, continued);
                // The offer is on disk before there is an answer, so quitting with the question
                // open would still count as having been asked.
                Assert.Equal((true, false), Saved(host));

                Click(host, question, answer);
                host.RunSeconds(Fade);

                Assert.Equal(1, continued);
                Assert.False(question.IsShown);
                // The manager is gone once the question has been answered, which is why it is
                // looked up again here and not read from the earlier variable.
                Assert.Null(Manager());
                Assert.Equal((true, low), Saved(host));
                Assert.Empty(host.LogCapture.Errors);
            }

            // The next run is as slow, but the player has answered already.
            using (var host = ShippedGame.BootMainMenu(data))
            {
                // The same data folder is booted again, so the profile saved above is the one in
                // use. The callback now runs without a question.
                host.RunSeconds(20f, SlowFrame);
                var continued = 0;
                Manager()!.CheckSystem(() => continued++);
                host.RunSeconds(Fade);

                Assert.Equal(1, continued);
                Assert.False(UIManager.GetController<MessageYesNoDialog>()!.IsShown);
            }
        }
        finally
        {
            // Both hosts are disposed by their using blocks before this runs, so the folder is
            // deleted after the game has let go of it.
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Brackets the limit: 30 frames a second is still fast enough, while 20 would be asked about
    /// if the profile were not already in low quality. The manager goes away after a fast result
    /// but stays when low quality is already on.
    /// </summary>
    [Theory]
    // frames a second while playing, the profile already in low quality -> the manager is still there
    [InlineData(60, false, false)]
    [InlineData(30, false, false)]
    [InlineData(20, true, true)]
    public void A_game_fast_enough_or_already_in_low_quality_is_not_asked(int framesPerSecond, bool alreadyLow, bool managerStays)
    {
        using var host = ShippedGame.BootMainMenuWithProfile();
        ProfileManager.GetProfileData<QualityProfileData>().isLowQuality = alreadyLow;
        // Long enough at this rate for the frames of the boot not to count.
        host.RunSeconds(120f, 1f / framesPerSecond);
        var continued = 0;

        Manager()!.CheckSystem(() => continued++);
        host.RunSeconds(Fade);

        Assert.Equal(1, continued);
        Assert.False(UIManager.GetController<MessageYesNoDialog>()!.IsShown);
        Assert.Equal(managerStays, Manager() is not null);
        // Passing the check does not use up the offer, so this profile can still be asked later.
        Assert.False(ProfileManager.GetProfileData<QualityProfileData>().messageReceived);
    }

    [Fact]
    public void Yes_hides_the_fireflies_and_stops_the_sway_at_once_and_normal_quality_brings_them_back()
    {
        using var host = ShippedGame.BootLevel("LVL-01");
        // This boot comes without a profile, and the answer needs one to be kept in.
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();
        host.RunSeconds(20f, SlowFrame);
        // Collected once, while active. The same objects are checked again after each switch, so a
        // hidden one cannot drop out of the list unnoticed.
        var fireflies = SceneQueries.FindAll<EnvironmentQualityControl>(includeInactive: true);
        Assert.NotEmpty(fireflies);
        Assert.All(fireflies, f => Assert.True(f.GameObject.ActiveSelf));

        // No callback is given here; the question has to appear and take its answer without one.
        Manager()!.CheckSystem(null);
        host.RunSeconds(Fade);
        Click(host, UIManager.GetController<MessageYesNoDialog>()!, "Yes Button");
        host.RunSeconds(Fade);

        Assert.All(fireflies, f => Assert.False(f.GameObject.ActiveSelf));
        Assert.False(SpriteSkew.CanSkiwUpdate);
        // Looks at what was really drawn: no entry of the last frame may use the sway shader.
        Assert.DoesNotContain(host.Backend.LastFrame, c => c.Material?.Shader == Shaders.SpriteSway);

        // As the options switch the mode back.
        ProfileManager.GetProfileData<QualityProfileData>().isLowQuality = false;
        EM.Trigger(UserSettingsEventTypes.Apply);
        // One frame is enough for the decorations to return, and it renews LastFrame for the
        // shader check below.
        host.Step();

        Assert.All(fireflies, f => Assert.True(f.GameObject.ActiveSelf));
        Assert.True(SpriteSkew.CanSkiwUpdate);
        Assert.Contains(host.Backend.LastFrame, c => c.Material?.Shader == Shaders.SpriteSway);
    }

    [Fact]
    public void The_check_runs_when_the_player_is_back_in_the_main_menu_after_a_level_once_the_loading_window_has_gone()
    {
        using var host = ShippedGame.BootLevel("LVL-01");
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.WaitForPendingWrites();
        host.RunSeconds(20f, SlowFrame);
        var question = UIManager.GetController<MessageYesNoDialog>()!;
        Assert.False(question.IsShown);

        LoadManager.Load(LoadManager.MainMenuScene);
        host.RunUntil("the main menu to open", () => SceneManager.GetSceneByName(LoadManager.MainMenuScene) is { IsLoaded: true }, maxSeconds: 10, SlowFrame);
        // The scene counts as loaded while the loading window may still be up, and the question
        // must not appear yet. The next wait is what separates the two moments.
        Assert.False(question.IsShown);
        host.RunUntil("the loading window to go", () => !LoadWindow.IsDisplayed, maxSeconds: 5, SlowFrame);
        host.RunSeconds(Fade, SlowFrame);

        Assert.True(question.IsShown);
        Assert.Equal(Localization.Get(QualityAnalizerManager.OfferKey), Text(question, "Content"));
    }

    /// <summary>
    /// Null when the scenes hold no manager, active or not, which tests use to see that it has been
    /// removed.
    /// </summary>
    private static QualityAnalizerManager? Manager() => SceneQueries.FindFirst<QualityAnalizerManager>(includeInactive: true);

    /// <summary>The offer and the mode as the current player's file holds them.</summary>
    private static (bool MessageReceived, bool IsLowQuality) Saved(HeadlessHost host)
    {
        // Waits for writes still under way, so that the file read next is complete and current.
        ProfileManager.WaitForPendingWrites();
        var file = JObject.Parse(File.ReadAllText(Path.Combine(host.DataPath, "PROFILES", ProfileManager.SelectedProfileName + ".profile")));
        // Searches the whole file for the module by its stored name, whose spelling has to match
        // exactly. Single fails the test if the module is missing or stored twice.
        var module = file.SelectTokens("$..[?(@.ModuleName == 'Quiality')]").Single();
        return ((bool)module["messageReceived"]!, (bool)module["isLowQuality"]!);
    }
}
