using System.Numerics;
using Engine2D;

/// <summary>
/// The clickable visual of a map object, on the child that carries its collider: turns the pointer
/// entering, pressing and leaving into events for the object's mechanics and effects.
/// </summary>
public sealed class ObjectTemplate : Component, IPointerEnterHandler, IPointerDownHandler, IPointerExitHandler
{
    private Vector3 position;

    public event Action? onMouseEnter;
    public event Action? onMouseDown;
    public event Action? onMouseExit;

    /// <summary>The visual's world position, read once and kept; a visual exactly at the origin is read again each time.</summary>
    public Vector3 Position
    {
        get
        {
            if (position == Vector3.Zero) position = Transform.Position;
            return position;
        }
    }

    public void OnPointerEnter(PointerEventData e) => onMouseEnter?.Invoke();

    /// <summary>Only the primary button presses an object; the others are left to the camera and menus.</summary>
    public void OnPointerDown(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) onMouseDown?.Invoke();
    }

    public void OnPointerExit(PointerEventData e) => onMouseExit?.Invoke();
}
