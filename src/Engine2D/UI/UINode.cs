namespace Engine2D.UI;

/// <summary>What one object of a canvas holds for the user interface, gathered in one pass over its components.</summary>
internal struct UINode
{
    public RectTransform? Rect;
    public Canvas? Canvas;
    public bool HasGroup;
    public bool Masks;

    public static UINode Of(GameObject go)
    {
        var found = default(UINode);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform r: found.Rect ??= r; break;
                case Canvas c when c.IsActiveAndEnabled: found.Canvas ??= c; break;
                case CanvasGroup g when g.IsActiveAndEnabled: found.HasGroup = true; break;
                case RectMask m when m.IsActiveAndEnabled: found.Masks = true; break;
            }
        }
        return found;
    }

    /// <summary>The state under the groups on <paramref name="go"/>.</summary>
    public static GroupState ApplyGroups(GameObject go, GroupState state)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g) state = state.Under(g);
        }
        return state;
    }
}
