using System.Numerics;
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a level of map objects, loaded from a scene file as a real level is, under
/// a still pointer, beside the level's systems (update loop, clocks, start phases, stock) and the
/// game's real object and resource tables. <see cref="IdleFrame"/>: 300 objects standing idle, each
/// with its identity, a mechanic that has read its parameters, and a clickable visual with a
/// collider. <see cref="InUseFrame"/>: 300 idle exchangers and 30 more whose uses run (a slowing
/// effect keeps them running), each filling its progress bar every frame.
/// </summary>
[MemoryDiagnoser]
public class LevelObjectsBenchmarks
{
    private const int ObjectCount = 300;
    private const int InUseCount = 30;
    private const int Columns = 20;
    private const float EndlessUse = 1e6f;

    private string root = string.Empty;
    private HeadlessHost host = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void Setup()
    {
        Start(ids => WriteLevel(root, ids));
        // A level that failed to load would measure nothing.
        var loaded = SceneQueries.FindAll<ObjectControl>().Count(o => o.Params is not null && o.Mechanics.Count == 1);
        if (loaded != ObjectCount || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the level did not load as meant ({loaded} objects started): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalSetup(Target = nameof(InUseFrame))]
    public void SetupInUse()
    {
        Start(ids => WriteExchangeLevel(root, ids.Where(HasUsingTime).ToArray()));
        var exchangers = SceneQueries.FindAll<Exchange>();
        foreach (var exchanger in exchangers.Take(InUseCount))
        {
            exchanger.OnMouseDown();
            exchanger.UsingTimeMultiplier = EndlessUse;
        }
        host.Step(10);
        var inUse = exchangers.Count(e => e.IsBusy);
        if (exchangers.Count != ObjectCount + InUseCount || inUse != InUseCount || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the level did not start as meant ({exchangers.Count} exchangers, {inUse} in use): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Benchmark]
    public void IdleFrame() => host.Step(1);

    [Benchmark]
    public void InUseFrame() => host.Step(1);

    private void Start(Action<string[]> writeLevel)
    {
        GameTypes.Register(typeof(ObjectControl).Assembly);
        GameTypes.Register(typeof(LevelObjectsBenchmarks).Assembly);
        root = Path.Combine(Path.GetTempPath(), "fernhollow-bench-level-" + Guid.NewGuid().ToString("N"));
        CopyTables(root);
        writeLevel(TableIds());
        host = new HeadlessHost(root, ownsProcess: true);
        host.LoadScene("Level");
        host.PointerMove(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        host.Step(10);
    }

    /// <summary>The game's committed tables and container settings, so the level reads the rows it will ship with.</summary>
    private static void CopyTables(string target)
    {
        var source = Path.Combine(BenchRepository.ShippedContent(), "Resources");
        foreach (var file in new[] { "ContainerSettings.asset.json", "Settings/ObjectSettings.asset.json", "Settings/ResourceSettings.asset.json" })
        {
            var to = Path.Combine(target, "Resources", file);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(Path.Combine(source, file), to);
        }
    }

    private static string[] TableIds() => Table("ObjectSettings")["_data"]!.Select(row => (string)row["id"]!).ToArray();

    private static bool HasUsingTime(string id) =>
        Table("ObjectSettings")["_data"]!.Single(row => (string)row["id"]! == id)["headers"]!.Any(h => (string)h! == ObjectParameters.UsingTime);

    /// <summary>Every resource of the game's table, plenty of each, so any object's cost is covered.</summary>
    private static string PlentifulStock() =>
        string.Join(", ", Table("ResourceSettings")["items"]!.Select(item => $$"""{ "key": "{{(string)item["id"]!}}", "count": 1000000 }"""));

    private static Newtonsoft.Json.Linq.JObject Table(string name)
    {
        using var text = File.OpenText(Path.Combine(BenchRepository.ShippedContent(), "Resources", "Settings", name + ".asset.json"));
        return Newtonsoft.Json.Linq.JObject.Load(new Newtonsoft.Json.JsonTextReader(text));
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

    /// <summary>A grid of exchangers worked by the player, each with its visual and its progress bar, cycling through the given ids.</summary>
    private static void WriteExchangeLevel(string target, string[] ids)
    {
        var scene = new StringBuilder($$"""
            { "format": 1, "objects": [
              { "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera", "OrthographicSize": 12 } ] },
              { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.UpdateSystem" },
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem", "startResources": [ {{PlentifulStock()}} ] } ] }
            """);
        for (var i = 0; i < ObjectCount + InUseCount; i++)
        {
            var (x, y) = (i % Columns - Columns / 2, i / Columns - 8);
            scene.Append($$"""
                ,
                  { "id": "object{{i}}", "position": [{{x}}, {{y}}, 0], "components": [
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{ids[i % ids.Length]}}" },
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange" },
                    { "$type": "PlayerActivationProcessor" } ],
                    "children": [
                      { "id": "look{{i}}", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" } ] },
                      { "id": "bar{{i}}", "components": [ { "$type": "Fernhollow.Benchmarks.LevelObjectsBenchmarks.ProgressBar" } ] } ] }
                """);
        }
        scene.Append("\n] }\n");
        var file = Path.Combine(target, "scenes", "Level.scene.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, scene.ToString());
    }

    /// <summary>A mechanic at rest that has taken its object's own copy of its row, as every real one does when it starts.</summary>
    public sealed class IdleMechanic : ObjectMechanic
    {
        public override bool IsBusy => false;

        protected override void Start() => _ = objectControl.Params;
    }

    /// <summary>A progress bar as the indicators draw one: the fill goes into a material's float, written only when it changes.</summary>
    public sealed class ProgressBar : Component, IProgressBarIndicator
    {
        private readonly Material material = new("progress", new Dictionary<string, float> { ["_Progress"] = 0f });
        private float value;

        public bool Shown { get; private set; }

        public void ShowProgressBar(float progress)
        {
            Shown = true;
            if (progress == value) return;
            value = Math.Clamp(progress, 0f, 1f);
            material.SetFloat("_Progress", value);
        }

        public void HideProgressBar() => Shown = false;
    }
}
