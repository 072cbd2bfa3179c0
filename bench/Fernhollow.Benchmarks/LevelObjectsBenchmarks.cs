using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a level of 300 map objects standing idle, loaded from a scene file as a
/// real level is: each object with its identity, a mechanic that has read its parameters, and a
/// clickable visual with a collider, under a still pointer; beside them the level's systems (update
/// loop, clocks, start phases, stock) and the game's real object and resource tables. The issue's
/// second case, 30 of the objects in use, needs the interactable mechanic and is added beside
/// <see cref="IdleFrame"/> with it.
/// </summary>
[MemoryDiagnoser]
public class LevelObjectsBenchmarks
{
    private const int ObjectCount = 300;
    private const int Columns = 20;

    private string root = string.Empty;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameTypes.Register(typeof(ObjectControl).Assembly);
        GameTypes.Register(typeof(LevelObjectsBenchmarks).Assembly);
        root = Path.Combine(Path.GetTempPath(), "fernhollow-bench-level-" + Guid.NewGuid().ToString("N"));
        CopyTables(root);
        var ids = TableIds();
        WriteLevel(root, ids);
        host = new HeadlessHost(root);
        host.LoadScene("Level");
        host.PointerMove(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        host.Step(10);
        // A level that failed to load would measure nothing.
        var loaded = SceneQueries.FindAll<ObjectControl>().Count(o => o.Params is not null && o.Mechanics.Count == 1);
        if (loaded != ObjectCount || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the level did not load as meant ({loaded} objects started): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Benchmark]
    public void IdleFrame() => host.Step(1);

    /// <summary>The game's committed tables and container settings, so the level reads the rows it will ship with.</summary>
    private static void CopyTables(string target)
    {
        var source = Path.Combine(RepositoryRoot(), "src", "Fernhollow", "content", "Resources");
        foreach (var file in new[] { "ContainerSettings.asset.json", "Settings/ObjectSettings.asset.json", "Settings/ResourceSettings.asset.json" })
        {
            var to = Path.Combine(target, "Resources", file);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(source, file), to);
        }
    }

    private static string[] TableIds()
    {
        using var text = File.OpenText(Path.Combine(RepositoryRoot(), "src", "Fernhollow", "content", "Resources", "Settings", "ObjectSettings.asset.json"));
        var json = Newtonsoft.Json.Linq.JObject.Load(new Newtonsoft.Json.JsonTextReader(text));
        return json["_data"]!.Select(row => (string)row["id"]!).ToArray();
    }

    /// <summary>A grid of objects cycling through the table's ids, and the level's systems.</summary>
    private static void WriteLevel(string target, string[] ids)
    {
        var scene = new StringBuilder("""
            { "format": 1, "objects": [
              { "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera", "OrthographicSize": 12 } ] },
              { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.UpdateSystem" },
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem", "startResources": [ { "key": "wood", "count": 5 }, { "key": "gold", "count": 3 } ] } ] }
            """);
        for (var i = 0; i < ObjectCount; i++)
        {
            var (x, y) = (i % Columns - Columns / 2, i / Columns - 7);
            scene.Append($$"""
                ,
                  { "id": "object{{i}}", "position": [{{x}}, {{y}}, 0], "components": [
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{ids[i % ids.Length]}}" },
                    { "$type": "Fernhollow.Benchmarks.LevelObjectsBenchmarks.IdleMechanic" } ],
                    "children": [ { "id": "look{{i}}", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" } ] } ] }
                """);
        }
        scene.Append("\n] }\n");
        var file = Path.Combine(target, "scenes", "Level.scene.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, scene.ToString());
    }

    private static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernhollow.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Fernhollow.slnx above the benchmark's folder");
    }

    /// <summary>A mechanic at rest that has taken its object's own copy of its row, as every real one does when it starts.</summary>
    public sealed class IdleMechanic : ObjectMechanic
    {
        public override bool IsBusy => false;

        protected override void Start() => _ = objectControl.Params;
    }
}
