/*
 * Tests a building site on which the plot's menu offers factories, and a built factory's menu
 * offers an upgrade or its demolition. A choice pays at once and queues a request; the builder's
 * work then moves the site's chain to the factory, whose own chain holds its level. Each test
 * loads a SiteLevel with its own stock, makes choices and lets the work run, then compares stock,
 * recorded spending, building marks, workers and chain states. Spending matters across steps,
 * since a demolition pays back what the site has recorded.
 */
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace KestEngine.Tests.World.Mechanics.Construction;

public sealed class ConstructionTests
{
    [Fact]
    public void Only_the_affordable_factory_can_be_chosen_and_its_builder_builds_it()
    {
        using var site = new SiteLevel("wood:1, stone:4").Load();
        Assert.Equal("possible", site.Marks);

        site.Choose("plot", "build_mill");
        // Captured before the next choice, which changes the stock and state. The mill costs 3
        // wood and only 1 is there, so the choice is refused; the kiln's 4 stone can be paid.
        var refused = (string.Join(",", site.Events), MechanicLevel.Stock, site.Plot.State);
        site.Choose("plot", "build_kiln");
        var chosen = (MechanicLevel.Stock, site.Spent, site.Marks, site.Plot.State, string.Join(",", site.Strategy("plot").Workers!));
        site.Work("plot", 5f);

        Assert.Equal(("ErrorClick", "wood:1,stone:4", InteractableMechanic.States.Normal), refused);
        // While the kiln waits, its own worker, the mason, replaces the plot's villager; the
        // villager is back once the work is done.
        Assert.Equal(("wood:1,stone:0", "stone:4", "", InteractableMechanic.States.WaitingQueue, "mason"), chosen);
        Assert.Equal(2, site.SiteChain.CurrentState);
        Assert.False(site.Object("plot").ActiveSelf);
        Assert.True(site.Object("kiln-1").ActiveInHierarchy);
        Assert.Equal("change", site.Marks);
        Assert.Equal(["villager"], site.Strategy("plot").Workers!);
        Assert.Equal(["ErrorClick", "ConfirmRadialClick", "ConstructionEndUsingSound"], site.Events);
    }

    [Fact]
    public void The_build_gives_the_rows_reward_and_a_factory_built_again_starts_at_its_first_level()
    {
        using var site = new SiteLevel("wood:6, stone:2").Load();
        site.Choose("plot", "build_mill");
        site.Work("plot", 6f);
        var built = MechanicLevel.Stock;
        site.Choose("mill-1", "upgrade");
        site.Work("mill-1", 4f);
        var upgraded = (site.MillChain.CurrentState, site.Spent);

        // The stock by now is wood:3, stone:0, gold:1. The demolition returns wood:3 and stone:2,
        // the second build takes 3 wood again and adds another gold, which gives
        // wood:3,stone:2,gold:2.
        site.Choose("mill-2", "destroy");
        site.Choose("plot", "build_mill");
        site.Work("plot", 6f);

        Assert.Equal("wood:3,stone:2,gold:1", built);
        Assert.Equal((2, "wood:3,stone:2"), upgraded);
        // The mill chain stood at 2 before the demolition; 1 shows that the rebuilt factory does
        // not come back at its upgraded level.
        Assert.Equal((1, 1), (site.SiteChain.CurrentState, site.MillChain.CurrentState));
        Assert.True(site.Object("mill-1").ActiveInHierarchy);
        Assert.False(site.Object("mill-2").ActiveSelf);
        Assert.Equal("wood:3,stone:2,gold:2", MechanicLevel.Stock);
    }

