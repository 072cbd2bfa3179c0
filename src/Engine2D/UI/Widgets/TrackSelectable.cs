namespace Engine2D.UI;

/// <summary>
/// Base of the widgets that hold one value set along a track (the handle's parent), laid along
/// <see cref="Direction"/>. A press on the track sets the value there and a drag follows the pointer;
/// a press on the handle keeps the handle under the pointer where it was grabbed.
/// <see cref="OnValueChanged"/> and <see cref="ValueChanged"/> tell each change, except those made with
/// <see cref="SetValueWithoutNotify"/>.
/// </summary>
public abstract class TrackSelectable : Selectable, IDragHandler
{
    private float value;
    private SliderDirection direction;
    private TrackDrag drag;
    private RectTransform? handleRect;

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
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

    /// <summary>The nearest value the widget can hold.</summary>
    protected abstract float Clamp(float v);

    /// <summary>Lays out the handle (and whatever else shows the value) for the current value.</summary>
    protected abstract void ShowValue();

    /// <summary>The rectangle the pointer is measured along; null when there is none to drag on.</summary>
    protected virtual RectTransform? Track => handleRect?.ParentRectTransform();

    /// <summary>How much of the track's length the handle takes, so its centre stops that far from each end.</summary>
    protected virtual float HandleLength(RectTransform track, int axis) => 0f;

    /// <summary>The value at a fraction of the way from the start of the track.</summary>
    protected abstract float ValueAt(float fraction);

    private void Follow(Vector2 screen)
    {
        if (Track is not { } track) return;
        var axis = direction.Axis();
        if (drag.Fraction(track, screen, axis, HandleLength(track, axis)) is not { } t) return;
        Value = ValueAt(direction.Reversed() ? 1f - t : t);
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
}
