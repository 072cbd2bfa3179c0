using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Turns what Raylib saw since the last frame into input events, in the order down, then up, so a
/// press and release inside one frame still make a click. Pointer positions are converted to
/// screen points once, here.
/// </summary>
internal sealed class RaylibInput : IInputDevice
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly HashSet<KeyboardKey> pressedNow = new();
    private readonly StringBuilder typed = new();
    private Vector2? lastPointer;
    private bool focused = true;

    public void Poll(InputQueue queue)
    {
        PollFocus(queue);
        var pointer = Screen.WindowToDesign(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (lastPointer != pointer)
        {
            queue.Enqueue(InputEvent.Move(pointer));
            lastPointer = pointer;
        }
        PollButtons(queue, pointer);
        PollKeys(queue);
        PollText(queue);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) queue.Enqueue(InputEvent.Wheel(wheel));
    }

    private void PollFocus(InputQueue queue)
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        queue.Enqueue(InputEvent.Focus(now));
    }

    private static void PollButtons(InputQueue queue, Vector2 pointer)
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = (PointerButton)i;
            if (Raylib.IsMouseButtonPressed(Buttons[i])) queue.Enqueue(InputEvent.Down(pointer, button));
            if (Raylib.IsMouseButtonReleased(Buttons[i])) queue.Enqueue(InputEvent.Up(pointer, button));
        }
    }

    private void PollKeys(InputQueue queue)
    {
        pressedNow.Clear();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!KeyMap.TryGet(code, out var key)) continue;
            queue.Enqueue(InputEvent.KeyPressed(key));
            pressedNow.Add((KeyboardKey)code);
        }
        foreach (var (raylibKey, key) in KeyMap.Pairs)
        {
            // A key pressed and let go between two polls is in the pressed queue but no longer down.
            var tapped = pressedNow.Contains(raylibKey) && !Raylib.IsKeyDown(raylibKey);
            if (Raylib.IsKeyReleased(raylibKey) || tapped) queue.Enqueue(InputEvent.KeyReleased(key));
        }
    }

    private void PollText(InputQueue queue)
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20 || c == 0x7F) continue;
            typed.Append(char.ConvertFromUtf32(c));
        }
        if (typed.Length == 0) return;
        queue.Enqueue(InputEvent.Typed(typed.ToString()));
        typed.Clear();
    }
}
