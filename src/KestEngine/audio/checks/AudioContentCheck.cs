using Engine2D;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FernhollowEngine.Audio;

/// <summary>
/// Checks the clip table: every row has an id and a clip name (a path under "audio/" without
/// ".wav"), no id is written twice, and every sound id the game asks for, in code and in scenes
/// and prefabs, is in the table. A clip whose file is missing is not an error here: the game warns
/// when it first plays it, and the sound stays silent.
/// </summary>
public sealed class AudioContentCheck : IContentCheck
{
    /// <summary>The clip table's file, relative to the content folder.</summary>
    public const string TablePath = "Resources/Settings/AudioSettings.asset.json";

    public string Name => "sound ids";

    public IEnumerable<ContentError> Run(string contentRoot)
    {
        var uses = SoundIdUses.Find(contentRoot);
        // Content without sounds of its own (a test's, a tool's) has nothing to check.
        if (uses.Count == 0 && !File.Exists(Path.Combine(contentRoot, TablePath))) return Array.Empty<ContentError>();
        var errors = new List<ContentError>();
        var ids = ReadTable(contentRoot, errors);
        if (ids is null) return errors;
        foreach (var id in AudioEventBindings.SoundIds)
        {
            if (!ids.Contains(id)) errors.Add(new ContentError(TablePath, 0, $"the clip table has no row for sound id \"{id}\", which the game plays"));
        }
        foreach (var use in uses)
        {
            if (!ids.Contains(use.Id)) errors.Add(new ContentError(use.Path, use.Line, $"unknown sound id \"{use.Id}\""));
        }
        return errors;
    }

    /// <summary>The ids of the table, its row faults added to <paramref name="errors"/>; null when there is no table to read.</summary>
    private static HashSet<string>? ReadTable(string contentRoot, List<ContentError> errors)
    {
        var file = Path.Combine(contentRoot, TablePath);
        if (!File.Exists(file))
        {
            errors.Add(new ContentError(TablePath, 0, "the clip table is missing, so no sound plays"));
            return null;
        }
        JObject json;
        try
        {
            using var text = File.OpenText(file);
            using var reader = new JsonTextReader(text);
            json = JObject.Load(reader, ContentJson.LoadSettings);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            errors.Add(new ContentError(TablePath, e is JsonReaderException r ? r.LineNumber : 0, $"the clip table cannot be read: {e.Message}"));
            return null;
        }
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in json["audioData"] as JArray ?? new JArray())
        {
            var line = ContentScan.Line(row);
            var id = ContentScan.Text(row["id"]) ?? string.Empty;
            if (id.Length == 0) errors.Add(new ContentError(TablePath, line, "a row of the clip table has no sound id"));
            else if (!ids.Add(id)) errors.Add(new ContentError(TablePath, line, $"sound id \"{id}\" is written twice; only its first row counts"));
            if (ClipNames.Problem(ContentScan.Text(row["clip"]) ?? string.Empty) is { } problem)
                errors.Add(new ContentError(TablePath, line, $"sound id \"{id}\": {problem}"));
        }
        return ids;
    }
}
