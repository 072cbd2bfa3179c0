namespace Engine2D.UI;

/// <summary>
/// Finds the graphics under a screen point, topmost first: canvases front to back, and in each the
/// draw order backwards (children before their parent, later siblings first). Only enabled graphics
/// that are raycast targets count, not under a group that lets the pointer through, and not outside
/// a mask above them.
/// </summary>
internal sealed class UIRaycaster(CanvasList canvasList)
{
    private List<Graphic>? all;

    /// <summary>The topmost graphic under <paramref name="point"/>, or null.</summary>
    public Graphic? Raycast(Vector2 point)
    {
        all = null;
        var canvases = canvasList.InDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (Cast(canvases[i], point) is { } hit) return hit;
        }
        return null;
    }

    /// <summary>Adds every graphic under <paramref name="point"/> to <paramref name="results"/>, topmost first.</summary>
    public void RaycastAll(Vector2 point, List<Graphic> results)
    {
        all = results;
        var canvases = canvasList.InDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--) Cast(canvases[i], point);
        all = null;
    }

    private Graphic? Cast(Canvas canvas, Vector2 point)
    {
        var root = canvas.GameObject;
        var above = GroupState.Of(root.Transform.Parent?.GameObject);
        var parentFrame = canvas.IsRootCanvas ? UIFrame.Screen : canvas.RectTransform.ParentRectTransform()!.Frame;
        return Visit(root, parentFrame, above, null, point, isRoot: true);
    }

    private Graphic? Visit(GameObject go, in UIFrame parentFrame, GroupState state, Rect? clip, Vector2 point, bool isRoot)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return null;
        if (clip is { } c && !c.Contains(point)) return null;
        var node = UINode.Of(go);
        if (!isRoot && node.Canvas is not null) return null;
        var frame = isRoot && node.Rect!.IsCanvasRoot ? node.Rect.PlaceCanvasRoot() : node.Rect?.Resolve(parentFrame) ?? parentFrame;
        if (node.HasGroup) state = UINode.ApplyGroups(go, state);

        var childClip = node.Masks ? ClipRects.Intersect(clip, frame.ScreenBounds) : clip;
        var children = go.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Visit(children[i].GameObject, frame, state, childClip, point, isRoot: false);
            if (hit is not null && all is null) return hit;
        }

        if (!state.BlocksRaycasts) return null;
        var components = go.Components;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { RaycastTarget: true } g || !g.IsActiveAndEnabled || !g.HitTest(point, frame)) continue;
            if (all is null) return g;
            all.Add(g);
        }
        return null;
    }
}
