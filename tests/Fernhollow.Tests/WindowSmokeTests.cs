using System.Diagnostics;
using Engine2D;
using Xunit.Abstractions;

namespace Fernhollow.Tests;

/// <summary>
/// Runs the built game as a child process for a few frames in a real window, never opening one in
/// the test process. Needs a display (a desktop session, or Xvfb as CI runs it); without one the
/// test says so and passes.
/// </summary>
public class WindowSmokeTests(ITestOutputHelper output)
{
    private const int Frames = 30;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_game_runs_frames_in_its_window_and_saves_a_picture_that_is_not_blank()
    {
        if (NoDisplay() is { } reason)
        {
            output.WriteLine($"Not run: {reason}.");
            return;
        }

        var root = Path.Combine(Path.GetTempPath(), "fernhollow-smoke-" + Guid.NewGuid().ToString("N"));
        var home = Path.Combine(root, "home");
        var data = Path.Combine(root, "data");
        var shot = Path.Combine(root, "shot.png");
        Directory.CreateDirectory(home);
        // A null ALSA device, so the real audio path opens on a machine without a sound card.
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
        try
        {
            var (exitCode, log) = RunGame(home, "--smoke-frames", Frames.ToString(), "--screenshot", shot, "--data-dir", data);

            Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{log}");
            Assert.Contains($"smoke: {Frames} frames", log);
            Assert.Contains($"smoke: {Frames} frames", File.ReadAllText(Path.Combine(data, "log.txt")));
            var picture = Texture2D.LoadPng(shot);
            Assert.Equal((Screen.DesignWidth, Screen.DesignHeight), (picture.Width, picture.Height));
            Assert.True(HasTwoColours(picture.Pixels), "The screenshot is one flat colour: nothing was drawn.");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private (int exitCode, string output) RunGame(string home, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Fernhollow.dll");
        Assert.True(File.Exists(game), $"The built game is missing: {game}");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        KeepDisplayAccess(start);
        start.Environment["HOME"] = home;

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {Patience.TotalSeconds} s.");
        }
        process.WaitForExit();
        var text = stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult();
        output.WriteLine(text);
        return (process.ExitCode, text);
    }

    /// <summary>The X server's cookie is found through HOME unless named; keep it when HOME moves.</summary>
    private static void KeepDisplayAccess(ProcessStartInfo start)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XAUTHORITY"))) return;
        var cookie = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".Xauthority");
        if (File.Exists(cookie)) start.Environment["XAUTHORITY"] = cookie;
    }

    private static string? NoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland)
            ? "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run the tests under xvfb-run or in a desktop session"
            : null;
    }

    private static bool HasTwoColours(byte[] rgba)
    {
        for (var i = 4; i < rgba.Length; i += 4)
        {
            if (rgba[i] != rgba[0] || rgba[i + 1] != rgba[1] || rgba[i + 2] != rgba[2] || rgba[i + 3] != rgba[3]) return true;
        }
        return false;
    }
}
