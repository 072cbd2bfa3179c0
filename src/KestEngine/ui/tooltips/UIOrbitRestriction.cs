using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Marks a panel of the head-up display that tooltips must not cover. A tooltip overlapping it on
/// both axes is pushed off it in the direction its <see cref="orientation"/> says: away from the
/// canvas edge the panel sits on.
/// </summary>
public sealed class UIOrbitRestriction : Component, IUIController
{
    public enum Orientation
    {
        Top = 0,
        Down = 1,
        Left = 2,
        Right = 3,
        None = 4,
    }

    public Orientation orientation = Orientation.None;

    /// <summary>
    /// The correction along each axis that takes a panel at <paramref name="position"/> of
    /// <paramref name="size"/> (canvas points, middle pivot) off this rectangle: towards lower
    /// values when its upper edge lies inside, else towards higher values when its lower edge does, else 0.
    /// </summary>
    public Vector2 GetCorrectInterval(Vector2 position, Vector2 size)
    {
        if (GetComponent<RectTransform>() is not { } rect) return Vector2.Zero;
        var area = CanvasRect(rect);
        return new Vector2(
            Interval(position.X, size.X, area.XMin, area.XMax),
            Interval(position.Y, size.Y, area.YMin, area.YMax));
    }

    /// <summary>
    /// The rectangle in canvas points. Taken from where it is drawn rather than from its local
    /// position, so stretched anchors or another pivot do not shift it.
    /// </summary>
    private static Rect CanvasRect(RectTransform rect)
    {
        var screen = rect.ScreenRect;
        var lo = UIOrbitPositionHelper.ScreenToCanvasPos(new Vector3(screen.XMin, screen.YMin, 0f));
        var hi = UIOrbitPositionHelper.ScreenToCanvasPos(new Vector3(screen.XMax, screen.YMax, 0f));
        return new Rect(lo.X, lo.Y, hi.X - lo.X, hi.Y - lo.Y);
    }

    private static float Interval(float p, float s, float a, float b)
    {
        var lo = p - s / 2f;
        var hi = p + s / 2f;
        if (a < hi && hi < b) return a - hi;
        if (a < lo && lo < b) return b - lo;
        return 0f;
    }
}
