using System.Globalization;
using System.Numerics;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>The "+N" popups over an object that has just paid out, one per resource, stacked upwards.</summary>
public static class PayOutPopups
{
    private const float FirstOffset = 0.5f;
    private const float Spacing = 0.5f;

    public static void Show(Vector3 position, ObjectResources given)
    {
        var row = 0;
        foreach (var (id, amount) in given)
        {
            var at = new Vector3(position.X, position.Y + FirstOffset + Spacing * row, position.Z);
            ObjectTooltipManager.ShowTooltip(id, "+" + amount.ToString(CultureInfo.InvariantCulture), at);
            row++;
        }
    }
}
