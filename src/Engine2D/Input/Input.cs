namespace Engine2D;

/// <summary>
/// Input state for the current frame, built from the frame's events. A press and release within
/// one frame count as both "down this frame" and "up this frame", so a quick click is never lost.
/// </summary>
public static class Input
{
    public const string ScrollAxis = "Mouse ScrollWheel";

    private static InputState State => Engine.World.Input;

    /// <summary>Pointer position in design pixels.</summary>
    public static Vector2 MousePosition => State.MousePosition;

    /// <summary>False until the first pointer event: before that the pointer is nowhere, not at the origin.</summary>
    public static bool HasPointer => State.HasPointer;

    public static bool IsFocused => State.IsFocused;

    /// <summary>Text typed this frame.</summary>
    public static string InputString => State.InputString;

    public static bool AnyKey => State.AnyKey;
    public static bool AnyKeyDown => State.AnyKeyDown;

    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);

    /// <summary>The only axis is "Mouse ScrollWheel": wheel notches this frame, positive away from the player.</summary>
    public static float GetAxis(string axis) => axis == ScrollAxis ? State.Scroll : 0f;
}
