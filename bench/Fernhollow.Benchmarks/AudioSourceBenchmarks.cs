using BenchmarkDotNet.Attributes;
using Engine2D;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Playing sound sources moved on by one headless frame, half of them looping over short clips
/// that wrap during the run; the memory column shows that a frame of playing sounds allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioSourceBenchmarks
{
    private HeadlessHost host = null!;

    [Params(32)]
    public int Sources { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        var shortClip = AudioClip.Create("step", 1, 22050, new float[2205]);
        // Long enough that no source that does not loop ends during a run.
        var longClip = AudioClip.Create("theme", 2, 22050, new float[2 * 22050 * 600]);
        for (var i = 0; i < Sources; i++)
        {
            var source = new GameObject("speaker " + i).AddComponent<AudioSource>();
            source.Loop = i % 2 == 0;
            source.Clip = source.Loop ? shortClip : longClip;
            source.Play();
        }
        host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFrame() => host.Step(1);
}
