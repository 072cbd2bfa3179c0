using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.Times;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Running timed actions advanced by one headless frame, half alterable and half plain, on both
/// clocks, each with a progress callback that does almost nothing; and the same count on a local
/// clock, which is the clocks' walk alone. A count of 0 gives the empty frame.
/// </summary>
[MemoryDiagnoser]
public class TimeActionBenchmarks
{
    // Long enough that no action ends during a run, so every frame is the same steady state.
    private const float Duration = 1e7f;

    private readonly ProgressSink sink = new();
    private readonly LocalTimeManager localClock = new();
    private HeadlessHost host = null!;

    [Params(0, 10_000)]
    public int Actions { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        host.Scenes.Add("Bench", _ => new GameObject("clocks").AddComponent<TimeManager>());
        host.LoadScene("Bench");
        for (var i = 0; i < Actions; i++) Put(i);
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);

    [Benchmark]
    public void LocalClockStep() => localClock.Update();

    private void Put(int i)
    {
        Action<float> progress = sink.OnProgress;
        switch (i % 4)
        {
            case 0: TimeManager.PutTimeActionAlterable(Duration, progress, sink.OnComplete); break;
            case 1: TimeManager.PutTimeAction(Duration, progress, sink.OnComplete); break;
            case 2: TimeManager.PutTimeGlobalActionAlterable(Duration, progress, sink.OnComplete); break;
            default: TimeManager.PutTimeGlobalAction(Duration, progress, sink.OnComplete); break;
        }
        if (i % 2 == 0) localClock.PutAlterable(Duration, progress, sink.OnComplete);
        else localClock.Put(Duration, progress, sink.OnComplete);
    }

    private sealed class ProgressSink
    {
        private float last;

        public void OnProgress(float progress) => last = progress;

        public void OnComplete() => last = 1f;
    }
}