    /// <summary>Withdrawn choices, then one build and one upgrade, then the demolition: the player is back where he started, plus the build's reward.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_demolition_gives_back_exactly_what_was_paid_once(int withdrawnChoices)
    {
        using var site = new SiteLevel("wood:5, stone:2").Load();
        var spentAfterCancels = new List<string>();
        for (var i = 0; i < withdrawnChoices; i++)
        {
            site.Choose("plot", "build_mill");
            // A click on the site while the choice is still queued withdraws it, so the next round
            // starts from the full stock.
            site.ClickSite();
            spentAfterCancels.Add(site.Spent);
        }
        var afterCancels = MechanicLevel.Stock;
        site.Choose("plot", "build_mill");
        site.Work("plot", 6f);
        site.Choose("mill-1", "upgrade");
        site.Work("mill-1", 4f);
        var spent = site.Spent;
        // Forgets the events of the build and the upgrade, so that the check for Recieve covers
        // the demolition alone.
        site.Level.Events.Clear();

        site.Choose("mill-2", "destroy");

        // With no withdrawn choices the list is empty and this passes trivially; that case covers
        // the plain build, upgrade and demolition.
        Assert.All(spentAfterCancels, s => Assert.Equal("", s));
        Assert.Equal("wood:5,stone:2", afterCancels);
        Assert.Equal("wood:3,stone:2", spent);
        // Build: wood 5 to 2, gold 0 to 1. Upgrade: stone 2 to 0. Demolition: wood and stone back
        // to 5 and 2, while the gold reward stays. Withdrawn choices left in the spending would
        // push the refund above that.
        Assert.Equal("wood:5,stone:2,gold:1", MechanicLevel.Stock);
        Assert.Equal("", site.Spent);
        Assert.Equal((0, 1), (site.SiteChain.CurrentState, site.MillChain.CurrentState));
        Assert.True(site.Object("plot").ActiveInHierarchy);
        Assert.Equal("possible", site.Marks);
        Assert.Contains("ConstructionDestroyConfirmSound", site.Events);
        Assert.DoesNotContain("Recieve", site.Level.EventNames);
    }

    [Fact]
    public void A_withdrawn_choice_gives_its_cost_back_and_the_plots_own_workers_again()
    {
        using var site = new SiteLevel("wood:5, stone:2").Load();
        site.Choose("plot", "build_mill");
        var queued = (MechanicLevel.Stock, string.Join(",", site.Strategy("plot").Workers!));

        // Limits the check for Recieve to what the withdrawal raises.
        site.Level.Events.Clear();
        site.ClickSite();

        Assert.Equal(("wood:2,stone:2", "builder"), queued);
        Assert.DoesNotContain("Recieve", site.Level.EventNames);
        Assert.Equal("wood:5,stone:2", MechanicLevel.Stock);
        Assert.Equal(["villager"], site.Strategy("plot").Workers!);
        Assert.Equal(InteractableMechanic.States.Normal, site.Plot.State);
        Assert.Equal("possible", site.Marks);
    }

    [Fact]
    public void The_building_marks_stay_hidden_while_the_chosen_factory_waits_and_is_built()
    {
        using var site = new SiteLevel("wood:5, stone:4").Load();
        site.Choose("plot", "build_mill");
        var marks = new List<string>();

        // Wood is added once while the choice is queued, once after a worker took it and once
        // during the build, as a change of stock could bring the marks back. The mill took only
        // wood, so 4 stone are left and the kiln is still affordable: marks that followed the
        // stock alone would show.
        ResourceSystem.PutResources(TestRows.Set(("wood", 1)));
        marks.Add(site.Marks);
        site.Strategy("plot").Take();
        ResourceSystem.PutResources(TestRows.Set(("wood", 1)));
        marks.Add(site.Marks);
        site.Strategy("plot").Arrive();
        ResourceSystem.PutResources(TestRows.Set(("wood", 1)));
        marks.Add(site.Marks);

        Assert.Equal(["", "", ""], marks);
    }

    [Fact]
    public void A_site_without_a_worker_builds_the_chosen_factory_at_once()
    {
        using var site = new SiteLevel("wood:5, stone:4", MechanicLevel.Player).Load();

        site.Choose("plot", "build_kiln");
        // 52 steps of 0.1 s make 5.2 s, a little more than the 5 s of work given to the kiln
        // elsewhere. No Take or Arrive is needed with the player strategy.
        site.Host.Step(52, 0.1f);

        Assert.Equal(2, site.SiteChain.CurrentState);
        Assert.Equal("wood:5,stone:0", MechanicLevel.Stock);
    }

