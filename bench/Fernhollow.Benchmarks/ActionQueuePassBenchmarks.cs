using BenchmarkDotNet.Attributes;
using FernhollowEngine.Common;
using FernhollowEngine.Gameplay.CharacterSystem;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The frame in which the action queue hands out work: 50 requests waiting and 20 free workers at
/// seven homes on a map of 500 waypoints. The pass picks, for each request in turn, the nearest free
/// worker by waypoint route and sends it off; the frame's own walking of the 20 starting workers is in
/// the time too. Every invocation starts again from workers at home and the same 50 requests.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class ActionQueuePassBenchmarks
{
    private const int Requests = 50;

    private WorkerBenchLevel level = null!;

    [GlobalSetup]
    public void Setup()
    {
        level = new WorkerBenchLevel(columns: 25, rows: 20, workers: 20, objects: Requests);
        Reset();
        level.Host.Step(1);
        if (level.Workers.Any(w => w.IsFree))
            throw new InvalidOperationException($"the pass did not send every worker: {level.Workers.Count(w => w.IsFree)} still free; {level.Host.LogCapture.Errors.FirstOrDefault()} {string.Join(" | ", level.Host.LogCapture.Entries.TakeLast(3))}");
    }

    [GlobalCleanup]
    public void Cleanup() => level.Dispose();

    [IterationSetup]
    public void Reset()
    {
        foreach (var worker in level.Workers)
        {
            worker.CancelCurrentAction();
            worker.SpawnOnBase(worker.characterBase);
        }
        EM.Trigger(CharacterEventTypes.ClearActions);
        foreach (var target in level.Objects) ActionQueue.AddAction(new PoolItemData { obj = target, workers = level.Kinds, activationAction = static _ => { } });
    }

    [Benchmark]
    public void PassFrame() => level.Host.Step(1);
}
