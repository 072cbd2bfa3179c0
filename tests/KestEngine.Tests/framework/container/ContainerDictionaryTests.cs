using Engine2D;

namespace KestEngine.Tests.Framework.Container;

public sealed class ContainerDictionaryTests
{
    private static List<TestItem> Items(params (string id, int amount)[] rows) =>
        rows.Select(r => new TestItem { Id = r.id, amount = r.amount }).ToList();

    [Fact]
    public void TheKeyedListTakesItsRecordsFromContentAndFindsTheFirstMatch()
    {
        using var content = new ContainerContent().Asset("times", "TestDictionary", """
            "items": [ { "Id": "LVL-01", "amount": 1 }, { "Id": "LVL-02", "amount": 2 }, { "Id": "LVL-01", "amount": 3 } ]
            """);
        content.Start();

        var dictionary = NVContainer.Get<TestDictionary>();

        Assert.Equal(3, dictionary.Items.Count);
        Assert.Equal(1, dictionary.Get("LVL-01")!.amount);
        Assert.Null(dictionary.Get("lvl-01"));
        Assert.Null(dictionary.Get("LVL-03"));
    }

    [Fact]
    public void TheHashedListIsBuiltAtRegistrationKeepingTheFirstOfARepeatedIdAndSayingWhere()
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
        Assert.Equal([1, 2, 3], dictionary.Prepared.Select(i => i.amount));
        Assert.Equal(["Error!!! Дублирование ключа wood в хранилище ресурсов TestHashDictionary"], host.LogCapture.Errors);
    }

    [Fact]
    public void AFailingRecordIsLoggedAndTheOthersAreStillPrepared()
    {
        using var host = new HeadlessHost();
        var dictionary = new TestHashDictionary();
        var records = Items(("a", 1), ("b", 2), ("c", 3));
        records[1].failInit = true;
        dictionary.SetCollection(records);

        dictionary.Init();

        Assert.Equal(["a", "b", "c"], dictionary.Prepared.Select(i => i.Id));
        Assert.Equal(["a", "b", "c"], dictionary.HashItems.Keys);
        var error = Assert.Single(host.LogCapture.Errors);
        Assert.StartsWith("Ошибка в методе Init ContainerDictionarySystem.InvalidOperationException: bad record b", error);
    }

    [Fact]
    public void InitRebuildsTheTableFromTheCurrentRecords()
    {
        using var host = new HeadlessHost();
        var dictionary = new TestHashDictionary();
        dictionary.SetCollection(Items(("old", 1)));
        dictionary.Init();

        dictionary.SetCollection(Items(("new", 2)));
        Assert.NotNull(dictionary.Get("old"));
        dictionary.Init();

        Assert.Null(dictionary.Get("old"));
        Assert.Equal(2, dictionary.Get("new")!.amount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmptyOrAbsentCollectionKeepsTheOldRecords(bool absent)
    {
        var list = new TestDictionary();
        var hashed = new TestHashDictionary();
        list.SetCollection(Items(("a", 1)));
        hashed.SetCollection(Items(("a", 1)));

        list.SetCollection(absent ? null : new List<TestItem>());
        hashed.SetCollection(absent ? null : new List<TestItem>());

        Assert.Equal(1, list.Get("a")!.amount);
        Assert.Equal(["a"], hashed.Items.Select(i => i.Id));
    }
}
