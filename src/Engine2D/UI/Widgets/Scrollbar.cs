namespace Engine2D.UI;

/// <summary>
/// A position from 0 to 1 shown by a handle that covers <see cref="Size"/> of its track (the handle's
/// parent). A press on the track brings the handle's centre there, a drag moves it; a press on the
/// handle keeps it under the pointer where it was grabbed. A scroll view sets the size from how much
/// of its content shows. <see cref="OnValueChanged"/> and <see cref="ValueChanged"/> tell each change,
/// except those made with <see cref="SetValueWithoutNotify"/>.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private SliderDirection direction;
    private TrackDrag drag;
    private RectTransform? handleRect;

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            ShowValue();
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

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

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
        value = Math.Clamp(value, 0f, 1f);
        ShowValue();
    }

    private void Follow(Vector2 screen)
    {
        if (handleRect?.ParentRectTransform() is not { } track) return;
        var axis = direction.Axis();
        if (drag.Fraction(track, screen, axis, track.Rect.Size[axis] * size) is not { } t) return;
        Value = direction.Reversed() ? 1f - t : t;
    }

    private void Set(float newValue, bool notify)
    {
        if (!IsCreated)
        {
            value = newValue;
            return;
        }
        newValue = Math.Clamp(newValue, 0f, 1f);
        if (newValue == value) return;
        value = newValue;
        ShowValue();
        if (!notify) return;
        OnValueChanged.Invoke();
        ValueChanged?.Invoke(value);
    }

    private void ShowValue()
    {
        if (!IsCreated || handleRect is not { IsDestroyed: false } handle) return;
        var start = value * (1f - size);
        if (direction.Reversed()) start = 1f - size - start;
        SliderDirectionExtensions.SetAnchors(handle, direction.Axis(), start, start + size);
    }
}
