/*
 * Checks how clocks count time and how work tied to an owner is called. The engine's Game and
 * Unscaled clocks move when the headless host steps a frame, while a clock made by a test moves
 * through Advance. The last test drives a ClockWorkList directly, with Recorder noting who was
 * called.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class ClockTests
{
    /// <summary>
    /// The third number is the game time of one 0.5-second frame: 0.5 x 0.5 x 4 = 1. A scale of 0
    /// stops the game clock but not the unscaled one.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(0.5f, 4f, 1f)]
    [InlineData(0f, 3f, 0f)]
    public void The_game_clock_counts_frame_time_times_both_scales_and_the_unscaled_clock_counts_it_plain(float scale, float debugScale, float gameDelta)
    {
        using var host = new HeadlessHost();
        Time.TimeScale = scale;
        Time.DebugTimeScale = debugScale;

        host.Step(2, 0.5f);

        Assert.Equal((gameDelta, 2.0 * gameDelta), (Clock.Game.DeltaTime, Clock.Game.Now));
        Assert.Equal((gameDelta, 2f * gameDelta), (Time.DeltaTime, Time.ElapsedTime));
        Assert.Equal((0.5f, 1.0), (Clock.Unscaled.DeltaTime, Clock.Unscaled.Now));
        // Neither scale overwrites the other.
        Assert.Equal((scale, debugScale), (Time.TimeScale, Time.DebugTimeScale));
    }

    [Fact]
    public void A_clock_of_the_game_counts_only_what_its_maker_advances_and_stands_still_while_paused()
    {
        using var host = new HeadlessHost();
        var level = new Clock("level");
        host.Step(3, 0.5f);
        // Three frames have passed, yet the clock stands at 0: the host does not advance it.
        Assert.Equal(0, level.Now);

        level.Advance(0.5f);
        level.Advance(0.25f);
        level.IsPaused = true;
        level.Advance(1f);
        // The paused advance adds nothing and also sets the delta to 0.
        Assert.Equal((0.75, 0f), (level.Now, level.DeltaTime));

        level.IsPaused = false;
        // Negative and NaN steps are ignored, so time neither runs back nor turns into NaN.
        level.Advance(-1f);
        level.Advance(float.NaN);
        Assert.Equal(0.75, level.Now);
    }

    [Fact]
    public void The_engine_drives_its_own_clocks_and_a_time_scale_is_their_only_pause()
    {
        using var host = new HeadlessHost();

        Assert.Throws<InvalidOperationException>(() => Clock.Game.Advance(1f));
        Assert.Throws<InvalidOperationException>(() => Clock.Unscaled.IsPaused = true);
        Assert.False(Clock.Game.IsPaused);
    }

    [Fact]
    public void Work_dropped_by_its_owner_gets_no_call_whether_dropped_during_a_walk_or_between_walks()
    {
        using var host = new HeadlessHost();
        var (a, b, c, d) = (new GameObject("a"), new GameObject("b"), new GameObject("c"), new GameObject("d"));
        var list = new ClockWorkList();
        var calls = new List<string>();
        // The first entry drops b while the walk is under way, before b's turn.
        list.Add(new Recorder("a", calls, () => list.DropWhere(owner => owner.Target == b)), a);
        list.Add(new Recorder("b", calls), b);
        list.Add(new Recorder("c", calls), c);
        list.Add(new Recorder("d", calls), d);

        list.Walk(1);
        Assert.Equal(["a", "c", "d"], calls);
        Assert.Equal(3, list.Count);

        list.DropWhere(owner => owner.Target == a);
        Assert.Equal(2, list.Count);
        // Here the owner is destroyed without a drop; the next walk skips its work and removes it,
        // leaving d.
        EngineObject.DestroyImmediate(c);
        calls.Clear();
        list.Walk(2);

        Assert.Equal(["d"], calls);
        Assert.Equal(1, list.Count);
    }

    private sealed class Recorder(string name, List<string> calls, Action? during = null) : ClockWork
    {
        private Action? during = during;

        protected internal override bool Step(double now)
        {
            calls.Add(name);
            var act = during;
            // Cleared before the call, so the action runs once even if it leads to another Step.
            during = null;
            act?.Invoke();
            // Work that returns true stays in the list, as the count of 3 after the first walk
            // shows.
            return true;
        }
    }
}
