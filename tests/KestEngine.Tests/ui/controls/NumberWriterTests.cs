/*
 * Checks the writers that run a displayed number towards a target: whole-number text, an image's
 * fill, a rectangle's width and a clock text. Each test builds its elements in its own
 * ControlsFixture, puts the writer on the same object as the component it drives, and steps the
 * host once before the first value is set. It then runs frames and compares what is shown and how
 * often the completion callback ran.
 */
using System.Globalization;
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Controls;

namespace KestEngine.Tests.UI.Controls;

public sealed class NumberWriterTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(100, "100")]
    [InlineData(1234567, "1234567")]
    [InlineData(2000000000, "2000000000")]
    [InlineData(int.MaxValue, "2147483647")]
    [InlineData(-250, "-250")]
    public void The_text_writer_counts_from_zero_through_whole_numbers_and_ends_on_the_target_with_one_completion(int target, string final)
    {
        using var f = new ControlsFixture();
        var label = f.Element("Score", new Vector2(300, 60)).GameObject.AddComponent<Label>();
        // The count must not start from the authored text: SetValue has to write "0" at once,
        // before a frame passes.
        label.Text = "authored";
        var writer = label.GameObject.AddComponent<IntTextWriter>();
        var completions = 0;
        var shown = new List<string>();
        f.Host.Step();

        writer.SetValue(target, () => completions++);
        Assert.Equal("0", label.Text);
        // The condition also serves as a recorder, keeping the text at each check until the
        // completion arrives.
        f.Host.RunUntil("the count to end", () =>
        {
            shown.Add(label.Text);
            return completions > 0;
        }, maxSeconds: 10);
        // The extra second would reveal a second completion or a late write over the final text.
        f.Host.RunSeconds(1);

        Assert.Equal((final, 1), (label.Text, completions));
        // Never past either end of the count, which a wrapped-around int or a float gone astray would show.
        var (low, high) = (Math.Min(0L, target), Math.Max(0L, target));
        Assert.All(shown, text => Assert.InRange(long.Parse(text, CultureInfo.InvariantCulture), low, high));
    }

    [Fact]
    public void A_new_value_starts_the_count_again_from_zero_and_only_its_own_completion_runs()
    {
        using var f = new ControlsFixture();
        var label = f.Element("Score", new Vector2(300, 60)).GameObject.AddComponent<Label>();
        var writer = label.GameObject.AddComponent<IntTextWriter>();
        var done = new List<string>();
        f.Host.Step();

        writer.SetValue(500, () => done.Add("first"));
        // Five frames leave the first count under way, so the second value interrupts it instead
        // of following it.
        f.Host.Step(5);
        Assert.NotEqual("0", label.Text);
        writer.SetValue(40, () => done.Add("second"));
        Assert.Equal("0", label.Text);
        f.Host.RunSeconds(5);

        Assert.Equal("40", label.Text);
        // Five seconds passed without "first", so the replaced count was dropped along with its
        // callback.
        Assert.Equal(["second"], done);
    }

    [Theory]
    // value, max -> the image's fill, or the rectangle's share of its width, at the end
    [InlineData(50, 200, 0.25f)]
    [InlineData(30, 0, 1f)]
    [InlineData(0, 100, 0f)]
    [InlineData(120, 100, 1f)]
    public void The_bar_writers_end_on_the_targets_share_of_the_maximum_or_full_without_one(int value, int max, float share)
    {
        using var f = new ControlsFixture();
        var fill = f.Element("Fill", new Vector2(400, 30)).GameObject.AddComponent<Image>();
        var fillWriter = fill.GameObject.AddComponent<IntProgressBarWriter>();
        var rect = f.Element("Bar", new Vector2(400, 30), new Vector2(0, 100));
        var rectWriter = rect.GameObject.AddComponent<IntProgressBarRectWriter>();
        var completions = 0;
        f.Host.Step();

        fillWriter.SetValue(value, max, () => completions++);
        rectWriter.SetValue(value, max, () => completions++);
        // Both bars are emptied at once, although the rectangle was built 400 wide.
        Assert.Equal((0f, 0f), (fill.FillAmount, rect.Width));
        f.Host.Step(3);
        // After three frames the fill must be strictly under way, for 50 of 200 between 0.01 and
        // 0.24. A target of 0 has nothing in between, so it is left out.
        if (value > 0) Assert.InRange(fill.FillAmount, 0.01f, share - 0.01f);
        f.Host.RunSeconds(5);

        // A fill is at most full; a width is as long as its share says.
        Assert.Equal(Math.Min(share, 1f), fill.FillAmount, 4);
        // 50 of 200 gives 100, and 120 of 100 gives 480, wider than the 400 it was built with. A
        // maximum of 0 counts as full, so the division is skipped.
        Assert.Equal(max == 0 ? 400f : 400f * value / max, rect.Width, 2);
        Assert.Equal(30f, rect.Height);
        // One completion from each of the two writers.
        Assert.Equal(2, completions);
    }

    [Fact]
    public void The_time_writer_goes_on_from_the_time_it_shows_and_ends_on_the_clock_text()
    {
        using var f = new ControlsFixture();
        var label = f.Element("Time", new Vector2(300, 60)).GameObject.AddComponent<Label>();
        var writer = label.GameObject.AddComponent<TimeTextWriter>();
        var completions = 0;
        f.Host.Step();
        writer.SetSeconds(30, null);
        f.Host.RunSeconds(5);
        Assert.Equal("00:30", label.Text);

        writer.SetSeconds(90, () => completions++);
        f.Host.Step();
        // One frame later the text already lies between the old and the new time. A count
        // restarted from zero would most likely still be below 31.
        Assert.InRange(TimeSpan.ParseExact(label.Text, @"mm\:ss", CultureInfo.InvariantCulture).TotalSeconds, 31, 89);
        f.Host.RunSeconds(5);
        Assert.Equal(("01:30", 1), (label.Text, completions));

        writer.SetSeconds(90, () => completions++);
        // The clock already shows 01:30, so the callback runs inside SetSeconds, with no frame in
        // between.
        Assert.Equal(2, completions);
    }
}
