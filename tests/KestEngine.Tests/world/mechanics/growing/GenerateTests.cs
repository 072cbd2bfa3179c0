/*
 * Checks the growth cycle of a producer: recharge, product out, pick-up, and the next recharge.
 * Each test writes a producer and its product into a level, loads it, moves simulated time to just
 * before or just after an expected moment, and compares what is out, what was counted and what
 * reached the stock. Level.Products counts products as they come out, while the stock changes only
 * when one is picked or an action pays, so the two together tell a second product from a second
 * pick-up. The producer must be loaded before its Generate component is looked up.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem;
using static KestEngine.Tests.World.Mechanics.Growing.GrowingLevel;

namespace KestEngine.Tests.World.Mechanics.Growing;

public sealed class GenerateTests : IDisposable
{
    private readonly GrowingLevel level = new GrowingLevel().Rows(GrowingRows.Shrub, GrowingRows.BigShrub, GrowingRows.Berries, GrowingRows.Sheaf);

    public void Dispose() => level.Dispose();

    private double Now => level.Host.SimulatedSeconds;

    /// <summary>
    /// Takes a moment on the level's clock, not a duration: the time already simulated is
    /// subtracted, so the frames spent in loading and clicking do not shift later steps.
    /// </summary>
    private void RunTo(double seconds) => level.Host.RunSeconds((float)(seconds - Now));

    /// <summary>Recharge 8 s: the berries come at 8 s; picked from 19 s to 20 s, the next ones come at 28 s.</summary>
    [Fact]
    public void A_product_comes_after_the_recharge_and_the_next_recharge_starts_when_it_has_been_picked()
    {
        // Pays 1 gold through the stock each time a product is done, which makes the done action
        // visible apart from the food that a pick-up gives.
        var bridge = Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.GenerateProcessingDoneAction",
            "\"onGenerateDone\": [ { \"target\": " + Ref("systems#stock") + ", \"method\": \"PutResourcesAction\", \"argument\": \"gold:1\" } ]");
        level.Producer("bush", "resource_berry_shrub", "resource_berries", MechanicLevel.Player, extra: bridge).Load();
        var bush = level.Generator("bush");
        var atStart = (level.ProductOut("bush"), bush.IsProcessGenerate, level.Probe<ProgressProbe>("bush").Fill > 0);

        level.RunUntil("the first berries", () => level.ProductOut("bush"), maxSeconds: 9);
        var first = Now;
        var afterFirst = (Stock, bush.IsProcessGenerate, level.Probe<ProgressProbe>("bush").Fill);
        Assert.Equal(["resource_berry_shrub"], level.Products);
        // The berries lie out for 11 s, longer than a whole recharge. Had the recharge run on
        // meanwhile, the next berries would not come as late as 28 s.
        RunTo(19);
        level.Click("bush-product");
        level.RunUntil("the berries picked", () => !level.ProductOut("bush"), maxSeconds: 2);
        var picked = Now;
        level.RunUntil("the next berries", () => level.ProductOut("bush"), maxSeconds: 9);

        Assert.Equal((false, true, true), atStart);
        Assert.InRange(first, 7.95, 8.05);
        // With the product out the producer is no longer generating and its bar has no fill at
        // all, which is null and not zero.
        Assert.Equal(("gold:1", false, (float?)null), afterFirst);
        Assert.InRange(picked, 19.95, 20.1);
        Assert.InRange(Now, 27.95, 28.1);
        // Two products came out, so the action paid 2 gold, but only the first was picked, so
        // there is 1 food.
        Assert.Equal("gold:2,food:1", Stock);
        Assert.Equal(2, level.Products.Count);
    }

    /// <summary>A speed-up of 0.5 at 4 s of an 8 s recharge ends it at once.</summary>
    [Fact]
    public void A_speed_up_halfway_through_the_recharge_brings_the_product_at_the_next_step()
    {
        level.Producer("bush", "resource_berry_shrub", "resource_berries", MechanicLevel.Player).Load();
        // Just past the half: with the factor 0.5 the recharge lasts 4 s, which 4.01 s already
        // exceeds, so a single step is enough.
        RunTo(4.01);
        Assert.False(level.ProductOut("bush"));

        level.Generator("bush").RechargeTimeMultiplier *= 0.5f;
        level.Host.Step();

        Assert.True(level.ProductOut("bush"));
    }

    /// <summary>Completing the regrowth at once counts a product only when none is out.</summary>
    [Theory]
    [InlineData("recharging", true, 1)]
    [InlineData("product out", true, 1)]
    [InlineData("product being picked", false, 1)]
    public void Completing_the_regrowth_at_once_never_makes_a_second_product(string when, bool outAfter, int products)
    {
        level.Producer("bush", "resource_berry_shrub", "resource_berries", MechanicLevel.Player).Load();
        var bush = level.Generator("bush");
        if (when != "recharging") level.RunUntilOut("bush");
        if (when == "product being picked") level.Click("bush-product");

        bush.ForceComplete();
        // Gives a pick-up under way the time to finish. In that case the product ends switched off
        // and a new recharge is running, too short a time for a second product.
        level.Host.RunSeconds(1.5f);

        Assert.Equal((outAfter, products), (level.ProductOut("bush"), level.Products.Count));
        Assert.Equal(!outAfter, bush.IsProcessGenerate);
    }

    /// <summary>
    /// A bad harvest puts a product on show away at once, withdraws one still waiting for its worker,
    /// and lets a worker already on the way finish; then nothing grows until the hold is undone, and the
    /// normal recharge follows.
    /// </summary>
    [Theory]
    [InlineData("out", false, 0)]
    [InlineData("queued", false, 1)]
    [InlineData("taken", true, 0)]
    public void A_bad_harvest_puts_the_product_away_and_holds_the_growth_until_it_is_undone(string product, bool outDuringUse, int cancels)
    {
        level.Producer("field", "resource_berry_shrub", "resource_sheaf", MechanicLevel.Worker).Load();
        var field = level.Generator("field");
        var worker = level.Strategy("field-product");
        level.RunUntilOut("field");
        // The cases build on each other: "out" leaves the product untouched, "queued" clicks it so
        // that it waits for a worker, and "taken" also lets the worker accept the request.
        if (product != "out") level.Click("field-product");
        if (product == "taken") worker.Take();

        field.StartLongProcessing();
        var outAtHold = level.ProductOut("field");
        if (product == "taken")
        {
            // Only an accepted request goes on: the worker arrives and completes the use under the
            // hold, which is why this case alone ends with 1 grain and no cancel.
            worker.Arrive();
            level.Host.RunSeconds(2.1f);
        }
        var afterUse = (level.ProductOut("field"), Stock);
        // Many times the 8 s recharge, so a hold that failed to stop the growth would show as a
        // second product.
        level.Host.RunSeconds(60);
        var held = (level.ProductOut("field"), level.Products.Count);
        field.UndoLongProcessing();
        // The looks at 7.9 s and 8.1 s after the undo enclose the 8 s recharge, which shows that
        // it starts in full at the undo.
        level.Host.RunSeconds(7.9f);
        var beforeRecharge = level.ProductOut("field");
        level.Host.RunSeconds(0.2f);

        Assert.Equal(outDuringUse, outAtHold);
        Assert.Equal((false, product == "taken" ? "grain:1" : ""), afterUse);
        Assert.Equal((false, 1), held);
        Assert.Equal(cancels, worker.Cancels);
        Assert.Equal((false, true, 2), (beforeRecharge, level.ProductOut("field"), level.Products.Count));
    }

    /// <summary>A speed-up written during the hold re-times the 10000 s hold, not the 8 s recharge, so the hold stays.</summary>
    [Fact]
    public void Re_timing_the_recharge_during_a_bad_harvest_keeps_the_hold()
    {
        level.Producer("bush", "resource_berry_shrub", "resource_berries", MechanicLevel.Player).Load();
        var bush = level.Generator("bush");
        bush.StartLongProcessing();

        bush.RechargeTimeMultiplier = 0.5f;
        level.Host.RunSeconds(30);
        var held = level.ProductOut("bush");
        // The factor goes back to 1 before the hold is undone, so the recharge that follows has
        // its plain 8 s and fits into the 8.1 s below.
        bush.RechargeTimeMultiplier = 1f;
        bush.UndoLongProcessing();
        level.Host.RunSeconds(8.1f);

        Assert.Equal((false, true), (held, level.ProductOut("bush")));
    }

    /// <summary>
    /// The bush is switched off 6 s into its 8 s recharge. Nothing grows in the 10 s it is off, and
    /// the product is still missing 7.9 s after it is switched on, so the 2 s that were left are
    /// not resumed.
    /// </summary>
    [Fact]
    public void A_producer_switched_off_drops_its_recharge_and_starts_it_afresh_when_switched_on()
    {
        level.Producer("bush", "resource_berry_shrub", "resource_berries", MechanicLevel.Player).Load();
        var bush = level.Generator("bush");
        RunTo(6);

        bush.GameObject.SetActive(false);
        level.Host.RunSeconds(10);
        var whileOff = (bush.IsProcessGenerate, level.Products.Count);
        bush.GameObject.SetActive(true);
        level.Host.RunSeconds(7.9f);
        var beforeFull = level.ProductOut("bush");
        level.Host.RunSeconds(0.2f);

        Assert.Equal((false, 0), whileOff);
        Assert.Equal((false, true), (beforeFull, level.ProductOut("bush")));
    }

    /// <summary>
    /// A shrub upgraded (its chain moved on) while its berries are out: the next level waits for them
    /// to be picked before it starts growing, and completing its regrowth at once does nothing meanwhile.
    /// </summary>
    [Fact]
    public void An_upgraded_producer_waits_until_the_product_of_the_level_before_has_been_picked()
    {
        var x = level.Place("chain");
        // The small product is written into the scene by hand and not through Producer, so its
        // click position has to be set to the chain's place.
        level.SamePlace("small-product", "chain");
        // Both products are children of the chain and not of their producers, so the small berries
        // can stay out after the chain has moved on to the big shrub. The big product stands 40
        // units aside, away from the click on the small one.
        level.Object($$"""
            { "id": "chain", "name": "chain", "position": [{{Number(x)}}, 0, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ChainControl", "states": [ {{Ref("small")}}, {{Ref("big")}} ] } ],
              "children": [
                {{ProducerNode("small", "resource_berry_shrub", 0, "", "", null)}},
                {{ProducerNode("big", "resource_berry_shrub_big", 0, "", "", null)}},
                {{Clickable("small-product", "resource_berries", Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange", "\"afterActivationAction\": \"Inactivate\""), MechanicLevel.Player)}},
                {{Clickable("big-product", "resource_berries", Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange", "\"afterActivationAction\": \"Inactivate\""), MechanicLevel.Player, x: 40)}} ] }
            """).Load();
        var chain = SceneQueries.FindFirst<ChainControl>()!;
        level.RunUntilOut("small");

        chain.NextState();
        // The later wait for the big shrub's berries allows only 5 s, so these 10 s would have
        // brought them if the growth had not been waiting.
        level.Host.RunSeconds(10);
        var big = level.Generator("big");
        big.ForceComplete();
        var waiting = (big.IsProcessGenerate, level.ProductOut("big"), level.ProductOut("small"));
        level.Click("small-product");
        level.Host.RunSeconds(1.1f);
        var growing = (big.IsProcessGenerate, level.ProductOut("small"));
        level.RunUntil("the big shrub's berries", () => level.ProductOut("big"), maxSeconds: 5);

        Assert.Equal((false, false, true), waiting);
        Assert.Equal((true, false), growing);
        Assert.Equal(["resource_berry_shrub", "resource_berry_shrub_big"], level.Products);
        // The big shrub's berries are out but not picked, so the only food is from the small
        // shrub.
        Assert.Equal("food:1", Stock);
    }
}
