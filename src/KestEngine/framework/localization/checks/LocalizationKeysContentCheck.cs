/*
 * Run gathers the key uses and the sheets, then puts the results of three comparisons into one
 * list: the data assets against the language list, the languages against each other, and the uses
 * against the languages. The same list is handed to ContentSheets.Read beforehand, so problems
 * inside the sheets come first in the result.
 */
using Engine2D;

namespace QXLocalizationSystem;

/// <summary>
/// Reports localization keys used in content that a language sheet lacks, keys one language has
/// and another lacks, problems inside the sheets, and missing or unlisted localization data.
/// </summary>
public sealed class LocalizationKeysContentCheck : IContentCheck
{
    public string Name => "localization keys";

    public IEnumerable<ContentError> Run(string contentRoot)
    {
        var errors = new List<ContentError>();
        var uses = LocalizationKeyUses.Find(contentRoot);
        var sheets = ContentSheets.Read(contentRoot, errors);
        // Content without any localization passes. The list is still empty here, because Read
        // reports problems only for sheets that leave a language behind.
        if (uses.Count == 0 && sheets.IsEmpty) return errors;
        CheckData(sheets, errors);
        CheckLanguagesAgree(sheets, errors);
        foreach (var use in uses)
        {
            var lacking = sheets.Languages.Where(l => !l.Keys.ContainsKey(use.Key)).ToList();
            // A key lacking everywhere gives one general error instead of one per language: of
            // three languages, lacking in one names that language, lacking in three gives a single
            // error. With no languages both counts are 0, so each use is reported as unknown.
            if (lacking.Count == sheets.Languages.Count)
            {
                errors.Add(new ContentError(use.Path, use.Line, $"unknown localization key \"{use.Key}\""));
                continue;
            }
            foreach (var language in lacking)
                errors.Add(new ContentError(use.Path, use.Line, $"unknown localization key \"{use.Key}\" in {language.Name}"));
        }
        return errors;
    }

    private static void CheckData(ContentSheets sheets, List<ContentError> errors)
    {
        var resources = ContentPaths.ResourcesFolder + "/";
        // An absent asset has no line to point at, so these errors carry 0.
        if (!sheets.HasSettingsSheet) errors.Add(new ContentError(resources + nameof(SettingsSheet) + ContentPaths.AssetSuffix, 0, "the localization settings sheet is missing"));
        if (!sheets.HasTextSheet) errors.Add(new ContentError(sheets.Folder + nameof(TextSheet) + ContentPaths.AssetSuffix, 0, "the text sheet is missing, so no text can be looked up"));
        if (sheets.Listed is not { } listed)
        {
            errors.Add(new ContentError(sheets.Folder + nameof(RuntimeData) + ContentPaths.AssetSuffix, 0, "the language list is missing"));
            // Without a list neither comparison below is possible. An empty list does go on, and
            // each language sheet is then reported as unlisted.
            return;
        }
        foreach (var (name, line) in listed)
        {
            if (sheets.Languages.All(l => l.Name != name)) errors.Add(new ContentError(sheets.ListPath!, line, $"language \"{name}\" is listed but has no text sheet"));
        }
        foreach (var language in sheets.Languages)
        {
            if (listed.All(l => l.Name != language.Name)) errors.Add(new ContentError(language.Path, language.Line, $"language \"{language.Name}\" is not in the language list"));
        }
    }

    /// <summary>Texts asked for in code are not in content, so every language must have every key that any language has.</summary>
    private static void CheckLanguagesAgree(ContentSheets sheets, List<ContentError> errors)
    {
        foreach (var language in sheets.Languages)
        {
            foreach (var (key, line) in language.Keys)
            {
                foreach (var other in sheets.Languages)
                {
                    // A language compared with itself has the key and adds nothing. A key that two
                    // of three languages have gives two errors for the third, one at each line
                    // where it is written.
                    if (!other.Keys.ContainsKey(key)) errors.Add(new ContentError(language.Path, line, $"localization key \"{key}\" has no {other.Name} text"));
                }
            }
        }
    }
}
