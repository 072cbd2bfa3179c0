namespace Engine2D.UI;

/// <summary>
/// The user interface's event pass, one per engine run, made by the engine on first use and reached
/// through <see cref="Current"/>; nothing needs to be put in a scene for it. Each input event of a
/// frame comes here first, in order, before the world sees it:
/// <list type="bullet">
/// <item>the topmost raycast-target graphic under the pointer is hovered, and the objects from it up
/// through its ancestors form the hovered chain; objects leaving the chain get pointer exit, then
/// objects joining it get pointer enter (nearest the graphic first);</item>
/// <item>a press over the user interface goes, as pointer down, to the first object up the chain with a
/// down handler; its release goes, as pointer up, to the first up handler above the pressed object,
/// then a click to the first click handler above it, when that is still the first click handler
/// above the object under the pointer and no drag began;</item>
/// <item>a press that moves <see cref="DragThreshold"/> points with the button held begins a drag of
/// the first drag handler above the pressed object; the wheel goes to the first scroll handler;</item>
/// <item>a press selects the first select handler above it (or nothing); key and text events go to
/// the selected object, and every key-up is then offered to the widgets holding the keyboard (see
/// <see cref="HoldKeyboard"/>) and to <see cref="KeyUp"/>, one shared <see cref="KeyEventData"/>.</item>
/// </list>
/// A pointer event over the user interface, or the release of a press made on it, is taken: world
/// colliders never see it, and while the pointer is over the user interface they are not hovered.
/// </summary>
public sealed class EventSystem
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> enterCall = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> exitCall = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IPointerDownHandler, PointerEventData> downCall = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> upCall = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> clickCall = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IBeginDragHandler, UIPointerEventData> beginDragCall = static (h, e) => h.OnBeginDrag(e);
    private static readonly Action<IDragHandler, UIPointerEventData> dragCall = static (h, e) => h.OnDrag(e);
    private static readonly Action<IEndDragHandler, UIPointerEventData> endDragCall = static (h, e) => h.OnEndDrag(e);
    private static readonly Action<IScrollHandler, UIPointerEventData> scrollCall = static (h, e) => h.OnScroll(e);
    private static readonly Action<ISelectHandler, bool> selectCall = static (h, _) => h.OnSelect();
    private static readonly Action<IDeselectHandler, bool> deselectCall = static (h, _) => h.OnDeselect();
    private static readonly Action<IKeyDownHandler, Key> keyDownCall = static (h, k) => h.OnKeyDown(k);
    private static readonly Action<IKeyUpHandler, Key> keyUpCall = static (h, k) => h.OnKeyUp(k);
    private static readonly Action<ITextInputHandler, string> textCall = static (h, t) => h.OnTextInput(t);

    private readonly UIRaycaster raycaster;
    private readonly PointerEventData pointerData = new();
    private readonly KeyEventData keyData = new();
    private readonly UIPointerEventData dragData = new();
    private readonly Press[] presses = [new(), new(), new()];
    private List<GameObject> hovered = new();
    private List<GameObject> previous = new();
    private Graphic? hoveredGraphic;
    private GameObject? selected;
    private Action<KeyEventData>? keyboardHolders;

    internal EventSystem(UIRaycaster raycaster)
    {
        this.raycaster = raycaster;
        WorldBlocker = new Blocker(raycaster);
    }

    public static EventSystem Current => UIRuntime.Current.Events;

    /// <summary>The object that takes key and text events: an input field, say.</summary>
    public GameObject? Selected => selected is { IsDestroyed: false } s ? s : null;

    /// <summary>The object of the topmost graphic under the pointer, as of the last event or frame.</summary>
    public GameObject? HoveredObject => hovered.Count > 0 ? hovered[0] : null;

    /// <summary>The hovered object and its ancestors, nearest first.</summary>
    public IReadOnlyList<GameObject> Hovered => hovered;

    /// <summary>How far, in screen points, a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>
    /// Every key-up, in the order of the frame's events, after the selected object and the keyboard's
    /// holders had it; listeners hear it in subscription order. The one place for a router of Escape
    /// and the like to listen; it leaves alone a key already <see cref="KeyEventData.Used"/>.
    /// </summary>
    public event Action<KeyEventData>? KeyUp;

    private readonly Dictionary<Key, int> usedKeyFrames = new();

    /// <summary>Whether a raycast target lies under the pointer now.</summary>
    public bool IsPointerOverUI => Input.HasPointer && raycaster.Raycast(Input.MousePosition) is not null;

    /// <summary>The world's colliders ask this before they take the pointer.</summary>
    internal IPointerBlocker WorldBlocker { get; }

    /// <summary>The topmost raycast target at a screen point, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => raycaster.Raycast(screenPoint);

    /// <summary>Adds every raycast target at a screen point to <paramref name="results"/>, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results) => raycaster.RaycastAll(screenPoint, results);

    public bool IsDragging(PointerButton button) => presses[(int)button].Dragging;

    /// <summary>Moves the selection, telling the old object it lost it and the new one it has it.</summary>
    public void SetSelected(GameObject? target)
    {
        var old = Selected;
        if (target == old) return;
        selected = target;
        if (old is not null) UIEvents.Send(old, true, deselectCall);
        if (target is not null && selected == target) UIEvents.Send(target, true, selectCall);
    }

    /// <summary>
    /// While held (an open drop-down, say), <paramref name="onKeyUp"/> hears each key-up before the
    /// <see cref="KeyUp"/> listeners, so it can claim the key; holders hear it in the order they took hold.
    /// </summary>
    public void HoldKeyboard(Action<KeyEventData> onKeyUp) => keyboardHolders += onKeyUp;

    public void ReleaseKeyboard(Action<KeyEventData> onKeyUp) => keyboardHolders -= onKeyUp;

    /// <summary>One input event; true when the user interface took it from the world.</summary>
    internal bool Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove: return Move(e.Position);
            case InputEventKind.PointerDown: return Down(e.Position, e.Button);
            case InputEventKind.PointerUp: return Up(e.Position, e.Button);
            case InputEventKind.Scroll: return Scroll(e.Scroll);
            case InputEventKind.KeyDown:
                if (Selected is { } downTarget) UIEvents.Send(downTarget, e.Key, keyDownCall);
                return false;
            case InputEventKind.KeyUp:
                if (Selected is { } upTarget) UIEvents.Send(upTarget, e.Key, keyUpCall);
                RaiseKeyUp(e.Key);
                return false;
            case InputEventKind.Text:
                if (Selected is { } textTarget && !string.IsNullOrEmpty(e.Text)) UIEvents.Send(textTarget, e.Text, textCall);
                return false;
            default:
                return false;
        }
    }

    /// <summary>Once a frame, after the events: things may have moved or switched off under a still pointer.</summary>
    internal void Refresh(Vector2 pointer) => Hover(pointer);

    private bool Move(Vector2 position)
    {
        Hover(position);
        var taken = hoveredGraphic is not null;
        for (var b = 0; b < presses.Length; b++)
        {
            if (!presses[b].Active) continue;
            taken = true;
            Drag(presses[b], (PointerButton)b, position);
        }
        return taken;
    }

    private bool Down(Vector2 position, PointerButton button)
    {
        Hover(position);
        var hit = HoveredObject;
        SetSelected(UIEvents.FindUp<ISelectHandler>(hit));
        var press = presses[(int)button];
        press.Clear();
        if (hit is null) return false;
        press.Active = true;
        press.Start = press.Last = position;
        press.Up = UIEvents.FindUp<IPointerUpHandler>(hit);
        press.Click = UIEvents.FindUp<IPointerClickHandler>(hit);
        press.Drag = UIEvents.FindUp<IDragHandler>(hit);
        if (UIEvents.FindUp<IPointerDownHandler>(hit) is { } target) UIEvents.Send(target, PointerData(position, button, target), downCall);
        return true;
    }

    private bool Up(Vector2 position, PointerButton button)
    {
        Hover(position);
        var press = presses[(int)button];
        if (!press.Active) return false;
        var (up, click, drag, dragging) = (press.Up, press.Click, press.Drag, press.Dragging);
        press.Clear();
        if (up is not null) UIEvents.Send(up, PointerData(position, button, up), upCall);
        if (dragging)
        {
            if (drag is not null) UIEvents.Send(drag, DragData(position, button, drag, Vector2.Zero, press.Start), endDragCall);
        }
        else if (click is { IsDestroyed: false } && UIEvents.FindUp<IPointerClickHandler>(HoveredObject) == click)
        {
            UIEvents.Send(click, PointerData(position, button, click), clickCall);
        }
        return true;
    }

    private void Drag(Press press, PointerButton button, Vector2 position)
    {
        if (press.Drag is not { IsDestroyed: false } target) return;
        if (!press.Dragging)
        {
            if (Vector2.Distance(position, press.Start) < DragThreshold) return;
            press.Dragging = true;
            UIEvents.Send(target, DragData(position, button, target, position - press.Start, press.Start), beginDragCall);
        }
        UIEvents.Send(target, DragData(position, button, target, position - press.Last, press.Start), dragCall);
        press.Last = position;
    }

    private bool Scroll(float amount)
    {
        if (!Input.HasPointer) return false;
        var position = Input.MousePosition;
        Hover(position);
        if (HoveredObject is not { } hit) return false;
        if (UIEvents.FindUp<IScrollHandler>(hit) is { } target)
        {
            var data = DragData(position, PointerButton.Left, target, Vector2.Zero, position);
            data.ScrollDelta = amount;
            UIEvents.Send(target, data, scrollCall);
        }
        return true;
    }

    private void Hover(Vector2 position)
    {
        hoveredGraphic = raycaster.Raycast(position);
        (previous, hovered) = (hovered, previous);
        hovered.Clear();
        for (var t = hoveredGraphic?.Transform; t is not null; t = t.Parent) hovered.Add(t.GameObject);

        for (var i = 0; i < previous.Count; i++)
        {
            var left = previous[i];
            if (!hovered.Contains(left) && !left.IsDestroyed) UIEvents.Send(left, PointerData(position, PointerButton.Left, left), exitCall);
        }
        for (var i = 0; i < hovered.Count; i++)
        {
            var joined = hovered[i];
            if (!previous.Contains(joined)) UIEvents.Send(joined, PointerData(position, PointerButton.Left, joined), enterCall);
        }
    }

    private void RaiseKeyUp(Key key)
    {
        keyData.Key = key;
        keyData.Used = false;
        Notify(keyboardHolders);
        Notify(KeyUp);
        if (keyData.Used) usedKeyFrames[key] = Time.FrameCount;
    }

    /// <summary>
    /// True when a key-up of <paramref name="key"/> this frame was claimed by a listener; code that
    /// polls the key itself in its update asks this so it does not act on a key something else took.
    /// </summary>
    public bool WasKeyUsedThisFrame(Key key) => usedKeyFrames.TryGetValue(key, out var frame) && frame == Time.FrameCount;

    private void Notify(Action<KeyEventData>? listeners)
    {
        if (listeners is null) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<KeyEventData>)listener)(keyData);
            }
            catch (Exception e)
            {
                Log.Error($"A key-up listener failed: {e}");
            }
        }
    }

    private PointerEventData PointerData(Vector2 position, PointerButton button, GameObject target)
    {
        var world = Camera.Main?.ScreenToWorldPoint(new Vector3(position, 0)) ?? Vector3.Zero;
        pointerData.ScreenPosition = position;
        pointerData.WorldPosition = new Vector2(world.X, world.Y);
        pointerData.Button = button;
        pointerData.Target = target;
        return pointerData;
    }

    private UIPointerEventData DragData(Vector2 position, PointerButton button, GameObject target, Vector2 delta, Vector2 pressPosition)
    {
        dragData.Position = position;
        dragData.Delta = delta;
        dragData.PressPosition = pressPosition;
        dragData.Button = button;
        dragData.ScrollDelta = 0f;
        dragData.Target = target;
        dragData.Hit = hoveredGraphic;
        return dragData;
    }

    /// <summary>What one button's press started, until its release.</summary>
    private sealed class Press
    {
        public bool Active;
        public bool Dragging;
        public Vector2 Start;
        public Vector2 Last;
        public GameObject? Up;
        public GameObject? Click;
        public GameObject? Drag;

        public void Clear()
        {
            Active = Dragging = false;
            Up = Click = Drag = null;
        }
    }

    private sealed class Blocker(UIRaycaster raycaster) : IPointerBlocker
    {
        public bool BlocksPointer(Vector2 screenPoint) => raycaster.Raycast(screenPoint) is not null;
    }
}
