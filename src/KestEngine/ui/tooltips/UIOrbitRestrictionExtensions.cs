using System.Numerics;

namespace FernhollowEngine.Common.UI.Tooltips;

public static class UIOrbitRestrictionExtensions
{
    /// <summary>
    /// The correction that takes a panel at <paramref name="position"/> of <paramref name="size"/>
    /// off every restriction it overlaps on both axes. Each restriction can only push away from its
    /// own edge (a left panel to the right, a top panel down), and of several the furthest push wins.
    /// </summary>
    public static Vector2 GetCorrectByRestrictions(this IEnumerable<UIOrbitRestriction> restrictions, Vector2 position, Vector2 size)
    {
        float cx = 0f, cy = 0f;
        foreach (var restriction in restrictions)
        {
            var interval = restriction.GetCorrectInterval(position, size);
            if (interval.X == 0f || interval.Y == 0f) continue;
            switch (restriction.orientation)
            {
                case UIOrbitRestriction.Orientation.Left: cx = Math.Max(cx, interval.X); break;
                case UIOrbitRestriction.Orientation.Right: cx = Math.Min(cx, interval.X); break;
                case UIOrbitRestriction.Orientation.Top: cy = Math.Min(cy, interval.Y); break;
                case UIOrbitRestriction.Orientation.Down: cy = Math.Max(cy, interval.Y); break;
            }
        }
        return new Vector2(cx, cy);
    }

    /// <summary>Whether a panel at <paramref name="position"/> of <paramref name="size"/> lies on a restriction that pushes tooltips away.</summary>
    public static bool IsOnAnyRestriction(this IEnumerable<UIOrbitRestriction> restrictions, Vector2 position, Vector2 size)
    {
        foreach (var restriction in restrictions)
        {
            if (restriction.orientation == UIOrbitRestriction.Orientation.None) continue;
            var interval = restriction.GetCorrectInterval(position, size);
            if (interval.X != 0f && interval.Y != 0f) return true;
        }
        return false;
    }
}
