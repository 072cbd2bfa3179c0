/*
 * Drives a radial exchange, an object whose click opens a menu with a boost button, through a paid
 * use, a withdrawal, a refusal and its tooltips. Each test puts one object called mill on the
 * level with a chosen row, loads it, then acts through the pointer and, where a worker is
 * involved, through a WorkerProbe that moves on only when the test calls Take, Arrive and, for a
 * row that gives on base, ReachHome. Results are read back as mechanic state, stock text and
 * recorded events.
 */
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Mechanics;

public sealed class RadialExchangeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case loads a level of
    /// its own and Dispose ends it.
    /// </summary>
    private readonly ChoiceLevel level = new(
        ChoiceRows.Mill("factory_mill", giveOnBase: false), ChoiceRows.Mill("factory_home_mill", giveOnBase: true), ChoiceRows.MillBoost,
        ChoiceRows.QuickMill, ChoiceRows.QuickBoost);

    public void Dispose() => level.Dispose();

    private ChoiceLevel Mill(string objectId, string strategy = MechanicLevel.Worker) => level.Object("mill", objectId, ChoiceLevel.BoostType, strategy);

    /// <summary>
    /// The boost pays, waits for a worker (also after one took it), runs its row's use time and
    /// gives the row's reward at the end of the use, or with "Give On Base" when the worker is home.
    /// </summary>
    [Theory]
    [InlineData("factory_mill", "gold:2,grain:2")]
    [InlineData("factory_home_mill", "gold:2")]
    public void A_boost_pays_waits_for_its_worker_and_gives_at_the_end_of_the_use_or_at_home(string objectId, string stockAtUseEnd)
    {
        Mill(objectId).StartStock("gold:3").Load();
        var mill = level.Mechanic<RadialExchange>("mill");
        var worker = level.Strategy("mill");

        level.Click("mill");
        var menu = (level.Menu("mill").IsEnabled, level.Menu("mill").Buttons.Single().GetIconName());
        level.Press("mill", 0);
        var queued = (mill.State, MechanicLevel.Stock);
        // Take sets WaitingUse only on a mechanic whose EntersWaitingUseWhenTaken is true; the
        // boost is expected to stay in WaitingQueue.
        worker.Take();
        var taken = mill.State;
        worker.Arrive();
        // Running 1.9 s and then 0.2 s brackets the end of the use: at 1.9 s the stock must still
        // be gold:2, at 2.1 s the use must be over.
        level.Host.RunSeconds(1.9f);
        var working = MechanicLevel.Stock;
        level.Host.RunSeconds(0.2f);
        var atUseEnd = (mill.State, MechanicLevel.Stock, level.Probe<ProgressProbe>("mill").Fill);
        // The state at the end of the use is read before this call, because ReachHome pays the
        // grain out. Without "Give On Base" no use is queued for the way home, and Dequeue would
        // throw on the empty queue.
        if (worker.IsFreeOnBase) worker.ReachHome();

        Assert.Equal((true, "boost"), menu);
        Assert.Equal((States.WaitingQueue, "gold:2"), queued);
        Assert.Equal(States.WaitingQueue, taken);
        Assert.Equal("gold:2", working);
        Assert.Equal((States.Normal, stockAtUseEnd, (float?)null), atUseEnd);
        Assert.Equal("gold:2,grain:2", MechanicLevel.Stock);
    }

    [Fact]
    public void A_cancel_gives_back_what_the_boost_paid_after_its_cost_changed()
    {
        Mill("factory_mill").StartStock("gold:3").Load();
        var mill = level.Mechanic<RadialExchange>("mill");
        level.Choose("mill", 0);

        // The boost took 1 of 3 gold. With the cost now 0, a refund worked out from TakeResources
        // would leave gold:2, so gold:3 proves that the amount paid comes back.
        mill.TakeResources!["gold"] = 0;
        // Clicking the object while its request still waits withdraws the request; after Take the
        // probe would ignore the cancel.
        level.Click("mill");

        Assert.Equal((States.Normal, "gold:3"), (mill.State, MechanicLevel.Stock));
        Assert.DoesNotContain("Recieve", level.Level.EventNames);
    }

    /// <summary>A refused boost shows its cost and reward as missing, raises nothing and keeps the menu open.</summary>
    [Fact]
    public void An_unaffordable_boost_shows_what_is_missing_and_keeps_the_menu_open()
    {
        Mill("factory_mill").Load();
        var tooltip = level.Probe<TooltipProbe>("mill");

        level.Choose("mill", 0);

        Assert.Equal((true, States.Normal), (level.Menu("mill").IsEnabled, level.Mechanic<RadialExchange>("mill").State));
        Assert.Equal(("gold:1", "grain:2", true), (MechanicLevel.Show(tooltip.Shown!.Value.Takes!), MechanicLevel.Show(tooltip.Shown.Value.Gives!), tooltip.Shown.Value.IsMissing));
        Assert.Empty(level.Heard);
    }

    /// <summary>The object shows no tooltip of its own; its boost button shows the boost's cost and reward.</summary>
    [Fact]
    public void Only_the_boost_button_shows_a_tooltip()
    {
        Mill("factory_mill").StartStock("gold:3").Load();
        var tooltip = level.Probe<TooltipProbe>("mill");

        level.PointAt("mill");
        var overObject = tooltip.Shown;
        level.Click("mill");
        level.PointAtButton("mill", 0);

        Assert.Null(overObject);
        Assert.Equal(("gold:1", "grain:2", false), (MechanicLevel.Show(tooltip.Shown!.Value.Takes!), MechanicLevel.Show(tooltip.Shown.Value.Gives!), tooltip.Shown.Value.IsMissing));
    }

    [Fact]
    public void A_boost_row_without_a_use_time_gives_at_once()
    {
        Mill("factory_quick_mill", MechanicLevel.Player).Load();

        level.Choose("mill", 0);

        Assert.Equal((States.Normal, "grain:1"), (level.Mechanic<RadialExchange>("mill").State, MechanicLevel.Stock));
    }
}
