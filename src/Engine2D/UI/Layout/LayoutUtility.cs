namespace Engine2D.UI;

/// <summary>The sizes an element asks of the layout group above it, in its own local units.</summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible);

/// <summary>
/// Reads an element's layout sizes from its enabled components: a <see cref="LayoutElement"/>'s
/// overrides first, else a layout group's measure of its children, else the largest preferred size of
/// its content (<see cref="ILayoutElement"/>: labels, images). The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    public static LayoutSizes GetSizes(RectTransform rect, RectTransform.Axis axis) => Sizes(rect, (int)axis);

    /// <summary>Whether the layout group above should leave this element alone.</summary>
    internal static bool Ignores(RectTransform rect)
    {
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IgnoreLayout: true } e && e.IsActiveAndEnabled) return true;
        }
        return false;
    }

    internal static LayoutSizes Sizes(RectTransform rect, int axis)
    {
        float min = 0f, preferred = 0f, flexible = 0f;
        LayoutElement? overrides = null;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case LayoutElement e:
                    overrides ??= e;
                    break;
                case LayoutGroup g:
                    var measured = g.Measure(axis);
                    min = Math.Max(min, measured.Min);
                    preferred = Math.Max(preferred, measured.Preferred);
                    flexible = Math.Max(flexible, measured.Flexible);
                    break;
                case ILayoutElement content:
                    preferred = Math.Max(preferred, axis == 0 ? content.PreferredWidth : content.PreferredHeight);
                    break;
            }
        }
        if (overrides is not null)
        {
            if (overrides.Min(axis) >= 0f) min = overrides.Min(axis);
            if (overrides.Preferred(axis) >= 0f) preferred = overrides.Preferred(axis);
            if (overrides.Flexible(axis) >= 0f) flexible = overrides.Flexible(axis);
        }
        return new LayoutSizes(min, Math.Max(min, preferred), flexible);
    }
}
