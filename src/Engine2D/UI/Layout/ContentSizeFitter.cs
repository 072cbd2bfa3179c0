namespace Engine2D.UI;

/// <summary>
/// Sizes its own rectangle to what its content asks (a label's text, a layout group's children),
/// on each axis where a fit is chosen. The pivot stays put, so content pivoted at its top grows downwards.
/// </summary>
public sealed class ContentSizeFitter : LayoutController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal override int Order => 0;

    internal override void SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained) return;
        var sizes = LayoutUtility.Sizes(RectTransform, axis);
        var size = fit == FitMode.MinSize ? sizes.Min : sizes.Preferred;
        if (RectTransform.Rect.Size[axis] != size) RectTransform.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }
}
