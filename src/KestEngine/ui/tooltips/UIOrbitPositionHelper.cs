using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Canvas points (origin at the main canvas centre) and where a tooltip panel goes in them. A panel
/// hangs above the point it belongs to and is mirrored below it when its top would pass the canvas
/// top or a head-up panel at the top would be covered; it is pushed off the other head-up panels,
/// and whatever else happens it ends wholly inside the canvas.
/// </summary>
public static class UIOrbitPositionHelper
{
    /// <summary>The main canvas's size, or the design screen's when there is none.</summary>
    public static Vector2 CanvasSize => UIManager.CanvasTransform is { IsDestroyed: false } canvas ? canvas.Rect.Size : Screen.Size;

    /// <summary>The restrictions tooltips keep off now: those of the loaded scenes that are switched on.</summary>
    public static IEnumerable<UIOrbitRestriction> ActiveRestrictions()
    {
        // A switched-off head-up panel covers nothing, and the cache follows scene loads.
        foreach (var restriction in UIManager.GetControllers<UIOrbitRestriction>())
        {
            if (restriction.IsActiveAndEnabled) yield return restriction;
        }
    }

    /// <summary>
    /// The anchored position (middle pivot, centre anchors) of a panel of <paramref name="size"/>
    /// shown for <paramref name="center"/> and hanging from <paramref name="offset"/>, all in canvas points.
    /// </summary>
    public static Vector2 GetPosition(Vector3 center, Vector3 offset, Vector2 size) =>
        GetPosition(new Vector2(center.X, center.Y), new Vector2(offset.X, offset.Y), size, CanvasSize, ActiveRestrictions());

    public static Vector2 ViewportToCanvasPos(Vector3 viewportPoint)
    {
        var canvas = CanvasSize;
        return new Vector2(viewportPoint.X * canvas.X - canvas.X / 2f, viewportPoint.Y * canvas.Y - canvas.Y / 2f);
    }

    /// <summary>A screen point (design pixels) in canvas points; the camera's viewport covers the whole screen, so it is not needed.</summary>
    public static Vector2 ScreenToCanvasPos(Vector3 screenPoint) =>
        ViewportToCanvasPos(new Vector3(screenPoint.X / Screen.Width, screenPoint.Y / Screen.Height, 0f));

    internal static Vector2 GetPosition(Vector2 center, Vector2 offset, Vector2 size, Vector2 canvas, IEnumerable<UIOrbitRestriction> restrictions)
    {
        var half = canvas / 2f;
        var x = Inside(offset.X, size.X, half.X);
        // Above: the lower edge on the offset point. Mirrored: the upper edge as far below the centre point.
        var above = offset.Y + size.Y / 2f;
        var below = 2f * center.Y - offset.Y - size.Y / 2f;
        var flip = offset.Y + size.Y > half.Y;
        var y = flip ? below : above;
        var correction = restrictions.GetCorrectByRestrictions(new Vector2(x, y), size);
        if (!flip && correction.Y != 0f)
        {
            // A panel above that a head-up panel would push goes below the point instead, unless
            // it would leave the canvas or meet a head-up panel there too: then it takes the push.
            if (below - size.Y / 2f >= -half.Y && !restrictions.IsOnAnyRestriction(new Vector2(x, below), size)) (y, correction) = (below, Vector2.Zero);
        }
        return new Vector2(Inside(x + correction.X, size.X, half.X), Inside(y + correction.Y, size.Y, half.Y));
    }

    /// <summary>The nearest centre that keeps a span of <paramref name="size"/> within ±<paramref name="half"/>; a span too long for it is centred.</summary>
    private static float Inside(float centre, float size, float half)
    {
        var room = half - size / 2f;
        return room <= 0f ? 0f : Math.Clamp(centre, -room, room);
    }
}
