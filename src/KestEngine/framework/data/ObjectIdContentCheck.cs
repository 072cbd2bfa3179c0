/*
 * Compares every [ObjectId] value found in scenes and prefabs with the ids of the object table and
 * yields one error, with path and line, for each use the table lacks. Run gathers the uses through
 * ObjectIdUses, then ReadIds loads the table into an ObjectSettings and calls Init, since Ids
 * stays empty until then. Problems of the table itself come ahead of the unknown ids.
 */
using Engine2D;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FernhollowEngine.Common.Data;

/// <summary>Reports object ids in scenes and prefabs that the object table does not have.</summary>
public sealed class ObjectIdContentCheck : IContentCheck
{
    /// <summary>The object table's file, relative to the content folder.</summary>
    public const string TablePath = "Resources/Settings/ObjectSettings.asset.json";

    public string Name => "object ids";

    public IEnumerable<ContentError> Run(string contentRoot)
    {
        var uses = ObjectIdUses.Find(contentRoot);
        // Content without marked values never opens the table, so a missing table is no error
        // then.
        if (uses.Count == 0) return Array.Empty<ContentError>();
        var (ids, problems) = ReadIds(contentRoot);
        return problems.Concat(uses.Where(u => !ids.Contains(u.Id)).Select(u => new ContentError(u.Path, u.Line, $"unknown object id \"{u.Id}\"")));
    }

    private static (HashSet<string> Ids, List<ContentError> Problems) ReadIds(string contentRoot)
    {
        var file = Path.Combine(contentRoot, TablePath);
        if (!File.Exists(file)) return (new HashSet<string>(), [new ContentError(TablePath, 0, "the object table is missing, so object ids cannot be checked")]);
        try
        {
            using var text = File.OpenText(file);
            using var reader = new JsonTextReader(text);
            var json = JObject.Load(reader, ContentJson.LoadSettings);
            // Taken from the raw JSON because Init drops null rows, after which Ids no longer
            // shows them.
            var nullRows = NullRows(json);
            json.Remove("$type");
            var table = new ObjectSettings();
            using (var values = json.CreateReader()) ContentJson.CreateSerializer().Populate(values, table);
            table.Init();
            return (new HashSet<string>(table.Ids, StringComparer.Ordinal), nullRows);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            var line = e is JsonReaderException r ? r.LineNumber : e is JsonSerializationException s ? s.LineNumber : 0;
            return (new HashSet<string>(), [new ContentError(TablePath, line, $"the object table cannot be read: {e.Message}")]);
        }
    }

    /// <summary>
    /// Indexes count from 0, null rows included; a missing or non-array "_data" gives an empty
    /// list.
    /// </summary>
    private static List<ContentError> NullRows(JObject json) =>
        (json["_data"] as JArray ?? new JArray())
            .Select((row, index) => (row, index))
            .Where(r => r.row.Type == JTokenType.Null)
            .Select(r => new ContentError(TablePath, ContentScan.Line(r.row), $"row {r.index} of the object table is null: every row needs an id"))
            .ToList();
}
