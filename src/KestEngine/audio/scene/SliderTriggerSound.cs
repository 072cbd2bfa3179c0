using Engine2D;

/// <summary>The click sound of its slider, once, when a press on it is released: a drag sounds once, at its end.</summary>
public sealed class SliderTriggerSound : Component, IPointerDownHandler, IPointerUpHandler
{
    private bool downCalled;

    public void OnPointerDown(PointerEventData e) => downCalled = true;

    public void OnPointerUp(PointerEventData e)
    {
        if (!downCalled) return;
        downCalled = false;
        EM.Trigger(EventTypes.ButtonClick);
    }
}
