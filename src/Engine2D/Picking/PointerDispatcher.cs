namespace Engine2D;

/// <summary>
/// Sends pointer events to the world. The target is the topmost enabled collider under the pointer:
/// the one highest in the world's order (<see cref="SortingKey"/>), which is the one drawn last.
/// Enter and exit follow the hovered target; down goes to it; up goes to the target that got the
/// down, with a click when the pointer is still over it. The pointer meets only the colliders of
/// its grid cell, and looks again only when it moved, the camera moved, or something in its cell
/// changed; a sortable other than a renderer is read at those times, not watched.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly PointerEventData data = new();
    private readonly GameObject?[] pressed = new GameObject?[3];
    // A copy of the target's components per nesting level, reused: a handler may add or remove
    // components, or cause another delivery, while a walk is under way.
    private readonly List<List<Component>> receivers = new();
    private int depth;
    private GameObject? hovered;
    private LastPick last;

    public ColliderGrid Grid { get; } = new();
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
        return PickWorld(new Vector2(w.X, w.Y))?.GameObject;
    }

    /// <summary>A component of <paramref name="go"/> that may be its colliders' sortable came, went or changed its sorting.</summary>
    public void SortableChanged(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider2D collider) continue;
            collider.SortableMayHaveChanged();
            Grid.Queue(collider);
        }
    }

    private Collider2D? PickWorld(Vector2 world)
    {
        Grid.Commit();
        var now = new LastPick(world, Grid.CellAt(world), Grid.Large.Version, Engine.World.Renderer.Layers.Version);
        if (last.IsSameAs(now)) return last.Hit;
        now.Hit = Topmost(now.Cell, world);
        last = now;
        return now.Hit;
    }

    private Collider2D? Topmost(GridCell? cell, Vector2 world)
    {
        Collider2D? best = null;
        SortingKey bestKey = default;
        if (cell is not null) Consider(cell.Colliders, world, ref best, ref bestKey);
        Consider(Grid.Large.Colliders, world, ref best, ref bestKey);
        return best;
    }

    private static void Consider(List<Collider2D> colliders, Vector2 world, ref Collider2D? best, ref SortingKey bestKey)
    {
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || !c.OverlapPoint(world)) continue;
            var key = c.Key;
            if (best is not null && key.CompareTo(bestKey) < 0) continue;
            best = c;
            bestKey = key;
        }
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
        if (depth == receivers.Count) receivers.Add(new List<Component>());
        var copy = receivers[depth++];
        copy.AddRange(target.Components);
        try
        {
            foreach (var c in copy)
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
        finally
        {
            copy.Clear();
            depth--;
        }
    }

    public void Clear()
    {
        hovered = null;
        Array.Clear(pressed);
    }

    /// <summary>What the last pick looked at and found; it stands while none of it changed.</summary>
    private struct LastPick(Vector2 point, GridCell? cell, int largeVersion, int layersVersion)
    {
        public readonly Vector2 Point = point;
        public readonly GridCell? Cell = cell;
        public readonly int CellVersion = cell?.Version ?? 0;
        public readonly int LargeVersion = largeVersion;
        public readonly int LayersVersion = layersVersion;
        public readonly bool Made = true;
        public Collider2D? Hit;

        public readonly bool IsSameAs(in LastPick now) =>
            Made && Point == now.Point && Cell == now.Cell && CellVersion == now.CellVersion
            && LargeVersion == now.LargeVersion && LayersVersion == now.LayersVersion;
    }
}
