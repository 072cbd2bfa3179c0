/*
 * Plays pick-ups in a simulated level: a test places one object, loads the level, clicks or points
 * at it, lets simulated time pass and compares the stock, the mechanic's state and what the probes
 * recorded. Pickup builds the object and hands back the level, so that StartStock and Load can be
 * chained; lookups by name come after Load. With the worker strategy a click only queues the use,
 * and the test plays the worker itself by calling Take and then Arrive, after which the use time
 * runs.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Mechanics;

public sealed class CollectTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so objects and stock start
    /// afresh. An object id passed to Pickup needs its row in this list.
    /// </summary>
    private readonly ChoiceLevel level = new(ChoiceRows.Mushrooms, ChoiceRows.Puddle, TestRows.Coin);

    public void Dispose() => level.Dispose();

    private ChoiceLevel Pickup(string strategy, string fields = "", string objectId = "resource_mushrooms", string extra = "") =>
        level.Object("pickup", objectId, ChoiceLevel.CollectType, strategy, fields, extra);

    /// <summary>A worker's pick-up costs nothing, fills its bar over its use time, gives its reward at the end and then does its after-use action.</summary>
    [Theory]
    [InlineData(ActionType.Nothing, true)]
    [InlineData(ActionType.Remove, false)]
    public void A_pick_up_gives_its_reward_after_its_use_time_and_then_does_its_after_use_action(ActionType action, bool stays)
    {
        Pickup(MechanicLevel.Worker, $"\"afterActivationAction\": \"{action}\"").StartStock("food:1").Load();
        var pickup = level.Mechanic<Collect>("pickup");
        var worker = level.Strategy("pickup");
        var control = level.Control("pickup");

        level.Click("pickup");
        var queued = (pickup.State, worker.StockWhenQueued);
        worker.Take();
        worker.Arrive();
        level.Host.RunSeconds(1f);
        var halfway = (MechanicLevel.Stock, level.Probe<ProgressProbe>("pickup").Fill);
        // 1 s and 1.1 s make 2.1 s, just past the 2 s use time, so the reward of 2 food has joined
        // the 1 in stock.
        level.Host.RunSeconds(1.1f);

        Assert.Equal((States.WaitingQueue, "food:1"), queued);
        Assert.Equal("food:1", halfway.Stock);
        Assert.InRange(halfway.Fill!.Value, 0.45f, 0.55f);
        Assert.Equal("food:3", MechanicLevel.Stock);
        Assert.Equal(stays, !control.IsDestroyed);
    }

    /// <summary>A withdrawn pick-up gives nothing back, for nothing was taken, and announces nothing.</summary>
    [Fact]
    public void A_cancelled_pick_up_gives_nothing_back()
    {
        Pickup(MechanicLevel.Worker).StartStock("food:1").Load();

        level.Click("pickup");
        // The worker has not been taken yet, so this second click withdraws the queued use instead
        // of starting another.
        level.Click("pickup");

        Assert.Equal((States.Normal, "food:1", 1), (level.Mechanic<Collect>("pickup").State, MechanicLevel.Stock, level.Strategy("pickup").Cancels));
        Assert.DoesNotContain("Recieve", level.Level.EventNames);
    }

    /// <summary>The generator's switch-off waits for the use under way, then clears itself.</summary>
    [Fact]
    public void A_pick_up_told_to_switch_off_does_so_when_its_use_ends()
    {
        Pickup(MechanicLevel.Worker).Load();
        var pickup = level.Mechanic<Collect>("pickup");
        var worker = level.Strategy("pickup");
        level.Click("pickup");
        worker.Take();

        // Set after the worker is taken but before the use time runs: the object must still be
        // active at 1 s of 2 s, and inactive at 2.1 s with its reward paid.
        pickup.DeactivateAfterUse = true;
        worker.Arrive();
        level.Host.RunSeconds(1f);
        var working = pickup.GameObject.ActiveSelf;
        level.Host.RunSeconds(1.1f);

        Assert.Equal((true, false, false), (working, pickup.GameObject.ActiveSelf, pickup.DeactivateAfterUse));
        Assert.Equal("food:2", MechanicLevel.Stock);
    }

    /// <summary>Pointed at, a coin is announced at 0 from the start, flies for 1 s, is counted when it lands, and is gone.</summary>
    [Fact]
    public void A_hover_pick_up_flies_to_the_resource_bar_and_is_counted_when_it_lands()
    {
        Pickup(MechanicLevel.Hover, "\"afterActivationAction\": \"Remove\"", "resource_coin", """{ "$type": "KestEngine.Tests.World.Mechanics.FlightProbe", "flies": true }""").Load();
        var announced = MechanicLevel.Stock;
        var control = level.Control("pickup");
        var flight = control.GetComponent<FlightProbe>()!;

        level.PointAt("pickup");
        // 0.9 s stops just short of the landing at 1 s; the 0.2 s that follow carry the coin past
        // it.
        level.Host.RunSeconds(0.9f);
        var flying = MechanicLevel.Stock;
        level.Host.RunSeconds(0.2f);

        Assert.Equal(("gold:0", "gold:0", "gold:1"), (announced, flying, MechanicLevel.Stock));
        Assert.Equal([("gold", true)], flight.Flights);
        Assert.True(control.IsDestroyed);
    }

    /// <summary>Pointing at an idle pick-up names it with its reward and no cost.</summary>
    [Fact]
    public void Pointing_at_a_pick_up_shows_its_reward()
    {
        Pickup(MechanicLevel.Worker).Load();

        level.PointAt("pickup");

        var shown = level.Probe<TooltipProbe>("pickup").Shown!.Value;
        Assert.Equal((null, "food:2", false), (shown.Takes, MechanicLevel.Show(shown.Gives!), shown.IsMissing));
    }

    /// <summary>
    /// The missing value is logged while the level loads, hence errorsExpected; the use then counts
    /// as 0 s long, so the click alone brings the reward without any RunSeconds.
    /// </summary>
    [Fact]
    public void A_worker_pick_up_without_a_use_time_logs_it_and_its_use_takes_no_time()
    {
        Pickup(MechanicLevel.Player, objectId: "resource_puddle").Load(errorsExpected: true);

        level.Click("pickup");

        Assert.Contains("Отсутствует параметр UsingTime у механики Collect объекта resource_puddle!", level.Host.LogCapture.Errors);
        Assert.Equal("food:1", MechanicLevel.Stock);
    }
}
