using FernhollowEngine.Common.Data;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>Object-table rows of the mechanics tests.</summary>
internal static class TestRows
{
    /// <summary>Takes 2 wood, works 4 s, gives 1 plank, recharges 10 s.</summary>
    public static (string, (string, object)[]) Sawmill => ("exchange_sawmill",
    [
        (ObjectParameters.UsingTime, 4f), (ObjectParameters.TakeResources, Set(("wood", 2))),
        (ObjectParameters.GiveResources, Set(("planks", 1))), (ObjectParameters.RechargeTime, 10f),
        (ObjectParameters.Workers, new List<string> { "villager" }),
    ]);

    /// <summary>Takes 2 wood, works 4 s, gives 1 plank, no recharge; a worker brings the plank home.</summary>
    public static (string, (string, object)[]) Workshop => ("exchange_workshop",
    [
        (ObjectParameters.UsingTime, 4f), (ObjectParameters.TakeResources, Set(("wood", 2))),
        (ObjectParameters.GiveResources, Set(("planks", 1))), (ObjectParameters.GiveOnBase, true),
    ]);

    /// <summary>Free, works 1 s, gives 3 wood and 2 gold, no recharge.</summary>
    public static (string, (string, object)[]) Stall => ("exchange_stall",
    [
        (ObjectParameters.UsingTime, 1f), (ObjectParameters.GiveResources, Set(("wood", 3), ("gold", 2))),
    ]);

    /// <summary>A coin to pick up by pointing at it.</summary>
    public static (string, (string, object)[]) Coin => ("resource_coin", [(ObjectParameters.GiveResources, Set(("gold", 1)))]);

    public static ObjectResources Set(params (string Id, int Amount)[] pairs)
    {
        var set = new ObjectResources();
        foreach (var (id, amount) in pairs) set.Add(id, amount);
        return set;
    }
}
