namespace Engine2D.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown by a fill rectangle (its anchors
/// span from the start to the value) and a handle rectangle (its anchors sit at the value), each laid
/// out in its parent. A press on the handle's parent (the track) sets the value there, a drag follows
/// the pointer; a press on the handle itself keeps the handle under the pointer where it was grabbed.
/// <see cref="TrackSelectable.OnValueChanged"/> and <see cref="TrackSelectable.ValueChanged"/> tell each
/// change, except those made with <see cref="TrackSelectable.SetValueWithoutNotify"/> and the clamping
/// that follows a change of the range.
/// </summary>
public sealed class Slider : TrackSelectable
{
    private float min;
    private float max = 1f;
    private bool wholeNumbers;
    private RectTransform? fillRect;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Reclamp();
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Reclamp();
        }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Reclamp();
        }
    }

    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            ShowValue();
        }
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="Min"/>.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Math.Clamp((Value - min) / (max - min), 0f, 1f);
        set => Value = ValueAt(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Without a handle the fill's parent is the track.</summary>
    protected override RectTransform? Track => (HandleRect ?? fillRect)?.ParentRectTransform();

    protected override float ValueAt(float fraction) => min + (max - min) * fraction;

    protected override float Clamp(float v)
    {
        v = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    protected override void ShowValue()
    {
        if (!IsCreated) return;
        var axis = Direction.Axis();
        var t = Direction.Reversed() ? 1f - NormalizedValue : NormalizedValue;
        if (fillRect is { IsDestroyed: false } fill)
        {
            if (Direction.Reversed()) SliderDirectionExtensions.SetAnchors(fill, axis, t, 1f);
            else SliderDirectionExtensions.SetAnchors(fill, axis, 0f, t);
        }
        if (HandleRect is { IsDestroyed: false } handle) SliderDirectionExtensions.SetAnchors(handle, axis, t, t);
    }

    private void Reclamp()
    {
        if (IsCreated) SetValueWithoutNotify(Value);
        ShowValue();
    }
}
