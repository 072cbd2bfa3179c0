using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// Which of two user-interface objects a player sees on top: the one on the canvas of higher
/// sorting order, else the one drawn later, as a canvas draws its tree depth first in sibling order.
/// </summary>
internal static class DrawOrder
{
    public static bool IsDrawnAbove(Component a, Component b)
    {
        var (orderA, orderB) = (CanvasOrder(a), CanvasOrder(b));
        if (orderA != orderB) return orderA > orderB;
        return ComparePaths(SiblingPath(a.Transform), SiblingPath(b.Transform)) > 0;
    }

    private static int CanvasOrder(Component c) => c.GetComponentInParent<Canvas>(includeInactive: true)?.SortingOrder ?? int.MinValue;

    /// <summary>Sibling indexes from the root down to <paramref name="t"/>.</summary>
    private static List<int> SiblingPath(Transform t)
    {
        var path = new List<int>();
        for (var at = t; at is not null; at = at.Parent) path.Add(at.SiblingIndex);
        path.Reverse();
        return path;
    }

    /// <summary>Depth-first order: a parent comes before its children, a child before its later siblings.</summary>
    private static int ComparePaths(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        }
        return a.Count.CompareTo(b.Count);
    }
}
