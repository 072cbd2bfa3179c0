using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Turns what Raylib saw since the last frame into input events. Pointer buttons come from the
/// window library's own reports when they can be heard, so a click shorter than a frame still
/// makes a press and a release; keys come in the order down, then up, for the same reason.
/// Pointer positions are converted to screen points once, here.
/// </summary>
internal sealed class RaylibInput : IInputDevice
{
    public const string HearsEveryClickMessage = "Кнопки мыши слышны от библиотеки окон: щелчки короче кадра не теряются.";

    private static readonly MouseButton[] buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly HashSet<KeyboardKey> pressedNow = new();
    private readonly StringBuilder typed = new();
    private readonly PointerRecorder pointer = new();
    private readonly bool hearsEveryButton;
    private bool focused = true;

    /// <summary>Create it once the window is open.</summary>
    public RaylibInput()
    {
        hearsEveryButton = MouseButtonHook.Install(pointer, out var why);
        if (hearsEveryButton) Log.Info(HearsEveryClickMessage);
        else Log.Warning($"Щелчки короче кадра могут теряться: кнопки мыши читаются раз в кадр ({why}).");
    }

    public void Poll(InputQueue queue)
    {
        PollFocus(queue);
        var at = Screen.WindowToDesign(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!hearsEveryButton) RecordFrameButtons(at);
        pointer.Flush(queue, at);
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

    /// <summary>Without the window library's reports: the changes Raylib saw between the last two frames.</summary>
    private void RecordFrameButtons(Vector2 at)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (Raylib.IsMouseButtonPressed(buttons[i])) pointer.Record((PointerButton)i, pressed: true, at);
            if (Raylib.IsMouseButtonReleased(buttons[i])) pointer.Record((PointerButton)i, pressed: false, at);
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
