namespace Engine2D.UI;

/// <summary>
/// Sizes that override what the element's content says, for the layout group above it; a negative
/// value leaves that size to the content. <see cref="IgnoreLayout"/> takes the element out of the
/// group altogether, so it keeps its own rectangle.
/// </summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }
    public float MinWidth { get; set; } = -1f;
    public float MinHeight { get; set; } = -1f;
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Share of the space left over once every element has its preferred size.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;
    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;
}