    [Fact]
    public void A_switched_off_plot_takes_nothing_from_its_open_menu()
    {
        using var site = new SiteLevel("wood:5, stone:4").Load();
        site.ClickSite();
        site.Host.Step();
        // The menu is opened first and the plot disabled afterwards, so the choice meets a menu
        // that is already open.
        site.Plot.Enabled = false;

        site.Choose("plot", "build_mill");

        Assert.Equal("wood:5,stone:4", MechanicLevel.Stock);
        // A site that has never been paid for reads "none", whereas a withdrawn or demolished one
        // reads as empty text.
        Assert.Equal("none", site.Spent);
        Assert.Empty(site.Events);
    }

    /// <summary>
    /// Pairs of a site's JSON and a part of the error it must log: no factory after the plot, a
    /// factory that is no chain, a factory chain with nothing after its first row, and a row whose
    /// id is not in the table. Capitalised words are placeholders that the test replaces with
    /// objects.
    /// </summary>
    public static TheoryData<string, string> BrokenSites => new()
    {
        { Site("""[ { "$ref": "plot" } ]""", "PLOT"), "вы должны указать хотябы одну фабрику" },
        { Site("""[ { "$ref": "plot" }, { "$ref": "mill-row" } ]""", "PLOT, MILLROW"), "перечисленные фабрики должны быть ChainControl" },
        { Site("""[ { "$ref": "plot" }, { "$ref": "mill" } ]""", "PLOT, " + Factory("""[ { "$ref": "mill-row" } ]""", "MILLROW")), "должны содержать хотябы один объект с ObjectControl" },
        {
            Site("""[ { "$ref": "plot" }, { "$ref": "mill" } ]""", "PLOT, " + Factory("""[ { "$ref": "mill-row" }, { "$ref": "mill-1" } ]""", "UNKNOWNROW, MILL1")),
            "Данные для объекта с id:factory_unknown не найдены"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenSites))]
    public void A_plot_on_a_site_it_cannot_read_is_reported_and_takes_no_clicks(string site, string error)
    {
        // Replace is case-sensitive, so the lower-case ids in the "$ref" entries stay as they are.
        // The unknown row also takes the id mill-row, so the reference to it still resolves and
        // only its data is missing.
        var json = site.Replace("PLOT", ChainObjects.Clickable("plot", SiteLevel.PlotId, MechanicLevel.Worker, "Construction"))
            .Replace("MILLROW", ChainObjects.Row("mill-row", SiteLevel.MillRow))
            .Replace("MILL1", ChainObjects.Row("mill-1", "factory_mill"))
            .Replace("UNKNOWNROW", ChainObjects.Row("mill-row", "factory_unknown"));
        // errorsExpected keeps the load from failing on the very error the case is about.
        using var level = new SiteLevel("wood:5, stone:4", site: json).Load(errorsExpected: true);

        level.ClickSite();
        level.Host.Step();

        Assert.Contains(level.Host.LogCapture.Errors, e => e.Contains(error, StringComparison.Ordinal));
        Assert.False(level.Plot.Enabled);
        Assert.False(level.Menu("plot").IsEnabled);
    }

    /// <summary>
    /// The first entry of the states is the plot, and the factories follow it; each "$ref" names
    /// the id of an object among the children.
    /// </summary>
    private static string Site(string states, string children) =>
        $$"""{ "id": "site", "components": [ { "$type": "{{ChainObjects.Chain}}", "states": {{states}} } ], "children": [ {{children}} ] }""";

    /// <summary>
    /// The fixed id "mill" is what the site's states refer to.
    /// </summary>
    private static string Factory(string states, string children) =>
        $$"""{ "id": "mill", "components": [ { "$type": "{{ChainObjects.Chain}}", "states": {{states}} } ], "children": [ {{children}} ] }""";
}
