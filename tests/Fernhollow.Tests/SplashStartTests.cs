using Engine2D;
using Fernhollow.Shell;

namespace Fernhollow.Tests;

public sealed class SplashStartTests
{
    [Fact]
    public void The_very_first_frame_shows_the_splash_not_an_empty_black_picture()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);

        GameBoot.Boot();
        // In before any frame: a frame that runs out of time while the scene builds would show black.
        Assert.True(SceneManager.GetSceneByName(GameBoot.FirstScene) is { IsLoaded: true });
        host.Step();

        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Equal(camera.BackgroundColor, host.Backend.LastClearColor);
        Assert.Contains(host.Backend.LastFrame, draw => draw.Kind == DrawKind.Text && draw.Text == "Mirel Fernhollow 2");
    }
}
