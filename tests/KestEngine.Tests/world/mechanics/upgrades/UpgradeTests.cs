/*
 * Plays the upgrades of a three-level house from the click to the handover and checks payment,
 * refund, marker, tooltip and events. The constructor writes the content and the table rows; Load
 * then sets the stock, builds the chain and listens for two upgrade events, so it has to come
 * before the clicks. A click at the world origin starts or withdraws an upgrade, and the test
 * itself calls Take and Arrive for the worker before stepping past the using time. Two tests build
 * a level of their own, with other rows or a building site.
 */
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using KestEngine.Tests.World.Mechanics.Construction;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Mechanics.Upgrades;

/// <summary>A house of three levels, each a state of the house's chain with its own upgrade; workers are probes moved on by hand.</summary>
public sealed class UpgradeTests : IDisposable
{
    private readonly MechanicLevel level = new();
    private readonly List<string> events = new();

    public UpgradeTests()
    {
        ChainObjects.WriteContent(level.Content);
        Rows("base_house");
    }

    public void Dispose() => level.Dispose();

    [Fact]
    public void An_upgrade_is_paid_worked_and_hands_over_to_the_next_levels_upgrade()
    {
        Load("wood:5");

        level.Host.ClickWorld(System.Numerics.Vector2.Zero);
        // Captured before the worker moves on, since the stock, the event list and the state all
        // change during the work.
        var approved = (MechanicLevel.Stock, string.Join(",", events), Upgrade("house-1").State);
        level.Strategy("house-1").Take();
        level.Strategy("house-1").Arrive();
        // 32 frames of 0.1 s make 3.2 s, just past the 3 s that the first level's upgrade takes.
        level.Host.Step(32, 0.1f);

        Assert.Equal(("wood:0", "UpgradeOnActionApprovedSound", InteractableMechanic.States.WaitingQueue), approved);
        Assert.Equal(1, Chain.CurrentState);
        Assert.False(Object("house-1").ActiveSelf);
        Assert.True(Object("house-2").ActiveSelf);
        Assert.Equal("wood:0,gold:1", MechanicLevel.Stock);
        // The next upgrade costs 2 wood and none is left, so the marker of the second house must
        // show the blocked picture.
        Assert.Equal(("sawmill_blocked", true), Marker("house-2"));
        Assert.Equal(["UpgradeOnActionApprovedSound", "UpgradeOnEndUsingBuilding"], events);
    }

    [Fact]
    public void The_last_level_shows_its_name_only_and_takes_no_clicks()
    {
        // 9 wood would pay for either of the earlier upgrades, so an unchanged stock means the
        // click was ignored and not refused for want of wood.
        Load("wood:9", startState: 2);

        level.Host.PointerMove(Screen(System.Numerics.Vector2.Zero));
        level.Host.Step(5);
        var tooltip = level.Probe<TooltipProbe>("house-3");
        var pointed = (tooltip.Text, tooltip.Shown, level.Probe<SelectionProbe>("house-3").Shown);
        level.Host.ClickWorld(System.Numerics.Vector2.Zero);
        level.Host.Step(5);

        Assert.Equal((Localization.Get("base_house_3"), null, null), pointed);
        Assert.Equal("wood:9", MechanicLevel.Stock);
        Assert.Equal(InteractableMechanic.States.Normal, Upgrade("house-3").State);
        Assert.False(Marker("house-3").Shown);
    }

    [Fact]
    public void A_withdrawn_upgrade_gives_back_what_it_paid_even_when_the_cost_has_changed_since()
    {
        Load("wood:5");
        // This click pays 5 wood. The cost is then set to 0 before the second click withdraws the
        // upgrade, so a refund worked out from the current cost would leave the stock at wood:0.
        level.Host.ClickWorld(System.Numerics.Vector2.Zero);

        ((ObjectResources)level.Control("house-1").Params[ObjectParameters.TakeResources]!)["wood"] = 0;
        level.Host.ClickWorld(System.Numerics.Vector2.Zero);

        Assert.Equal("wood:5", MechanicLevel.Stock);
        Assert.Equal(InteractableMechanic.States.Normal, Upgrade("house-1").State);
        Assert.Equal(1, level.Strategy("house-1").Cancels);
    }

    [Fact]
    public void The_marker_shows_whether_the_upgrade_is_affordable_while_the_level_is_idle()
    {
        Load("wood:4");
        // 4 wood is one short of the cost of 5, so the marker starts out blocked.
        var looks = new List<(string, bool)> { Marker("house-1") };

        ResourceSystem.PutResources(TestRows.Set(("wood", 1)));
        looks.Add(Marker("house-1"));
        level.Host.ClickWorld(System.Numerics.Vector2.Zero);
        // The click has spent the 5 wood, yet the picture stays the same: once the upgrade is
        // under way, the marker no longer follows the stock.
        looks.Add(Marker("house-1"));

        Assert.Equal([("sawmill_blocked", true), ("sawmill_selected", true), ("sawmill_selected", true)], looks);
    }

