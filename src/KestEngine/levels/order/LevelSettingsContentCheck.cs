/*
 * Gathers the level list assets under the content root, reads the text languages once, and passes
 * each list with them to CheckList. Both methods fill one shared error list, so a run reports the
 * problems of every list together.
 */
using Engine2D;
using Newtonsoft.Json.Linq;
using QXLocalizationSystem;

namespace FernhollowEngine.Level.Settings;

/// <summary>
/// Reports a level list that is empty, an entry without a key, a key written twice, and a level
/// whose name or description ("{key}-Name", "{key}-Decr") a language lacks.
/// </summary>
public sealed class LevelSettingsContentCheck : IContentCheck
{
    public string Name => "level list";

    public IEnumerable<ContentError> Run(string contentRoot)
    {
        var errors = new List<ContentError>();
        var lists = ContentScan.SettingsAssets(contentRoot).Where(a => a.Type == typeof(LevelSettings)).ToList();
        // Content without a list asset yields no error; only a list that exists can be reported as
        // empty.
        if (lists.Count == 0) return errors;
        // The list passed here is dropped, so whatever Read adds to it stays out of this result.
        var languages = ContentSheets.Read(contentRoot, new List<ContentError>()).Languages;
        foreach (var list in lists) CheckList(list, languages, errors);
        return errors;
    }

    private static void CheckList(WrittenObject list, List<ContentSheets.Language> languages, List<ContentError> errors)
    {
        var entries = list.Fields["levelDatas"] as JArray;
        if (entries is null || entries.Count == 0)
        {
            errors.Add(new ContentError(list.Path, ContentScan.Line(list.Fields), "the level list is empty: the game needs at least one level"));
            return;
        }
        // Made anew per list and case-sensitive: a key may recur in another list.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var line = ContentScan.Line(entry);
            if (ContentScan.Text((entry as JObject)?["key"]) is not { Length: > 0 } key)
            {
                errors.Add(new ContentError(list.Path, line, "a level without a key"));
                continue;
            }
            // A repeated key still has its texts checked, so a missing text is reported at both
            // entries.
            if (!seen.Add(key)) errors.Add(new ContentError(list.Path, line, $"level \"{key}\" is listed twice"));
            foreach (var text in new[] { key + "-Name", key + "-Decr" })
            {
                // Two languages lacking both texts give four errors.
                foreach (var language in languages.Where(l => !l.Keys.ContainsKey(text)))
                    errors.Add(new ContentError(list.Path, line, $"level \"{key}\" has no {language.Name} text \"{text}\""));
            }
        }
    }
}
