/*
 * Loads the settings sheet first, because its dataSheetsFolder decides which folder is scanned,
 * then sorts the assets found there by their $type into a flag, the language list or a language.
 * ReadLanguage adds problems to the caller's error list as it goes, while missing data and
 * languages that disagree are left for LocalizationKeysContentCheck to judge from the finished
 * object. Instances come from Read, since the constructor is private.
 */
using Engine2D;
using Newtonsoft.Json.Linq;

namespace QXLocalizationSystem;

/// <summary>
/// The localization data of a content folder as written: the settings sheet, the text sheet, the
/// language list and each language's keys with their lines. Problems inside the sheets (a key
/// written twice, an empty text, a second sheet for one language) are reported while reading.
/// </summary>
internal sealed class ContentSheets
{
    /// <summary>
    /// Keys maps a key to the line where it is first written, so that an error about another
    /// language can point there.
    /// </summary>
    public sealed record Language(string Name, string Path, int Line, Dictionary<string, int> Keys);

    private ContentSheets(string folder)
    {
        Folder = folder;
    }

    /// <summary>The localization folder, relative to the content folder ("Resources/Localization/").</summary>
    public string Folder { get; }

    public bool HasSettingsSheet { get; private set; }
    public bool HasTextSheet { get; private set; }
    public List<Language> Languages { get; } = new();

    /// <summary>The listed languages with their lines, when there is a language list.</summary>
    public List<(string Name, int Line)>? Listed { get; private set; }

    public string? ListPath { get; private set; }

    /// <summary>
    /// A list asset without any names still counts as data, since Listed is then empty and not
    /// null.
    /// </summary>
    public bool IsEmpty => !HasSettingsSheet && !HasTextSheet && Listed is null && Languages.Count == 0;

    public static ContentSheets Read(string contentRoot, List<ContentError> errors)
    {
        var resources = Path.Combine(contentRoot, ContentPaths.ResourcesFolder);
        var settingsFile = Path.Combine(resources, nameof(SettingsSheet) + ContentPaths.AssetSuffix);
        var settings = File.Exists(settingsFile) ? ContentScan.Load(settingsFile) : null;
        // Without a settings sheet, or without this value in it, the default folder is scanned, so
        // the other sheets are still checked.
        var folder = QXLocalizationConsts.RuntimePath(ContentScan.Text(settings?["dataSheetsFolder"]) ?? SettingsSheet.DefaultDataSheetsFolder);
        var sheets = new ContentSheets(ContentPaths.ResourcesFolder + "/" + folder) { HasSettingsSheet = settings is not null };
        foreach (var file in ContentScan.Files(Path.Combine(resources, folder), ContentPaths.AssetSuffix))
        {
            // Assets that do not load or have no string $type are passed over without an error;
            // the cast below relies on this test.
            if (ContentScan.Load(file) is not { } json || json["$type"] is not JValue { Type: JTokenType.String } typeName) continue;
            var type = GameTypes.FindSettingsAsset((string)typeName!);
            var path = ContentPaths.Display(contentRoot, file);
            if (type == typeof(TextSheet)) sheets.HasTextSheet = true;
            else if (type == typeof(RuntimeData)) sheets.ReadList(json, path);
            else if (type == typeof(TextSheetItem)) sheets.ReadLanguage(json, path, errors);
        }
        return sheets;
    }

    private void ReadList(JObject json, string path)
    {
        if (Listed is not null) return;
        ListPath = path;
        // If "languages" is absent or no array, the result is an empty list, not null, so the list
        // is not reported as missing. Entries that are not strings are dropped.
        Listed = (json["languages"] as JArray)?.OfType<JValue>()
            .Where(v => v.Type == JTokenType.String)
            .Select(v => ((string)v!, ContentScan.Line(v)))
            .ToList() ?? new();
    }

    private void ReadLanguage(JObject json, string path, List<ContentError> errors)
    {
        // A sheet without a languageKey gets the empty name, so two such sheets clash in the test
        // below.
        var name = ContentScan.Text(json["languageKey"]) ?? string.Empty;
        var line = ContentScan.Line(json["languageKey"] ?? json);
        if (Languages.Find(l => l.Name == name) is { } first)
        {
            errors.Add(new ContentError(path, line, $"a second text sheet for \"{name}\" (the one in {first.Path} is used)"));
            // The second sheet's keys are not read, so repeats and empty texts inside it are not
            // reported.
            return;
        }
        var keys = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in (json["values"] as JArray)?.OfType<JObject>() ?? Enumerable.Empty<JObject>())
        {
            if (ContentScan.Text(entry["Key"]) is not { Length: > 0 } key) continue;
            var at = ContentScan.Line(entry["Key"]);
            if (!keys.TryAdd(key, at)) errors.Add(new ContentError(path, at, $"localization key \"{key}\" repeated in {name} (the first one is used)"));
            else if (string.IsNullOrEmpty(ContentScan.Text(entry["Value"]))) errors.Add(new ContentError(path, at, $"localization key \"{key}\" has an empty {name} text"));
        }
        Languages.Add(new Language(name, path, line, keys));
    }
}
