/*
 * Gives the text keys used to read values from an ObjectData row. Its cache compares keys
 * ordinally, so case and spaces must match the row's headers exactly; a name the row lacks reads
 * as null.
 */
namespace FernhollowEngine.Common.Data;

/// <summary>The display names of the object table's columns that the game reads.</summary>
public static class ObjectParameters
{
    public const string UsingTime = "Using Time";
    public const string GiveResources = "Give Resources";
    public const string TakeResources = "Take Resources";
    public const string Workers = "Workers";
    public const string RechargeTime = "Recharge Time";
    public const string GiveOnBase = "Give On Base";
    public const string SpecialId = "Special Id";
    public const string SpecialInt = "Special Int";
    public const string SpecialFloat = "Special Float";
    public const string SpecialList = "Special List";
    public const string Exp = "Exp";

    /// <summary>
    /// Written out by hand, so a new constant must be added here as well.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        UsingTime, GiveResources, TakeResources, Workers, RechargeTime, GiveOnBase,
        SpecialId, SpecialInt, SpecialFloat, SpecialList, Exp,
    ];
}
