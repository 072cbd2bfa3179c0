using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.Profile;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The time <see cref="ProfileManager.Save"/> holds the calling (main) thread for a player who has
/// finished every level (<see cref="FinishedPlayerProfile"/>). The writes run in the background.
/// The first save of a run is timed apart, in fresh processes, by <see cref="FirstSaveRun"/>.
/// </summary>
[MemoryDiagnoser]
public class ProfileSaveBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(ownsProcess: true);
        FinishedPlayerProfile.Create("Bench");
        ProfileManager.Save();
        ProfileManager.WaitForPendingWrites();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Save() => ProfileManager.Save();
}
