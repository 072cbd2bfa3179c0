/*
 * Plays the exchange mechanic from click to reward, recharge and after-use action, with simulated
 * time that moves when a test runs the host. A test declares its object with Exchanger, adds what
 * else the scene needs, calls Load and only then looks objects up by name. The strategy decides
 * what starts a use: a click for the player, a click followed by Take and Arrive for a worker, the
 * pointer for a hover pick-up. Time checks sit a little before or after a boundary, such as 4.2 s
 * for a 4 s use, so that frame steps cannot tip them. The stock is read through a static member,
 * so tests copy it into locals before moving on.
 */
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using FernhollowEngine.Gameplay.ResourceSystem;
using NORVAK.Sheets;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Mechanics;

public sealed class ExchangeTests : IDisposable
{
    /// <summary>
    /// The extra row has a negative amount on both sides, stone -3 in the cost and gold -5 in the
    /// reward, each next to an ordinary positive one.
    /// </summary>
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Sawmill, TestRows.Workshop, TestRows.Stall, TestRows.Coin,
        ("exchange_odd", [
            (ObjectParameters.UsingTime, 1f), (ObjectParameters.TakeResources, TestRows.Set(("wood", 2), ("stone", -3))),
            (ObjectParameters.GiveResources, TestRows.Set(("gold", -5), ("planks", 1))),
        ]));

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Hands out the resource set held in the loaded object's parameters, so a test that writes to
    /// it changes what later uses give, as an effect would.
    /// </summary>
    private ObjectResources Param(string name, string parameter) => (ObjectResources)level.Control(name).Params[parameter]!;

    /// <summary>
    /// The sawmill takes 2 wood when the use starts and gives 1 planks after 4 s, then recharges
    /// for 10 s. After 4.1 s the state is already Normal while CanUse is false: the recharge is not
    /// a state of its own, so a check for readiness has to ask CanUse.
    /// </summary>
    [Fact]
    public void A_use_fills_the_progress_bar_then_gives_its_reward_and_the_recharge_fills_it_again()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var bar = level.Probe<ProgressProbe>("sawmill");

        level.Click("sawmill");
        level.Host.RunSeconds(2f);
        var halfway = (bar.Fill, MechanicLevel.Stock);
        level.Host.RunSeconds(2.1f);
        var recharging = (level.Exchange("sawmill").State, MechanicLevel.Stock, level.Exchange("sawmill").CanUse);
        level.Host.RunSeconds(5f);

        Assert.InRange(halfway.Fill!.Value, 0.45f, 0.55f);
        Assert.Equal("wood:3", halfway.Stock);
        Assert.Equal((States.Normal, "wood:3,planks:1", false), recharging);
        // About 5.1 s of the 10 s recharge have passed. The fill is read here, before the next run
        // ends the recharge and leaves the bar with no fill.
        Assert.InRange(bar.Fill!.Value, 0.45f, 0.55f);
        level.Host.RunSeconds(5.1f);
        Assert.Equal(((float?)null, true), (bar.Fill, level.Exchange("sawmill").CanUse));
    }

    /// <summary>Halving the factor 1 s into a 4 s use makes it 2 s long; doubling the recharge's factor makes 10 s into 20.</summary>
    [Fact]
    public void Writing_a_multiplier_re_times_the_running_use_and_recharge()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var sawmill = level.Exchange("sawmill");

        level.Click("sawmill");
        level.Host.RunSeconds(1f);
        // The second already spent counts in full: the use now ends 2 s after the click, so it is
        // unfinished at 1.8 s and done at 2.2 s. Keeping the quarter done instead would end it at
        // 2.5 s and fail the check.
        sawmill.UsingTimeMultiplier *= 0.5f;
        level.Host.RunSeconds(0.8f);
        var beforeShortEnd = MechanicLevel.Stock;
        level.Host.RunSeconds(0.4f);
        var afterShortEnd = MechanicLevel.Stock;
        // About 0.2 s of the recharge have gone by. With 20 s in all it still runs after 19 s
        // more, at about 19.2 s, and is over at about 20.7 s.
        sawmill.RechargeTimeMultiplier *= 2f;
        level.Host.RunSeconds(19f);
        var stillRecharging = sawmill.CanUse;
        level.Host.RunSeconds(1.5f);

        Assert.Equal(("wood:3", "wood:3,planks:1", false, true), (beforeShortEnd, afterShortEnd, stillRecharging, sawmill.CanUse));
    }

    /// <summary>
    /// The first click leaves wood 3 and planks 1. The refused click must leave that stock alone,
    /// while the approved one takes 2 more wood and puts the object straight into Use.
    /// </summary>
    [Fact]
    public void A_click_during_the_recharge_is_refused_without_a_tooltip_and_one_after_it_is_approved()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        level.Click("sawmill");
        level.Host.RunSeconds(4.2f);
        // Drops the events of the first use, so that the list compared below holds just what the
        // refused click raised.
        level.Events.Clear();

        level.Click("sawmill");
        Assert.Equal(["ErrorObjectClick"], level.EventNames);
        Assert.Equal((null, "wood:3,planks:1"), (level.Probe<TooltipProbe>("sawmill").Shown, MechanicLevel.Stock));
        level.Host.RunSeconds(10f);
        level.Click("sawmill");

        Assert.Equal((States.Use, "wood:1,planks:1"), (level.Exchange("sawmill").State, MechanicLevel.Stock));
    }

    /// <summary>With "Give On Base" the reward waits until the worker is home; without it, it comes when the use ends.</summary>
    [Theory]
    [InlineData("exchange_sawmill", "wood:3,planks:1")]
    [InlineData("exchange_workshop", "wood:3,planks:0")]
    public void A_worker_object_gives_at_the_end_of_the_use_or_when_the_worker_is_home(string objectId, string stockAtUseEnd)
    {
        level.StartStock("wood:5").Exchanger("mill", objectId, MechanicLevel.Worker).Load();
        var worker = level.Strategy("mill");
        // Putting 0 planks makes the resource appear in the stock text, so a reward still on its
        // way reads as planks:0 rather than as a missing entry.
        ResourceSystem.PutResources(TestRows.Set(("planks", 0)));

        level.Click("mill");
        worker.Take();
        worker.Arrive();
        level.Host.RunSeconds(4.2f);
        var atUseEnd = (level.Exchange("mill").State, MechanicLevel.Stock);
        // A worker that carries the reward is sent home here; in the other case the reward was
        // already given, so both rows end with the same stock.
        if (worker.IsFreeOnBase) worker.ReachHome();

        Assert.Equal((States.Normal, stockAtUseEnd), atUseEnd);
        Assert.Equal("wood:3,planks:1", MechanicLevel.Stock);
    }

    /// <summary>An effect raising the reward after a use has started changes later uses only, also while a worker still carries an earlier reward home.</summary>
    [Fact]
    public void Each_use_gives_the_reward_it_had_when_it_started()
    {
        level.StartStock("wood:9").Exchanger("workshop", "exchange_workshop", MechanicLevel.Worker).Load();
        var worker = level.Strategy("workshop");
        var reward = Param("workshop", ObjectParameters.GiveResources);

        level.Click("workshop");
        worker.Take();
        worker.Arrive();
        // The first use has begun with a reward of 1, so 5 applies from the second use on. The two
        // trips home then bring the planks to 1 and to 1 + 5 = 6.
        reward["planks"] = 5;
        level.Host.RunSeconds(4.2f);
        // Accepted although the first reward has not come home, so two rewards of different size
        // are pending at once. Both costs are paid by then: 9 - 2 - 2 leaves 5 wood.
        level.Click("workshop");
        worker.Take();
        worker.Arrive();
        level.Host.RunSeconds(4.2f);
        worker.ReachHome();
        var first = MechanicLevel.Stock;
        worker.ReachHome();

        Assert.Equal(("wood:5,planks:1", "wood:5,planks:6"), (first, MechanicLevel.Stock));
    }

    /// <summary>
    /// The actions aimed at the parent fall back to the object itself when it has none, which is
    /// why RemoveParent without a parent expects a plain "destroyed".
    /// </summary>
    [Theory]
    [InlineData(ActionType.Nothing, false, "active")]
    [InlineData(ActionType.Remove, false, "destroyed")]
    [InlineData(ActionType.Inactivate, false, "inactive")]
    [InlineData(ActionType.RemoveParent, true, "parent destroyed")]
    [InlineData(ActionType.RemoveParent, false, "destroyed")]
    [InlineData(ActionType.InactivateParent, true, "parent inactive")]
    [InlineData(ActionType.InactivateParent, false, "inactive")]
    public void A_use_without_recharge_ends_with_its_after_use_action(ActionType action, bool hasParent, string outcome)
    {
        level.Exchanger("stall", "exchange_stall", MechanicLevel.Player, exchange: $"\"afterActivationAction\": \"{action}\"", parent: hasParent ? "stand" : null).Load();
        var stall = level.Control("stall").GameObject;
        // Taken before the click, because the use may destroy or switch off either object and the
        // check still has to ask both.
        var parent = stall.Transform.Parent?.GameObject;

        level.Click("stall");
        level.Host.RunSeconds(1.2f);

        // The parent is examined first, if there is one. If it is untouched, the last arm reports
        // the object itself, so an action that hit the child instead of the parent yields
        // "destroyed" or "inactive" and fails the case.
        var observed = (parent ?? stall) switch
        {
            { IsDestroyed: true } => parent is null ? "destroyed" : "parent destroyed",
            { ActiveSelf: false } => parent is null ? "inactive" : "parent inactive",
            _ => stall.IsDestroyed ? "destroyed" : stall.ActiveSelf ? "active" : "inactive",
        };
        Assert.Equal(outcome, observed);
        Assert.Equal("wood:3,gold:2", MechanicLevel.Stock);
    }

    /// <summary>
    /// At 5 s the recharge is 1 s old and would need 9 s more. Switching the mechanic off and on
    /// drops that remainder, so one frame later the bar has no fill and the next click starts a
    /// use.
    /// </summary>
    [Fact]
    public void A_mechanic_switched_off_during_its_recharge_is_ready_when_switched_on()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var sawmill = level.Exchange("sawmill");
        level.Click("sawmill");
        level.Host.RunSeconds(5f);

        sawmill.Enabled = false;
        sawmill.Enabled = true;
        level.Host.Step();
        Assert.Equal(((float?)null, true), (level.Probe<ProgressProbe>("sawmill").Fill, sawmill.CanUse));
        level.Click("sawmill");

        Assert.Equal((States.Use, "wood:1,planks:1"), (sawmill.State, MechanicLevel.Stock));
    }

    /// <summary>Effects can leave negative amounts in a cost or a reward: they neither add to nor drain the stock.</summary>
    [Fact]
    public void Negative_amounts_in_a_cost_or_a_reward_never_drive_the_stock_below_zero()
    {
        level.StartStock("wood:2, gold:1").Exchanger("odd", "exchange_odd", MechanicLevel.Player).Load();

        // The use pays 2 wood and ignores stone -3, then gives 1 planks and ignores gold -5: the 1
        // gold stays and stone does not enter the stock.
        level.Click("odd");
        level.Host.RunSeconds(1.2f);

        Assert.Equal("wood:0,gold:1,planks:1", MechanicLevel.Stock);
    }

    /// <summary>The hold replaces the recharge for as long as it lasts, speed effects included; ending it starts a normal recharge.</summary>
    [Fact]
    public void A_bad_harvest_holds_the_recharge_until_it_is_undone()
    {
        level.StartStock("wood:9").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var sawmill = level.Exchange("sawmill");
        level.Click("sawmill");
        level.Host.RunSeconds(4.2f);

        sawmill.StartLongProcessing();
        // Written during the hold, the factor does not end it, but it does shape the recharge that
        // follows: 10 s become 5 s, so the object is still busy 4.8 s after the undo and ready at
        // 5.2 s.
        sawmill.RechargeTimeMultiplier *= 0.5f;
        level.Host.RunSeconds(30f);
        var held = sawmill.CanUse;
        sawmill.UndoLongProcessing();
        level.Host.RunSeconds(4.8f);
        var recharging = sawmill.CanUse;
        level.Host.RunSeconds(0.4f);

        Assert.Equal((false, false, true), (held, recharging, sawmill.CanUse));
    }

    /// <summary>
    /// No frame runs between the calls and the reads, so the markers have to change within
    /// StartLongProcessing and UndoLongProcessing themselves.
    /// </summary>
    [Fact]
    public void The_bad_harvest_hold_shows_the_not_ready_marker_and_undoing_it_the_ready_one()
    {
        level.StartStock("wood:9")
            .Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player,
                extra: """{ "$type": "ExchangeIndicatorControl", "enabledIndicator": { "$ref": "ready" }, "disabledIndicator": { "$ref": "not-ready" } }""")
            .Object("""{ "id": "ready", "name": "ready" }""")
            .Object("""{ "id": "not-ready", "name": "not-ready", "active": false }""")
            .Load();
        var sawmill = level.Exchange("sawmill");
        // One of the two markers is inactive at any check, so the search has to include inactive
        // objects or it would return null.
        bool Ready() => SceneQueries.FindByName("ready", includeInactive: true)!.ActiveSelf;
        bool NotReady() => SceneQueries.FindByName("not-ready", includeInactive: true)!.ActiveSelf;

        sawmill.StartLongProcessing();
        var held = (Ready(), NotReady());
        sawmill.UndoLongProcessing();

        Assert.Equal(((false, true), (true, false)), (held, (Ready(), NotReady())));
    }

    /// <summary>Without a flight view (or with one that finds no slot) the pick-up is taken in the frame the pointer enters; a flight lasts its time.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_pick_up_lasts_as_long_as_its_flight_to_the_resource_bar(bool withView, bool flies)
    {
        var view = withView ? $$"""{ "$type": "KestEngine.Tests.World.Mechanics.FlightProbe", "flies": {{(flies ? "true" : "false")}} }""" : "";
        // An empty view adds no component, so the probe looked up below is null in that case and
        // its flights are checked only when it exists.
        level.Exchanger("coin", "resource_coin", MechanicLevel.Hover, exchange: "\"afterActivationAction\": \"Remove\"", extra: view).Load();
        var announced = MechanicLevel.Stock;
        var flight = level.Control("coin").GetComponent<FlightProbe>();

        level.PointAt("coin");
        var atOnce = MechanicLevel.Stock;
        level.Host.RunSeconds(0.9f);
        var flying = MechanicLevel.Stock;
        level.Host.RunSeconds(0.2f);

        Assert.Equal(("gold:0", flies ? "gold:0" : "gold:1", flies ? "gold:0" : "gold:1", "gold:1"), (announced, atOnce, flying, MechanicLevel.Stock));
        // The flight is asked for once in both cases with a view, also when the probe finds no
        // slot and the coin is counted at once.
        if (flight is not null) Assert.Equal([("gold", true)], flight.Flights);
    }

    /// <summary>
    /// Halfway through the effect the collider is off, so the pointer cannot take the coin, and the
    /// coin is above its place. After 1.1 s both the collider and the exact starting position must
    /// be back.
    /// </summary>
    [Fact]
    public void A_pick_up_that_appears_bounces_into_place_untouchable()
    {
        level.Exchanger("coin", "resource_coin", MechanicLevel.Hover).Load();
        var coin = level.Control("coin");
        var (start, collider) = (coin.Transform.Position, coin.GetComponentInChildren<Collider2D>()!);

        level.Exchange("coin").ShowEnableEffect();
        level.Host.RunSeconds(0.5f);
        var midway = (collider.Enabled, coin.Transform.Position.Y > start.Y);
        level.Host.RunSeconds(0.6f);

        Assert.Equal((false, true), midway);
        Assert.Equal((true, start), (collider.Enabled, coin.Transform.Position));
    }

    /// <summary>One "+N" popup per resource given, each 0.5 above the one before, gone after 2 s.</summary>
    [Fact]
    public void An_exchange_with_pay_out_popups_shows_one_per_resource_given()
    {
        var icons = new ResourceSettings();
        icons.SetCollection([new ResourceData("wood", "resources/wood"), new ResourceData("gold", "resources/gold")]);
        // The settings and the popup prefab have to be written before Load. The file name Popup is
        // what the manager's template refers to, and the child "count" supplies the text that
        // shows the amount.
        level.Content.Write("Resources/Settings/ResourceSettings.asset.json", SettingsAssetWriter.Write(icons))
            .Write("prefabs/Popup.prefab.json", """
                { "format": 1, "root": { "id": "popup", "components": [
                    { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.ObjectTooltip", "resourceCount": { "$ref": "count" } } ],
                  "children": [ { "id": "count", "components": [ { "$type": "Engine2D.TextRenderer" } ] } ] } }
                """);
        level.Exchanger("stall", "exchange_stall", MechanicLevel.Player, exchange: "\"showSpecialTooltip\": true")
            .Object("""{ "id": "popups", "components": [ { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.ObjectTooltipManager", "template": "Popup" } ] }""")
            .Load();

        level.Click("stall");
        level.Host.RunSeconds(1.2f);
        // ToArray reads texts and heights now, about 0.2 s after the pay-out; a lazy query would
        // run in the assertion, when the popups are gone.
        var popups = SceneQueries.FindAll<ObjectTooltip>().Select(p => (p.GetComponentInChildren<TextRenderer>()!.Text, p.Transform.Position.Y)).ToArray();
        level.Host.RunSeconds(2.1f);

        Assert.Equal([("+3", 0.5f), ("+2", 1f)], popups);
        Assert.Empty(SceneQueries.FindAll<ObjectTooltip>());
    }
}
