using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Gameplay.ObjectSystem;
using Newtonsoft.Json.Linq;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a level made of the shipped content's object prefabs: the sandbox level's
/// camera, ground, systems and head-up display, and its map objects (exchangers and a still hut,
/// each with its look, selection, progress bar and tooltip anchor) repeated on a grid, the camera
/// seeing a screenful of them and the pointer resting over one.
/// </summary>
[MemoryDiagnoser]
public class LevelPrefabsFrameBenchmarks
{
    private const string ShippedLevel = "LVL_G-0";
    private const string Level = "BenchLevel";
    private const float MaxWait = 60f;

    private string root = string.Empty;
    private HeadlessHost host = null!;

    [Params(300, 3_000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        root = Path.Combine(Path.GetTempPath(), "fernhollow-bench-prefabs-" + Guid.NewGuid().ToString("N"));
        CopyFolder(BenchRepository.ShippedContent(), root);
        WriteLevel();
        host = new HeadlessHost(root, ownsProcess: true);
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        host.LoadScene(Level, MaxWait);
        host.PointerMove(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        host.Step(10);
        var objects = SceneQueries.FindAll<ObjectControl>().Count;
        if (objects != Count || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the level did not load as meant ({objects} objects): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Benchmark]
    public void OneFrame() => host.Step(1);

    /// <summary>The shipped level with its map objects repeated <see cref="Count"/> times, three units apart.</summary>
    private void WriteLevel()
    {
        var scenes = Path.Combine(root, "scenes");
        var level = JObject.Parse(File.ReadAllText(Path.Combine(scenes, ShippedLevel + ".scene.json")));
        var all = (JArray)level["objects"]!;
        var mapObjects = all.Where(o => ((string?)o["prefab"])?.StartsWith("world/", StringComparison.Ordinal) == true).ToArray();
        var kept = new JArray(all.Except(mapObjects));
        var i = 0;
        foreach (var position in BenchGrid.Around(Count, spacing: 3f, rowSpacing: 3.5f))
        {
            var copy = (JObject)mapObjects[i % mapObjects.Length].DeepClone();
            copy["id"] = $"{copy["id"]}-{i}";
            copy["position"] = new JArray(position.X, position.Y, 0);
            kept.Add(copy);
            i++;
        }
        level["objects"] = kept;
        File.WriteAllText(Path.Combine(scenes, Level + ".scene.json"), level.ToString());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
