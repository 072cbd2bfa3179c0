namespace Engine2D;

/// <summary>
/// Input state for the current frame, built from the frame's events. A press and release within
/// one frame count as both "down this frame" and "up this frame", so a quick click is never lost.
/// </summary>
public static class Input
{
    public const string ScrollAxis = "Mouse ScrollWheel";

    private static readonly HashSet<Key> held = new();
    private static readonly HashSet<Key> downThisFrame = new();
    private static readonly HashSet<Key> upThisFrame = new();
    private static readonly bool[] buttonsHeld = new bool[3];
    private static readonly bool[] buttonsDown = new bool[3];
    private static readonly bool[] buttonsUp = new bool[3];
    private static string typed = string.Empty;
    private static float scroll;

    /// <summary>Pointer position in design pixels.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>False until the first pointer event: before that the pointer is nowhere, not at the origin.</summary>
    public static bool HasPointer { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    /// <summary>Text typed this frame.</summary>
    public static string InputString => typed;

    public static bool AnyKey => held.Count > 0 || buttonsHeld.Any(b => b);
    public static bool AnyKeyDown => downThisFrame.Count > 0 || buttonsDown.Any(b => b);

    public static bool GetKey(Key key) => held.Contains(key);
    public static bool GetKeyDown(Key key) => downThisFrame.Contains(key);
    public static bool GetKeyUp(Key key) => upThisFrame.Contains(key);

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && buttonsHeld[button];
    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && buttonsDown[button];
    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && buttonsUp[button];

    /// <summary>The only axis is "Mouse ScrollWheel": wheel notches this frame, positive away from the player.</summary>
    public static float GetAxis(string axis) => axis == ScrollAxis ? scroll : 0f;

    internal static void BeginFrame()
    {
        downThisFrame.Clear();
        upThisFrame.Clear();
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        typed = string.Empty;
        scroll = 0;
    }

    internal static void Apply(in InputEvent e)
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
                if (held.Add(e.Key)) downThisFrame.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                held.Remove(e.Key);
                upThisFrame.Add(e.Key);
                break;
            case InputEventKind.Text:
                typed += e.Text;
                break;
            case InputEventKind.Scroll:
                scroll += e.Scroll;
                break;
            case InputEventKind.FocusChanged:
                IsFocused = e.Focused;
                break;
        }
    }

    internal static void Reset()
    {
        BeginFrame();
        held.Clear();
        Array.Clear(buttonsHeld);
        MousePosition = Vector2.Zero;
        HasPointer = false;
        IsFocused = true;
    }
}
