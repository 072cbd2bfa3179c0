/*
 * Folds a frame's input events into state that can be polled: what is held, what changed this
 * frame, and the text and scroll gathered. World.ProcessInput calls BeginFrame once, then Apply
 * for each drained event in order, before the user interface sees it, so events the interface
 * takes count here too. Held keys and buttons, pointer position and focus carry over between
 * frames; the rest lasts until the next BeginFrame.
 */
namespace Engine2D;

/// <summary>The input state of one world, built from its frames' events.</summary>
internal sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> downThisFrame = new();
    private readonly HashSet<Key> upThisFrame = new();
    /// <summary>
    /// Indexed by the integer value of PointerButton, the same numbers the int queries below take.
    /// </summary>
    private readonly bool[] buttonsHeld = new bool[3];
    private readonly bool[] buttonsDown = new bool[3];
    private readonly bool[] buttonsUp = new bool[3];
    private string typed = string.Empty;
    private float scroll;

    /// <summary>Pointer position in design pixels.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>False until the first pointer event: before that the pointer is nowhere, not at the origin.</summary>
    public bool HasPointer { get; private set; }

    public bool IsFocused { get; private set; } = true;

    /// <summary>Text typed this frame.</summary>
    public string InputString => typed;

    /// <summary>
    /// A key tapped within one frame leaves this false while AnyKeyDown is true, since the release
    /// has already emptied the held set.
    /// </summary>
    public bool AnyKey => held.Count > 0 || buttonsHeld.Any(b => b);
    public bool AnyKeyDown => downThisFrame.Count > 0 || buttonsDown.Any(b => b);

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => downThisFrame.Contains(key);
    public bool GetKeyUp(Key key) => upThisFrame.Contains(key);

    /// <summary>
    /// The range check comes first, so an unknown button number reads as not pressed instead of
    /// throwing.
    /// </summary>
    public bool GetMouseButton(int button) => button is >= 0 and < 3 && buttonsHeld[button];
    public bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && buttonsDown[button];
    public bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && buttonsUp[button];

    public float Scroll => scroll;

    /// <summary>
    /// Must run before the frame's first Apply; later it would wipe presses just recorded.
    /// </summary>
    public void BeginFrame()
    {
        downThisFrame.Clear();
        upThisFrame.Clear();
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        typed = string.Empty;
        scroll = 0;
    }

    public void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                MousePosition = e.Position;
                HasPointer = true;
                break;
            case InputEventKind.PointerDown:
                MousePosition = e.Position;
                HasPointer = true;
                buttonsHeld[(int)e.Button] = true;
                buttonsDown[(int)e.Button] = true;
                break;
            case InputEventKind.PointerUp:
                MousePosition = e.Position;
                buttonsHeld[(int)e.Button] = false;
                buttonsUp[(int)e.Button] = true;
                break;
            case InputEventKind.KeyDown:
                // Add returns false for a key already held, so repeated KeyDown events don't count
                // as new presses.
                if (held.Add(e.Key)) downThisFrame.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                held.Remove(e.Key);
                upThisFrame.Add(e.Key);
                break;
            case InputEventKind.Text:
                // Several text events in a frame join in order: "a" then "b" gives "ab".
                typed += e.Text;
                break;
            case InputEventKind.Scroll:
                // Notches add up, so 1 and then -1 in one frame read as 0.
                scroll += e.Scroll;
                break;
            case InputEventKind.FocusChanged:
                IsFocused = e.Focused;
                break;
        }
    }
}