    [Fact]
    public void An_upgrade_without_a_chain_is_reported_and_takes_no_clicks()
    {
        level.StartStock("wood:5");
        // The house is placed by itself and not through ChainOf, so there is no chain for the
        // upgrade to move on.
        level.Object(ChainObjects.Clickable("house-1", "base_house_1", MechanicLevel.Worker, "Upgrade"));
        level.Load(errorsExpected: true);

        level.Host.ClickWorld(System.Numerics.Vector2.Zero);

        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains("Попытка использовать механику Upgrade на объекте base_house_1 без Chain Control!", StringComparison.Ordinal));
        // The stock would have covered the row's cost of 5 wood, so finding it untouched shows
        // that the click started nothing.
        Assert.Equal("wood:5", MechanicLevel.Stock);
        Assert.Equal(InteractableMechanic.States.Normal, Upgrade("house-1").State);
    }

    [Theory]
    [InlineData("base_house", true)]
    [InlineData("factory_house", true)]
    [InlineData("altair_house", true)]
    [InlineData("resource_house", false)]
    public void Only_a_building_announces_its_upgrade_as_a_buildings(string kind, bool announced)
    {
        // The rows here have no cost and a use of 1 s, unlike those the constructor gives the
        // shared level.
        using var other = new MechanicLevel();
        ChainObjects.WriteContent(other.Content);
        other.Rows(
            ($"{kind}_1", [(ObjectParameters.UsingTime, 1f)]),
            ($"{kind}_2", []), ($"{kind}_3", []));
        other.StartStock("wood:1");
        other.Object(House(kind, 0));
        other.Load();
        var heard = 0;
        EM.StartListening(EventTypes.UpgradeOnEndUsingBuilding, () => heard++);

        other.Host.ClickWorld(System.Numerics.Vector2.Zero);
        other.Strategy("house-1").Take();
        other.Strategy("house-1").Arrive();
        other.Host.Step(12, 0.1f);

        // Checked for each kind, so that a count of 0 for resource_house means an upgrade that
        // finished unannounced and not one that failed.
        Assert.Equal(1, other.Control("house-1").GetComponentInParent<ChainControl>(includeInactive: true)!.CurrentState);
        Assert.Equal(announced ? 1 : 0, heard);
    }

    [Fact]
    public void A_radial_upgrade_pressed_without_its_cost_says_what_is_missing()
    {
        using var site = new SiteLevel("wood:3, stone:1").Load();
        // Building the mill uses up the 3 wood and brings 1 gold. The 1 stone that remains is too
        // little for the upgrade chosen next.
        site.Choose("plot", "build_mill");
        site.Work("plot", 6f);

        site.Choose("mill-1", "upgrade");

        var tooltip = site.Level.Probe<TooltipProbe>("mill-1").Shown;
        // This fails on null as well, so the tooltip can be unwrapped in the next check.
        Assert.True(tooltip?.IsMissing);
        Assert.Equal("stone:2", MechanicLevel.Show(tooltip!.Value.Takes!));
        Assert.Equal("wood:0,stone:1,gold:1", MechanicLevel.Stock);
        Assert.Equal("ErrorClick", site.Events[^1]);
        Assert.True(site.Menu("mill-1").IsEnabled);
    }

    /// <summary>
    /// The search starts at house-1, which the chain switches off when it moves on, so inactive
    /// objects must be included.
    /// </summary>
    private ChainControl Chain => level.Control("house-1").GetComponentInParent<ChainControl>(includeInactive: true)!;

    /// <summary>
    /// A row holds the price and time of the upgrade that leaves its level: 5 wood and 3 s lead
    /// from the first to the second and bring 1 gold. The third row has no cost, as no state
    /// follows it.
    /// </summary>
    private void Rows(string kind) => level.Rows(
        ($"{kind}_1", [(ObjectParameters.UsingTime, 3f), (ObjectParameters.TakeResources, TestRows.Set(("wood", 5))), (ObjectParameters.GiveResources, TestRows.Set(("gold", 1)))]),
        ($"{kind}_2", [(ObjectParameters.UsingTime, 3f), (ObjectParameters.TakeResources, TestRows.Set(("wood", 2)))]),
        ($"{kind}_3", [(ObjectParameters.UsingTime, 3f)]));

    /// <summary>
    /// The kind only selects the table rows. The objects are named house-1 to house-3 for each
    /// kind, so lookups by name need no change.
    /// </summary>
    private static string House(string kind, int startState) => ChainObjects.ChainOf("house", ["house-1", "house-2", "house-3"], string.Join(", ",
        ChainObjects.Clickable("house-1", $"{kind}_1", MechanicLevel.Worker, "Upgrade"),
        ChainObjects.Clickable("house-2", $"{kind}_2", MechanicLevel.Worker, "Upgrade"),
        ChainObjects.Clickable("house-3", $"{kind}_3", MechanicLevel.Worker, "Upgrade")), $"\"startStateIndex\": {startState}");

    /// <summary>
    /// Stock and objects have to be in place before the level loads. The listeners come after it,
    /// so events raised during loading are not recorded.
    /// </summary>
    private void Load(string stock, int startState = 0)
    {
        level.StartStock(stock);
        level.Object(House("base_house", startState));
        level.Load();
        foreach (var (id, name) in new[] { (EventTypes.UpgradeOnActionApprovedSound, "UpgradeOnActionApprovedSound"), (EventTypes.UpgradeOnEndUsingBuilding, "UpgradeOnEndUsingBuilding") })
            EM.StartListening(id, () => events.Add(name));
    }

    private FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Upgrade Upgrade(string name) =>
        level.Control(name).GetComponent<FernhollowEngine.Gameplay.ObjectSystem.Mechanics.Upgrade>()!;

    private static GameObject Object(string name) => SceneQueries.FindByName(name, includeInactive: true)!;

    /// <summary>The marker's picture and whether it shows.</summary>
    private static (string Picture, bool Shown) Marker(string state)
    {
        // A marker is an object of its own, named after its house, such as house-1-marker.
        var renderer = Object(state + "-marker").GetComponent<SpriteRenderer>()!;
        return (renderer.Sprite?.Name ?? "", renderer.Enabled);
    }

    /// <summary>
    /// PointerMove is given screen coordinates while ClickWorld takes world ones, so the point is
    /// projected through the main camera, which must exist by then.
    /// </summary>
    private static System.Numerics.Vector2 Screen(System.Numerics.Vector2 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(world, 0));
        return new System.Numerics.Vector2(s.X, s.Y);
    }
}
