/*
 * Boots the game on its shipped content without a window and follows the scenes it loads. Each
 * test registers the game's types before anything reads content that names them. The boot tests
 * then create a host, call GameBoot.Boot and run frames until a scene is loaded or a time limit
 * passes. The last test needs no host and runs the content checker alone.
 */
using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace Fernhollow.Tests;

public sealed class BootTests
{
    [Fact]
    public void The_game_boots_from_the_splash_through_the_UI_scene_into_the_main_menu()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);

        GameBoot.Boot();
        host.RunUntil("the splash scene to show", () => SceneManager.GetSceneByName("SplashScreen") is { IsLoaded: true }, maxSeconds: 1);
        host.RunUntil("the main menu to load", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 10);

        // The splash must be gone by now, while the UI scene stays loaded beside the menu.
        Assert.Null(SceneManager.GetSceneByName("SplashScreen"));
        Assert.NotNull(SceneManager.GetSceneByName("UI"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_start_up_hook_clears_the_keeping_of_every_idle_highlight_before_the_first_scene()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);
        // Makes sure the flag starts out set; otherwise the final assertion would hold even if
        // booting did nothing.
        Assert.True(InteractableMechanic.AlwaysKeepSelection);

        GameBoot.Boot();

        // No frame has run since Boot, so the flag was cleared during the call itself.
        Assert.False(InteractableMechanic.AlwaysKeepSelection);
    }

    [Fact]
    public void A_scene_asked_for_opens_over_the_persistent_scene_without_the_splash()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);
        try
        {
            GameBoot.Boot("MainMenu");
            host.RunUntil("the asked-for scene to load", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 2);

            Assert.NotNull(SceneManager.GetSceneByName("UI"));
            Assert.Empty(host.LogCapture.Errors);
        }
        finally
        {
            // The scene to open is static and outlives the host, so it is put back for the tests
            // that follow.
            StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        }
    }

    [Fact]
    public void Shipped_content_passes_the_content_check()
    {
        GameBoot.RegisterGameTypes();

        var errors = ContentChecker.Check(ShippedContent.Root);

        // Joining the errors into the message lists all of them in one failure.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
