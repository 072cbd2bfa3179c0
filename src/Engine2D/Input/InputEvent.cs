namespace Engine2D;

public enum InputEventKind { PointerMove, PointerDown, PointerUp, KeyDown, KeyUp, Text, Scroll, FocusChanged }

/// <summary>
/// One thing the player did. Pointer positions are screen points: design pixels, bottom left origin, y up.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, PointerButton Button = PointerButton.Left, Key Key = Key.None, string? Text = null, float Scroll = 0f, bool Focused = true)
{
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);
    public static InputEvent Down(Vector2 position, PointerButton button = PointerButton.Left) => new(InputEventKind.PointerDown, position, button);
    public static InputEvent Up(Vector2 position, PointerButton button = PointerButton.Left) => new(InputEventKind.PointerUp, position, button);
    public static InputEvent KeyPressed(Key key) => new(InputEventKind.KeyDown, Key: key);
    public static InputEvent KeyReleased(Key key) => new(InputEventKind.KeyUp, Key: key);
    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);
    public static InputEvent Wheel(float amount) => new(InputEventKind.Scroll, Scroll: amount);
    public static InputEvent Focus(bool focused) => new(InputEventKind.FocusChanged, Focused: focused);
}

/// <summary>Events waiting for the next frame, in the order they happened. Backends and tests add to it.</summary>
public sealed class InputQueue
{
    private readonly List<InputEvent> pending = new();
    private readonly object gate = new();

    public void Enqueue(in InputEvent e)
    {
        lock (gate) pending.Add(e);
    }

    internal void DrainInto(List<InputEvent> into)
    {
        lock (gate)
        {
            into.AddRange(pending);
            pending.Clear();
        }
    }
}
