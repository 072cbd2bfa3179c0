/*
 * Checks how the log file is rotated when a new run opens it and how it gives up when it cannot be
 * written. Each test works in a fresh temporary folder and passes a string writer as the report,
 * where the log file explains a failure. One test also goes through the shared `Log`, and has to
 * take its sinks out again.
 */
namespace Engine2D.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fernhollow-log-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter report = new();

    public LogFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static LogEntry Line(string message) => new(LogLevel.Info, message, null);

    /// <summary>
    /// Empty pieces are dropped, so the line break at the end of a report does not count as another
    /// line.
    /// </summary>
    private string[] ReportLines => report.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void The_last_run_s_log_is_kept_beside_the_new_one()
    {
        File.WriteAllText(Path.Combine(folder, LogFile.PreviousFileName), "two runs ago\n");
        // The first log is closed before the second is opened, as it would be between two runs.
        // The older text planted above must be replaced, not added to.
        using (var first = LogFile.Open(folder, report)) first.Write(Line("first run crashed here"));

        using (var second = LogFile.Open(folder, report)) second.Write(Line("second run"));

        Assert.Equal("[info] first run crashed here\n", File.ReadAllText(Path.Combine(folder, LogFile.PreviousFileName)));
        Assert.Equal("[info] second run\n", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        Assert.Empty(report.ToString());
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_one_line_saying_why_and_the_log_goes_on()
    {
        // A folder where the file should be: as unopenable as a file in a read-only folder, even for root.
        Directory.CreateDirectory(Path.Combine(folder, LogFile.FileName));
        var console = new LogCapture();
        Log.AddSink(console);
        try
        {
            using var file = LogFile.Open(folder, report);
            Log.AddSink(file);
            Log.Info("still logged");
            Log.Info("and again");
            Log.RemoveSink(file);

            Assert.False(file.IsWriting);
            Assert.Equal(["still logged", "and again"], console.Entries.Select(e => e.Message));
            var line = Assert.Single(ReportLines);
            Assert.Contains(Path.Combine(folder, LogFile.FileName), line);
        }
        finally
        {
            // `Log` is shared, so the sink is removed even if a check fails; otherwise it would
            // stay for later tests.
            Log.RemoveSink(console);
        }
    }

    [Fact]
    public void A_full_disk_stops_the_file_after_one_line_saying_why_and_never_throws()
    {
        // On Linux this device opens normally but refuses each write for lack of space. Where it
        // does not exist, the test ends without checking anything.
        if (!File.Exists("/dev/full")) return;
        var file = new LogFile("/dev/full", report);
        Assert.True(file.IsWriting);

        for (var i = 0; i < 3; i++) file.Write(Line($"line {i}"));
        // Closing comes before the checks, so a failure while closing must not throw or add a
        // second report line either.
        file.Dispose();

        Assert.False(file.IsWriting);
        var line = Assert.Single(ReportLines);
        Assert.Contains("/dev/full", line);
    }
}
