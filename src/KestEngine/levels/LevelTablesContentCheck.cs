using Engine2D;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.GameTimerSystem;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FernhollowEngine.Gameplay;

/// <summary>
/// Reports level scenes the level tables do not cover: without a time row a level loses no star
/// and records no real challenge, and without experience caps it gives no experience. Also reports
/// time rows whose limits are out of order.
/// </summary>
public sealed class LevelTablesContentCheck : IContentCheck
{
    public const string LevelPrefix = "LVL";

    public string Name => "level tables";

    public IEnumerable<ContentError> Run(string contentRoot)
    {
        var levels = LevelScenes(contentRoot).ToList();
        if (levels.Count == 0) yield break;
        var assets = ContentScan.SettingsAssets(contentRoot).ToList();

        var times = assets.Find(a => a.Type == typeof(LevelTimeSettings));
        var timeRows = times.Fields is null ? new List<(LevelTimes Row, int Line)>() : TimeRows(times.Fields);
        foreach (var (row, line) in timeRows)
        {
            foreach (var complexity in row.InconsistentComplexities())
                yield return new ContentError(times.Path, line, $"level time row \"{row.Id}\" ({complexity}): the limits must be 0 < time2 < time1 <= time-out");
        }

        var caps = assets.Find(a => a.Type == typeof(ExperienceSettings));
        var capKeys = caps.Fields?["levelsData"] is JArray data
            ? data.OfType<JObject>().Select(c => ContentScan.Text(c["levelKey"])).ToHashSet(StringComparer.Ordinal)
            : new HashSet<string?>();
        var timeKeys = timeRows.Select(r => r.Row.Id).ToHashSet(StringComparer.Ordinal);
        foreach (var (key, path) in levels)
        {
            if (!timeKeys.Contains(key)) yield return new ContentError(path, 1, $"level \"{key}\" has no row in the level time table");
            if (!capKeys.Contains(key)) yield return new ContentError(path, 1, $"level \"{key}\" has no experience caps in ExperienceSettings");
        }
    }

    private static IEnumerable<(string Key, string Path)> LevelScenes(string contentRoot) =>
        ContentScan.Files(Path.Combine(contentRoot, ContentPaths.SceneFolder), ContentPaths.SceneSuffix)
            .Select(file => (Key: Path.GetFileName(file)[..^ContentPaths.SceneSuffix.Length], Path: ContentPaths.Display(contentRoot, file)))
            .Where(scene => scene.Key.StartsWith(LevelPrefix, StringComparison.Ordinal));

    /// <summary>The rows that read; a row of the wrong shape is left to the engine's own check of the asset.</summary>
    private static List<(LevelTimes Row, int Line)> TimeRows(JObject table)
    {
        var serializer = ContentJson.CreateSerializer();
        var rows = new List<(LevelTimes, int)>();
        if (table["items"] is not JArray items) return rows;
        foreach (var item in items.OfType<JObject>())
        {
            try
            {
                if (item.ToObject<LevelTimes>(serializer) is { } row) rows.Add((row, ContentScan.Line(item)));
            }
            catch (JsonException)
            {
                // The engine's own check of the asset reports the row.
            }
        }
        return rows;
    }
}
