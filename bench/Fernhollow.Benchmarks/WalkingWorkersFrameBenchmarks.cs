using BenchmarkDotNet.Attributes;
using FernhollowEngine.PathFind;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a level where 30 workers of the shipped prefabs (animator, facing, depth
/// sorting, home icons) walk long routes over 500 waypoints. They walk slowly enough that no one
/// arrives during the run, so every frame is one of steady walking.
/// </summary>
[MemoryDiagnoser]
public class WalkingWorkersFrameBenchmarks
{
    private const float Slow = 0.002f;

    private WorkerBenchLevel level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = new WorkerBenchLevel(columns: 25, rows: 20, workers: 30, objects: 30);
        var bushes = level.Objects.OrderByDescending(o => o.Transform.Position.X).ToArray();
        var workers = level.Workers.OrderBy(w => w.Position.X).ToArray();
        for (var i = 0; i < workers.Length; i++)
        {
            var target = bushes[i].GetComponentInParent<PathApproaches>() ?? bushes[i].GetComponentInChildren<PathApproaches>()!;
            if (!workers[i].PutAction(target, bushes[i], static _ => { })) throw new InvalidOperationException($"{workers[i].Name} found no way");
            workers[i].SpeedMultiplier = Slow;
        }
        level.Host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var arrived = level.Workers.Count(w => w.IsFree);
        level.Dispose();
        if (arrived > 0) throw new InvalidOperationException($"{arrived} workers arrived during the run: the frames were not all of walking");
    }

    [Benchmark]
    public void OneFrame() => level.Host.Step(1);
}
