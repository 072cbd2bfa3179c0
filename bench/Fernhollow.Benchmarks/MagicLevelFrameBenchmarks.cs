using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ProcessorSystem;
using FernhollowEngine.PathFind;
using FernhollowEngine.UI;
using NORVAK.Container;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One headless frame of the shipped two-part level "LVL-03" under every lasting magic at once, in
/// either half: the workers run at double speed with their trails, every map object that listens
/// for magic has its uses shortened and its rewards raised, the market stalls and the sawmill glow,
/// and the bakery glows and pulses with its recharge shortened. The magics act for a moment at the
/// level's own pace, so the trails and the glows fill with particles; then the level runs 250,000
/// times slower than real time and every worker is sent to an object, so that in every measured
/// frame the workers are still on their way and the level timer still runs.
/// </summary>
[MemoryDiagnoser]
public class MagicLevelFrameBenchmarks
{
    private const string Level = "LVL-03";
    private const float MaxWait = 10f;

    /// <summary>
    /// A worker running under the speed magic then moves about a millionth of a unit a frame, and the
    /// shortest of these walks is over two and a half units: some two and a half million frames, more
    /// than a run steps.
    /// </summary>
    private const float Slow = 4e-6f;
    private const int WarmUpFrames = 240;
    private const float ClearingWait = 30f;

    /// <summary>Long enough for the trails and glows to fill with particles.</summary>
    private const float FullPaceSeconds = 1f;

    /// <summary>The lasting magics of the table, which together reach every worker and every object that listens.</summary>
    private static readonly string[] magics = ["MagicSpeedUp", "MagicSpeedUpActivation", "MagicSpeedUpProduction", "MagicUpGives", "MagicUpExchangers"];

    /// <summary>
    /// What each half clears first to open the way to the objects behind, and the objects it then
    /// sends a worker to: the work only porters or only villagers may do first, then the work of either.
    /// </summary>
    private static readonly (string[] Clear, string[] Uses)[] parts =
    [
        ([], ["resource_fallen_tree", "exchange_sawmill", "obstacle_thicket", "exchange_market_stall", "resource_berry_bush"]),
        (["obstacle_boulder", "obstacle_fallen_log"], ["factory_bakery", "resource_wood_pile", "exchange_market_stall", "resource_stone_pile", "resource_berry_bush"]),
    ];

    private HeadlessHost host = null!;
    private Character[] workers = [];
    private IProcessor[] processors = [];
    private Dictionary<ObjectControl, int> givesBefore = new();

