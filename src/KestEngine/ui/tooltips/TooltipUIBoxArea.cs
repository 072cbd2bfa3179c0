using System.Numerics;
using Engine2D;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>Shows the text of <see cref="TextTooltipTrigger.tooltipTag"/> a little above its object while the pointer is in the object's box area.</summary>
public sealed class TooltipUIBoxArea : TextTooltipTrigger, IPointerEnterHandler, IPointerExitHandler
{
    public const float Lift = 0.25f;

    protected override bool ByWorld => true;

    public void OnPointerEnter(PointerEventData e) => ShowTooltip();

    public void OnPointerExit(PointerEventData e) => HideTooltip();

    protected override TooltipTransformData Anchor()
    {
        var position = Transform.Position;
        return new TooltipTransformData(position, position + new Vector3(0f, Lift, 0f));
    }
}
