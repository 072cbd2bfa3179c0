using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.Times;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Running tweens advanced by one headless frame, half on the game clock and half on the level
/// clock, moving floats and colours; the memory column shows that a step allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    // Long enough that no tween ends during a run, so every frame is the same steady state.
    private const float Duration = 1e7f;

    private HeadlessHost host = null!;

    [Params(10_000)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        host.Scenes.Add("Bench", _ => new GameObject("clocks").AddComponent<TimeManager>());
        host.LoadScene("Bench");
        var owner = new GameObject("owner").AddComponent<Sink>();
        for (var i = 0; i < Tweens; i++)
        {
            var clock = i % 2 == 0 ? Clock.Game : TimeManager.LevelClock;
            if (i % 4 < 2) Tween.Start(owner, 0f, 1f, Duration, owner.SetValue, clock, Ease.OutQuad);
            else Tween.Start(owner, Color.Black, Color.White, Duration, owner.SetColor, clock);
        }
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);

    private sealed class Sink : Component
    {
        private float value;
        private Color color;

        public void SetValue(float v) => value = v;

        public void SetColor(Color c) => color = c;
    }
}
