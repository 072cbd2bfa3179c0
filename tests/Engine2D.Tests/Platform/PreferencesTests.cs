/*
 * Runs the preferences store against real files, in a temporary folder that the constructor makes
 * for each test case and Dispose deletes. Each test points a headless host at that folder and then
 * works through the static Preferences. One test covers reading odd contents, the other a save
 * that fails.
 */
namespace Engine2D.Tests.Platform;

/// <summary>The preferences file when it is damaged or cannot be written.</summary>
public sealed class PreferencesTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "fernhollow-prefs-" + Guid.NewGuid().ToString("N"));

    public PreferencesTests() => Directory.CreateDirectory(dataFolder);

    private string FilePath => Path.Combine(dataFolder, "preferences.json");

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    [Theory]
    // the file -> the keys read from it
    [InlineData("", "")]
    [InlineData("null", "")]
    [InlineData("{ \"a\": \"1\", \"gone\": null }", "a")]
    [InlineData("{ \"a\": \"1\", \"a\": \"2\" }", "a")]
    [InlineData("{ \"a\": { \"nested\": 1 } }", "")]
    [InlineData("{ \"a\": \"1\" } trailing", "")]
    [InlineData("\"just text\"", "")]
    public void A_file_is_read_whatever_it_holds_with_at_most_one_line_of_complaint(string contents, string keys)
    {
        // Written before the host exists, so the host finds these contents when it starts.
        File.WriteAllText(FilePath, contents);

        using var host = new HeadlessHost(dataPath: dataFolder);

        Assert.Equal(keys.Length > 0, Preferences.HasKey("a"));
        Assert.False(Preferences.HasKey("gone"));
        // Silence is accepted as well as one entry naming the file, but nothing may be logged as
        // an error.
        Assert.InRange(host.LogCapture.Entries.Count(e => e.Message.Contains(FilePath, StringComparison.Ordinal)), 0, 1);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_save_that_cannot_land_keeps_what_was_saved_and_leaves_no_temporary_file()
    {
        using var host = new HeadlessHost(dataPath: dataFolder);
        // A folder where the file should be: the rename into place fails after the temporary file is written.
        Directory.CreateDirectory(FilePath);
        Preferences.SetString("level", "2");

        Preferences.Save();

        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.True(Directory.Exists(FilePath));
        Assert.Contains(host.LogCapture.Errors, e => e.Contains(FilePath, StringComparison.Ordinal));
        // The failed save must not cost the running game its value: it is still readable from
        // memory.
        Assert.Equal("2", Preferences.GetString("level"));
    }
}
