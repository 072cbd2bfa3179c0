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
    private const string Level = BenchContent.ShippedLevel;
    private const float MaxWait = 60f;

    private BenchContent content = null!;
    private HeadlessHost host = null!;

    [Params(300, 3_000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        content = new BenchContent("prefabs");
        WriteLevel();
        host = new HeadlessHost(content.Root, ownsProcess: true);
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
        content.Dispose();
    }

    [Benchmark]
    public void OneFrame() => host.Step(1);

    /// <summary>The shipped level with its map objects repeated <see cref="Count"/> times, three units apart.</summary>
    private void WriteLevel()
    {
        var (level, kept, mapObjects) = content.ShippedLevelParts();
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
        content.WriteScene(Level, level);
    }
}
