namespace Engine2D.UI;

// Pointer enter, exit, down, up and click reach user-interface objects through the same handler
// interfaces as world colliders (IPointerEnterHandler and the others); these are the user
// interface's own. Each goes to the first object, from the one under the pointer up through its
// ancestors, that has an enabled component implementing it, and to every such component there.

/// <summary>The pointer moved far enough with a button held, after a press on this object or below it.</summary>
public interface IBeginDragHandler { void OnBeginDrag(UIPointerEventData e); }

/// <summary>
/// Each pointer move of a drag. Implementing this is what makes an object draggable: the press
/// finds the first one up the chain, and the begin and end of the drag go to that same object.
/// </summary>
public interface IDragHandler { void OnDrag(UIPointerEventData e); }

public interface IEndDragHandler { void OnEndDrag(UIPointerEventData e); }

/// <summary>The wheel turned over the object; <see cref="UIPointerEventData.ScrollDelta"/> is the "Mouse ScrollWheel" amount.</summary>
public interface IScrollHandler { void OnScroll(UIPointerEventData e); }

/// <summary>The object became <see cref="EventSystem.Selected"/>: an input field takes the keyboard.</summary>
public interface ISelectHandler { void OnSelect(); }

public interface IDeselectHandler { void OnDeselect(); }

/// <summary>A key went down while the object is selected (in event order, with the typed text between).</summary>
public interface IKeyDownHandler { void OnKeyDown(Key key); }

/// <summary>A key came up while the object is selected. Every key-up then raises <see cref="EventSystem.KeyUp"/>.</summary>
public interface IKeyUpHandler { void OnKeyUp(Key key); }

/// <summary>Text typed while the object is selected.</summary>
public interface ITextInputHandler { void OnTextInput(string text); }

/// <summary>A key-up as <see cref="EventSystem.KeyUp"/> passes it from listener to listener.</summary>
public sealed class KeyEventData
{
    public Key Key { get; internal set; }

    /// <summary>Set by the listener that acted on the key, so the ones after it leave it alone.</summary>
    public bool Used { get; set; }
}

/// <summary>What drag and scroll handlers learn; screen points throughout.</summary>
public sealed class UIPointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last drag event (since the press, for the begin).</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }
    public PointerButton Button { get; internal set; }
    public float ScrollDelta { get; internal set; }

    /// <summary>The object the event is delivered to.</summary>
    public GameObject? Target { get; internal set; }

    /// <summary>The topmost graphic under the pointer, if any.</summary>
    public Graphic? Hit { get; internal set; }
}
