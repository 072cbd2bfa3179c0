/*
 * Runs the localization content check over small content folders and compares its complete report,
 * order included. The constants hold a scene, a prefab and an asset that use known and unknown
 * keys, and LocalizationContent writes them to disk beside the language sheets. One test goes
 * through ContentChecker as a whole; the others call LocalizationKeysContentCheck directly. The
 * last one applies the check to the content in the repository.
 */
using Engine2D;
using QXLocalizationSystem;

namespace KestEngine.Tests.Framework.LocalizationSystem;

public sealed class LocalizationKeysCheckTests
{
    private const string Scene = """
        {
          "format": 1,
          "objects": [
            { "id": "known", "components": [{ "$type": "Engine2D.TextRenderer" }, { "$type": "QXLocalizationSystem.UITextLocalization.LocalizeText", "key": "HELLO" }] },
            { "id": "unknown", "components": [{ "$type": "Engine2D.TextRenderer" }, { "$type": "QXLocalizationSystem.UITextLocalization.LocalizeText", "key": "NOPE" }] },
            {
              "id": "styled",
              "components": [
                { "$type": "Engine2D.TextRenderer", "$id": "label" },
                { "$type": "LocalizeStyledText", "textObject": { "$ref": "styled#label" }, "localizeTag": "ONLY_ENGLISH" }
              ]
            },
            {
              "id": "sign",
              "prefab": "Sign",
              "overrides": { "": { "components": { "caption": { "properties": [{ "localizationKey": "GONE", "fieldStructureItems": [{ "name": "title", "index": -1 }] }] } } } }
            }
          ]
        }
        """;

    /// <summary>
    /// Its own key, BYE, exists in both languages, so the prefab adds no error. The scene's
    /// override of "caption" brings in the unknown key, and that is reported at the scene's line.
    /// </summary>
    private const string Prefab = """
        {
          "format": 1,
          "root": {
            "id": "sign",
            "components": [
              { "$type": "KestEngine.Tests.Framework.LocalizationSystem.Signboard", "$id": "board" },
              {
                "$type": "QXLocalizationSystem.ObjectLocalization.LocalizeObject",
                "$id": "caption",
                "linkedCompnent": { "$ref": "sign#board" },
                "properties": [{ "localizationKey": "BYE", "fieldStructureItems": [{ "name": "title", "index": -1 }] }]
              }
            ]
          }
        }
        """;

    private const string Asset = """
        {
          "$type": "KestEngine.Tests.Framework.LocalizationSystem.LevelNames",
          "properties": [{ "localizationKey": "ASSET_KEY", "fieldStructureItems": [{ "name": "title", "index": -1 }] }]
        }
        """;

    [Fact]
    public void Keys_that_a_sheet_lacks_are_reported_where_they_are_written()
    {
        using var content = new LocalizationContent().Data("English", "Russian")
            .Sheet("English", ("HELLO", "Hello"), ("BYE", "Bye"), ("ONLY_ENGLISH", "Only in English"), ("BYE", "Farewell"))
            .Sheet("Russian", ("HELLO", "Привет"), ("BYE", "Пока"))
            .Write("scenes/Menu.scene.json", Scene)
            .Write("prefabs/Sign.prefab.json", Prefab)
            .Write("Resources/Levels/LevelNames.asset.json", Asset);

        var errors = ContentChecker.Check(content.Root).Select(e => e.ToString()).ToList();

        // ONLY_ENGLISH is reported twice: in the English sheet because Russian lacks it, and in
        // the scene that uses it. A key found in no sheet is called unknown without naming a
        // language.
        Assert.Equal(
        [
            "Resources/Levels/LevelNames.asset.json:3: error: unknown localization key \"ASSET_KEY\"",
            "Resources/Localization/English.asset.json:7: error: localization key \"ONLY_ENGLISH\" has no Russian text",
            "Resources/Localization/English.asset.json:8: error: localization key \"BYE\" repeated in English (the first one is used)",
            "scenes/Menu.scene.json:5: error: unknown localization key \"NOPE\"",
            "scenes/Menu.scene.json:10: error: unknown localization key \"ONLY_ENGLISH\" in Russian",
            "scenes/Menu.scene.json:16: error: unknown localization key \"GONE\"",
        ], errors);
    }

    [Fact]
    public void Missing_or_unlisted_language_data_is_reported()
    {
        // Data is not called, so the settings sheet and the text sheet are absent, and the
        // language list is written by hand. It lists Russian without a sheet, while German has a
        // sheet but is not listed.
        using var content = new LocalizationContent()
            .Write("Resources/Localization/RuntimeData.asset.json", """{ "$type": "QXLocalizationSystem.RuntimeData", "languages": ["English", "Russian"] }""")
            .Sheet("English", ("HELLO", "Hello"))
            .Sheet("German", ("HELLO", "Hallo"));

        var errors = new LocalizationKeysContentCheck().Run(content.Root).Select(e => e.ToString()).ToList();

        Assert.Equal(
        [
            "Resources/SettingsSheet.asset.json:0: error: the localization settings sheet is missing",
            "Resources/Localization/TextSheet.asset.json:0: error: the text sheet is missing, so no text can be looked up",
            "Resources/Localization/RuntimeData.asset.json:1: error: language \"Russian\" is listed but has no text sheet",
            "Resources/Localization/German.asset.json:3: error: language \"German\" is not in the language list",
        ], errors);
    }

    [Fact]
    public void Content_without_localization_has_nothing_to_report()
    {
        // With no localization files at all, even the missing settings sheet is not an error,
        // unlike in the partly filled folder above.
        using var content = new LocalizationContent().Write("scenes/Empty.scene.json", """{ "format": 1, "objects": [] }""");

        Assert.Empty(new LocalizationKeysContentCheck().Run(content.Root));
    }

    [Fact]
    public void The_shipped_sheets_agree_and_cover_the_shipped_content()
    {
        // This test creates no LocalizationContent, whose constructor otherwise registers these
        // types.
        GameTypes.Register(typeof(LocalizeObserver).Assembly);
        // Climbs from the test binaries to the folder holding the solution file, so the test must
        // run from somewhere below the repository root.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Fernhollow.slnx"))) dir = dir.Parent;
        var shipped = System.IO.Path.Combine(dir!.FullName, "src", "Fernhollow", "content");

        Assert.Empty(new LocalizationKeysContentCheck().Run(shipped));
        // An empty report alone could also mean that the folder has no localization, so reading a
        // known key from the Russian sheet shows that real content was checked.
        Assert.Contains("PROFILE_ALREADY_EXISTS", File.ReadAllText(System.IO.Path.Combine(shipped, "Resources", "Localization", "Russian.asset.json")));
    }
}
