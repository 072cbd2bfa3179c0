using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Controls;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.PathFind;
using FernhollowEngine.UI;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of the shipped sandbox level "LVL_G-0" in play with its trading, building and
/// growing objects all at work: the villagers walk to a trade picked at the trading post and to a
/// windmill picked on the building site, the porters to the fallen tree and the berry bush, while the
/// shrub and the barley grow, the fence wears and the wheat field runs towards withering. The level
/// runs 250,000 times slower than real time, so that in every measured frame the workers are still
/// on their way and every growth, decay and time-out is still under way: the frames are all of the
/// level's steady work.
/// </summary>
[MemoryDiagnoser]
public class SandboxMechanicsFrameBenchmarks
{
    private const string Level = "LVL_G-0";
    private const float MaxWait = 10f;

    /// <summary>
    /// A run steps a few million frames. A worker running 8 units a second then moves about half a
    /// millionth of a unit a frame, still a float step of its coordinates, and needs some four
    /// million frames for the shortest of these walks; the shrub's 10 s of growth take 150 million.
    /// </summary>
    private const float Slow = 4e-6f;
    private const int WarmUpFrames = 240;

    /// <summary>The uses asked for, in order, with the pick from the object's menu where it has one.</summary>
    private static readonly (string ObjectId, string? Pick)[] uses =
    [
        ("exchange_trading_post", "trade_food"),
        ("factory_site", "build_windmill"),
        ("resource_fallen_tree", null),
        ("resource_berry_bush", null),
    ];

    private HeadlessHost host = null!;
    private Character[] workers = [];

    [GlobalSetup]
    public void Setup()
    {
        host = ShippedGame.ToLevel(Level, MaxWait);
        // The windmill's wood and stone, beyond the start stock the trade takes its wood from.
        ResourceSystem.PutResources(new ObjectResources { { "wood", 3 }, { "stone", 1 } });
        workers = SceneQueries.FindAll<Character>().ToArray();
        foreach (var (objectId, pick) in uses) Ask(objectId, pick);
        Time.DebugTimeScale = Slow;
        host.Step(WarmUpFrames);
        ThrowUnlessAllAtWork("after the start");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            ThrowUnlessAllAtWork("at the end of the run: the frames were not all of the level at work");
        }
        finally
        {
            host.Dispose();
        }
    }

    [Benchmark]
    public void OneFrame() => host.Step();

    private static ObjectControl Object(string objectId) => SceneQueries.FindAll<ObjectControl>().First(o => o.ObjectId == objectId);


    /// <summary>A click on the middle of the object's look, and on the picked button of the menu it opens; the use must then wait for its worker.</summary>
    private void Ask(string objectId, string? pick)
    {
        var control = Object(objectId);
        ShippedGame.ClickLook(host, control);
        if (pick is not null)
        {
            var button = control.GetComponentInChildren<RadialMenuControl>()!.Buttons.Single(b => b.iconName == pick);
            host.ClickWorld(new Vector2(button.Transform.Position.X, button.Transform.Position.Y));
            host.Step();
        }
        if (control.GetComponent<InteractableMechanic>()!.State == InteractableMechanic.States.Normal)
            throw new InvalidOperationException($"the click on {objectId} was not taken");
    }

    private void ThrowUnlessAllAtWork(string when)
    {
        var idle = ShippedGame.NotWalking(workers);
        var grown = SceneQueries.FindAll<Generate>().Where(g => g.IsProductOut).Select(g => g.Name);
        var stopped = SceneQueries.FindAll<MaintainingState>().Where(m => m.RechargeAction is null).Select(m => m.Name);
        var timedOut = SceneQueries.FindAll<TimeoutUpgrade>(includeInactive: true).Where(t => t.TimeoutAction is null).Select(t => t.Name);
        var finished = grown.Concat(stopped).Concat(timedOut).ToArray();
        var error = host.LogCapture.Errors.FirstOrDefault();
        if (workers.Length == 0 || idle.Length > 0 || finished.Length > 0 || error is not null)
            throw new InvalidOperationException(
                $"not all of the level is at work {when} ({workers.Length} workers, not walking: {string.Join(", ", idle)}; done: {string.Join(", ", finished)}): {error}");
    }
}
