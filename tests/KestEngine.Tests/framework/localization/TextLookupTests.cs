/*
 * Checks how Localization turns a key into text: language choice, fallbacks, missing or repeated
 * keys, and the path its sheets are loaded from. Nearly every test builds its own sheets with
 * LocalizationContent and starts a host on them; only then does it call the static Localization
 * class or build a label in a scene. The host's LogCapture shows what was reported, so most tests
 * check both the text and the exact warnings. The host is declared after the content, so it is
 * disposed first.
 */
using Engine2D;
using QXLocalizationSystem;

namespace KestEngine.Tests.Framework.LocalizationSystem;

public sealed class TextLookupTests
{
    [Fact]
    public void Texts_come_from_the_selected_language()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();

        Localization.SetLanguage("Russian");

        Assert.Equal("Привет", Localization.Get("HELLO"));
        Assert.Equal("Russian", Localization.CurrentLanguage);
        Assert.Equal(["English", "Russian"], Localization.Languages);
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void An_empty_tag_is_named_as_such_without_a_warning()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();

        Assert.Equal("Empty tag", Localization.Get(""));
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void A_missing_key_gives_the_missing_text_and_two_warnings()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();

        Assert.Equal("Missing localization", Localization.Get("NOPE"));
        // The list is compared whole and in order: the failed key search reports first, then the
        // lookup that falls back to the missing text.
        Assert.Equal(["No value found for this tag: NOPE", "Missing localization: NOPE"], host.LogCapture.Warnings);
    }

    [Fact]
    public void An_empty_text_is_missing_for_lookups_and_marked_on_labels()
    {
        // BLANK has a row but no text. The key is therefore found, and only the second of the two
        // missing-key warnings is expected.
        using var content = new LocalizationContent().Data("English").Sheet("English", ("BLANK", ""), ("HELLO", "Hello"));
        using var host = content.Host();

        Assert.Equal("Missing localization", Localization.Get("BLANK"));
        Assert.Equal(["Missing localization: BLANK"], host.LogCapture.Warnings);

        var blank = content.InScene(host, () => LocalizationContent.Label("BLANK"));
        // A label marks the gap with an exclamation mark, which tells it apart from the text that
        // Get returns.
        Assert.Equal("Missing localization!", blank.Text);
    }

    [Fact]
    public void The_first_of_a_repeated_key_wins_with_one_warning()
    {
        // BYE is an ordinary row after the repeated pair, so the single warning below belongs to
        // HELLO alone.
        using var content = new LocalizationContent().Data("English").Sheet("English", ("HELLO", "Hello"), ("HELLO", "Howdy"), ("BYE", "Bye"));
        using var host = content.Host();

        Assert.Equal("Hello", Localization.Get("HELLO"));
        Assert.Equal(["Localization key repeated, key:HELLO"], host.LogCapture.Warnings);
    }

    [Theory]
    [InlineData(new[] { "Russian", "English" }, "Hello")] // the machine's language (English in the host) when the sheet has it
    [InlineData(new[] { "Russian", "German" }, "Привет")] // else the first listed language, whatever the file order
    public void A_first_run_with_no_language_chosen_shows_texts_not_keys(string[] listed, string expected)
    {
        // German is added before Russian on purpose. In the second case a fallback by sheet order
        // would give "Hallo", while the list order gives "Привет".
        using var content = new LocalizationContent().Data(listed)
            .Sheet("German", ("HELLO", "Hallo"))
            .Sheet("Russian", ("HELLO", "Привет"));
        // With no English sheet in the second case, the machine's language cannot be used and the
        // list decides.
        if (listed.Contains("English")) content.Sheet("English", ("HELLO", "Hello"));
        using var host = content.Host();

        var label = content.InScene(host, () => LocalizationContent.Label("HELLO"));

        Assert.Equal(expected, label.Text);
        Assert.Equal(expected, Localization.Get("HELLO"));
        // The fallback is used but not stored as the player's choice, so the preference stays
        // absent.
        Assert.False(Preferences.HasKey(QXLocalizationConsts.LANGUAGE_KEY));
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void Without_any_LanguageSheet_lookups_report_it_and_do_not_crash()
    {
        // The language is listed, but no sheet is added for it.
        using var content = new LocalizationContent().Data("English");
        using var host = content.Host();

        Localization.SetLanguage("English");
        var label = content.InScene(host, () => LocalizationContent.Label("HELLO"));

        Assert.Equal("Missing localization", Localization.Get("HELLO"));
        Assert.Equal("unset", label.Text);
        Assert.Contains(host.LogCapture.Errors, e => e.StartsWith("No TextSheetItem under Resources/Localization/"));
    }

    /// <summary>
    /// The second case holds two Resources folders, and only what follows the last one counts. The
    /// third holds none and gives an empty path.
    /// </summary>
    [Theory]
    [InlineData("/Resources/Localization/", "Localization/")]
    [InlineData("Assets/Game/Resources/Texts/Resources/Sheets/", "Sheets/")]
    [InlineData("/Data/Localization/", "")]
    public void The_localization_folder_is_what_follows_the_last_resources_folder(string dataSheetsFolder, string expected) =>
        Assert.Equal(expected, QXLocalizationConsts.RuntimePath(dataSheetsFolder));
}
