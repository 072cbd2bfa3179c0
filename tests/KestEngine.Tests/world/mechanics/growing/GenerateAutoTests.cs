/*
 * Checks the passive income cycle that pays the producers carrying GenerateAuto: who is paid when
 * a cycle ends, and how speed effects change its length. Each test builds the same hive and mine
 * through TwoProducers, loads the level, and then advances simulated time or applies effects
 * before it reads the stock or the multiplier. The multiplier is read and written statically on
 * GenerateAutoSystem, and an effect is known by the object passed with it, so its start and end
 * must pass the same object.
 */
using static KestEngine.Tests.World.Mechanics.Growing.GrowingLevel;

namespace KestEngine.Tests.World.Mechanics.Growing;

public sealed class GenerateAutoTests : IDisposable
{
    private readonly GrowingLevel level = new GrowingLevel().Rows(GrowingRows.Hive, GrowingRows.Mine);

    public void Dispose() => level.Dispose();

    private GrowingLevel TwoProducers()
    {
        foreach (var (name, id) in new[] { ("hive", "resource_hive"), ("mine", "resource_mine") })
        {
            level.Object($$"""
                { "id": "{{name}}", "name": "{{name}}", "components": [
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "{{id}}" }, { "$type": "GenerateAuto" } ],
                  "children": [ { "id": "{{name}}-bar", "active": false, "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] } ] }
                """);
        }
        return level.AutoCycle();
    }

    /// <summary>Every 3 s each producer pays, in the order they joined; the bars follow the cycle; one switched off is left out.</summary>
    [Fact]
    public void Each_cycle_pays_every_producer_switched_on()
    {
        TwoProducers().Load();
        level.Host.RunSeconds(1.5f);
        var bar = level.Probe<ProgressProbe>("hive").Fill;
        // This brings the clock to 3.1 s, just past the first payout at 3 s; the later steps of 3
        // s keep each look 0.1 s behind a payout.
        level.Host.RunSeconds(1.6f);
        var firstCycle = Stock;

        level.Control("mine").GameObject.SetActive(false);
        level.Host.RunSeconds(3f);
        var secondCycle = Stock;
        level.Control("mine").GameObject.SetActive(true);
        level.Host.RunSeconds(3f);

        Assert.InRange(bar!.Value, 0.45f, 0.55f);
        Assert.Equal("food:1,gold:2", firstCycle);
        Assert.Equal("food:2,gold:2", secondCycle);
        Assert.Equal("food:3,gold:4", Stock);
    }

    /// <summary>
    /// Two speed effects, each on both producers: the first halves the cycle, the second quarters what
    /// is left, and each end takes its own factor away, whichever ends first.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 0.5f)]
    public void Each_speed_effect_counts_once_and_its_end_takes_away_only_its_own_factor(bool halvingEndsFirst, float afterFirstEnd)
    {
        TwoProducers().Load();
        var halving = new object();
        var quartering = new object();
        foreach (var effect in new[] { (halving, 0.5f), (quartering, 0.25f) })
        {
            // Two calls with one source stand for the two producers under the same effect. They
            // count once: 0.5 * 0.25 = 0.125.
            GenerateAutoSystem.RechargeTimeMultiplier(effect.Item2, apply: true, effect.Item1);
            GenerateAutoSystem.RechargeTimeMultiplier(effect.Item2, apply: true, effect.Item1);
        }
        var both = GenerateAutoSystem.CurrentRechargeTimeMultiplier;

        var (first, second) = halvingEndsFirst ? (halving, quartering) : (quartering, halving);
        // The end passes 0.5 even for the quartering effect, so the source decides which factor
        // goes: 0.25 stays after the halving ends, 0.5 after the quartering ends. The first of the
        // two ends changes nothing, because the other producer still holds the effect.
        GenerateAutoSystem.RechargeTimeMultiplier(0.5f, apply: false, first);
        var oneProducerLeft = GenerateAutoSystem.CurrentRechargeTimeMultiplier;
        GenerateAutoSystem.RechargeTimeMultiplier(0.5f, apply: false, first);
        var firstEnded = GenerateAutoSystem.CurrentRechargeTimeMultiplier;
        GenerateAutoSystem.RechargeTimeMultiplier(0.5f, apply: false, second);
        GenerateAutoSystem.RechargeTimeMultiplier(0.5f, apply: false, second);
        // An end beyond the two starts must leave the multiplier at 1.
        GenerateAutoSystem.RechargeTimeMultiplier(0.5f, apply: false, second);

        Assert.Equal((0.125f, 0.125f, afterFirstEnd), (both, oneProducerLeft, firstEnded));
        Assert.Equal((1f, false), (GenerateAutoSystem.CurrentRechargeTimeMultiplier, GenerateAutoSystem.MultiplierApplied));
    }

    /// <summary>A factor of 0.5 written 1 s into the cycle ends it at 1.5 s; the next cycles are 1.5 s long.</summary>
    [Fact]
    public void A_speed_effect_re_times_the_running_cycle()
    {
        TwoProducers().Load();
        level.Host.RunSeconds(1f);

        GenerateAutoSystem.RechargeTimeMultiplier(0.5f, apply: true, this);
        // The clock stands at 1.6 s, when an unchanged cycle of 3 s would not have paid yet.
        level.Host.RunSeconds(0.6f);
        var firstCycle = Stock;
        level.Host.RunSeconds(1.5f);

        Assert.Equal("food:1,gold:2", firstCycle);
        Assert.Equal("food:2,gold:4", Stock);
    }
}