    /// <summary>The half of the level played: the second is reached as the finished first half hands over to it.</summary>
    [Params(1, 2)]
    public int Part { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = ShippedGame.ToLevel(Level, MaxWait);
        // Beyond the start stock: the sawmill's wood, the market stall's gold, the bakery's grain and the food of the clearings.
        ResourceSystem.PutResources(new ObjectResources { { "wood", 2 }, { "food", 2 }, { "gold", 1 }, { "grain", 2 } });
        var (clear, uses) = parts[Part - 1];
        if (Part == 2) ToSecondPart();
        Clear(clear);
        workers = SceneQueries.FindAll<Character>().ToArray();
        givesBefore = Listening().ToDictionary(o => o, Gives);
        processors = magics.Select(Cast).ToArray();
        host.RunSeconds(FullPaceSeconds);
        Time.DebugTimeScale = Slow;
        foreach (var objectId in uses) Ask(objectId);
        host.Step(WarmUpFrames);
        ThrowUnlessAllUnderMagicAtWork("after the start");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            ThrowUnlessAllUnderMagicAtWork("at the end of the run: the frames were not all of the level at work under its magics");
        }
        finally
        {
            host.Dispose();
        }
    }

    [Benchmark]
    public void OneFrame() => host.Step();

    private static IEnumerable<ObjectControl> Listening() =>
        SceneQueries.FindAll<ObjectMagicListener>().Select(l => l.GetComponent<ObjectControl>()).OfType<ObjectControl>();

    private static int Gives(ObjectControl control) =>
        control.Params[ObjectParameters.GiveResources] is ObjectResources gives ? gives.Values.Sum() : 0;

    private static IProcessor Cast(string magicId)
    {
        var processor = MagicProcessorFactory.GetProcessor(NVContainer.Get<MagicSettings>().Get(magicId)!);
        EM.Trigger(ProcessorEventTypes.AddProcessor, processor);
        return processor;
    }


    /// <summary>The hand-over the first half's goals bring: the workers walk home to the second half and the first half goes.</summary>
    private void ToSecondPart()
    {
        var first = SceneQueries.FindFirst<PartLevelControl>()!.GameObject;
        SceneQueries.FindFirst<DoubleLevelSystem>()!.NextPart();
        host.RunUntil("the first half to go and the workers to be home", () => EngineObject.IsDead(first) && SceneQueries.FindAll<Character>().All(w => w.IsFree), MaxWait);
    }

    private void Clear(string[] obstacles)
    {
        if (obstacles.Length == 0) return;
        var cleared = obstacles.Select(Ask).ToArray();
        host.RunUntil("the way to be cleared and the workers to be free", () => cleared.All(EngineObject.IsDead) && SceneQueries.FindAll<Character>().All(w => w.IsFree), ClearingWait);
    }

    /// <summary>A click on the middle of the object's look; the use must then wait for its worker.</summary>
    private ObjectControl Ask(string objectId)
    {
        var control = SceneQueries.FindAll<ObjectControl>().First(o => o.ObjectId == objectId);
        ShippedGame.ClickLook(host, control);
        if (control.GetComponent<InteractableMechanic>()!.State == InteractableMechanic.States.Normal)
            throw new InvalidOperationException($"the click on {objectId} was not taken");
        return control;
    }

    private void ThrowUnlessAllUnderMagicAtWork(string when)
    {
        var speed = processors.OfType<SpeedUpProcessor>().Single().Multiplier;
        var idle = ShippedGame.NotWalking(workers);
        var unhurried = workers.Where(w => w.SpeedMultiplier != speed || !Trails(w)).Select(w => w.Name).ToArray();
        var objects = givesBefore.Keys.Where(o => !o.IsDestroyed).ToArray();
        var untouched = objects.Where(o => !UnderMagic(o)).Select(o => o.ObjectId).ToArray();
        var error = host.LogCapture.Errors.FirstOrDefault();
        if (workers.Length == 0 || objects.Length == 0 || idle.Length + unhurried.Length + untouched.Length > 0 || Timer.IsPaused || error is not null)
            throw new InvalidOperationException(
                $"not all of the level is at work under its magics {when} ({workers.Length} workers, not walking: {string.Join(", ", idle)}; " +
                $"not sped up with a trail: {string.Join(", ", unhurried)}; {objects.Length} objects, not under their magics: {string.Join(", ", untouched)}; " +
                $"timer paused: {Timer.IsPaused}): {error}");
    }

    /// <summary>
    /// Each magic the object takes has acted: uses shortened, recharges shortened, rewards raised, the
    /// glow of the magics that show it on, and the production magic's pulse.
    /// </summary>
    private bool UnderMagic(ObjectControl control)
    {
        var listener = control.GetComponent<ObjectMagicListener>()!;
        bool Takes<T>() where T : IProcessor => listener.CheckPosibility(processors.OfType<T>().Single());
        var usingFactor = processors.OfType<SpeedUpActivationProcessor>().Single().Multiplier;
        var rechargeFactor = processors.OfType<SpeedUpProductionProcessor>().Single().Multiplier;
        var exchange = control.GetComponent<Exchange>();
        return (!Takes<SpeedUpActivationProcessor>() || exchange is null || exchange.UsingTimeMultiplier == usingFactor)
            && (!Takes<SpeedUpProductionProcessor>() || exchange?.RechargeTimeMultiplier == rechargeFactor)
            && (!(Takes<UpGivesProcessor>() || Takes<UpExchangersProcessor>()) || givesBefore[control] == 0 || Gives(control) > givesBefore[control])
            && (!(Takes<SpeedUpProductionProcessor>() || Takes<UpExchangersProcessor>()) || Glows(control))
            && (!Takes<SpeedUpProductionProcessor>() || control.GetComponentInChildren<SpeedUpProductionEffect>() is { Enabled: true });
    }

    private static bool Trails(Character worker) =>
        worker.GetComponentInChildren<MagicSpeedUpEffect>() is { isMagicActive: true } trail
        && trail.GetComponent<ParticleSystem>() is { IsEmitting: true, ParticleCount: > 0 };

    private static bool Glows(ObjectControl control) =>
        control.GetComponentInChildren<GlowMagicIndicator>() is { } indicator
        && indicator.GetComponentsInChildren<ParticleSystem>().Any(p => p.GameObject != indicator.GameObject && p is { IsEmitting: true, ParticleCount: > 0 });
}
