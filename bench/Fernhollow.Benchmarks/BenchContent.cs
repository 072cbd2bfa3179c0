using Newtonsoft.Json.Linq;

namespace Fernhollow.Benchmarks;

/// <summary>A throw-away copy of the shipped content, for benchmarks that write levels of their own into it.</summary>
internal sealed class BenchContent : IDisposable
{
    /// <summary>
    /// The sandbox level. A benchmark writes its own level over this one's copy, since the level
    /// time table has rows for the shipped levels only.
    /// </summary>
    public const string ShippedLevel = "LVL_G-0";

    public BenchContent(string name)
    {
        Root = Path.Combine(Path.GetTempPath(), $"fernhollow-bench-{name}-" + Guid.NewGuid().ToString("N"));
        CopyFolder(BenchRepository.ShippedContent(), Root);
    }

    public string Root { get; }

    /// <summary>
    /// The sandbox level, its map objects cut loose from its waypoints and neighbours (so copies may stand
    /// anywhere), and what else it holds but its workers and waypoints: camera, ground, systems, display, decorations.
    /// </summary>
    public (JObject Level, JArray Others, JObject[] MapObjects) ShippedLevelParts()
    {
        var level = JObject.Parse(File.ReadAllText(ScenePath(ShippedLevel)));
        var all = ((JArray)level["objects"]!).OfType<JObject>().ToArray();
        var mapObjects = all.Where(o => ((string?)o["prefab"])?.StartsWith("world/objects/", StringComparison.Ordinal) == true).ToArray();
        foreach (var mapObject in mapObjects)
        {
            if (mapObject.SelectToken("overrides.object.components") is JObject components)
            {
                components.Remove("approaches");
                components.Remove("node");
            }
        }
        var others = all.Except(mapObjects).Where(o => (string?)o["id"] is not ("villagers" or "porters" or "waypoints"));
        return (level, new JArray(others), mapObjects);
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
