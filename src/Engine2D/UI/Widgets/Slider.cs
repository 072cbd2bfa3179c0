namespace Engine2D.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown by a fill rectangle (its anchors
/// span from the start to the value) and a handle rectangle (its anchors sit at the value), each laid
/// out in its parent. A press on the handle's parent (the track) sets the value there, a drag follows
/// the pointer; a press on the handle itself keeps the handle under the pointer where it was grabbed.
/// <see cref="OnValueChanged"/> and <see cref="ValueChanged"/> tell each change, except those made with
/// <see cref="SetValueWithoutNotify"/> and the clamping that follows a change of the range.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private TrackDrag drag;
    private RectTransform? fillRect;
    private RectTransform? handleRect;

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

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShowValue();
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

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="Min"/>.</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : Math.Clamp((value - min) / (max - min), 0f, 1f);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public SceneEvent OnValueChanged { get; set; } = new();

    public event Action<float>? ValueChanged;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        drag.Begin(handleRect, e.ScreenPosition);
        Follow(e.ScreenPosition);
    }

    public void OnDrag(UIPointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsInteractable()) return;
        Follow(e.Position);
    }

    protected override void Awake()
    {
        base.Awake();
        value = Clamp(value);
        ShowValue();
    }

    private void Follow(Vector2 screen)
    {
        var track = (handleRect ?? fillRect)?.ParentRectTransform();
        if (track is null || drag.Fraction(track, screen, direction.Axis(), 0f) is not { } t) return;
        NormalizedValue = direction.Reversed() ? 1f - t : t;
    }

    private void Set(float newValue, bool notify)
    {
        if (!IsCreated)
        {
            value = newValue;
            return;
        }
        newValue = Clamp(newValue);
        if (newValue == value) return;
        value = newValue;
        ShowValue();
        if (!notify) return;
        OnValueChanged.Invoke();
        ValueChanged?.Invoke(value);
    }

    private void Reclamp()
    {
        if (IsCreated) Set(value, notify: false);
        ShowValue();
    }

    private float Clamp(float v)
    {
        v = Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void ShowValue()
    {
        if (!IsCreated) return;
        var axis = direction.Axis();
        var t = direction.Reversed() ? 1f - NormalizedValue : NormalizedValue;
        if (fillRect is { IsDestroyed: false } fill)
        {
            if (direction.Reversed()) SliderDirectionExtensions.SetAnchors(fill, axis, t, 1f);
            else SliderDirectionExtensions.SetAnchors(fill, axis, 0f, t);
        }
        if (handleRect is { IsDestroyed: false } handle) SliderDirectionExtensions.SetAnchors(handle, axis, t, t);
    }
}
