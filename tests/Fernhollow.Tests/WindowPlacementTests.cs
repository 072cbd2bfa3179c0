/*
 * Checks the placement record by itself, without a host: what Write stores in a folder, Read
 * returns, and an unusable record gives the first-run placement. Each test has its own temporary
 * folder and a log sink, through which the warnings are counted.
 */
using Engine2D;
using Engine2D.RaylibBackend;

namespace Fernhollow.Tests;

/// <summary>The window's mode is kept from one run to the next, so the window opens in it at once.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-window-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture log = new();

    public WindowPlacementTests()
    {
        Directory.CreateDirectory(folder);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        // The sinks belong to the static Log, so one left in place would go on collecting after
        // this test.
        Log.RemoveSink(log);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(false, 1024, 600)]
    [InlineData(true, 1600, 900)]
    public void The_mode_left_by_one_run_is_the_mode_the_next_run_opens_in(bool fullScreen, int width, int height)
    {
        new WindowPlacement(fullScreen, width, height).Write(folder);

        Assert.Equal(new WindowPlacement(fullScreen, width, height), WindowPlacement.Read(folder));
        // No temporary file may stay beside the finished record.
        Assert.False(File.Exists(Path.Combine(folder, WindowPlacement.FileName + ".tmp")));
    }

    [Theory]
    [InlineData(null, false)]                                              // a first run: full screen, as a new player's settings ask
    [InlineData("{ \"FullScreen\": false, \"Width\": 1024", true)]         // cut off
    [InlineData("{ \"FullScreen\": false, \"Width\": 20, \"Height\": 10 }", true)]
    [InlineData("[]", true)]
    public void Without_a_usable_record_the_window_opens_full_screen(string? contents, bool warned)
    {
        // Null leaves the folder empty, which stands for a first run.
        if (contents is not null) File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), contents);

        Assert.Equal(WindowPlacement.FirstRun, WindowPlacement.Read(folder));
        Assert.True(WindowPlacement.FirstRun.FullScreen);
        // A missing record is normal and stays silent, while one that is present but unusable must
        // warn. The 20x10 record is well-formed JSON and is refused for its size.
        Assert.Equal(warned, log.Warnings.Any());
    }
}
