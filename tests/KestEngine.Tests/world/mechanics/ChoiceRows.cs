using FernhollowEngine.Common.Data;
using static KestEngine.Tests.World.Mechanics.TestRows;

namespace KestEngine.Tests.World.Mechanics;

/// <summary>Object-table rows of the menu mechanics' tests.</summary>
internal static class ChoiceRows
{
    /// <summary>Three trades, recharges 6 s.</summary>
    public static (string, (string, object)[]) Market => Choices("exchange_market", 6f, "trade_food", "trade_planks", "trade_bread");

    /// <summary>The same trades, without a recharge.</summary>
    public static (string, (string, object)[]) QuickMarket => Choices("exchange_quick_market", 0f, "trade_food", "trade_planks", "trade_bread");

    /// <summary>A market one of whose trades has no row.</summary>
    public static (string, (string, object)[]) BrokenMarket => Choices("exchange_broken_market", 6f, "trade_food", "trade_lost");

    /// <summary>2 wood for 3 food in 2 s.</summary>
    public static (string, (string, object)[]) Food => Trade("trade_food", 2f, Set(("wood", 2)), Set(("food", 3)));

    /// <summary>2 gold for 2 planks in 3 s.</summary>
    public static (string, (string, object)[]) Planks => Trade("trade_planks", 3f, Set(("gold", 2)), Set(("planks", 2)));

    /// <summary>2 food for 1 bread in 3 s.</summary>
    public static (string, (string, object)[]) Bread => Trade("trade_bread", 3f, Set(("food", 2)), Set(("bread", 1)));

    /// <summary>A mill whose boost is the row "boost_mill"; with <paramref name="giveOnBase"/> the worker brings the boost home.</summary>
    public static (string, (string, object)[]) Mill(string id, bool giveOnBase) =>
        (id, [(ObjectParameters.SpecialId, "boost_mill"), (ObjectParameters.GiveOnBase, giveOnBase)]);

    /// <summary>1 gold for 2 grain in 2 s.</summary>
    public static (string, (string, object)[]) MillBoost => Trade("boost_mill", 2f, Set(("gold", 1)), Set(("grain", 2)));

    /// <summary>A free boost of 1 grain that takes no time.</summary>
    public static (string, (string, object)[]) QuickMill => ("factory_quick_mill", [(ObjectParameters.SpecialId, "boost_quick")]);

    public static (string, (string, object)[]) QuickBoost => ("boost_quick", [(ObjectParameters.GiveResources, Set(("grain", 1)))]);

    /// <summary>Mushrooms a worker picks in 2 s for 2 food.</summary>
    public static (string, (string, object)[]) Mushrooms => ("resource_mushrooms", [(ObjectParameters.UsingTime, 2f), (ObjectParameters.GiveResources, Set(("food", 2)))]);

    /// <summary>A pick-up whose row forgot its use time.</summary>
    public static (string, (string, object)[]) Puddle => ("resource_puddle", [(ObjectParameters.GiveResources, Set(("food", 1)))]);

    public static (string, (string, object)[]) Choices(string id, float rechargeTime, params string[] trades) =>
        (id, [(ObjectParameters.SpecialList, trades.ToList()), (ObjectParameters.RechargeTime, rechargeTime), (ObjectParameters.Workers, new List<string> { "villager" })]);

    private static (string, (string, object)[]) Trade(string id, float usingTime, ObjectResources take, ObjectResources give) =>
        (id, [(ObjectParameters.UsingTime, usingTime), (ObjectParameters.TakeResources, take), (ObjectParameters.GiveResources, give), (ObjectParameters.SpecialId, id)]);
}
