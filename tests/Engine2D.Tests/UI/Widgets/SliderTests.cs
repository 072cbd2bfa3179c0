/*
 * Checks how a slider turns presses, drags and assignments into a value, and how that value places
 * its handle and fill. The shared fixture lays a 200-point track from x 100 to 300 inside a slider
 * 10 points wider on each side, so a handle centre is 100 + 200 * t. Pointer tests step the host
 * once before input so that the rectangles are in place. The tests count notifications as well as
 * values, because silent sets and unchanged values must not be reported.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Widgets;

public class SliderTests
{
    /// <summary>
    /// The value is min + (max - min) * (x - 100) / 200: x 166 gives 3.3 on 0 to 10, rounded to 3.
    /// At x 305 the press is past the track but still on the slider, which reaches 310, so the
    /// value stops at the maximum.
    /// </summary>
    [Theory]
    // click x on the 200-point track from x 100, min, max, whole numbers, direction -> value
    [InlineData(150f, 0f, 1f, false, SliderDirection.LeftToRight, 0.25f)]
    [InlineData(150f, 0f, 1f, false, SliderDirection.RightToLeft, 0.75f)]
    [InlineData(300f, -10f, 10f, false, SliderDirection.LeftToRight, 10f)]
    [InlineData(305f, -10f, 10f, false, SliderDirection.LeftToRight, 10f)]
    [InlineData(166f, 0f, 10f, true, SliderDirection.LeftToRight, 3f)]
    [InlineData(100f, 2f, 4f, false, SliderDirection.LeftToRight, 2f)]
    public void A_press_on_the_track_sets_the_value_under_the_pointer(float x, float min, float max, bool whole, SliderDirection direction, float expected)
    {
        using var host = new HeadlessHost();
        var slider = Slider(Canvas());
        (slider.Min, slider.Max, slider.WholeNumbers, slider.Direction) = (min, max, whole, direction);
        // Starting midway makes each expected value a real change, so exactly one notification is
        // due. It also keeps the handle at x 190 to 210, clear of the presses.
        slider.SetValueWithoutNotify(min + (max - min) / 2f);
        var heard = new List<float>();
        slider.ValueChanged += heard.Add;
        host.Step();

        host.Click(new Vector2(x, 110));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal([expected], heard);
        // Right to left, the handle is measured from the other end: value 0.75 puts it at 0.25 of
        // the track, x 150, under the press.
        var t = direction == SliderDirection.RightToLeft ? 1f - slider.NormalizedValue : slider.NormalizedValue;
        Assert.Equal(100f + 200f * t, slider.HandleRect!.ScreenRect.Center.X, 2);
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_a_handle_grabbed_off_centre_does_not_jump()
    {
        using var host = new HeadlessHost();
        var slider = Slider(Canvas());
        slider.SetValueWithoutNotify(0.5f);
        var heard = 0;
        slider.OnValueChanged.AddListener(() => heard++);
        host.Step();
        Assert.Equal(new Rect(190, 100, 20, 20), slider.HandleRect!.ScreenRect);

        // Grabbed 6 points right of the handle's centre and moved 50 points right.
        host.Drag(new Vector2(206, 110), new Vector2(230, 112), new Vector2(256, 140));

        // The 6-point grab offset is kept, so a pointer at 256 puts the centre at 250, and 150 /
        // 200 is 0.75. The vertical movement has no effect.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(new Rect(240, 100, 20, 20), slider.HandleRect.ScreenRect);
        Assert.Equal(new Rect(100, 100, 150, 20), slider.FillRect!.ScreenRect);
        // One for each of the two moves; the press and the release leave the value alone.
        Assert.Equal(2, heard);
    }

    /// <summary>
    /// The last case has its ends reversed, and 4 still counts as inside the range.
    /// </summary>
    [Theory]
    // min, max, whole numbers, value set -> value kept
    [InlineData(0f, 1f, false, 5f, 1f)]
    [InlineData(0f, 1f, false, -1f, 0f)]
    [InlineData(0f, 10f, true, 2.6f, 3f)]
    [InlineData(10f, 0f, false, 4f, 4f)]
    public void Values_are_clamped_to_the_range_and_rounded_when_whole_and_a_silent_set_tells_nobody(float min, float max, bool whole, float set, float kept)
    {
        using var host = new HeadlessHost();
        var slider = Slider(Canvas());
        (slider.Min, slider.Max, slider.WholeNumbers) = (min, max, whole);
        var heard = 0;
        slider.ValueChanged += _ => heard++;

        slider.SetValueWithoutNotify(set);
        Assert.Equal(kept, slider.Value, 3);
        Assert.Equal(0, heard);
        // Going back to the minimum silently gives the assignment below a known start. When the
        // kept value is the minimum, as for -1 on 0 to 1, nothing changes and nobody is told.
        slider.SetValueWithoutNotify(min);
        slider.Value = set;
        Assert.Equal(kept, slider.Value, 3);
        Assert.Equal(kept == min ? 0 : 1, heard);
    }

    [Fact]
    public void A_value_written_before_the_slider_exists_waits_for_the_range_and_is_not_told()
    {
        using var host = new HeadlessHost();
        var panel = Box("Panel", Canvas(), new Rect(0, 0, 400, 400));
        // Under an inactive panel the slider has not started yet, so a value of 7 can wait instead
        // of being clamped to the default maximum of 1.
        panel.GameObject.SetActive(false);
        var slider = Slider(panel);
        var heard = 0;
        slider.ValueChanged += _ => heard++;

        // Content writes fields in file order: the value may come before the range.
        slider.Value = 7f;
        slider.Max = 10f;
        slider.WholeNumbers = true;
        panel.GameObject.SetActive(true);
        host.Step();

        Assert.Equal(7f, slider.Value);
        Assert.Equal(0, heard);
        Assert.Equal(100f + 200f * 0.7f, slider.HandleRect!.ScreenRect.Center.X, 2);
    }
}
