using Engine2D;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>Shows the text of <see cref="TextTooltipTrigger.tooltipTag"/> over its world object (it needs a collider) while the pointer is on it.</summary>
public sealed class Tooltip3D : TextTooltipTrigger, IPointerEnterHandler, IPointerExitHandler
{
    protected override bool ByWorld => true;

    public void OnPointerEnter(PointerEventData e) => ShowTooltip();

    public void OnPointerExit(PointerEventData e) => HideTooltip();

    protected override TooltipTransformData Anchor() => new(Transform.Position);
}
