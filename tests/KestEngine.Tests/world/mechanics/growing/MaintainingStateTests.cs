using Engine2D;
using FernhollowEngine.Gameplay.Indicators;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static KestEngine.Tests.World.Mechanics.Growing.GrowingLevel;

namespace KestEngine.Tests.World.Mechanics.Growing;

/// <summary>
/// A fence that wears out in 100 s through four looks (thresholds 100, 70, 40 and 10 %), mended by
/// a villager for 1 wood in 2 s, 30 % at a time.
/// </summary>
public sealed class MaintainingStateTests : IDisposable
{
    private readonly GrowingLevel level = new GrowingLevel().Rows(GrowingRows.Fence);

    public void Dispose() => level.Dispose();

    private double Now => level.Host.SimulatedSeconds;

    private MaintainingState Fence => level.Mechanic<MaintainingState>("fence");

    private WorkerProbe Worker => level.Strategy("fence");

    private string Look => level.Probe<SpriteRenderer>("fence").Sprite!.Name;

    private void RunTo(double seconds) => level.Host.RunSeconds((float)(seconds - Now));

    private GrowingLevel Build(string afterUse = "Inactivate")
    {
        for (var i = 0; i < 4; i++)
        {
            var picture = Path.Combine(level.Content.Root, "art", $"fence_{i}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(picture)!);
            File.WriteAllBytes(picture, Texture2D.FromPixels(2, 2, new byte[16]).EncodeToPng());
        }
        var looks = string.Join(", ", Enumerable.Range(0, 4).Select(i => $"\"art/fence_{i}.png\""));
        var mechanic = Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.MaintainingState", $$"""
            "afterActivationAction": "{{afterUse}}", "useActivationTime": true, "skin": {{Ref("fence-skin")}},
            "intermediateSpriteStates": [ {{looks}} ], "intermediateSpriteStatesPercents": [ 100, 70, 40, 10 ]
            """);
        var worn = Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.MaintainingProcessingDoneAction",
            "\"onProcessingDone\": [ { \"target\": " + Ref("systems#stock") + ", \"method\": \"PutResourcesAction\", \"argument\": \"gold:1\" } ]");
        var children = """
            { "id": "fence-skin", "components": [ { "$type": "Engine2D.SpriteRenderer" } ] },
            { "id": "fence-health", "components": [ { "$type": "FernhollowEngine.Gameplay.Indicators.MaintainingIndicator" },
                { "$type": "FernhollowEngine.Gameplay.Indicators.MaintainingProgressBar" } ] }
            """;
        return level.StartStock("wood:5").Placed("fence", "exchange_fence", mechanic, MechanicLevel.Worker, worn, children);
    }

    /// <summary>A worker is sent at <paramref name="at"/> s, takes 5 s to get there and mends for 2 s.</summary>
    private (int Before, string LookBefore, int DuringWait) Mend(double at)
    {
        RunTo(at);
        var before = (Fence.Percent, Look);
        level.Click("fence");
        Worker.Take();
        level.Host.RunSeconds(5);
        var duringWait = Fence.Percent;
        Worker.Arrive();
        level.Host.RunSeconds(2.1f);
        return (before.Percent, before.Look, duringWait);
    }

    [Fact]
    public void The_health_runs_down_through_the_looks_and_at_zero_the_object_goes()
    {
        Build().Load();
        var seen = new List<(int, string, float)>();
        foreach (var at in new[] { 10.0, 31, 61, 91 })
        {
            RunTo(at);
            seen.Add((Fence.Percent, Look, MathF.Round(level.Probe<MaintainingProgressBar>("fence").GetPercent(), 2)));
        }
        var beforeZero = (Stock, Fence.GameObject.ActiveSelf);
        RunTo(100.1);

        Assert.Equal([(90, "fence_0", 0.9f), (69, "fence_1", 0.69f), (39, "fence_2", 0.39f), (9, "fence_3", 0.09f)], seen);
        Assert.Equal(("wood:5", true), beforeZero);
        Assert.Equal(("wood:5,gold:1", false), (Stock, Fence.GameObject.ActiveSelf));
        Assert.Equal(0, level.Probe<MaintainingIndicator>("fence").GetPercent());
    }

    /// <summary>
    /// The decay stands still from the click to the end of the use; then 30 % comes back, never past
    /// full health, and the look is the one the decay shows at that health.
    /// </summary>
    [Theory]
    [InlineData(20, "fence_0", 99, 100, "fence_0")]
    [InlineData(55, "fence_1", 74, 75, "fence_0")]
    [InlineData(62, "fence_2", 67, 68, "fence_1")]
    [InlineData(95, "fence_3", 34, 35, "fence_2")]
    public void A_maintenance_restores_its_share_of_health_after_a_paused_decay(double at, string lookBefore, int healthMin, int healthMax, string lookAfter)
    {
        Build().Load();

        var (before, look, duringWait) = Mend(at);

        Assert.Equal((lookBefore, before), (look, duringWait));
        Assert.InRange(Fence.Percent, healthMin, healthMax);
        Assert.Equal((lookAfter, "wood:4"), (Look, Stock));
        level.Host.RunSeconds(1);
        Assert.InRange(Fence.Percent, healthMin - 2, healthMax - 1);
    }

    [Fact]
    public void A_withdrawn_maintenance_gives_its_cost_back_and_the_decay_runs_on()
    {
        Build().Load();
        RunTo(10);
        level.Click("fence");
        var paid = Stock;
        level.Host.RunSeconds(5);
        var held = Fence.Percent;

        level.Click("fence");
        level.Host.RunSeconds(5);

        Assert.Equal("wood:4", paid);
        Assert.Equal((1, "wood:5", false), (Worker.Cancels, Stock, Fence.IsPaused));
        Assert.InRange(held - Fence.Percent, 4, 6);
    }

    /// <summary>Switched off at 50 s and on again at 110 s: the old decay never wears the fence out; the new one runs from full health.</summary>
    [Fact]
    public void A_maintained_object_switched_off_and_on_decays_afresh_from_full_health()
    {
        Build().Load();
        RunTo(50);

        Fence.GameObject.SetActive(false);
        RunTo(110);
        Fence.GameObject.SetActive(true);
        var switchedOn = (Fence.Percent, Look, Stock);
        RunTo(150);
        var onTheWay = Fence.Percent;
        RunTo(210.1);

        Assert.Equal((100, "fence_0", "wood:5"), switchedOn);
        Assert.Equal(60, onTheWay);
        Assert.Equal(("wood:5,gold:1", false), (Stock, Fence.GameObject.ActiveSelf));
    }

    /// <summary>Two freezes and a worker's request each hold the decay; it runs again only when all three have let go.</summary>
    [Fact]
    public void Every_hold_on_the_decay_is_released_only_by_its_own_end()
    {
        Build().Load();
        RunTo(10);
        var frozenAt = Fence.Percent;
        Fence.SetPause(true);
        Fence.SetPause(true);
        level.Click("fence");

        Fence.SetPause(false);
        level.Click("fence");
        level.Host.RunSeconds(5);
        var oneFreezeLeft = (Fence.IsPaused, Fence.Percent);
        Fence.SetPause(false);
        Fence.SetPause(false);
        level.Host.RunSeconds(5);

        Assert.Equal((true, frozenAt), oneFreezeLeft);
        Assert.False(Fence.IsPaused);
        Assert.InRange(frozenAt - Fence.Percent, 4, 6);
    }

    /// <summary>Left worn out at zero, the fence is still paid for a maintenance: it comes back at 30 % and wears out again in 30 s.</summary>
    [Fact]
    public void A_maintenance_of_an_object_worn_out_to_zero_brings_it_back_with_the_restored_share()
    {
        Build(afterUse: "Nothing").Load();
        RunTo(101);
        var wornOut = (Fence.Percent, Fence.RechargeAction is null);

        Mend(110);
        var mended = (Fence.Percent, Look, Stock);
        level.Host.RunSeconds(30);

        Assert.Equal((0, true), wornOut);
        Assert.InRange(mended.Percent, 29, 30);
        Assert.Equal(("fence_2", "wood:4,gold:1"), (mended.Look, mended.Stock));
        Assert.Equal("wood:4,gold:2", Stock);
    }
}
