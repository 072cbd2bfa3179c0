using Engine2D;
using Xunit.Abstractions;

namespace Fernhollow.Tests;

/// <summary>
/// Runs the built game as a child process for a few frames in a real window, never opening one in
/// the test process. Needs a display (a desktop session, or Xvfb as CI runs it); without one the
/// test is reported as skipped, with the reason.
/// </summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    private const int Frames = 30;

    [SkippableFact]
    public void The_game_runs_frames_in_its_window_and_saves_a_picture_that_is_not_blank()
    {
        var reason = GameProcess.NoDisplay();
        Skip.If(reason is not null, $"Not run: {reason}.");

        var root = Path.Combine(Path.GetTempPath(), "fernhollow-smoke-" + Guid.NewGuid().ToString("N"));
        var home = Path.Combine(root, "home");
        var data = Path.Combine(root, "data");
        var shot = Path.Combine(root, "shot.png");
        try
        {
            var (exitCode, log) = GameProcess.Run(home, "--smoke-frames", Frames.ToString(), "--screenshot", shot, "--data-dir", data);
            output.WriteLine(log);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{log}");
            Assert.Contains($"smoke: {Frames} frames", log);
            Assert.Contains($"smoke: {Frames} frames", File.ReadAllText(Path.Combine(data, "log.txt")));
            var picture = Texture2D.LoadPng(shot);
            Assert.Equal((Screen.DesignWidth, Screen.DesignHeight), (picture.Width, picture.Height));
            Assert.True(Pictures.HasTwoColours(picture.Pixels), "The screenshot is one flat colour: nothing was drawn.");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
