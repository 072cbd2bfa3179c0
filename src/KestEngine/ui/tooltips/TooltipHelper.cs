using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>Puts a tooltip panel (a direct child of the main canvas, middle pivot, centre anchors) where it belongs, and sizes it to its text.</summary>
public static class TooltipHelper
{
    /// <summary>Labels are authored at twice their size and drawn at half, so they stay sharp.</summary>
    public const float TextScale = 0.5f;

    private const string NoCameraMessage = "Нет главной камеры: подсказка не размещена у объекта.";

    /// <summary>Places the panel at world points, as the main camera sees them now; without a camera it stays where it is.</summary>
    public static void TransformByWorld(RectTransform rectTransform, TooltipTransformData data)
    {
        if (!TryPlaceByWorld(rectTransform, data)) Log.Warning(NoCameraMessage, rectTransform);
    }

    public static void TransformByScreen(RectTransform rectTransform, TooltipTransformData data) =>
        TransformByAnchored(rectTransform, ScreenToCanvasPositions(data));

    /// <summary>Places the panel at points already in canvas coordinates.</summary>
    public static void TransformByAnchored(RectTransform rectTransform, TooltipTransformData data) =>
        rectTransform.AnchoredPosition = UIOrbitPositionHelper.GetPosition(data.centerPosition, data.offsetPosition, rectTransform.Rect.Size);

    /// <summary>Both points through the main camera's viewport into canvas points; unchanged without a camera.</summary>
    public static TooltipTransformData WorldToCanvasPositions(TooltipTransformData data)
    {
        if (Camera.Main is not { } camera) return data;
        return new TooltipTransformData(
            ToCanvas(UIOrbitPositionHelper.ViewportToCanvasPos(camera.WorldToViewportPoint(data.centerPosition))),
            ToCanvas(UIOrbitPositionHelper.ViewportToCanvasPos(camera.WorldToViewportPoint(data.offsetPosition))));
    }

    public static TooltipTransformData ScreenToCanvasPositions(TooltipTransformData data) =>
        new(ToCanvas(UIOrbitPositionHelper.ScreenToCanvasPos(data.centerPosition)), ToCanvas(UIOrbitPositionHelper.ScreenToCanvasPos(data.offsetPosition)));

    /// <summary>
    /// Puts <paramref name="text"/> in the filter's label and sizes the panel around it:
    /// <paramref name="marginX"/> plus the text's drawn width or <paramref name="minWidth"/>, whichever is
    /// larger, by <paramref name="marginY"/> plus the text's drawn height. Without a filter the text counts as empty.
    /// </summary>
    public static void UpdateSizeByText(RectTransform rectTransform, UITextSizeFilter? filter, string text, float marginX, float marginY, float minWidth)
    {
        var measured = filter is null || filter.IsDestroyed ? Vector2.Zero : filter.ApplyTextWithResize(text);
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, marginX + Math.Max(measured.X * TextScale, minWidth));
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, marginY + measured.Y * TextScale);
    }

    /// <summary>The per-frame placement: quiet when there is no camera, as the show already said so.</summary>
    internal static bool TryPlaceByWorld(RectTransform rectTransform, TooltipTransformData data)
    {
        if (Camera.Main is null) return false;
        TransformByAnchored(rectTransform, WorldToCanvasPositions(data));
        return true;
    }

    private static Vector3 ToCanvas(Vector2 point) => new(point, 0f);
}
