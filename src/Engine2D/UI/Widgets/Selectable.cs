namespace Engine2D.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>How a widget shows its state on its <see cref="Selectable.TargetGraphic"/>.</summary>
public enum SelectableTransition { None, ColorTint, SpriteSwap }

/// <summary>
/// Base of the widgets the player works with the pointer. It is usable while <see cref="Interactable"/>
/// is on and every alpha group above lets it be (<see cref="CanvasGroup.IsInteractable"/>), and shows
/// its state on <see cref="TargetGraphic"/> (by default the first graphic on its object): a tint over
/// the graphic's own colour, or, on an image, a state sprite in place of its own (no sprite for a
/// state: its own shows). Pressed shows while the left button is held and the pointer is over it.
/// The state is looked at again every frame, so a group switched off above it greys it at once.
/// <para>
/// A value written to a widget before it is created (by content, or on an object never yet active) is
/// only stored; when the widget is created it is brought into range and shown, without notifying.
/// A subclass that overrides <see cref="Component.Awake"/>, <see cref="Component.OnEnable"/>,
/// <see cref="Component.OnDisable"/> or <see cref="Component.LateUpdate"/> calls the base.
/// </para>
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool pointerInside;
    private bool pointerDown;
    private Graphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic == value) return;
            if (IsActiveAndEnabled) Show(SelectableTransition.None);
            targetGraphic = value;
            Refresh();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public SelectionState State { get; private set; }

    /// <summary>Whether the player can use it now: its own switch and the alpha groups above.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.IsInteractable(GameObject);

    public virtual void OnPointerEnter(PointerEventData e)
    {
        pointerInside = true;
        Refresh();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        pointerInside = false;
        Refresh();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        pointerDown = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (e.Button != PointerButton.Left) return;
        pointerDown = false;
        Refresh();
    }

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        pointerInside = pointerDown = false;
        State = SelectionState.Normal;
        Show(SelectableTransition.None);
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (!IsActiveAndEnabled) return;
        State = !IsInteractable() ? SelectionState.Disabled
            : pointerDown && pointerInside ? SelectionState.Pressed
            : pointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        Show(Transition);
    }

    private void Show(SelectableTransition transition)
    {
        if (targetGraphic is not { IsDestroyed: false } graphic) return;
        graphic.StateTint = transition == SelectableTransition.ColorTint ? ColorOf(State) : Color.White;
        if (graphic is Image image) image.StateSprite = transition == SelectableTransition.SpriteSwap ? SpriteOf(State) : null;
    }

    private Color ColorOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    private Sprite? SpriteOf(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedSprite,
        SelectionState.Pressed => PressedSprite,
        SelectionState.Disabled => DisabledSprite,
        _ => null,
    };
}
