namespace Engine2D.UI;

/// <summary>
/// A position from 0 to 1 shown by a handle that covers <see cref="Size"/> of its track (the handle's
/// parent). A press on the track brings the handle's centre there, a drag moves it; a press on the
/// handle keeps it under the pointer where it was grabbed. A scroll view sets the size from how much
/// of its content shows. <see cref="TrackSelectable.OnValueChanged"/> and
/// <see cref="TrackSelectable.ValueChanged"/> tell each change, except those made with
/// <see cref="TrackSelectable.SetValueWithoutNotify"/>.
/// </summary>
public sealed class Scrollbar : TrackSelectable
{
    private float size = 0.2f;

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            ShowValue();
        }
    }

    protected override float HandleLength(RectTransform track, int axis) => track.Rect.Size[axis] * size;

    protected override float ValueAt(float fraction) => fraction;

    protected override float Clamp(float v) => Math.Clamp(v, 0f, 1f);

    protected override void ShowValue()
    {
        if (!IsCreated || HandleRect is not { IsDestroyed: false } handle) return;
        var start = Value * (1f - size);
        if (Direction.Reversed()) start = 1f - size - start;
        SliderDirectionExtensions.SetAnchors(handle, Direction.Axis(), start, start + size);
    }
}
