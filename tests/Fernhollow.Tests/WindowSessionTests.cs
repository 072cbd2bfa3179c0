/*
 * Starts the built game as a child process and judges it from outside, by its exit code, its
 * console output and the files in its data folder. Home and Data lie under one temporary root, so
 * successive runs in a test share their log, placement and settings. Tests that need a window
 * first call SkipWithoutWindow; the display test instead gives the child a display it cannot
 * reach. Dispose removes the root together with whatever the runs left there.
 */
using Engine2D;
using Engine2D.RaylibBackend;
using Xunit.Abstractions;

namespace Fernhollow.Tests;

/// <summary>
/// One run of the real game from start to stop, in a child process: how it opens its window, what
/// it leaves on disk, and how it ends. The tests that open a window need a display (CI runs them
/// under Xvfb) and are reported as skipped without one.
/// </summary>
public sealed class WindowSessionTests(ITestOutputHelper output) : IDisposable
{
    private const int SigTerm = 15;
    /// <summary>
    /// The exit code expected from the game when it refuses to start for want of a display.
    /// </summary>
    private const int ExitNoDisplay = 4;

    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-session-" + Guid.NewGuid().ToString("N"));

    private string Home => Path.Combine(root, "home");
    private string Data => Path.Combine(root, "data");

    public void Dispose()
    {
        // The root is not made in advance, so a skipped test may have nothing to delete, and
        // deleting a missing folder would throw.
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    /// <summary>Reports the test as skipped, with the reason, where no window can be opened.</summary>
    private static void SkipWithoutWindow()
    {
        var reason = GameProcess.NoDisplay();
        Skip.If(reason is not null, $"Not run: {reason}.");
    }

    /// <summary>
    /// Reads the current log by default; the previous run's log is read by passing its name.
    /// </summary>
    private string LogFile(string name = Engine2D.LogFile.FileName) => File.ReadAllText(Path.Combine(Data, name));

    [SkippableFact]
    public void A_logout_signal_quits_the_way_the_Exit_button_does_and_the_next_run_keeps_that_run_s_log()
    {
        SkipWithoutWindow();

        using (var game = GameProcess.Start(Home, new Dictionary<string, string?>(), "--data-dir", Data, "--scene", "MainMenu"))
        {
            // Waiting for the line with the product name makes sure the game is up and writing
            // before the signal is sent.
            game.WaitForLine(Application.ProductName + " ");
            game.Signal(SigTerm);
            var exitCode = game.WaitForExit();
            // Written before the assertion, so the game's output is in the test report whether or
            // not the exit code is right.
            output.WriteLine(game.Output);

            Assert.True(exitCode == 0, $"The game exited with {exitCode} instead of quitting:\n{game.Output}");
        }
        Assert.Contains("SIGTERM", LogFile());

        // A second run on the same data folder has to move the old log aside: the signal line is
        // then found under the previous name and no longer in the current log.
        var (nextExit, nextOutput) = GameProcess.Run(Home, "--smoke-frames", "3", "--data-dir", Data);

        Assert.True(nextExit == 0, nextOutput);
        Assert.Contains("SIGTERM", LogFile(Engine2D.LogFile.PreviousFileName));
        Assert.DoesNotContain("SIGTERM", LogFile());
        Assert.Contains("smoke: 3 frames", LogFile());
    }

    [SkippableFact]
    public void A_log_file_that_cannot_be_written_costs_one_line_on_the_error_console_and_the_game_still_runs()
    {
        SkipWithoutWindow();
        // A directory takes the log file's name, so the game cannot open a file there. This also
        // creates the data folder.
        Directory.CreateDirectory(Path.Combine(Data, Engine2D.LogFile.FileName));

        var (exitCode, log) = GameProcess.Run(Home, "--smoke-frames", "3", "--data-dir", Data);
        output.WriteLine(log);

        Assert.True(exitCode == 0, log);
        Assert.Contains("smoke: 3 frames", log);
        // Single fails on no line as well as on two: the trouble must be reported, but not
        // repeated for every message logged.
        Assert.Single(log.Split('\n'), line => line.Contains(Path.Combine(Data, Engine2D.LogFile.FileName)));
    }

    [SkippableFact]
    public void The_window_opens_in_the_mode_it_was_left_in_and_its_first_frame_shows_the_splash()
    {
        SkipWithoutWindow();
        var shot = Path.Combine(root, "first.png");

        var (firstExit, firstLog) = GameProcess.Run(Home, "--smoke-frames", "1", "--screenshot", shot, "--data-dir", Data);
        output.WriteLine(firstLog);

        Assert.True(firstExit == 0, firstLog);
        Assert.Contains("Открываю окно во весь экран", firstLog);
        Assert.Contains(RaylibInput.HearsEveryClickMessage, firstLog);
        // A picture with two different colours shows that something was drawn over the background
        // by the very first frame.
        Assert.True(Pictures.HasTwoColours(Texture2D.LoadPng(shot).Pixels), "The first frame is one flat colour, not the splash.");
        Assert.True(WindowPlacement.Read(Data).FullScreen);

        // Straight into the main menu, where the player's settings (full screen, without a profile) apply at once.
        var (menuExit, menuLog) = GameProcess.Run(Home, "--smoke-frames", "10", "--data-dir", Data, "--scene", "MainMenu");
        Assert.True(menuExit == 0, menuLog);
        // The window is already in full screen when the settings are applied, so no message of a
        // change to that mode may appear.
        Assert.DoesNotContain("Окно: во весь экран", menuLog);

        // Stands in for a run that ended in a window, so the next one must open at 800x600 without
        // going through full screen.
        new WindowPlacement(FullScreen: false, Width: 800, Height: 600).Write(Data);
        var (windowedExit, windowedLog) = GameProcess.Run(Home, "--smoke-frames", "1", "--data-dir", Data);

        Assert.True(windowedExit == 0, windowedLog);
        Assert.Contains("Открываю окно в окне 800x600", windowedLog);
    }

    /// <summary>
    /// An X display number is its TCP port less the first X port, so a free port is turned into a
    /// display where nothing listens: with a first port of 6000, port 6042 would be display 42.
    /// </summary>
    public static TheoryData<string, string?> UnreachableDisplays => new()
    {
        { "a TCP display with no server", $"localhost:{DisplayCheckTests.FreeTcpPort() - XDisplayName.FirstTcpPort}" },
        { "a name the X library cannot read", "::::" },
        { "no display at all", null },
    };

    [Theory]
    [MemberData(nameof(UnreachableDisplays))]
    public void An_unreachable_display_is_refused_with_the_reason_in_the_log_instead_of_a_crash(string situation, string? display)
    {
        // On other systems the test returns early and counts as passed, not as skipped.
        if (!OperatingSystem.IsLinux()) return;
        // The Wayland variable is cleared too, so that a desktop session running the tests cannot
        // offer the game another way to open a window.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var (exitCode, log) = GameProcess.Run(Home, environment, "--smoke-frames", "1", "--data-dir", Data);
        output.WriteLine(log);

        Assert.True(exitCode == ExitNoDisplay, $"{situation}: exit {exitCode}\n{log}");
        Assert.Contains("Окно игры не открыть", LogFile());
        // The log has to name the display that failed; with none set there is no value to look
        // for.
        if (display is not null) Assert.Contains("DISPLAY=" + display, LogFile());
    }
}
