namespace Engine2D;

/// <summary>What a pointer handler learns about the event.</summary>
public sealed class PointerEventData
{
    public Vector2 ScreenPosition { get; internal set; }
    public Vector2 WorldPosition { get; internal set; }
    public PointerButton Button { get; internal set; }
    public GameObject? Target { get; internal set; }
}

public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }

/// <summary>Down and up on the same target.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>
/// Something drawn over the world (the user interface) that takes the pointer first. While any
/// blocker covers the pointer, world colliders see neither hover nor presses.
/// </summary>
public interface IPointerBlocker
{
    bool BlocksPointer(Vector2 screenPoint);
}
