/*
 * Drives a DebuffInvoker through Activate and Deactivate in a headless level and checks three
 * results together: the icon, the factory's recharge factor and the order of events. Load builds
 * the level and then subscribes to the events, so a test calls it before it touches Invoker,
 * IconShown or Recharge, which look their objects up by name in the running scene. Simulated time
 * moves only through the host, which lets the tests stop just before and just after a debuff's
 * end.
 */
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.DebuffSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using static KestEngine.Tests.World.Debuffs.DebuffLevel;

namespace KestEngine.Tests.World.Debuffs;

/// <summary>A factory, an invoker of one debuff and the head-up display's icon, switched off at the start.</summary>
public sealed class DebuffInvokerTests : IDisposable
{
    private readonly DebuffLevel level = new();
    private readonly List<string> heard = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The debuff id picks which table row the invoker asks for: the complete one, the one with
    /// empty parameters, or none. The time goes to the invoker's own field.
    /// </summary>
    private HeadlessHost Load(string debuffId, float time)
    {
        level.Debuffs(
                Row(DebuffInvoker.SpeedDownProductionId, DebuffProcessorTypes.SpeedDownProductionProcessor, """{"rechargeMultiplier":1.5}""", 30),
                Row("DebuffBare", DebuffProcessorTypes.SpeedDownActivationProcessor, ""))
            .Object("factory", ObjectType.FACTORY)
            .Raw($$"""{ "id": "storm", "name": "storm", "components": [ { "$type": "FernhollowEngine.Gameplay.DebuffSystem.DebuffInvoker", "debuffId": "{{debuffId}}", "time": {{time}} } ] }""")
            .Raw("""
                { "id": "hud", "components": [ { "$type": "FernhollowEngine.Gameplay.DebuffSystem.SpeedDownProductionIcon", "debuffIcon": { "$ref": "icon" } } ],
                  "children": [ { "id": "icon", "name": "icon", "active": false } ] }
                """);
        var host = level.Load();
        // Subscribing after the load keeps anything raised while the level starts out of the list.
        EM.StartListening(EventTypes.SpeedDownIconOn, () => heard.Add("on"));
        EM.StartListening(EventTypes.SpeedDownIconOff, () => heard.Add("off"));
        EM.StartListening(ProcessorEventTypes.RemoveProcessor, _ => heard.Add("remove"));
        return host;
    }

    private static DebuffInvoker Invoker => Get("storm").GetComponent<DebuffInvoker>()!;

    private static bool IconShown => Get("icon").ActiveSelf;

    private static float Recharge => Times("factory").RechargeTimeMultiplier;

    [Fact]
    public void The_production_slow_down_shows_its_icon_for_its_time_of_level_time_and_a_paused_clock_holds_it()
    {
        var host = Load(DebuffInvoker.SpeedDownProductionId, 30);

        Invoker.Activate();
        Assert.Equal((true, 1.5f), (IconShown, Recharge));
        host.RunSeconds(20);
        EM.Trigger(TimeEvents.Pause, true);
        host.RunSeconds(15);
        Assert.Equal((true, 1.5f), (IconShown, Recharge));
        EM.Trigger(TimeEvents.Pause, false);
        // Only unpaused time counts: 20 + 9.5 = 29.5 of the 30 seconds, so the icon must still
        // show. The next second takes it to 30.5 and past the end.
        host.RunSeconds(9.5f);
        Assert.True(IconShown);
        host.RunSeconds(1);

        Assert.Equal((false, 1f), (IconShown, Recharge));
        Assert.Null(Invoker.Processor);
        // The processor's removal is announced before the icon goes off, and each event comes
        // once.
        Assert.Equal(["on", "remove", "off"], heard);
    }

    [Fact]
    public void Activating_again_replaces_the_running_debuff_and_its_timer_and_a_second_deactivate_does_nothing()
    {
        var host = Load(DebuffInvoker.SpeedDownProductionId, 30);

        Invoker.Activate();
        var first = Invoker.Processor;
        host.RunSeconds(20);
        Invoker.Activate();
        Assert.NotSame(first, Invoker.Processor);
        Assert.Equal((true, 1.5f), (IconShown, Recharge));
        Assert.Single(SceneQueries.FindFirst<ProcessorSystem>()!.Processors);
        // The first activation's timer is gone with it: the second runs its own full time.
        host.RunSeconds(25);
        // 45 seconds have passed since the first activation, well beyond its 30, but only 25 since
        // the second.
        Assert.Equal((true, 1.5f), (IconShown, Recharge));

        Invoker.Deactivate();
        Invoker.Deactivate();
        // Runs to 35 seconds after the second activation, so a timer that outlived Deactivate
        // would add another "remove" and "off" to the list.
        host.RunSeconds(10);

        Assert.Equal((false, 1f), (IconShown, Recharge));
        // The second activation first ends the running debuff in full, hence "remove" and "off"
        // before the second "on".
        Assert.Equal(["on", "remove", "off", "on", "remove", "off"], heard);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Theory]
    [InlineData("DebuffUnknown", "не найден в DebuffSettings")]
    [InlineData("DebuffBare", "Для дебаффа SpeedDownActivation не заданы параметры")]
    public void An_unknown_debuff_or_a_row_without_parameters_is_reported_and_nothing_starts(string debuffId, string error)
    {
        var host = Load(debuffId, 0);

        Invoker.Activate();
        // Deactivating after a failed start must be silent too: the checks below allow the one
        // error from Activate and no event at all.
        Invoker.Deactivate();

        Assert.Contains(error, Assert.Single(host.LogCapture.Errors));
        Assert.Null(Invoker.Processor);
        Assert.Empty(SceneQueries.FindFirst<ProcessorSystem>()!.Processors);
        Assert.Empty(heard);
    }
}
