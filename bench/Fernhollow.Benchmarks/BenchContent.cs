using Newtonsoft.Json.Linq;

namespace Fernhollow.Benchmarks;

/// <summary>A throw-away copy of the shipped content, for benchmarks that write levels of their own into it.</summary>
internal sealed class BenchContent : IDisposable
{
    private const string ShippedLevel = "LVL_G-0";
    private const string LevelTimer = "FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem";

    public BenchContent(string name)
    {
        Root = Path.Combine(Path.GetTempPath(), $"fernhollow-bench-{name}-" + Guid.NewGuid().ToString("N"));
        CopyFolder(BenchRepository.ShippedContent(), Root);
    }

    public string Root { get; }

    /// <summary>
    /// The sandbox level, its map objects cut loose from its waypoints, its neighbours and each other (so
    /// copies may stand anywhere), and what else it holds but its workers and waypoints: camera, ground,
    /// systems but the level timer, display, decorations.
    /// </summary>
    public (JObject Level, JArray Others, JObject[] MapObjects) ShippedLevelParts()
    {
        var level = JObject.Parse(File.ReadAllText(ScenePath(ShippedLevel)));
        var all = ((JArray)level["objects"]!).OfType<JObject>().ToArray();
        var mapObjects = all.Where(o => ((string?)o["prefab"])?.StartsWith("world/objects/", StringComparison.Ordinal) == true).ToArray();
        foreach (var mapObject in mapObjects) CutLoose(mapObject);
        var others = all.Except(mapObjects).Where(o => (string?)o["id"] is not ("villagers" or "porters" or "waypoints")).ToArray();
        // A bench level has no row in the level time table, so it runs without the level timer.
        foreach (var timer in others.SelectMany(o => o["components"] is JArray c ? c.OfType<JObject>() : []).Where(c => (string?)c["$type"] == LevelTimer).ToArray()) timer.Remove();
        return (level, new JArray(others), mapObjects);
    }

    /// <summary>
    /// Drops the waypoints and neighbours the instance's overrides give, whatever its root is called,
    /// and the components it adds that name other objects of the shipped level (a fence blocking a field).
    /// </summary>
    private static void CutLoose(JObject mapObject)
    {
        if (mapObject["overrides"] is not JObject overrides) return;
        foreach (var target in overrides.Properties().Select(p => p.Value).OfType<JObject>())
        {
            if (target["components"] is JObject components)
            {
                components.Remove("approaches");
                components.Remove("node");
            }
            if (target["addComponents"] is JArray added)
            {
                foreach (var wired in added.OfType<JObject>().Where(c => c.Descendants().OfType<JProperty>().Any(p => p.Name == "$ref")).ToArray()) wired.Remove();
            }
        }
    }

    public void WriteScene(string name, JObject scene) => File.WriteAllText(ScenePath(name), scene.ToString());

    public void Dispose() => Directory.Delete(Root, recursive: true);

    private string ScenePath(string name) => Path.Combine(Root, "scenes", name + ".scene.json");

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
