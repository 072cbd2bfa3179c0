using FernhollowEngine.Common.Data;

namespace KestEngine.Tests.World.Mechanics.Growing;

/// <summary>Object-table rows of the producers, maintained objects and the hourglass.</summary>
internal static class GrowingRows
{
    /// <summary>A bush whose berries grow back 8 s after they were picked.</summary>
    public static (string, (string, object)[]) Shrub => ("resource_berry_shrub", [(ObjectParameters.RechargeTime, 8f)]);

    /// <summary>A shrub of the next level, growing in 4 s.</summary>
    public static (string, (string, object)[]) BigShrub => ("resource_berry_shrub_big", [(ObjectParameters.RechargeTime, 4f)]);

    /// <summary>Picked in 1 s for 1 food.</summary>
    public static (string, (string, object)[]) Berries => ("resource_berries", [(ObjectParameters.UsingTime, 1f), (ObjectParameters.GiveResources, TestRows.Set(("food", 1)))]);

    /// <summary>Fetched by a villager in 2 s for 1 grain.</summary>
    public static (string, (string, object)[]) Sheaf => ("resource_sheaf",
    [
        (ObjectParameters.UsingTime, 2f), (ObjectParameters.GiveResources, TestRows.Set(("grain", 1))),
        (ObjectParameters.Workers, new List<string> { "villager" }),
    ]);

    /// <summary>Passive income of 1 food, and of 2 gold.</summary>
    public static (string, (string, object)[]) Hive => ("resource_hive", [(ObjectParameters.GiveResources, TestRows.Set(("food", 1)))]);

    public static (string, (string, object)[]) Mine => ("resource_mine", [(ObjectParameters.GiveResources, TestRows.Set(("gold", 2)))]);

    /// <summary>Wears out in 100 s; a maintenance for 1 wood takes 2 s and restores 30 %.</summary>
    public static (string, (string, object)[]) Fence => ("exchange_fence",
    [
        (ObjectParameters.RechargeTime, 100f), (ObjectParameters.SpecialFloat, 0.3f), (ObjectParameters.UsingTime, 2f),
        (ObjectParameters.TakeResources, TestRows.Set(("wood", 1))), (ObjectParameters.Workers, new List<string> { "villager" }),
    ]);

    /// <summary>For 2 gold and 2 s of use the level timer gets 30 s more.</summary>
    public static (string, (string, object)[]) Hourglass => ("exchange_hourglass",
    [
        (ObjectParameters.UsingTime, 2f), (ObjectParameters.TakeResources, TestRows.Set(("gold", 2))), (ObjectParameters.SpecialInt, 30),
    ]);
}
