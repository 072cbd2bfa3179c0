using System.Numerics;

namespace FernhollowEngine.Common.UI.Controls;

/// <summary>
/// Where the buttons of a ring stand. With T buttons, button k (1 … T) stands at the angle
/// −2πk / (T + 1): the first just left of the bottom, going clockwise over the top, one free slot
/// at the bottom. A menu made only of special buttons puts them in a fixed order instead.
/// </summary>
public static class RadialLayout
{
    public const string Upgrade = "upgrade";
    public const string Destroy = "destroy";
    public const string Boost = "boost";

    // The single-precision value of −2π, so positions match to the last bit.
    private const float FullTurn = -6.2831855f;

    /// <summary>Local position of button <paramref name="k"/> (from 1) of <paramref name="total"/>; the ring is a little in front of its object.</summary>
    public static Vector3 Position(int k, int total, float radius, float yOffset)
    {
        var angle = FullTurn / (total + 1) * k;
        return new Vector3(radius * MathF.Sin(angle), radius * (yOffset - MathF.Cos(angle)), -0.1f * radius);
    }

    public static bool IsSpecial(string? iconName) =>
        iconName is not null && (iconName == Upgrade || iconName == Destroy || iconName.Contains(Boost, StringComparison.Ordinal));

    /// <summary>
    /// The slot of each special button, in the given order: "upgrade" first, then the boosts, then
    /// "destroy". Several boosts take the next slots one by one, in the given order.
    /// </summary>
    public static int[] SpecialSlots(IReadOnlyList<string?> iconNames)
    {
        var slots = new int[iconNames.Count];
        for (var i = 0; i < iconNames.Count; i++)
        {
            var rank = Rank(iconNames[i]);
            var before = 0;
            for (var j = 0; j < iconNames.Count; j++)
            {
                var other = Rank(iconNames[j]);
                if (other < rank || (other == rank && j < i)) before++;
            }
            slots[i] = before;
        }
        return slots;
    }

    private static int Rank(string? iconName) => iconName == Upgrade ? 0 : iconName == Destroy ? 2 : 1;
}
