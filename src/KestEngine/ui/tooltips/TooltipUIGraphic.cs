using System.Numerics;
using Engine2D;
using Engine2D.UI;

namespace FernhollowEngine.Common.UI.Tooltips;

/// <summary>
/// Shows the text of <see cref="TextTooltipTrigger.tooltipTag"/> above a user-interface element
/// while the pointer is on it: <see cref="indentBottom"/> points over its top edge, moved
/// <see cref="offsetX"/> sideways. A press on the element hides it. A <see cref="disabled"/>
/// element shows nothing, and still hides a tooltip it showed before.
/// </summary>
public sealed class TooltipUIGraphic : TextTooltipTrigger, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler
{
    public float indentBottom = 10f;
    public float offsetX;
    public bool disabled;

    protected override bool ByWorld => false;

    public void SetTooltipTag(string tag) => tooltipTag = tag;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!disabled) ShowTooltip();
    }

    public void OnPointerExit(PointerEventData e) => HideTooltip();

    public void OnPointerDown(PointerEventData e) => HideTooltip();

    protected override TooltipTransformData Anchor()
    {
        var rect = GetComponent<RectTransform>()?.ScreenRect ?? new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
        var center = new Vector3(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0f);
        return new TooltipTransformData(center, center + new Vector3(offsetX, indentBottom + rect.Height / 2f, 0f));
    }
}
