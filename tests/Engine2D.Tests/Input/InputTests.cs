/*
 * Checks how queued input events turn into the state that game code reads during a frame, and how
 * window points map to design coordinates. The frame tests register a reader through Sample, queue
 * events on the host and step it, then compare the whole list of readings, one entry per frame.
 * The mapping test needs no host, since it passes the window size in.
 */
using Engine2D.Tests.Support;
using PlayerInput = Engine2D.Input;

namespace Engine2D.Tests.Input;

public class InputTests
{
    /// <summary>Reads the input state from inside each frame, as game code does.</summary>
    private static List<T> Sample<T>(Func<T> read)
    {
        // The returned list is live: it is empty at first and gains one reading each time a frame
        // ticks the reader. The host must already exist, as the object is created in its world.
        var seen = new List<T>();
        new GameObject("Reader").AddComponent<Ticker>().Tick = () => seen.Add(read());
        return seen;
    }

    [Fact]
    public void A_press_and_release_in_one_frame_is_both_down_and_up_in_that_frame()
    {
        using var host = new HeadlessHost();
        var seen = Sample(() => (PlayerInput.GetKeyDown(Key.Escape), PlayerInput.GetKeyUp(Key.Escape), PlayerInput.GetKey(Key.Escape)));
        host.Step();

        // PressKey runs a frame of its own, which is why two plain steps give three readings.
        host.PressKey(Key.Escape);
        host.Step();

        Assert.Equal([(false, false, false), (true, true, false), (false, false, false)], seen);
    }

    [Fact]
    public void A_held_key_is_down_once_held_throughout_and_up_once()
    {
        using var host = new HeadlessHost();
        var seen = Sample(() => (PlayerInput.GetKeyDown(Key.Space), PlayerInput.GetKey(Key.Space), PlayerInput.GetKeyUp(Key.Space)));

        host.Enqueue(InputEvent.KeyPressed(Key.Space));
        host.Step();
        // The repeated press must not raise the down flag again, so the next two frames read as
        // held only.
        host.Enqueue(InputEvent.KeyPressed(Key.Space)); // key repeat
        host.Step(2);
        host.Enqueue(InputEvent.KeyReleased(Key.Space));
        host.Step();

        Assert.Equal([(true, true, false), (false, true, false), (false, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void Typed_text_is_there_for_the_frame_it_was_typed_in()
    {
        using var host = new HeadlessHost();
        var seen = Sample(() => PlayerInput.InputString);

        host.Enqueue(InputEvent.Typed("Mi"));
        // Text typed in several events before a frame is joined in order, and the following frame
        // reads an empty string.
        host.Enqueue(InputEvent.Typed("рел"));
        host.Step();
        host.Step();

        Assert.Equal(["Miрел", ""], seen);
    }

    [Fact]
    public void The_scroll_wheel_is_the_Mouse_ScrollWheel_axis_for_one_frame()
    {
        using var host = new HeadlessHost();
        var seen = Sample(() => (PlayerInput.GetAxis("Mouse ScrollWheel"), PlayerInput.GetAxis("Horizontal")));

        host.Enqueue(InputEvent.Wheel(1f));
        // Wheel events of one frame add up, 1 + 0.5 = 1.5. Scroll then runs a frame itself, and
        // the last step reads zero again.
        host.Enqueue(InputEvent.Wheel(0.5f));
        host.Step();
        host.Scroll(-2f);
        host.Step();

        Assert.Equal([(1.5f, 0f), (-2f, 0f), (0f, 0f)], seen);
    }

    /// <summary>
    /// The design picture is 1920 by 1080 with y pointing up, while window y points down. At 3840
    /// by 2400 the picture is scaled by 2 to 3840 by 2160, leaving bars of 120 above and below, so
    /// window point (0, 120) is the picture's top left corner, (0, 1080).
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 0, 1080)]          // same size: only y flips
    [InlineData(1920, 1080, 960, 540, 960, 540)]
    [InlineData(960, 540, 480, 270, 960, 540)]       // half size
    [InlineData(2560, 1080, 320, 0, 0, 1080)]        // wider: bars left and right
    [InlineData(2560, 1080, 2240, 1080, 1920, 0)]
    [InlineData(1920, 1440, 0, 180, 0, 1080)]        // taller: bars top and bottom
    [InlineData(1920, 1440, 960, 1260, 960, 0)]
    [InlineData(3840, 2400, 1920, 1200, 960, 540)]   // larger, a little taller
    [InlineData(3840, 2400, 0, 120, 0, 1080)]
    public void Window_points_map_into_the_letterboxed_design_picture(int windowWidth, int windowHeight, float wx, float wy, float dx, float dy)
    {
        var design = Screen.WindowToDesign(new Vector2(wx, wy), windowWidth, windowHeight);

        Assert.Equal(dx, design.X, 0.01f);
        Assert.Equal(dy, design.Y, 0.01f);
    }
}
