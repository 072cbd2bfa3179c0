/*
 * Feeds button reports to a pointer recorder and compares the input events it flushes, written as
 * short text lines. Record collects reports between polls, and Flush turns them into events on a
 * queue, given where the pointer is now. The table covers order, place and dropped reports within
 * one flush, a separate test covers what the recorder remembers from one flush to the next, and
 * the last one sends a flushed click through a whole frame to a game object.
 */
using Engine2D.Tests.Support;
using PlayerInput = Engine2D.Input;

namespace Engine2D.Tests.Input;

/// <summary>
/// The backend's pointer path: the window library's press and release reports between two polls,
/// as the recorder turns them into the frame's input events.
/// </summary>
public class PointerRecorderTests
{
    private static readonly Vector2 a = new(100, 200);
    private static readonly Vector2 b = new(300, 400);
    /// <summary>
    /// Differs from both report places, so the closing move of a flush can be told apart from the
    /// moves that precede a button event.
    /// </summary>
    private static readonly Vector2 now = new(500, 600);

    /// <summary>
    /// Writes the parts that matter for the kind, so that a sequence of events can be compared as
    /// plain strings.
    /// </summary>
    private static string Show(InputEvent e) => e.Kind switch
    {
        InputEventKind.PointerMove => $"move {e.Position.X},{e.Position.Y}",
        InputEventKind.PointerDown => $"down {e.Button} {e.Position.X},{e.Position.Y}",
        InputEventKind.PointerUp => $"up {e.Button} {e.Position.X},{e.Position.Y}",
        _ => e.Kind.ToString(),
    };

    private static List<string> Flushed(PointerRecorder recorder, Vector2 pointerNow)
    {
        // A fresh queue for each call holds just what this flush sent, while the recorder keeps
        // its state between calls.
        var queue = new InputQueue();
        recorder.Flush(queue, pointerNow);
        var events = new List<InputEvent>();
        queue.DrainInto(events);
        return events.Select(Show).ToList();
    }

    /// <summary>
    /// A move is sent ahead of a button event when the pointer is not yet at that place, so two
    /// clicks on one spot share a single move. A dropped report brings no move either: the stray
    /// middle release at (100, 200) leaves no trace, and the events begin at (300, 400). The last
    /// move brings the pointer to where it is at the flush.
    /// </summary>
    public static TheoryData<string, (PointerButton Button, bool Pressed, Vector2 At)[], string[]> Reports => new()
    {
        {
            "a click inside one frame",
            [(PointerButton.Left, true, a), (PointerButton.Left, false, a)],
            ["move 100,200", "down Left 100,200", "up Left 100,200", "move 500,600"]
        },
        {
            "pressed in one place, let go in another",
            [(PointerButton.Left, true, a), (PointerButton.Left, false, b)],
            ["move 100,200", "down Left 100,200", "move 300,400", "up Left 300,400", "move 500,600"]
        },
        {
            "two quick clicks in one frame stay two",
            [(PointerButton.Left, true, a), (PointerButton.Left, false, a), (PointerButton.Left, true, a), (PointerButton.Left, false, a)],
            ["move 100,200", "down Left 100,200", "up Left 100,200", "down Left 100,200", "up Left 100,200", "move 500,600"]
        },
        {
            "buttons keep their own order",
            [(PointerButton.Right, true, a), (PointerButton.Left, true, a), (PointerButton.Right, false, a), (PointerButton.Left, false, a)],
            ["move 100,200", "down Right 100,200", "down Left 100,200", "up Right 100,200", "up Left 100,200", "move 500,600"]
        },
        {
            "a release never seen pressed, and a repeated press, are dropped",
            [(PointerButton.Middle, false, a), (PointerButton.Left, true, b), (PointerButton.Left, true, b)],
            ["move 300,400", "down Left 300,400", "move 500,600"]
        },
        {
            "nothing reported: only the pointer's move",
            [],
            ["move 500,600"]
        },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Reports_between_two_polls_become_events_in_their_order_and_place(string what, (PointerButton Button, bool Pressed, Vector2 At)[] reports, string[] expected)
    {
        var recorder = new PointerRecorder();
        foreach (var (button, pressed, at) in reports) recorder.Record(button, pressed, at);

        // Passes the case's description as the message, so a failure names the row that broke.
        Assert.True(expected.SequenceEqual(Flushed(recorder, now)), what);
    }

    [Fact]
    public void A_flush_sends_each_report_once_and_a_pointer_at_rest_sends_nothing()
    {
        var recorder = new PointerRecorder();
        recorder.Record(PointerButton.Left, pressed: true, a);
        Flushed(recorder, a);

        Assert.Empty(Flushed(recorder, a));
        recorder.Record(PointerButton.Left, pressed: false, a);
        // The recorder still knows from the first flush that the button is held and where the
        // pointer was, so the release is accepted and needs no move.
        Assert.Equal(["up Left 100,200"], Flushed(recorder, a));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_reaches_the_object_under_the_pointer_in_that_frame()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var camera = new GameObject("Camera");
        // The camera looks from z -10 at the origin, where the well stands with a collider two
        // units wide, so the centre of the screen falls on it.
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var well = new GameObject("Well");
        well.AddComponent<PointerProbe>();
        well.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var seen = new List<(bool down, bool up, bool held)>();
        new GameObject("Reader").AddComponent<Ticker>().Tick = () =>
            seen.Add((PlayerInput.GetMouseButtonDown(0), PlayerInput.GetMouseButtonUp(0), PlayerInput.GetMouseButton(0)));
        host.Step();
        var centre = Screen.Size / 2;
        var recorder = new PointerRecorder();

        recorder.Record(PointerButton.Left, pressed: true, centre);
        recorder.Record(PointerButton.Left, pressed: false, centre);
        // The events must be in the world's queue before the step, as the frame reads its input
        // from there.
        recorder.Flush(Engine.World.InputQueue, centre);
        host.Step();

        // Enter comes first because the recorder sends a move to the centre before the press.
        Assert.Equal(["Well.Enter", "Well.Down", "Well.Up", "Well.Click"], journal.Lines());
        // The last reading belongs to the frame of the click: down and up are both set, but the
        // button is no longer held at its end.
        Assert.Equal((true, true, false), seen[^1]);
    }
}
