/*
 * Tests the static stock operations of ResourceSystem: which amounts change, which events follow
 * and in what order, and what is logged. Level loads a scene with a start stock and forgets the
 * events of loading, while Load keeps them for the test of the start itself. Listeners append
 * every event to one shared list, so the asserts can check order and payload together. Stock and
 * Show turn sets into text in their enumeration order, which makes the order of entries part of
 * what is checked.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ResourceSystem;

namespace KestEngine.Tests.World.Resources;

public sealed class ResourceSystemTests : IDisposable
{
    private const string StockType = "FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem";

    private readonly LevelContent content = new();
    private readonly List<(string Event, object? Payload)> events = new();

    public void Dispose() => content.Dispose();

    /// <summary>A level whose stock starts with <paramref name="start"/> ("id:amount, ..."), with the start already announced and forgotten.</summary>
    private ResourceSystem Level(string start = "")
    {
        // Loading a start stock itself raises events, so they are cleared here and a test sees
        // only those of its own calls.
        var stock = Load(start);
        events.Clear();
        return stock;
    }

    /// <summary>Loads the level with its events recorded from the start.</summary>
    private ResourceSystem Load(string start)
    {
        // The start text goes through the same parser as the costs, then becomes JSON rows; an
        // empty text gives an empty startResources list.
        var rows = start.Length == 0 ? "" : string.Join(", ", Set(start).Select(p => $$"""{ "key": "{{p.Key}}", "count": {{p.Value}} }"""));
        content.Scene("Level", $$"""{ "id": "stock", "components": [ { "$type": "{{StockType}}", "startResources": [ {{rows}} ] } ] }""");
        // The host first: the bus belongs to its run.
        _ = content.Host;
        // Listening begins before the scene loads, otherwise the income announced at its start
        // would be missed.
        EM.StartListening(ResourceEventTypes.Recieve, data => events.Add(("Recieve", data)));
        EM.StartListening(EventTypes.UpdateConstruction, () => events.Add(("UpdateConstruction", null)));
        EM.StartListening(ResourceEventTypes.Update, data => events.Add(("Update", data)));
        content.Load("Level");
        return ResourceSystem.instance!;
    }

    /// <summary>
    /// Throws on a malformed text, so a typing slip in a test stops it at once instead of passing
    /// as an empty set. The empty text is answered before the parser is asked.
    /// </summary>
    private static ObjectResources Set(string text) =>
        text.Length == 0 ? new ObjectResources() : ResourceText.ParseSet(text, out var failure) ?? throw new ArgumentException(failure);

    private static string Show(IEnumerable<KeyValuePair<string, int>> pairs) => string.Join(",", pairs.Select(p => $"{p.Key}:{p.Value}"));

    private static string Stock => Show(ResourceSystem.Resources);

    private string[] EventNames => events.Select(e => e.Event).ToArray();

    [Fact]
    public void The_start_stock_arrives_as_income_when_the_scene_starts()
    {
        Load("wood:2, gold:1");

        Assert.Equal("wood:2,gold:1", Stock);
        Assert.Equal(["Recieve", "UpdateConstruction", "Update"], EventNames);
        Assert.Equal("wood:2,gold:1", Show((ObjectResources)events[0].Payload!));
    }

    [Fact]
    public void A_put_adds_to_the_stock_then_announces_what_came_the_construction_and_the_stock()
    {
        Level("wood:2");
        var income = Set("wood:5, stone:1");

        ResourceSystem.PutResources(income);

        Assert.Equal("wood:7,stone:1", Stock);
        Assert.Equal(["Recieve", "UpdateConstruction", "Update"], EventNames);
        // The payload is the caller's own set, not a copy, when no amount in it is negative.
        Assert.Same(income, events[0].Payload);
        Assert.Same(ResourceSystem.Resources, events[2].Payload);
        // The put adds to the stock without writing the totals back into the income: wood stays 5
        // here while the stock holds 7.
        Assert.Equal("wood:5,stone:1", Show(income));
    }

    [Fact]
    public void An_empty_put_still_announces_and_a_null_one_does_nothing()
    {
        Level("wood:2");

        ResourceSystem.PutResources(null);
        Assert.Empty(events);

        ResourceSystem.PutResources(new ObjectResources());
        Assert.Equal(["Recieve", "UpdateConstruction", "Update"], EventNames);
        Assert.Empty((ObjectResources)events[0].Payload!);
    }

    [Fact]
    public void A_negative_amount_in_a_put_never_lowers_the_stock_and_is_not_announced_as_income()
    {
        Level("wood:2");
        var reward = Set("wood:-5, stone:3, gold:-1");

        ResourceSystem.PutResources(reward);

        // Negative amounts count as 0: wood stays 2, and gold, not held before, still gets an
        // entry at 0 rather than -1.
        Assert.Equal("wood:2,stone:3,gold:0", Stock);
        Assert.Equal("wood:0,stone:3,gold:0", Show((ObjectResources)events[0].Payload!));
        // The announced set reads 0 where the reward reads -5, so the clamping is done without
        // touching the caller's set.
        Assert.Equal("wood:-5,stone:3,gold:-1", Show(reward));
    }

    [Theory]
    [InlineData("wood:3", true, "wood:2,gold:4")]
    [InlineData("wood:5, gold:4", true, "wood:0,gold:0")]
    [InlineData("wood:3, gold:10", false, "wood:5,gold:4")]   // all or nothing: the wood stays too
    [InlineData("stone:1", false, "wood:5,gold:4")]
    [InlineData("wood:-2", true, "wood:5,gold:4")]            // a negative cost takes nothing and gives nothing
    [InlineData("stone:0, wood:1", true, "wood:4,gold:4")]    // a zeroed cost of a resource never held
    public void A_take_is_all_or_nothing_and_never_leaves_a_negative_amount(string cost, bool taken, string after)
    {
        Level("wood:5, gold:4");

        Assert.Equal(taken, ResourceSystem.GetResources(Set(cost)));

        Assert.Equal(after, Stock);
        // A refused take raises no event, while a successful one raises two and no Recieve. The
        // cost "wood:-2" changes nothing yet counts as taken, so it announces too.
        Assert.Equal(taken ? new[] { "UpdateConstruction", "Update" } : [], EventNames);
        if (taken) Assert.Same(ResourceSystem.Resources, events[1].Payload);
    }

    [Theory]
    [InlineData("wood:5", true)]
    [InlineData("wood:6", false)]
    [InlineData("wood:5, gold:0", true)]
    [InlineData("stone:0", true)]
    [InlineData("stone:1", false)]
    [InlineData("", true)]
    public void A_check_covers_every_positive_amount_and_a_zero_one_even_without_an_entry(string cost, bool covered)
    {
        Level("wood:5, gold:0");

        Assert.Equal(covered, ResourceSystem.CheckResources(Set(cost)));
        // A null cost passes as covered while a stock exists; without one even an empty cost
        // fails, as the last test shows.
        Assert.True(ResourceSystem.CheckResources(null));
    }

    [Fact]
    public void The_missing_set_holds_the_shortfall_of_every_pair_not_covered_and_logs_nothing()
    {
        Level("wood:3, gold:9");

        // Wood lacks 5 - 3 = 2 and stone 2 - 0 = 2. Gold is covered by the 9 held and coal asks
        // for 0, so neither appears in the result.
        var missed = ResourceSystem.GetMissedResources(Set("wood:5, stone:2, gold:1, coal:0"));

        Assert.Equal("wood:2,stone:2", Show(missed));
        Assert.Empty(content.Host.LogCapture.Warnings);
    }

    [Fact]
    public void A_refund_gives_back_without_counting_as_income()
    {
        Level("wood:1");

        ResourceSystem.RefundResources(Set("wood:2, gold:1"));

        Assert.Equal("wood:3,gold:1", Stock);
        // The amounts rise just as in a put, but Recieve is absent, and that is what keeps a
        // refund from being seen as income.
        Assert.Equal(["UpdateConstruction", "Update"], EventNames);
    }

    [Fact]
    public void Removing_deletes_the_listed_entries_announces_the_stock_and_a_later_arrival_goes_last()
    {
        Level("wood:2, gold:1, stone:4");

        // Ids are separated by semicolons here, unlike the comma-separated pairs, with blanks
        // trimmed; "coal" is not held and is passed over.
        ResourceSystem.RemoveResourceById("wood; gold ;coal");
        Assert.Equal("stone:4", Stock);
        Assert.Equal(["Update"], EventNames);

        ResourceSystem.PutResources(Set("gold:1, wood:1"));
        // Deleted entries lose their place: gold and wood come back after stone, in the order of
        // the new put rather than that of the start stock.
        Assert.Equal("stone:4,gold:1,wood:1", Stock);
    }

    [Fact]
    public void Scene_actions_read_the_text_with_blanks_trimmed_and_reject_a_malformed_one_whole()
    {
        var stock = Level("wood:1");

        // The stock runs 1 + 5 = 6 wood and 3 coin; the second put is malformed and adds nothing,
        // not even its good wood pair; the first take leaves 4 and 2; the last asks for 50 and
        // takes nothing.
        stock.PutResourcesAction("wood:5, coin:3");
        stock.PutResourcesAction("wood:5,coin");
        stock.GetResourcesAction("wood:2 , coin :1");
        stock.GetResourcesAction("wood:50");

        Assert.Equal("wood:4,coin:2", Stock);
        // A malformed text is logged as an error, whereas a well-formed cost the stock cannot
        // cover is only a warning.
        Assert.Equal(
            "Ошибка PutResourcesAction: Не удалось добавить ресурсы! Проверьте правильность написания строки! malformed resource pair \"coin\" in \"wood:5,coin\" (write id:amount); the pair is left out",
            Assert.Single(content.Host.LogCapture.Errors));
        Assert.Equal("GetResourcesAction: на складе не хватает ресурсов, ничего не списано: wood:50", Assert.Single(content.Host.LogCapture.Warnings));
    }

    [Fact]
    public void The_remove_action_takes_the_whole_amount_of_one_id()
    {
        var stock = Level("wood:4, gold:2");

        stock.RemoveResourceAction(" wood ");

        // The entry stays at 0 and the construction event is raised, unlike RemoveResourceById,
        // which deletes the entry and announces only the stock.
        Assert.Equal("wood:0,gold:2", Stock);
        Assert.Equal(["UpdateConstruction", "Update"], EventNames);
    }

    [Fact]
    public void Without_a_stock_the_operations_do_nothing_and_a_check_fails()
    {
        // Starts the host but loads no scene, so no ResourceSystem instance comes into being.
        _ = content.Host;

        ResourceSystem.PutResources(Set("wood:1"));

        Assert.Null(ResourceSystem.instance);
        Assert.Empty(ResourceSystem.Resources);
        Assert.False(ResourceSystem.GetResources(Set("wood:1")));
        Assert.False(ResourceSystem.CheckResources(new ObjectResources()));
        // The shortfall is measured against an empty stock, so the full wood amount is missing and
        // the zero gold is still left out.
        Assert.Equal("wood:1", Show(ResourceSystem.GetMissedResources(Set("wood:1, gold:0"))));
    }
}
