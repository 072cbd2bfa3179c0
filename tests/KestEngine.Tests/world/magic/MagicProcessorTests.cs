/*
 * Checks what running magics do to objects, workers and the stock, and that their end puts things
 * back. Each test loads a MagicLevel, starts processors by MagicLevel.Start, which sends them
 * through the event manager to the level's listeners, and ends them by MagicLevel.End. Results are
 * read as compact strings from State and Set or from components. Several tests overlap two magics
 * and end them in both orders, since a value saved at the start and written back would fail there.
 */
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.PathFind;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Magic;

public sealed class MagicProcessorTests : IDisposable
{
    /// <summary>
    /// The level's standard row with both time factors at 1. It serves as the state before a magic,
    /// after its end, and at every moment for an object that refuses it.
    /// </summary>
    private const string Untouched = "use 1 recharge 1 give wood:3,coin:1 take coin:5,wood:2 glow off";
    /// <summary>
    /// Names of the listener's JSON members, split on commas below. A new switch has to be added
    /// here too, or the refuser will not have it on and the test will not notice a mix-up with it.
    /// </summary>
    private const string AllSwitches = "speedUpProduction,speedUpActivation,upExchangers,upGives,upGivesMarket,instantRecovery,disableResources,resetStorages";

    private readonly MagicLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>"taker" has only the kind's switch on; "refuser" has every switch but that one.</summary>
    private void LoadTakerAndRefuser(string switchName)
    {
        // Turns each name into a JSON member set to true, as in "upGives": true; switches not
        // named keep the listener's defaults.
        static string Members(IEnumerable<string> on) => string.Join(", ", on.Select(s => $"\"{s}\": true"));
        level.Thing("taker", Members([switchName])).Thing("refuser", Members(AllSwitches.Split(',').Where(s => s != switchName))).Load();
    }

    /// <summary>
    /// An increment of 2 is added to each reward, so wood 3 and coin 1 become 5 and 3, while the
    /// cost stays. A waiver leaves the coin entry in place with a count of 0. Only the production
    /// and exchanger magics light the glow.
    /// </summary>
    [Theory]
    [InlineData(MagicProcessorTypes.SpeedUpActivationProcessor, """{"usingMultiplier":0.5}""", "speedUpActivation", "use 0.5 recharge 1 give wood:3,coin:1 take coin:5,wood:2 glow off")]
    [InlineData(MagicProcessorTypes.SpeedUpProductionProcessor, """{"rechargeMultiplier":0.5}""", "speedUpProduction", "use 1 recharge 0.5 give wood:3,coin:1 take coin:5,wood:2 glow on")]
    [InlineData(MagicProcessorTypes.UpExchangersProcessor, """{"increment":2}""", "upExchangers", "use 1 recharge 1 give wood:5,coin:3 take coin:5,wood:2 glow on")]
    [InlineData(MagicProcessorTypes.UpGivesProcessor, """{"increment":2}""", "upGives", "use 1 recharge 1 give wood:5,coin:3 take coin:5,wood:2 glow off")]
    [InlineData(MagicProcessorTypes.DisableResourcesProcessor, """{"resource":"coin"}""", "disableResources", "use 1 recharge 1 give wood:3,coin:1 take coin:0,wood:2 glow off")]
    public void Each_kind_changes_an_object_that_takes_it_leaves_one_that_refuses_alone_and_its_end_restores_it(
        MagicProcessorTypes type, string parameters, string switchName, string during)
    {
        LoadTakerAndRefuser(switchName);
        Assert.Equal(Untouched, MagicLevel.State("taker"));

        var magic = MagicLevel.Start(type, parameters);
        Assert.Equal(during, MagicLevel.State("taker"));
        Assert.Equal(Untouched, MagicLevel.State("refuser"));

        MagicLevel.End(magic);
        Assert.Equal(Untouched, MagicLevel.State("taker"));
        Assert.Equal(Untouched, MagicLevel.State("refuser"));
    }

