using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a scene of 2,000 objects with three small components each: one ticked by
/// the engine, one by the game's update loop, one that does nothing per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 2000;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        host.Scenes.Add("Bench", _ =>
        {
            new GameObject("loop").AddComponent<UpdateSystem>();
            for (var i = 0; i < ObjectCount; i++)
            {
                var go = new GameObject($"object {i}");
                go.AddComponent<Spinner>();
                go.AddComponent<Drifter>();
                go.AddComponent<Marker>();
            }
        });
        host.LoadScene("Bench");
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);

    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalRotation += 90f * Time.DeltaTime;
    }

    private sealed class Drifter : UpdateBehaviour
    {
        private float travelled;

        protected override void OnUpdate(float deltaTime) => travelled += deltaTime;
    }

    private sealed class Marker : Component
    {
    }
}
