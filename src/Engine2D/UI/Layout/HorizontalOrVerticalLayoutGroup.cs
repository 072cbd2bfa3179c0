namespace Engine2D.UI;

/// <summary>
/// Children in a row or a column, <see cref="Spacing"/> apart. Along the row a controlled child gets
/// its preferred size when there is room, shrinks towards its minimum when there is not, and shares
/// what is left over by its flexible size; with nothing flexible the row sits where
/// <see cref="LayoutGroup.ChildAlignment"/> says. Across the row a controlled child fills the group
/// when it is flexible and takes its preferred size otherwise. An uncontrolled child keeps its size
/// and is only placed; force-expand makes every child flexible.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; } = true;
    public bool ChildControlHeight { get; set; } = true;
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    internal override LayoutSizes Measure(int axis)
    {
        var children = Children();
        var along = axis == MainAxis;
        float min = 0f, preferred = 0f, flexible = 0f;
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            if (along)
            {
                min += s.Min;
                preferred += s.Preferred;
                flexible += s.Flexible;
            }
            else
            {
                min = Math.Max(min, s.Min);
                preferred = Math.Max(preferred, s.Preferred);
                flexible = Math.Max(flexible, s.Flexible);
            }
        }
        if (along && children.Count > 1)
        {
            min += Spacing * (children.Count - 1);
            preferred += Spacing * (children.Count - 1);
        }
        var padding = Padding.Total(axis);
        return new LayoutSizes(min + padding, preferred + padding, flexible);
    }

    internal override void SetLayout(int axis)
    {
        if (axis == MainAxis) SetAlong(axis);
        else SetAcross(axis);
    }

    private void SetAlong(int axis)
    {
        var total = Measure(axis);
        var children = Children();
        var size = RectTransform.Rect.Size[axis];
        var position = Padding.Start(axis);
        var perFlexible = 0f;
        var surplus = size - total.Preferred;
        if (surplus > 0f)
        {
            if (total.Flexible > 0f) perFlexible = surplus / total.Flexible;
            else position = StartOffset(axis, total.Preferred - Padding.Total(axis));
        }
        var squeeze = total.Min == total.Preferred ? 0f : Math.Clamp((size - total.Min) / (total.Preferred - total.Min), 0f, 1f);
        var control = Controls(axis);
        foreach (var child in children)
        {
            var s = ChildSizes(child, axis);
            var childSize = s.Min + (s.Preferred - s.Min) * squeeze + s.Flexible * perFlexible;
            if (control) Place(child, axis, position, childSize);
            else Place(child, axis, position + (childSize - child.Rect.Size[axis]) * Alignment(axis), -1f);
            position += childSize + Spacing;
        }
    }

    private void SetAcross(int axis)
    {
        var inner = RectTransform.Rect.Size[axis] - Padding.Total(axis);
        var control = Controls(axis);
        foreach (var child in Children())
        {
            var s = ChildSizes(child, axis);
            var required = Math.Clamp(inner, s.Min, Math.Max(s.Min, s.Flexible > 0f ? inner : s.Preferred));
            var start = StartOffset(axis, required);
            if (control) Place(child, axis, start, required);
            else Place(child, axis, start + (required - child.Rect.Size[axis]) * Alignment(axis), -1f);
        }
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private LayoutSizes ChildSizes(RectTransform child, int axis)
    {
        var s = Controls(axis) ? LayoutUtility.Sizes(child, axis) : new LayoutSizes(child.Rect.Size[axis], child.Rect.Size[axis], 0f);
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        return expand ? s with { Flexible = Math.Max(s.Flexible, 1f) } : s;
    }
}
