using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of a world of plain objects, each a sprite, a box collider and one behaviour
/// ticked every frame; the pointer rests over the middle of the screen and nothing moves. Spread
/// out one per world unit around the camera, the camera sees about a screenful whatever the count
/// (past the behaviours' own ticks, the frame should cost what is seen, not what exists);
/// packed into the camera's view (<see cref="AllInView"/>), every object is drawn.
/// </summary>
[MemoryDiagnoser]
public class PlainObjectsFrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params(300, 3_000, 30_000)]
    public int Count { get; set; }

    [Params(false, true)]
    public bool AllInView { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        var texture = new Texture2D(100, 100, "plain");
        host.Scenes.Add("Plain", _ =>
        {
            var camera = new GameObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent<Camera>();
            foreach (var position in BenchGrid.Around(Count, spacing: AllInView ? BenchGrid.SpacingToFillView(Count) : 1f))
            {
                var go = new GameObject("plain");
                go.Transform.Position = position;
                go.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture);
                go.AddComponent<BoxCollider2D>();
                go.AddComponent<Ticker>();
            }
        });
        host.LoadScene("Plain");
        host.PointerMove(new Vector2(Screen.Width / 2f + 10, Screen.Height / 2f + 10));
        host.Step(10);
        // A frame that draws nothing, or everything, measures the wrong thing.
        var drawn = host.Backend.LastFrame.Count;
        var asMeant = AllInView ? drawn == Count : drawn is > 0 and <= 400;
        if (!asMeant || host.LogCapture.Errors.Any())
            throw new InvalidOperationException($"the world is not set up as meant ({drawn} sprites drawn): {host.LogCapture.Errors.FirstOrDefault()}");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);

    private sealed class Ticker : Component
    {
        private int ticks;

        protected override void Update() => ticks++;
    }
}
