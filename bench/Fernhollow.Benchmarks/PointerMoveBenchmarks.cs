using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;

namespace Fernhollow.Benchmarks;

/// <summary>
/// A headless frame in which the pointer moves from one collider to its neighbour, over a world of
/// 30,000 box colliders one world unit apart and nothing else, so the frame is the pointer's work:
/// every frame the hovered object changes, with its exit and enter.
/// </summary>
[MemoryDiagnoser]
public class PointerMoveBenchmarks
{
    private const int ColliderCount = 30_000;

    private readonly Vector2[] points = new Vector2[2];
    private HeadlessHost host = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        host.Scenes.Add("Colliders", _ =>
        {
            var camera = new GameObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            foreach (var position in BenchGrid.Around(ColliderCount, spacing: 1f))
            {
                var go = new GameObject("box");
                go.Transform.Position = position;
                go.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
                go.AddComponent<HoverCounter>();
            }
        });
        host.LoadScene("Colliders");
        var camera = Camera.Main!;
        var middle = BenchGrid.Around(ColliderCount, spacing: 1f).MinBy(p => p.LengthSquared());
        points[0] = ScreenOf(camera, middle);
        points[1] = ScreenOf(camera, middle + Vector3.UnitX);
        for (var i = 0; i < 10; i++) MoveFrame();
        if (HoverCounter.Enters < 10 || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the pointer does not move between colliders as meant ({HoverCounter.Enters} enters): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void MoveFrame()
    {
        host.PointerMove(points[next]);
        next ^= 1;
        host.Step(1);
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    private sealed class HoverCounter : Component, IPointerEnterHandler
    {
        public static int Enters { get; private set; }

        public void OnPointerEnter(PointerEventData e) => Enters++;
    }
}
