namespace Engine2D;

/// <summary>
/// The pointer's button presses and releases as the window library reported them between two
/// polls, each where the pointer was at that moment, turned into input events in that order.
/// A press and release inside one frame stay two records, so a click shorter than a frame still
/// reaches the game. A report that repeats a button's state (a release it never saw pressed) is
/// dropped. Use it from one thread.
/// </summary>
public sealed class PointerRecorder
{
    private readonly List<(PointerButton Button, bool Pressed, Vector2 Position)> records = new(16);
    private readonly bool[] held = new bool[3];
    private Vector2? lastPosition;

    /// <summary>One press or release, at a screen point.</summary>
    public void Record(PointerButton button, bool pressed, Vector2 position) => records.Add((button, pressed, position));

    /// <summary>
    /// Sends what was recorded since the last flush, each press or release after a move to where
    /// it happened, then a move to where the pointer is now.
    /// </summary>
    public void Flush(InputQueue queue, Vector2 pointerNow)
    {
        foreach (var (button, pressed, position) in records)
        {
            ref var isHeld = ref held[(int)button];
            if (isHeld == pressed) continue;
            isHeld = pressed;
            MoveTo(queue, position);
            queue.Enqueue(pressed ? InputEvent.Down(position, button) : InputEvent.Up(position, button));
        }
        records.Clear();
        MoveTo(queue, pointerNow);
    }

    private void MoveTo(InputQueue queue, Vector2 position)
    {
        if (lastPosition == position) return;
        lastPosition = position;
        queue.Enqueue(InputEvent.Move(position));
    }
}
