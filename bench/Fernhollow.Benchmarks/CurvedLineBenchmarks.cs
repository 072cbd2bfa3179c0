using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using NORVAK.Curved;

namespace Fernhollow.Benchmarks;

/// <summary>
/// A worker's route of 200 waypoints, blocked part way, rebuilt as the path display rebuilds it
/// (smoothed to about 1,200 points, coloured and textured): alone, and with the headless frame that
/// builds its strip of about 2,400 vertices and draws it. Beside them the frames that follow: a
/// fading one (new opacity, the strip only coloured again) and a steady one. The memory column
/// shows that none of them allocates.
/// </summary>
[MemoryDiagnoser]
public class CurvedLineBenchmarks
{
    private const int Waypoints = 200;

    private readonly Vector3[] route = new Vector3[Waypoints];
    private HeadlessHost host = null!;
    private CurvedLineRenderer line = null!;
    private float fade;

    [GlobalSetup]
    public void Setup()
    {
        // Back and forth over the view in rows of 20, waypoints 0.9 apart, at the path display's depth.
        for (var i = 0; i < Waypoints; i++)
        {
            var row = i / 20;
            var column = row % 2 == 0 ? i % 20 : 19 - i % 20;
            route[i] = new Vector3(-8.5f + 0.9f * column, -4.5f + row, 3.5f);
        }
        host = new HeadlessHost(ownsProcess: true);
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var go = new GameObject("Route");
        go.AddComponent<LineRenderer>().Texture = new Texture2D(16, 16, "route");
        line = go.AddComponent<CurvedLineRenderer>();
        line.InitLine();
        RebuildAndDraw();
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Rebuild() => line.GenerateLine(route, 120);

    [Benchmark]
    public void RebuildAndDraw()
    {
        line.GenerateLine(route, 120);
        host.Step(1);
    }

    [Benchmark]
    public void FadingFrame()
    {
        fade = fade > 0.5f ? 0.25f : 0.75f;
        line.SetAlpha(fade);
        host.Step(1);
    }

    [Benchmark]
    public void SteadyFrame() => host.Step(1);
}
