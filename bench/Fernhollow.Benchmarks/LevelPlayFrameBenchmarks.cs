using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.PathFind;
using FernhollowEngine.UI;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of the shipped level "LVL-01" in play, opened from the main menu with a
/// player profile and its start window closed, with every worker busy: the player has clicked the
/// level's usable objects, leftmost first, until no worker was left free, and each worker walks to
/// the object it took. The workers walk slowly enough that none arrives during the run, so every
/// frame is one of the level's own content at work: its workers on their way, its objects waiting
/// for them, its decorations, clocks and head-up display.
/// </summary>
[MemoryDiagnoser]
public class LevelPlayFrameBenchmarks
{
    private const string Level = "LVL-01";
    private const float MaxWait = 10f;

    /// <summary>
    /// A run steps a few million frames and the shortest walk is over six units; at about half a
    /// millionth of a unit a frame a worker would arrive after some twelve million, and each step
    /// is still at least one float step of its coordinates, so it moves every frame.
    /// </summary>
    private const float Slow = 4e-6f;
    private const int WarmUpFrames = 240;

    private HeadlessHost host = null!;
    private Character[] workers = [];

    [GlobalSetup]
    public void Setup()
    {
        host = ShippedGame.ToLevel(Level, MaxWait);
        workers = SceneQueries.FindAll<Character>().ToArray();
        foreach (var worker in workers) worker.SpeedMultiplier = Slow;
        while (workers.Any(w => w.IsFree) && NextUsable() is { } use) Click(use);
        host.Step(WarmUpFrames);
        ThrowUnlessAllBusy("after the start");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            ThrowUnlessAllBusy("at the end of the run: the frames were not all of busy workers");
        }
        finally
        {
            host.Dispose();
        }
    }

    [Benchmark]
    public void OneFrame() => host.Step();


    private static Exchange? NextUsable() => SceneQueries.FindAll<Exchange>()
        .Where(e => e.IsActiveAndEnabled && e.State == InteractableMechanic.States.Normal && e.CanUse && e.CheckActivationPossibility())
        .OrderBy(e => e.Transform.Position.X)
        .FirstOrDefault();

    /// <summary>A click on the middle of the object's look, as a player aims, and the frame that hands the request to a worker.</summary>
    private void Click(Exchange exchange)
    {
        ShippedGame.ClickLook(host, exchange.GetComponent<ObjectControl>()!);
        if (exchange.State == InteractableMechanic.States.Normal) throw new InvalidOperationException($"the click on {exchange.Name} was not taken");
    }

    private void ThrowUnlessAllBusy(string when)
    {
        var idle = ShippedGame.NotWalking(workers);
        var error = host.LogCapture.Errors.FirstOrDefault();
        if (workers.Length == 0 || idle.Length > 0 || error is not null)
            throw new InvalidOperationException($"not every worker of the level walks to its object {when} ({workers.Length} workers, not walking: {string.Join(", ", idle)}): {error}");
    }
}