    [Fact]
    public void Two_waivers_of_one_cost_keep_it_waived_until_both_end_in_either_order()
    {
        // No switch is named, yet the waivers below reach the object: its type alone opens it to
        // this magic.
        level.Thing("a", "\"objectType\": \"NPC\"").Load();
        var first = MagicLevel.Start(MagicProcessorTypes.DisableResourcesProcessor, """{"resource":"coin"}""");
        var second = MagicLevel.Start(MagicProcessorTypes.DisableResourcesProcessor, """{"resource":"coin"}""");

        // Ending one of two equal waivers must not bring the cost back while the other still holds
        // it.
        MagicLevel.End(first);
        Assert.Equal("coin:0,wood:2", MagicLevel.Set(MagicLevel.Control("a"), ObjectParameters.TakeResources));
        MagicLevel.End(second);
        Assert.Equal("coin:5,wood:2", MagicLevel.Set(MagicLevel.Control("a"), ObjectParameters.TakeResources));

        // Waivers of different resources are held apart: each zeroes its own entry, and once both
        // have ended the full cost is back.
        first = MagicLevel.Start(MagicProcessorTypes.DisableResourcesProcessor, """{"resource":"coin"}""");
        second = MagicLevel.Start(MagicProcessorTypes.DisableResourcesProcessor, """{"resource":"wood"}""");
        Assert.Equal("coin:0,wood:0", MagicLevel.Set(MagicLevel.Control("a"), ObjectParameters.TakeResources));
        MagicLevel.End(second);
        MagicLevel.End(first);
        Assert.Equal("coin:5,wood:2", MagicLevel.Set(MagicLevel.Control("a"), ObjectParameters.TakeResources));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lowering_never_drives_a_reward_below_zero_and_overlapping_changes_end_in_either_order_with_the_reward_whole(bool lowerEndsFirst)
    {
        // As with the waivers, the object's type stands in for a switch here.
        level.Thing("a", "\"objectType\": \"RESOURCE\"").Load();
        var give = () => MagicLevel.Set(MagicLevel.Control("a"), ObjectParameters.GiveResources);
        // Wood goes from 3 to 1; coin would go from 1 to -1 and is shown as 0.
        var lower = MagicLevel.Start(MagicProcessorTypes.UpGivesProcessor, """{"increment":-2}""");
        Assert.Equal("wood:1,coin:0", give());
        // Coin stays at 0 because the sum is taken from the base: 1 - 2 + 1 = 0. Adding 1 to the
        // already clipped 0 would wrongly give 1.
        var raise = MagicLevel.Start(MagicProcessorTypes.UpGivesProcessor, """{"increment":1}""");
        Assert.Equal("wood:2,coin:0", give());

        MagicLevel.End(lowerEndsFirst ? lower : raise);
        // With only the raise left, the base 3 and 1 become 4 and 2; with only the lowering left,
        // they are 1 and a clipped 0.
        Assert.Equal(lowerEndsFirst ? "wood:4,coin:2" : "wood:1,coin:0", give());
        MagicLevel.End(lowerEndsFirst ? raise : lower);
        Assert.Equal("wood:3,coin:1", give());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_speed_up_and_a_slow_down_on_one_worker_end_in_either_order_with_its_speed_whole(bool speedUpEndsFirst)
    {
        level.Object("""
            { "id": "worker", "name": "worker", "components": [
                { "$type": "FernhollowEngine.PathFind.WayAgent" }, { "$type": "FernhollowEngine.Gameplay.MagicSystem.SpeedUpMagicListener" } ],
              "children": [ { "id": "trail", "active": false, "components": [
                { "$type": "Engine2D.ParticleSystem" }, { "$type": "FernhollowEngine.Gameplay.MagicSystem.MagicSpeedUpEffect" } ] } ] }
            """).Load();
        var agent = SceneQueries.FindFirst<WayAgent>()!;
        // The trail's object starts inactive in the scene, so the search has to include inactive
        // ones.
        var trail = SceneQueries.FindAll<MagicSpeedUpEffect>(includeInactive: true).Single();

        var speedUp = MagicLevel.Start(MagicProcessorTypes.SpeedUpProcessor, """{"speedMultiplier":2}""");
        var slowDown = MagicLevel.Start(MagicProcessorTypes.SpeedUpProcessor, """{"speedMultiplier":0.5}""");
        // The multipliers are combined by multiplication: 2 x 0.5 = 1.
        Assert.Equal(1f, agent.AgentSpeedMultiplier);

        MagicLevel.End(speedUpEndsFirst ? speedUp : slowDown);
        Assert.Equal(speedUpEndsFirst ? 0.5f : 2f, agent.AgentSpeedMultiplier);
        // One magic is still running, so the trail stays on whichever of the two ended first.
        Assert.True(trail.isMagicActive);
        MagicLevel.End(speedUpEndsFirst ? slowDown : speedUp);
        Assert.Equal(1f, agent.AgentSpeedMultiplier);
        Assert.False(trail.isMagicActive);
    }

    [Fact]
    public void The_trail_breaks_for_a_tenth_of_a_second_at_a_teleport_and_a_pulse_held_by_two_magics_eases_back_after_the_last()
    {
        var host = level.Object("""
            { "id": "worker", "name": "worker", "components": [
                { "$type": "FernhollowEngine.PathFind.WayAgent" }, { "$type": "FernhollowEngine.Gameplay.MagicSystem.SpeedUpMagicListener" } ],
              "children": [ { "id": "trail", "components": [
                { "$type": "Engine2D.ParticleSystem" }, { "$type": "FernhollowEngine.Gameplay.MagicSystem.MagicSpeedUpEffect" } ] } ] }
            """).Object("""
            { "id": "picture", "components": [ { "$type": "FernhollowEngine.Gameplay.MagicSystem.SpeedUpProductionEffect", "axis": [1, 1, 0], "speed": 4, "minMaxSize": [1, 1.5] } ] }
            """).Load();
        var trail = SceneQueries.FindFirst<Engine2D.ParticleSystem>()!;
        MagicLevel.Start(MagicProcessorTypes.SpeedUpProcessor, """{"speedMultiplier":2}""");
        Assert.True(trail.Emission.Enabled);

        SceneQueries.FindFirst<WayAgent>()!.BroadcastMessage("OnTeleportEnter");
        // At 0.05 seconds the trail is still cut; the next run brings the total to 0.15, past the
        // tenth of a second, and it emits again.
        host.RunSeconds(0.05f, 0.05f);
        Assert.False(trail.Emission.Enabled);
        host.RunSeconds(0.1f, 0.05f);
        Assert.True(trail.Emission.Enabled);

        var pulse = SceneQueries.FindAll<SpeedUpProductionEffect>(includeInactive: true).Single();
        // A pulse nobody has started switches its component off within these steps, so a later
        // enabled state can come only from StartMagicPulse.
        host.Step(20);
        Assert.False(pulse.Enabled);
        // Starts are counted: two starts and one stop leave one holder, so the picture must go on
        // pulsing.
        pulse.StartMagicPulse();
        pulse.StartMagicPulse();
        pulse.StopMagicPulse();
        host.RunSeconds(0.3f, 0.05f);
        Assert.True(pulse.Enabled);
        Assert.NotEqual(1f, pulse.Transform.LocalScale.X);
        pulse.StopMagicPulse();
        // The last stop does not snap the picture back, so time is given for the scale to settle.
        // The check against One is exact: the easing must land on 1, not merely come near it,
        // before the component turns itself off.
        host.RunSeconds(3f, 0.05f);
        Assert.False(pulse.Enabled);
        Assert.Equal(System.Numerics.Vector3.One, pulse.Transform.LocalScale);
    }

    [Fact]
    public void A_holder_shows_none_of_its_alternatives_until_the_magic_shows_the_named_one_and_it_stays_after()
    {
        level.Object("""
            { "id": "holder", "name": "holder", "components": [ { "$type": "FernhollowEngine.Gameplay.MagicSystem.GenerateObjectMagicListener" } ],
              "children": [
                { "id": "tree_a", "name": "tree_a", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "thing" } ] },
                { "id": "tree_b", "name": "tree_b", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "thing" } ] } ] }
            """).Load();
        // Inactive objects are included so that a hidden tree is found and filtered by its state;
        // otherwise the lookup would return null.
        var shown = () => string.Join(",", new[] { "tree_a", "tree_b" }.Where(n => SceneQueries.FindByName(n, includeInactive: true)!.ActiveSelf));
        Assert.Equal("", shown());

        var magic = MagicLevel.Start(MagicProcessorTypes.GenerateObjectProcessor, """{"objectId":"tree_b"}""");
        Assert.Equal("tree_b", shown());
        // Unlike the other magics, this one leaves its result in place when it ends.
        MagicLevel.End(magic);
        Assert.Equal("tree_b", shown());
    }

    [Fact]
    public void A_gift_is_put_into_the_stock_once_for_each_gift_object_and_a_recovery_without_a_producer_names_the_object()
    {
        var host = level.Thing("altair", "\"objectType\": \"ALTAIR\"").Thing("plain")
            .Object("""{ "id": "gift1", "components": [ { "$type": "AddResourcesMagicListener" } ] }""")
            .Object("""{ "id": "gift2", "components": [ { "$type": "AddResourcesMagicListener" } ] }""").Load();

        MagicLevel.End(MagicLevel.Start(MagicProcessorTypes.AddResourcesProcessor, """{"resource":"gold","count":3}"""));
        // The level starts with 1 gold and each of the two gift objects adds 3: 1 + 3 + 3 = 7. The
        // gift was ended before this check, so ending it takes nothing back.
        Assert.Equal(7, ResourceSystem.Resources["gold"]);

        MagicLevel.Start(MagicProcessorTypes.InstantRecoveryProcessor, "");
        // Exactly one error is expected: altair takes the recovery but has nothing to recover,
        // while plain ignores the magic and stays silent.
        var error = Assert.Single(host.LogCapture.Errors);
        Assert.Contains("Не удалось активировать InstantRecovery на объекте altair!", error);
    }
}
