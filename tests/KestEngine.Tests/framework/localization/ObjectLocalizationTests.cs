/*
 * Covers writing localized texts into object fields addressed by a path of field names and list
 * indexes. The first test calls FieldSetHelper directly to settle which paths may be written. The
 * others go through LocalizeObject and a LocalizeSettingsAsset subclass, which pair a localization
 * key with such a path and write again when the language changes.
 */
using Engine2D;
using QXLocalizationSystem;
using QXLocalizationSystem.ObjectLocalization;

namespace KestEngine.Tests.Framework.LocalizationSystem;

public sealed class ObjectLocalizationTests
{
    /// <summary>
    /// Turns a short form into path steps: "caption.text" gives two named steps, and "lines[2]"
    /// gives the name "lines" with index 2. The range ^1 drops the closing bracket, so an index
    /// must end its step.
    /// </summary>
    private static List<FieldStructureItem> Path(string path) =>
        path.Split('.').Select(step =>
        {
            var open = step.IndexOf('[');
            return open < 0
                ? new FieldStructureItem { name = step }
                : new FieldStructureItem { name = step[..open], index = int.Parse(step[(open + 1)..^1]) };
        }).ToList();

    [Theory]
    [InlineData("title", true)]
    [InlineData("lines[2]", true)]
    [InlineData("slots[1]", true)]
    [InlineData("caption.text", true)]
    [InlineData("lines[3]", false)]        // past the end of the list
    [InlineData("missing", false)]         // no such field
    [InlineData("missing.text", false)]    // nothing to walk into
    [InlineData("title[0]", false)]        // a text is not a list
    [InlineData("count", false)]           // not a text field
    [InlineData("secret", false)]          // private and not open to content
    [InlineData("shared", false)]          // static
    [InlineData("cookie.Name", false)]     // a member of a type that is not the game's
    public void A_field_path_reaches_only_content_fields_of_GameTypes(string path, bool written)
    {
        // Paths may lead only through registered game types. This makes Signboard and Caption
        // reachable, while Cookie, from the platform's own library, stays closed.
        GameTypes.Register(typeof(Signboard).Assembly);
        var board = new Signboard { lines = ["one", "two", "three"] };

        Assert.Equal(written, FieldSetHelper.SetValue(board, Path(path), "new"));
        // Reading obeys the same limits as writing: a refused path gives null, even for "secret"
        // and "shared", which do hold texts.
        Assert.Equal(written ? "new" : null, FieldSetHelper.GetValue<string>(board, Path(path)));
        // The remaining checks make sure that a refused write left nothing changed and that an
        // accepted one touched only its target.
        Assert.Equal(["one", "two", path == "lines[2]" ? "new" : "three"], board.lines);
        Assert.Equal("hidden", board.Secret);
        Assert.Equal("static", Signboard.shared);
        Assert.Equal("name", board.cookie.Name);
    }

    [Fact]
    public void A_LocalizeObject_writes_into_its_linked_component_and_warns_of_unknown_keys()
    {
        using var content = LocalizationContent.Standard();
        using var host = content.Host();
        var board = content.InScene(host, () =>
        {
            var go = new GameObject("board");
            var target = go.AddComponent<Signboard>();
            target.lines = ["a", "b", "c"];
            var localize = go.AddComponent<LocalizeObject>();
            localize.linkedCompnent = target;
            // Two entries can be written, one has an unknown key and one points at an int field.
            // The last two must each give a warning without keeping the others from being applied.
            localize.properties =
            [
                new LocalizedProperty { localizationKey = "HELLO", fieldStructureItems = Path("caption.text") },
                new LocalizedProperty { localizationKey = "BYE", fieldStructureItems = Path("lines[1]") },
                new LocalizedProperty { localizationKey = "NOPE", fieldStructureItems = Path("title") },
                new LocalizedProperty { localizationKey = "BYE", fieldStructureItems = Path("count") },
            ];
            return target;
        });

        Localization.SetLanguage("Russian");

        Assert.Equal("Привет", board.caption.text);
        Assert.Equal(["a", "Пока", "c"], board.lines);
        // An unknown key writes nothing, so the title keeps its initial empty text instead of
        // showing "NOPE".
        Assert.Equal(string.Empty, board.title);
        Assert.Contains("Tag of localization is not found. Tag:NOPE", host.LogCapture.Warnings);
        Assert.Contains(host.LogCapture.Warnings, w => w.StartsWith("LocalizeObject cannot write \"BYE\" into Signboard: count"));
    }

    [Fact]
    public void A_localizable_SettingsAsset_follows_the_language_from_its_load_until_disposed()
    {
        // An index of -1 marks a plain field, while 2 picks the third name. The NOPE entry also
        // targets the title, after HELLO, and must leave the text already written there.
        using var content = LocalizationContent.Standard().Write("Resources/Levels/LevelNames.asset.json", """
            {
              "$type": "KestEngine.Tests.Framework.LocalizationSystem.LevelNames",
              "names": ["first", "second", "third"],
              "properties": [
                { "localizationKey": "HELLO", "fieldStructureItems": [{ "name": "title", "index": -1 }] },
                { "localizationKey": "BYE", "fieldStructureItems": [{ "name": "names", "index": 2 }] },
                { "localizationKey": "NOPE", "fieldStructureItems": [{ "name": "title", "index": -1 }] }
              ]
            }
            """);
        using var host = content.Host();

        // Loading alone localizes the asset: the title is already "Hello" before any language
        // switch.
        var names = Resources.Load<LevelNames>("Levels/LevelNames")!;
        Assert.Equal("Hello", names.title);
        Assert.Equal(["first", "second", "Bye"], names.names);
        Assert.Contains("Tag of localization is not found for LevelNames.asset. Tag:NOPE", host.LogCapture.Warnings);

        Localization.SetLanguage("Russian");
        Assert.Equal("Привет", names.title);

        // After disposal the asset no longer follows the language, so the switch to English leaves
        // the Russian title in place.
        names.Dispose();
        Localization.SetLanguage("English");
        Assert.Equal("Привет", names.title);
    }
}
