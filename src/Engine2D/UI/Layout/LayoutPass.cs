namespace Engine2D.UI;

/// <summary>
/// Lays the user interface out once a frame, just before it is drawn: first every width, then every
/// height (a wrapped label's height depends on the width it was given), each axis from the outermost
/// controller inwards, so a group sizes its children before they arrange theirs. Scroll views settle
/// last, on the content's final size. Running every frame keeps the rules simple: nothing has to tell
/// the layout that a label's text changed or a child went inactive. The lists are reused, so a
/// steady frame allocates nothing.
/// </summary>
internal sealed class LayoutPass
{
    private static readonly Comparison<LayoutController> outermost = static (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    private readonly List<LayoutController> controllers = new();
    private readonly List<LayoutController> working = new();
    private readonly List<ScrollRect> scrollViews = new();
    private readonly List<ScrollRect> workingViews = new();

    public void Add(LayoutController controller)
    {
        if (!controllers.Contains(controller)) controllers.Add(controller);
    }

    public void Remove(LayoutController controller) => controllers.Remove(controller);

    public void Add(ScrollRect view)
    {
        if (!scrollViews.Contains(view)) scrollViews.Add(view);
    }

    public void Remove(ScrollRect view) => scrollViews.Remove(view);

    /// <summary>Lays out everything, or only what lies under <paramref name="root"/>.</summary>
    public void Run(Transform? root = null)
    {
        working.Clear();
        foreach (var c in controllers)
        {
            if (root is not null && !c.Transform.IsChildOf(root)) continue;
            c.Depth = DepthOf(c.Transform);
            working.Add(c);
        }
        working.Sort(outermost);
        for (var axis = 0; axis < 2; axis++)
        {
            foreach (var c in working)
            {
                if (c.IsActiveAndEnabled) c.SetLayout(axis);
            }
        }
        working.Clear();

        workingViews.Clear();
        foreach (var v in scrollViews)
        {
            if (root is null || v.Transform.IsChildOf(root)) workingViews.Add(v);
        }
        foreach (var v in workingViews)
        {
            if (v.IsActiveAndEnabled) v.Settle();
        }
        workingViews.Clear();
    }

    private static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }
}

/// <summary>Lays the user interface out at once instead of waiting for the end of the frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the controllers and scroll views under <paramref name="root"/> (itself included) now.</summary>
    public static void ForceRebuild(RectTransform root) => UIRuntime.Current.Layout.Run(root.Transform);
}
