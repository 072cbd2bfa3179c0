/*
 * Follows the start of the game from the splash scene to the main menu, on simulated time. Each
 * test boots without naming a scene, which brings in the splash, then steps the host and looks at
 * the sprite shown, the frame drawn or the scenes loaded.
 */
using System.Numerics;
using Engine2D;
using Fernhollow.Shell;

namespace Fernhollow.Tests;

public sealed class SplashStartTests
{
    /// <summary>
    /// Returns before any frame is stepped, so a test can look at the state ahead of the first one.
    /// The caller disposes the host.
    /// </summary>
    private static HeadlessHost BootSplash()
    {
        GameBoot.RegisterGameTypes();
        var host = new HeadlessHost(ShippedContent.Root);
        GameBoot.Boot();
        return host;
    }

    /// <summary>
    /// Works only while the splash scene is loaded and exactly one of its root objects carries the
    /// variants component; otherwise it throws.
    /// </summary>
    private static string ShownPicture() =>
        SceneManager.GetSceneByName(GameBoot.FirstScene)!.RootObjects
            .Select(o => o.GetComponent<SplashScreenVariants>()).Single(v => v is not null)!
            .GetComponent<SpriteRenderer>()!.Sprite!.Name;

    private static bool InMainMenu() => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true };

    [Fact]
    public void The_very_first_frame_shows_the_splash_not_an_empty_black_picture()
    {
        using var host = BootSplash();

        // In before any frame: a frame that runs out of time while the scene builds would show black.
        Assert.True(SceneManager.GetSceneByName(GameBoot.FirstScene) is { IsLoaded: true });
        host.Step();

        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Equal(camera.BackgroundColor, host.Backend.LastClearColor);
        // The clear colour alone would also match an empty picture, so the mark's texture has to
        // be among the draws.
        Assert.Contains(host.Backend.LastFrame, draw => draw.Kind == DrawKind.Texture && draw.Texture?.Name == "studio_mark");
    }

    [Fact]
    public void The_studio_mark_shows_for_two_seconds_then_the_title_for_three_then_the_main_menu_opens()
    {
        using var host = BootSplash();

        // The samples fall at 1.9, 2.1 and 4.9 seconds, a tenth away from the changes expected at
        // 2 and 5, so frame rounding cannot tip them.
        host.RunSeconds(1.9f);
        Assert.Equal("studio_mark", ShownPicture());
        host.RunSeconds(0.2f);
        Assert.Equal("title", ShownPicture());
        host.RunSeconds(2.8f);
        Assert.Equal("title", ShownPicture());

        host.RunUntil("the main menu to load", InMainMenu, maxSeconds: 3);
        Assert.True(host.SimulatedSeconds >= 5);
        Assert.Null(SceneManager.GetSceneByName(GameBoot.FirstScene));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_or_a_key_on_the_splash_opens_the_main_menu_at_once(bool byKey)
    {
        using var host = BootSplash();
        host.RunSeconds(0.5f);

        if (byKey) host.PressKey(Key.Enter);
        else host.Click(new Vector2(960, 540));
        // The input came at half a second and the limit is one more, so the menu cannot be the
        // splash running out by itself at five.
        host.RunUntil("the main menu to load", InMainMenu, maxSeconds: 1);

        Assert.Null(SceneManager.GetSceneByName(GameBoot.FirstScene));
        Assert.Empty(host.LogCapture.Errors);
    }
}
