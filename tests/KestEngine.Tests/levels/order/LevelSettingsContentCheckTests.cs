/*
 * Pins down the errors LevelSettingsContentCheck returns for a level list: their wording, line
 * numbers and order. Texts builds content in two languages, a test writes the settings asset into
 * it, runs the check on the content's root and compares the errors as strings. The content is
 * disposed when the test ends.
 */
using FernhollowEngine.Level.Settings;
using KestEngine.Tests.Framework.LocalizationSystem;

namespace KestEngine.Tests.Levels.Order;

public sealed class LevelSettingsContentCheckTests
{
    private const string Path = "Resources/Settings/LevelSettings.asset.json";

    /// <summary>
    /// The Russian sheet lacks LVL-02-Decr, so LVL-02 gives one error; LVL-01 is complete in both
    /// languages and gives none.
    /// </summary>
    private static LocalizationContent Texts() => new LocalizationContent().Data("English", "Russian")
        .Sheet("English", ("LVL-01-Name", "The Road"), ("LVL-01-Decr", "Clear it."), ("LVL-02-Name", "The Mill"), ("LVL-02-Decr", "Mend it."))
        .Sheet("Russian", ("LVL-01-Name", "Дорога"), ("LVL-01-Decr", "Расчистите её."), ("LVL-02-Name", "Мельница"));

    [Fact]
    public void Entries_without_a_key_keys_written_twice_and_levels_without_their_texts_are_reported_at_their_lines()
    {
        using var content = Texts().Write(Path, """
            {
              "$type": "FernhollowEngine.Level.Settings.LevelSettings",
              "levelDatas": [
                { "key": "LVL-01" },
                { "key": "LVL-02" },
                { "key": "" },
                { "key": "LVL-01" },
                { "key": "LVL-03" }
              ]
            }
            """);

        var errors = new LevelSettingsContentCheck().Run(content.Root).Select(e => e.ToString()).ToList();

        // Errors come by line, then name before description, then English before Russian, which
        // gives LVL-03 four. An empty key gets its own error but no text errors.
        Assert.Equal(
        [
            $"{Path}:5: error: level \"LVL-02\" has no Russian text \"LVL-02-Decr\"",
            $"{Path}:6: error: a level without a key",
            $"{Path}:7: error: level \"LVL-01\" is listed twice",
            $"{Path}:8: error: level \"LVL-03\" has no English text \"LVL-03-Name\"",
            $"{Path}:8: error: level \"LVL-03\" has no Russian text \"LVL-03-Name\"",
            $"{Path}:8: error: level \"LVL-03\" has no English text \"LVL-03-Decr\"",
            $"{Path}:8: error: level \"LVL-03\" has no Russian text \"LVL-03-Decr\"",
        ], errors);
    }

    [Theory]
    [InlineData("""{ "$type": "FernhollowEngine.Level.Settings.LevelSettings" }""")]
    [InlineData("""{ "$type": "FernhollowEngine.Level.Settings.LevelSettings", "levelDatas": [] }""")]
    public void An_empty_level_list_is_reported(string asset)
    {
        using var content = Texts().Write(Path, asset);

        var errors = new LevelSettingsContentCheck().Run(content.Root).Select(e => e.ToString()).ToList();

        Assert.Equal([$"{Path}:1: error: the level list is empty: the game needs at least one level"], errors);
    }

    [Fact]
    public void Content_without_a_level_list_has_nothing_to_report()
    {
        // No settings asset is written here, which is not the same as an asset with an empty list.
        using var content = Texts();

        Assert.Empty(new LevelSettingsContentCheck().Run(content.Root));
    }
}
