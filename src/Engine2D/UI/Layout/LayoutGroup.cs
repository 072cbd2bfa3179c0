namespace Engine2D.UI;

/// <summary>
/// Base of the groups that place their children. Only active children with a rectangle take part,
/// and not those whose <see cref="LayoutElement.IgnoreLayout"/> is on. Positions are measured from
/// the group's top left corner inside <see cref="Padding"/>; a child keeps its own anchors and pivot,
/// its anchored position and size delta are worked out to put it where the group wants it. A group is
/// itself a layout element: what it measures of its children is its own size for the group above.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> children = new();

    public Padding Padding { get; set; }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public float PreferredWidth => Measure(0).Preferred;
    public float PreferredHeight => Measure(1).Preferred;

    internal override int Order => 1;

    /// <summary>What the group needs along an axis to hold its children.</summary>
    internal abstract LayoutSizes Measure(int axis);

    /// <summary>The children that take part, in sibling order; the list is reused.</summary>
    protected List<RectTransform> Children()
    {
        children.Clear();
        var all = Transform.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var go = all[i].GameObject;
            if (!go.ActiveSelf || go.IsDestroyed || go.GetComponent<RectTransform>() is not { } rect || LayoutUtility.Ignores(rect)) continue;
            children.Add(rect);
        }
        return children;
    }

    /// <summary>0 to 1: how far along the free space the alignment puts the children (down from the top, vertically).</summary>
    protected float Alignment(int axis) => axis == 0 ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();

    /// <summary>Where content of <paramref name="required"/> size starts, with the free space shared out by the alignment.</summary>
    protected float StartOffset(int axis, float required)
    {
        var free = RectTransform.Rect.Size[axis] - required - Padding.Total(axis);
        return Padding.Start(axis) + free * Alignment(axis);
    }

    /// <summary>Puts a child <paramref name="position"/> in from the group's left (or top) edge, <paramref name="size"/> long; a negative size keeps its own.</summary>
    protected void Place(RectTransform child, int axis, float position, float size)
    {
        var parent = RectTransform.Rect;
        if (size < 0f) size = child.Rect.Size[axis];
        else Resize(child, axis, size, parent);
        var (lo, span) = AnchorSpan(child, axis, parent);
        // Rectangles run up, positions run down from the top.
        var near = axis == 0 ? parent.XMin + position : parent.YMax - position - size;
        var pivot = child.Pivot[axis];
        var anchored = near + size * pivot - (lo + span * pivot);
        if (child.AnchoredPosition[axis] != anchored) child.AnchoredPosition = With(child.AnchoredPosition, axis, anchored);
    }

    /// <summary>Gives a child a size along one axis, leaving where it is to a later <see cref="Place"/>.</summary>
    protected void Resize(RectTransform child, int axis, float size) => Resize(child, axis, size, RectTransform.Rect);

    private static void Resize(RectTransform child, int axis, float size, in Rect parent)
    {
        var delta = size - AnchorSpan(child, axis, parent).span;
        if (child.SizeDelta[axis] != delta) child.SizeDelta = With(child.SizeDelta, axis, delta);
    }

    /// <summary>Where the child's anchors start in the group's rectangle, and how far apart they are.</summary>
    private static (float lo, float span) AnchorSpan(RectTransform child, int axis, in Rect parent)
    {
        var anchorMin = child.AnchorMin[axis];
        return (parent.Position[axis] + anchorMin * parent.Size[axis], (child.AnchorMax[axis] - anchorMin) * parent.Size[axis]);
    }

    private static Vector2 With(Vector2 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
