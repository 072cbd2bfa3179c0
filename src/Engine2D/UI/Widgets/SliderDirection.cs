namespace Engine2D.UI;

/// <summary>Which way a slider's or scrollbar's value grows.</summary>
public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

internal static class SliderDirectionExtensions
{
    public static int Axis(this SliderDirection d) => d is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(this SliderDirection d) => d is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>Sets one axis of a rectangle's anchors, leaving the other as it was authored.</summary>
    public static void SetAnchors(RectTransform rect, int axis, float min, float max)
    {
        var lo = rect.AnchorMin;
        var hi = rect.AnchorMax;
        if (lo[axis] == min && hi[axis] == max) return;
        lo[axis] = min;
        hi[axis] = max;
        rect.AnchorMin = lo;
        rect.AnchorMax = hi;
    }
}

/// <summary>
/// Where the pointer lies along a track, for the widgets dragged along one: a press on the handle
/// keeps the handle's offset from the pointer, so it does not jump; a press elsewhere on the track
/// brings the handle's centre under the pointer.
/// </summary>
internal struct TrackDrag
{
    private Vector2 offset;

    /// <summary>Starts a press; the handle's own offset is kept when the press is on it.</summary>
    public void Begin(RectTransform? handle, Vector2 screen)
    {
        offset = Vector2.Zero;
        if (handle is null || !handle.ContainsScreenPoint(screen) || handle.ParentRectTransform() is not { } track) return;
        if (track.ScreenToLocal(screen, out var pointer) && track.ScreenToLocal(handle.LocalToScreen(handle.Rect.Center), out var centre)) offset = pointer - centre;
    }

    /// <summary>
    /// 0 to 1 along the track's axis: where the handle's centre would be, with the ends of the track
    /// <paramref name="handleLength"/> / 2 in from its edges. Null when the track is squashed flat.
    /// </summary>
    public readonly float? Fraction(RectTransform track, Vector2 screen, int axis, float handleLength)
    {
        if (!track.ScreenToLocal(screen, out var local)) return null;
        var rect = track.Rect;
        var room = rect.Size[axis] - handleLength;
        if (room <= 0f) return null;
        var t = (local[axis] - offset[axis] - rect.Position[axis] - handleLength / 2f) / room;
        return Math.Clamp(t, 0f, 1f);
    }
}
