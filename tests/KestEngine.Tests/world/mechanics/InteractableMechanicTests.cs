/*
 * Tests how an interactable object reacts to clicks and hovering: approval, payment, waiting, use,
 * reward and recharge, plus the highlight and tooltip shown along the way. Each test sets a
 * starting stock and places an object with an activation strategy, then calls Load, and only after
 * that looks up mechanics, strategies or probes by the object's name. It drives the pointer,
 * advances simulated time with RunSeconds, and compares states, the stock written as text and the
 * recorded event names. The expected numbers rest on the sawmill's trade, which costs 2 wood and
 * yields 1 planks.
 */
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Mechanics;

public sealed class InteractableMechanicTests : IDisposable
{
    /// <summary>
    /// Component JSON added to an object through the extra argument. The type is named as text, so
    /// renaming FlightProbe or its namespace breaks these tests at run time, not at compile time.
    /// </summary>
    private const string FlyingPickUp = """{ "$type": "KestEngine.Tests.World.Mechanics.FlightProbe", "flies": true }""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every InlineData row starts
    /// with its own level and disposes it afterwards.
    /// </summary>
    private readonly MechanicLevel level = new MechanicLevel().Rows(TestRows.Sawmill, TestRows.Stall, TestRows.Coin);

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The rows cover approval (5 - 2 = 3 wood), refusal for lack of stock (1 is less than 2), and
    /// a blocked strategy. The blocked click changes nothing and, unlike the unaffordable one,
    /// raises no error event or missing-cost tooltip.
    /// </summary>
    [Theory]
    [InlineData("wood:5", false, States.WaitingQueue, "wood:3", false)]
    [InlineData("wood:1", false, States.Normal, "wood:1", true)]
    [InlineData("wood:5", true, States.Normal, "wood:5", false)]
    public void A_click_is_approved_only_when_the_strategy_and_the_stock_allow_it(string stock, bool blocked, States state, string stockAfter, bool refused)
    {
        level.StartStock(stock).Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker).Load();
        level.Strategy("sawmill").blocked = blocked;

        level.Click("sawmill");

        Assert.Equal((state, stockAfter), (level.Exchange("sawmill").State, MechanicLevel.Stock));
        Assert.Equal(refused, level.EventNames.Contains("ErrorObjectClick"));
        // The pattern is false both when no tooltip is shown and when one is shown without a
        // missing cost, so the two non-refused rows accept either.
        Assert.Equal(refused, level.Probe<TooltipProbe>("sawmill").Shown is { IsMissing: true });
        // The error event was checked above and is filtered out here, so what remains must be
        // exactly the two approval events in this order, or nothing.
        Assert.Equal(state == States.WaitingQueue ? ["onActionApproved", "OnActionApprovedSound"] : [], level.EventNames.Where(e => e != "ErrorObjectClick"));
    }

    [Fact]
    public void The_cost_is_taken_before_the_request_is_handed_to_the_strategy_and_kept_on_the_use()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker).Load();

        level.Click("sawmill");

        var use = level.Exchange("sawmill").CurrentUse!;
        // StockWhenQueued is the stock the strategy saw when it received the request. It already
        // reads 3, so payment came first; queueing before paying would give 5. Paid keeps the 2
        // wood on the use itself.
        Assert.Equal(("wood:3", "wood:3", "wood:2", UseState.Queued), (level.Strategy("sawmill").StockWhenQueued, MechanicLevel.Stock, MechanicLevel.Show(use.Paid!), use.State));
    }

    /// <summary>
    /// A click while the use runs is a click on a busy object, whatever the strategy: it neither
    /// withdraws nor queues anything, and the use goes on to its end with one pay-out.
    /// </summary>
    [Theory]
    [InlineData(MechanicLevel.Player, "wood:3")]
    [InlineData(MechanicLevel.Hover, "wood:3,planks:0")]
    [InlineData(MechanicLevel.Worker, "wood:3")]
    public void A_click_during_a_running_use_leaves_the_use_alone(string strategy, string stockDuring)
    {
        // Only the hover row gets the flying component. In that row the stock text already lists
        // planks at 0 while the use is running.
        var flight = strategy == MechanicLevel.Hover ? FlyingPickUp : "";
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", strategy, extra: flight).Load();
        if (strategy == MechanicLevel.Hover) level.PointAt("sawmill");
        else level.Click("sawmill");
        // With a worker strategy the click only queues the request. Take and then Arrive are
        // needed to bring it to a running use, the point at which the other two strategies already
        // are.
        if (strategy == MechanicLevel.Worker)
        {
            level.Strategy("sawmill").Take();
            level.Strategy("sawmill").Arrive();
        }
        // The use is captured before the second input so that its final state can still be read
        // from the same object after it has ended.
        var use = level.Exchange("sawmill").CurrentUse!;

        // For a hover object the counterpart of a second click is leaving and entering again,
        // since entering is what starts its use.
        if (strategy == MechanicLevel.Hover)
        {
            level.PointAway();
            level.PointAt("sawmill");
        }
        else level.Click("sawmill");
        var during = (level.Exchange("sawmill").State, use.State, MechanicLevel.Stock);
        level.Host.RunSeconds(4.5f);

        Assert.Equal((States.Use, UseState.InUse, stockDuring), during);
        // Exactly one payment and one pay-out: a second use would have left wood:1 or planks:2.
        Assert.Equal((UseState.Done, "wood:3,planks:1"), (use.State, MechanicLevel.Stock));
    }

    /// <summary>An effect may zero or raise the cost in place while the request waits; the refund is what was paid.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    [InlineData(7)]
    public void A_second_click_withdraws_the_waiting_request_and_refunds_what_it_paid(int costWhenWithdrawn)
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker).Load();
        level.Click("sawmill");
        // This is the object's live cost, so writing to it changes what a later reading of the
        // cost returns, as an in-game effect would.
        var cost = (ObjectResources)level.Control("sawmill").Params[FernhollowEngine.Common.Data.ObjectParameters.TakeResources]!;
        cost["wood"] = costWhenWithdrawn;
        level.Events.Clear();

        level.Click("sawmill");

        // The refund must come from the amount recorded at payment: 3 + 2 = 5 in every row.
        // Refunding the live cost would give 3 when it is 0 and 10 when it is 7.
        Assert.Equal((States.Normal, "wood:5", 1), (level.Exchange("sawmill").State, MechanicLevel.Stock, level.Strategy("sawmill").Cancels));
        Assert.DoesNotContain("Recieve", level.EventNames);
    }

    [Fact]
    public void A_request_a_worker_has_taken_is_no_longer_withdrawn_and_the_object_takes_no_other_click()
    {
        // Nine wood covers several payments, so the second click cannot be turned away for lack of
        // stock. A second payment would leave 5 and a refund 9, while the expected 7 rules out
        // both.
        level.StartStock("wood:9").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker).Load();
        level.Click("sawmill");
        level.Strategy("sawmill").Take();

        level.Click("sawmill");

        Assert.Equal((States.WaitingUse, "wood:7", 0), (level.Exchange("sawmill").State, MechanicLevel.Stock, level.Strategy("sawmill").Cancels));
    }

    [Fact]
    public void A_click_on_an_object_one_of_whose_mechanics_is_busy_does_nothing_on_the_others()
    {
        // A second Exchange on the same object, so one click reaches two mechanics. Only the first
        // may react; if both paid, the stock would be 5 instead of 7.
        var second = """{ "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange" }""";
        level.StartStock("wood:9").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker, extra: second).Load();

        level.Click("sawmill");

        var states = level.Control("sawmill").GetComponents<Exchange>().Select(m => m.State);
        Assert.Equal([States.WaitingQueue, States.Normal], states);
        Assert.Equal("wood:7", MechanicLevel.Stock);
    }

    [Fact]
    public void A_use_raises_its_events_in_order_from_the_click_to_the_end_of_the_recharge()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var control = level.Control("sawmill");

        level.Click("sawmill");
        // The first run passes the end of the use and the second the end of the recharge, so the
        // list below covers the full cycle. The reward event comes before the events that end the
        // use.
        level.Host.RunSeconds(4.2f);
        level.Host.RunSeconds(10.2f);

        Assert.Equal(
        [
            "onActionApproved", "OnActionApprovedSound", "onStartUsing", "OnStartUsingSound", "StartUsing",
            "Recieve", "StopSound", "onEndUsing", "OnEndUsingSound", "EndUsing", "onProcessingDone", "ExchangeProcessingDone",
        ], level.EventNames);
        // Filtering keeps the order in which events were raised, so the payloads line up with the
        // names in the list above. The sound events and ExchangeProcessingDone carry the object
        // id, the others the control itself.
        var payloads = level.Events.Where(e => e.Name is "OnActionApprovedSound" or "StartUsing" or "StopSound" or "OnEndUsingSound" or "EndUsing" or "ExchangeProcessingDone").Select(e => e.Payload);
        Assert.Equal(["exchange_sawmill", control, control, "exchange_sawmill", control, "exchange_sawmill"], payloads);
    }

    /// <summary>A switched-off mechanic hears no pointer, and switching it on again subscribes it once.</summary>
    [Theory]
    [InlineData(false, "wood:5", 0)]
    [InlineData(true, "wood:3", 1)]
    public void Only_a_switched_on_mechanic_takes_clicks_and_costs(bool switchedOnAgain, string stockAfter, int approvals)
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker).Load();
        var sawmill = level.Exchange("sawmill");
        sawmill.Enabled = false;
        // In the false row this leaves the mechanic off. In the true row a duplicate subscription
        // would handle the single click twice, which the one approval and one payment of 2 wood
        // rule out.
        sawmill.Enabled = switchedOnAgain;

        level.Click("sawmill");

        Assert.Equal((stockAfter, approvals), (MechanicLevel.Stock, level.EventNames.Count(e => e == "onActionApproved")));
    }

    /// <summary>Worker objects keep an idle highlight in the look that says whether a click would be approved; direct ones only under the pointer.</summary>
    [Theory]
    [InlineData(MechanicLevel.Worker, "wood:5", false, true)]
    [InlineData(MechanicLevel.Worker, "wood:1", false, false)]
    [InlineData(MechanicLevel.Worker, "wood:5", true, false)]
    [InlineData(MechanicLevel.Player, "wood:5", false, null)]
    public void An_idle_object_shows_its_highlight_as_its_strategy_allows(string strategy, string stock, bool blocked, bool? shown)
    {
        // Shown has three values: true for a highlight saying the click would be approved, false
        // for one saying it would not, and null for no highlight. The blocked flag changes after
        // loading, so OnUpdateSelection is called to have the look worked out again.
        level.StartStock(stock).Exchanger("sawmill", "exchange_sawmill", strategy).Load();
        if (strategy == MechanicLevel.Worker) level.Strategy("sawmill").blocked = blocked;

        level.Exchange("sawmill").OnUpdateSelection();
        level.Host.RunSeconds(0.1f);

        Assert.Equal(shown, level.Probe<SelectionProbe>("sawmill").Shown);
    }

    [Theory]
    [InlineData(LevelComplexity.Normal, true)]
    [InlineData(LevelComplexity.Hard, null)]
    public void Once_always_keeping_it_is_off_the_idle_highlight_stays_on_every_difficulty_but_Hard(LevelComplexity complexity, bool? shown)
    {
        // The value is discarded; the read is there to have the host obtained before the profile
        // calls. Profile, difficulty and the static AlwaysKeepSelection are then all set before
        // Load, because the highlight is checked straight after it.
        _ = level.Host;
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = complexity;
        AlwaysKeepSelection = false;

        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Worker).Load();

        Assert.Equal(shown, level.Probe<SelectionProbe>("sawmill").Shown);
    }

    [Fact]
    public void The_pointer_over_an_idle_object_shows_its_tooltip_and_highlight_and_leaving_hides_them()
    {
        // One wood is below the cost of 2, so the highlight reads false. The tooltip's IsMissing
        // is still false, because hovering only shows the cost; it is a refused click that marks
        // it as missing.
        level.StartStock("wood:1").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        var (selection, tooltip) = (level.Probe<SelectionProbe>("sawmill"), level.Probe<TooltipProbe>("sawmill"));

        level.PointAt("sawmill");
        level.Host.RunSeconds(0.1f);
        var over = (selection.Shown, tooltip.Shown?.IsMissing, level.Exchange("sawmill").IsSelected);
        level.PointAway();
        level.Host.RunSeconds(0.1f);

        Assert.Equal(((bool?)false, (bool?)false, true), over);
        Assert.Equal(((bool?)null, false), (selection.Shown, level.Exchange("sawmill").IsSelected));
        Assert.Null(tooltip.Shown);
    }

    [Fact]
    public void A_busy_object_ignores_the_pointer()
    {
        level.StartStock("wood:5").Exchanger("sawmill", "exchange_sawmill", MechanicLevel.Player).Load();
        level.Click("sawmill");
        // Moving away first makes the next PointAt a fresh entry onto an object that is already in
        // use.
        level.PointAway();

        level.PointAt("sawmill");
        level.Host.RunSeconds(0.1f);

        Assert.Equal((false, (bool?)null), (level.Exchange("sawmill").IsSelected, level.Probe<SelectionProbe>("sawmill").Shown));
        Assert.Null(level.Probe<TooltipProbe>("sawmill").Shown);
    }

    [Fact]
    public void A_pick_up_starts_its_use_when_the_pointer_enters_and_reads_in_use_until_it_ends()
    {
        level.Exchanger("coin", "resource_coin", MechanicLevel.Hover, extra: """{ "$type": "KestEngine.Tests.World.Mechanics.FlightProbe", "flies": true }""").Load();

        level.PointAt("coin");
        // ToArray fixes the events raised so far, so those raised while time runs on do not get
        // into the comparison.
        var during = (level.Exchange("coin").State, level.EventNames.ToArray());
        level.Host.RunSeconds(1.1f);

        Assert.Equal(States.Use, during.State);
        Assert.Equal(["onActionApproved", "OnActionApprovedSound", "onStartUsing", "OnStartUsingSound", "StartUsing"], during.Item2);
        Assert.Equal((States.Normal, "gold:1"), (level.Exchange("coin").State, MechanicLevel.Stock));
    }

    [Fact]
    public void A_clickable_mechanic_without_a_strategy_fails_at_creation_and_stays_inert()
    {
        // Written out as JSON because the object must have a control and an Exchange but no
        // strategy. The child carries the collider, and the object sits at the origin, where the
        // click below lands.
        level.StartStock("wood:5").Object("""
            { "id": "lonely", "position": [0, 0, 0], "components": [
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "exchange_sawmill" },
                { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Exchange" } ],
              "children": [ { "id": "lonely-look", "components": [ { "$type": "ObjectTemplate" }, { "$type": "Engine2D.BoxCollider2D" } ] } ] }
            """);

        level.Load(errorsExpected: true);
        level.Host.ClickWorld(new System.Numerics.Vector2(0, 0));

        // The logged text must contain this message exactly, including the object's name, so
        // rewording it in the engine breaks the test. The mechanic ends up disabled, and the click
        // leaves all 5 wood in stock.
        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains("Объекту lonely не назначен обработчик активации!", StringComparison.Ordinal));
        Assert.Equal((false, "wood:5"), (level.Control("lonely").GetComponent<Exchange>()!.Enabled, MechanicLevel.Stock));
    }
}
