using Engine2D;

/// <summary>The hover sound of its element, as the pointer comes onto it.</summary>
public sealed class ButtonHoverSound : Component, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData e) => EM.Trigger(EventTypes.ButtonHover);
}
