namespace Engine2D.UI;

/// <summary>
/// Shows part of <see cref="Content"/> through <see cref="Viewport"/> (its own rectangle when none is
/// set; give it a <see cref="RectMask"/> to clip). The content moves with the wheel and with a drag,
/// along the axes that are switched on, and never further than its edges: content smaller than the
/// viewport stays where its pivot puts it (a content pivoted at its top stays at the top). Positions
/// are also read and written as 0 to 1 (written only along an axis that is switched on) (<see cref="VerticalNormalizedPosition"/> 1 is the top,
/// <see cref="HorizontalNormalizedPosition"/> 0 the left end). The wheel reaches it through a raycast
/// target under the pointer, inside the content or behind it.
/// <para>
/// After each frame's layout it settles: the content is brought back inside its limits and the
/// scrollbars show the position, their handles the share of the content in view. A subclass that
/// keeps authored handle sizes overrides <see cref="UpdateScrollbars"/>.
/// </para>
/// </summary>
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IScrollHandler
{
    private readonly Action<float> horizontalMoved;
    private readonly Action<float> verticalMoved;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private Vector2 dragStart;
    private bool dragging;

    public ScrollRect()
    {
        horizontalMoved = v => SetNormalized(0, v);
        verticalMoved = v => SetNormalized(1, v);
    }

    public RectTransform? Content { get; set; }
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>Screen points the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Rebind(ref horizontalScrollbar, value, horizontalMoved);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Rebind(ref verticalScrollbar, value, verticalMoved);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    private RectTransform View => Viewport ?? RectTransform.Ensure(this);

    public void OnBeginDrag(UIPointerEventData e)
    {
        dragging = e.Button == PointerButton.Left && Content is not null;
        if (dragging) dragStart = Content!.AnchoredPosition;
    }

    public void OnDrag(UIPointerEventData e)
    {
        if (!dragging || Content is not { } content) return;
        var moved = ToContentParent(ViewLocal(e.Position) - ViewLocal(e.PressPosition));
        var target = dragStart + moved;
        content.AnchoredPosition = new Vector2(Horizontal ? target.X : content.AnchoredPosition.X, Vertical ? target.Y : content.AnchoredPosition.Y);
        Clamp();
    }

    public void OnScroll(UIPointerEventData e)
    {
        var amount = e.ScrollDelta * ScrollSensitivity / Math.Max(View.Frame.Scale, 1e-6f);
        // The wheel turned away from the player brings the start (the top, or the left end) into view.
        if (Vertical) Move(new Vector2(0f, -amount));
        else if (Horizontal) Move(new Vector2(amount, 0f));
    }

    protected override void Awake() => RectTransform.Ensure(this);

    protected override void OnEnable()
    {
        UIRuntime.Current.Layout.Add(this);
        Listen(horizontalScrollbar, horizontalMoved, true);
        Listen(verticalScrollbar, verticalMoved, true);
    }

    protected override void OnDisable()
    {
        UIRuntime.Current.Layout.Remove(this);
        Listen(horizontalScrollbar, horizontalMoved, false);
        Listen(verticalScrollbar, verticalMoved, false);
        dragging = false;
    }

    /// <summary>Gives each scrollbar the position and a handle as long as the share of the content in view.</summary>
    protected virtual void UpdateScrollbars()
    {
        if (!Bounds(out var view, out var content)) return;
        if (horizontalScrollbar is { } h) Show(h, 0, view, content);
        if (verticalScrollbar is { } v) Show(v, 1, view, content);
    }

    /// <summary>Run by the layout pass once the content has its size for the frame.</summary>
    internal void Settle()
    {
        Clamp();
        UpdateScrollbars();
    }

    private void Show(Scrollbar bar, int axis, in Rect view, in Rect content)
    {
        var contentSize = content.Size[axis];
        bar.Size = contentSize > 0f ? Math.Min(1f, view.Size[axis] / contentSize) : 1f;
        bar.SetValueWithoutNotify(Normalized(axis, view, content));
    }

    private float GetNormalized(int axis) => Bounds(out var view, out var content) ? Normalized(axis, view, content) : 0f;

    private static float Normalized(int axis, in Rect view, in Rect content)
    {
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0f) return view.Position[axis] > content.Position[axis] ? 1f : 0f;
        return (view.Position[axis] - content.Position[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Moves(axis) || !Bounds(out var view, out var content)) return;
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0f) return;
        var wanted = view.Position[axis] - Math.Clamp(value, 0f, 1f) * hidden;
        var delta = Vector2.Zero;
        delta[axis] = wanted - content.Position[axis];
        Move(delta);
    }

    /// <summary>Moves the content by a distance in the viewport's units, then keeps it inside its limits.</summary>
    private void Move(Vector2 viewDelta)
    {
        if (Content is not { } content) return;
        content.AnchoredPosition += ToContentParent(viewDelta);
        Clamp();
    }

    /// <summary>Brings the content back so no gap opens at an edge of the viewport.</summary>
    private void Clamp()
    {
        if (Content is not { } content || !Bounds(out var view, out var bounds)) return;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Moves(axis)) continue;
            var below = view.Position[axis] - bounds.Position[axis];
            var above = view.Position[axis] + view.Size[axis] - (bounds.Position[axis] + bounds.Size[axis]);
            if (below < -0.001f) offset[axis] = below;
            else if (above > 0.001f) offset[axis] = above;
        }
        if (offset != Vector2.Zero) content.AnchoredPosition += ToContentParent(offset);
    }

    /// <summary>
    /// The viewport's rectangle and the content's bounds, both in the viewport's local space; content
    /// smaller than the viewport counts as the viewport's size, grown about its pivot.
    /// </summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        view = View.Rect;
        content = default;
        if (Content is not { IsDestroyed: false } c) return false;
        var corners = c.WorldCorners;
        var frame = View.Frame;
        if (!frame.ScreenToLocal(corners.BottomLeft, out var a) || !frame.ScreenToLocal(corners.TopRight, out var b)) return false;
        var min = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        for (var axis = 0; axis < 2; axis++)
        {
            var missing = view.Size[axis] - size[axis];
            if (missing <= 0f) continue;
            min[axis] -= missing * c.Pivot[axis];
            size[axis] = view.Size[axis];
        }
        content = new Rect(min.X, min.Y, size.X, size.Y);
        return true;
    }

    private Vector2 ViewLocal(Vector2 screen) => View.ScreenToLocal(screen, out var local) ? local : Vector2.Zero;

    /// <summary>A distance in the viewport's units as a distance in the units of the content's parent, where its anchored position lives.</summary>
    private Vector2 ToContentParent(Vector2 viewDelta)
    {
        if (Content?.ParentRectTransform() is not { } parent || parent == View) return viewDelta;
        var frame = View.Frame;
        var from = frame.LocalToScreen(Vector2.Zero);
        var to = frame.LocalToScreen(viewDelta);
        return parent.ScreenToLocal(to, out var b) && parent.ScreenToLocal(from, out var a) ? b - a : viewDelta;
    }

    private void Rebind(ref Scrollbar? field, Scrollbar? value, Action<float> handler)
    {
        if (field == value) return;
        Listen(field, handler, false);
        field = value;
        Listen(field, handler, IsActiveAndEnabled);
    }

    private static void Listen(Scrollbar? bar, Action<float> handler, bool on)
    {
        if (bar is null) return;
        bar.ValueChanged -= handler;
        if (on) bar.ValueChanged += handler;
    }
}
