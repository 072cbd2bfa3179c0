namespace Engine2D;

/// <summary>
/// Sends pointer events to the world. The target is the topmost enabled collider under the pointer:
/// the one whose renderer (on the same object) draws last: higher sorting layer, then higher order,
/// then smaller z, then the one enabled later. Enter and exit follow the hovered target; down goes
/// to it; up goes to the target that got the down, with a click when the pointer is still over it.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly PointerEventData data = new();
    private readonly GameObject?[] pressed = new GameObject?[3];
    private GameObject? hovered;

    public List<Collider2D> Colliders { get; } = new();
    public List<IPointerBlocker> Blockers { get; } = new();

    public GameObject? Hovered => hovered is { IsDestroyed: false } ? hovered : null;

    public void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                UpdateHover(e.Position);
                break;
            case InputEventKind.PointerDown:
                UpdateHover(e.Position);
                pressed[(int)e.Button] = hovered;
                if (hovered is not null) Deliver<IPointerDownHandler>(hovered, e.Position, e.Button);
                break;
            case InputEventKind.PointerUp:
                UpdateHover(e.Position);
                var target = pressed[(int)e.Button];
                pressed[(int)e.Button] = null;
                if (target is null || target.IsDestroyed) break;
                Deliver<IPointerUpHandler>(target, e.Position, e.Button);
                if (target == hovered) Deliver<IPointerClickHandler>(target, e.Position, e.Button);
                break;
        }
    }

    /// <summary>Once a frame: things may have moved or switched off under a still pointer.</summary>
    public void Refresh(Vector2 pointer) => UpdateHover(pointer);

    /// <summary>The topmost collider's object at a screen point, or null (also when the UI blocks it).</summary>
    public GameObject? Pick(Vector2 screenPoint)
    {
        foreach (var b in Blockers)
        {
            if (b.BlocksPointer(screenPoint)) return null;
        }
        var cam = Camera.Main;
        if (cam is null) return null;
        var w = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        var world = new Vector2(w.X, w.Y);
        Collider2D? best = null;
        var bestIndex = -1;
        for (var i = 0; i < Colliders.Count; i++)
        {
            var c = Colliders[i];
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(world)) continue;
            if (best is null || IsAbove(c, i, best, bestIndex))
            {
                best = c;
                bestIndex = i;
            }
        }
        return best?.GameObject;
    }

    private static bool IsAbove(Collider2D a, int ai, Collider2D b, int bi)
    {
        var ra = a.GameObject.GetComponent<ISortable>();
        var rb = b.GameObject.GetComponent<ISortable>();
        var la = ra?.SortingLayerValue ?? 0;
        var lb = rb?.SortingLayerValue ?? 0;
        if (la != lb) return la > lb;
        var oa = ra?.SortingOrder ?? 0;
        var ob = rb?.SortingOrder ?? 0;
        if (oa != ob) return oa > ob;
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        if (za != zb) return za < zb;
        return ai > bi;
    }

    private void UpdateHover(Vector2 screenPoint)
    {
        var now = Pick(screenPoint);
        if (hovered is { IsDestroyed: true }) hovered = null;
        if (now == hovered) return;
        var old = hovered;
        hovered = now;
        if (old is not null) Deliver<IPointerExitHandler>(old, screenPoint, PointerButton.Left);
        if (now is not null) Deliver<IPointerEnterHandler>(now, screenPoint, PointerButton.Left);
    }

    private void Deliver<T>(GameObject target, Vector2 screenPoint, PointerButton button) where T : class
    {
        var cam = Camera.Main;
        var w = cam?.ScreenToWorldPoint(new Vector3(screenPoint, 0)) ?? Vector3.Zero;
        data.ScreenPosition = screenPoint;
        data.WorldPosition = new Vector2(w.X, w.Y);
        data.Button = button;
        data.Target = target;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (handler)
                {
                    case IPointerEnterHandler h when typeof(T) == typeof(IPointerEnterHandler): h.OnPointerEnter(data); break;
                    case IPointerExitHandler h when typeof(T) == typeof(IPointerExitHandler): h.OnPointerExit(data); break;
                    case IPointerDownHandler h when typeof(T) == typeof(IPointerDownHandler): h.OnPointerDown(data); break;
                    case IPointerUpHandler h when typeof(T) == typeof(IPointerUpHandler): h.OnPointerUp(data); break;
                    case IPointerClickHandler h when typeof(T) == typeof(IPointerClickHandler): h.OnPointerClick(data); break;
                }
            }
            catch (Exception ex)
            {
                Log.Error($"{c.GetType().Name} pointer handler failed: {ex}", c);
            }
        }
    }

    public void Clear()
    {
        hovered = null;
        Array.Clear(pressed);
    }
}
