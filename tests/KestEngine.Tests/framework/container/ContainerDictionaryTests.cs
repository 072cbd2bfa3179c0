/*
 * Compares the two keyed collections of the container: one that searches its list and one that
 * looks records up in a table built by Init. Two tests load the records from content through
 * NVContainer, and the others fill a dictionary by hand with SetCollection and call Init
 * themselves where the table is needed. The rules checked are that the first of a repeated id
 * wins, that a bad record does not stop the rest, and that the table follows the list at the next
 * Init.
 */
using Engine2D;

namespace KestEngine.Tests.Framework.Container;

public sealed class ContainerDictionaryTests
{
    private static List<TestItem> Items(params (string id, int amount)[] rows) =>
        rows.Select(r => new TestItem { Id = r.id, amount = r.amount }).ToList();

    [Fact]
    public void The_keyed_list_takes_its_records_from_content_and_finds_the_first_match()
    {
        using var content = new ContainerContent().Asset("times", "TestDictionary", """
            "items": [ { "Id": "LVL-01", "amount": 1 }, { "Id": "LVL-02", "amount": 2 }, { "Id": "LVL-01", "amount": 3 } ]
            """);
        content.Start();

        var dictionary = NVContainer.Get<TestDictionary>();

        Assert.Equal(3, dictionary.Items.Count);
        // Items keeps both LVL-01 records, with amounts 1 and 3, and Get returns the earlier one.
        // The next check shows that ids are case-sensitive.
        Assert.Equal(1, dictionary.Get("LVL-01")!.amount);
        Assert.Null(dictionary.Get("lvl-01"));
        Assert.Null(dictionary.Get("LVL-03"));
    }

    [Fact]
    public void The_hashed_list_is_built_at_registration_keeping_the_first_of_a_repeated_id_and_saying_where()
    {
        using var content = new ContainerContent().Asset("resources", "TestHashDictionary", """
            "items": [ { "Id": "wood", "amount": 1 }, { "Id": "stone", "amount": 2 }, { "Id": "wood", "amount": 3 } ]
            """);
        var host = content.Start();

        var dictionary = NVContainer.Get<TestHashDictionary>();

        Assert.Equal(1, dictionary.Get("wood")!.amount);
        Assert.Equal(2, dictionary.Get("stone")!.amount);
        Assert.Null(dictionary.Get("gold"));
        Assert.Equal(["wood", "stone"], dictionary.HashItems.Keys);
        // The repeated "wood" with amount 3 is still prepared, even though the table drops it.
        Assert.Equal([1, 2, 3], dictionary.Prepared.Select(i => i.amount));
        Assert.Equal(["Error!!! Дублирование ключа wood в хранилище ресурсов TestHashDictionary"], host.LogCapture.Errors);
    }

    [Fact]
    public void A_failing_record_is_logged_and_the_others_are_still_prepared()
    {
        using var host = new HeadlessHost();
        var dictionary = new TestHashDictionary();
        var records = Items(("a", 1), ("b", 2), ("c", 3));
        records[1].failInit = true;
        dictionary.SetCollection(records);

        dictionary.Init();

        // "b" is listed because TestHashDictionary records an item before it throws; the failure
        // does not take it out of the table either.
        Assert.Equal(["a", "b", "c"], dictionary.Prepared.Select(i => i.Id));
        Assert.Equal(["a", "b", "c"], dictionary.HashItems.Keys);
        var error = Assert.Single(host.LogCapture.Errors);
        // The exception text follows the message directly, and only the start is compared, so
        // anything after it is free to vary.
        Assert.StartsWith("Ошибка в методе Init ContainerDictionarySystem.InvalidOperationException: bad record b", error);
    }

    [Fact]
    public void Init_rebuilds_the_table_from_the_current_records()
    {
        using var host = new HeadlessHost();
        var dictionary = new TestHashDictionary();
        dictionary.SetCollection(Items(("old", 1)));
        dictionary.Init();

        dictionary.SetCollection(Items(("new", 2)));
        // SetCollection replaces the records but leaves the table alone, so the old id is found
        // until Init runs again.
        Assert.NotNull(dictionary.Get("old"));
        dictionary.Init();

        Assert.Null(dictionary.Get("old"));
        Assert.Equal(2, dictionary.Get("new")!.amount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_or_absent_collection_keeps_the_old_records(bool absent)
    {
        var list = new TestDictionary();
        var hashed = new TestHashDictionary();
        list.SetCollection(Items(("a", 1)));
        hashed.SetCollection(Items(("a", 1)));

        list.SetCollection(absent ? null : new List<TestItem>());
        hashed.SetCollection(absent ? null : new List<TestItem>());

        Assert.Equal(1, list.Get("a")!.amount);
        // Checked through Items, as Init was not called here to build the table.
        Assert.Equal(["a"], hashed.Items.Select(i => i.Id));
    }
}
