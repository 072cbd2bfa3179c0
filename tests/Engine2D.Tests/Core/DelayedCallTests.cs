/*
 * Checks calls scheduled by method name on a component: when they run, in which order, and what
 * cancels or drops them. Each test starts a headless host, opens the journal, schedules calls on a
 * receiver and then moves time by stepping the host or by advancing a separate clock. The journal
 * holds what was called and in which frame, so a missing, early or misordered call shows as a
 * different list. The host has to exist before objects are created and is disposed when the test
 * ends.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class DelayedCallTests
{
    /// <summary>
    /// The expected count is seconds / (dt * timeScale): with 0.1 s frames at half speed each frame
    /// adds 0.05 s, so 1 s takes 20 frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 1f, 60)]
    [InlineData(1f / 60f, 0.5f, 1f, 120)]
    [InlineData(0.1f, 1f, 1f, 10)]
    [InlineData(0.1f, 0.5f, 1f, 20)]
    [InlineData(0.02f, 1f, 2.5f, 125)]
    public void Invoke_calls_after_the_given_scaled_seconds(float dt, float timeScale, float seconds, int expectedFrames)
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var receiver = new GameObject("Bell").AddComponent<Receiver>();
        // Lets some frames pass first, so the delay has to count from the moment of the call and
        // not from time zero.
        host.Step(3, dt);
        Time.TimeScale = timeScale;
        var scheduledAt = Time.FrameCount;

        receiver.Invoke("Ping", seconds);
        // Stops one frame short of the due time, which catches a call that comes a frame early;
        // the single step below catches one that comes late.
        host.Step(expectedFrames - 1, dt);
        Assert.Empty(journal);
        Assert.True(receiver.IsInvoking("Ping"));
        host.Step(1, dt);

        Assert.Equal(scheduledAt + expectedFrames, journal.Single().Frame);
        Assert.False(receiver.IsInvoking("Ping"));
    }

    [Fact]
    public void CancelInvoke_by_name_cancels_that_method_only_and_without_a_name_cancels_all()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var receiver = new GameObject("Bell").AddComponent<Receiver>();

        receiver.Invoke("Ping", 0.5f);
        receiver.Invoke("Pong", 0.5f);
        receiver.CancelInvoke("Ping");
        Assert.False(receiver.IsInvoking("Ping"));
        Assert.True(receiver.IsInvoking("Pong"));
        host.RunSeconds(1f);
        Assert.Equal(["Bell.Pong"], journal.Lines());

        journal.Clear();
        receiver.Invoke("Ping", 0.5f);
        receiver.Invoke("Pong", 0.5f);
        receiver.CancelInvoke();
        Assert.False(receiver.IsInvoking("Ping") || receiver.IsInvoking("Pong"));
        host.RunSeconds(1f);
        Assert.Empty(journal);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_in_due_order_then_in_the_order_they_were_asked_for()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        // Forty calls share one due time, enough for a sort that does not keep equal items in
        // order to mix them up.
        var receivers = Enumerable.Range(0, 40).Select(i => new GameObject($"r{i:00}").AddComponent<Receiver>()).ToList();
        var early = new GameObject("early").AddComponent<Receiver>();

        foreach (var r in receivers) r.Invoke("Ping", 0.3f);
        early.Invoke("Ping", 0.1f);
        // One 0.5 s frame passes both due times, so "early", asked for last but due at 0.1 s, must
        // run before those due at 0.3 s.
        host.Step(1, 0.5f);

        Assert.Equal(["early", .. receivers.Select(r => r.Name)], journal.Select(n => n.Who));
    }

    [Fact]
    public void A_pending_call_is_dropped_when_its_component_is_destroyed()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var receiver = new GameObject("Bell").AddComponent<Receiver>();
        receiver.Invoke("Ping", 0.5f);

        EngineObject.Destroy(receiver.GameObject);
        // Destroy only commits at the end of a frame, so a step is needed before the pending call
        // is gone.
        host.Step();
        Assert.False(receiver.IsInvoking("Ping"));
        host.RunSeconds(1f);

        Assert.Empty(journal);
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_call_of_a_missing_method_is_logged_when_it_falls_due()
    {
        using var host = new HeadlessHost();
        var receiver = new GameObject("Bell").AddComponent<Receiver>();

        receiver.Invoke("Ring", 0.2f);
        host.RunSeconds(0.5f);

        Assert.Contains(host.LogCapture.Errors, m => m.Contains("Ring") && m.Contains(nameof(Receiver)));
    }

    [Fact]
    public void Invoke_on_a_given_clock_counts_its_seconds_and_waits_while_that_clock_is_paused()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var receiver = new GameObject("Bell").AddComponent<Receiver>();
        var level = new Clock("level");

        receiver.Invoke("Ping", 1f, level);
        host.RunSeconds(2f);
        level.Advance(0.5f);
        level.IsPaused = true;
        // Adds nothing while paused: the clock stays at 0.5 s of the 1 s asked for, and the 2 s
        // the host ran do not count either.
        level.Advance(5f);
        host.Step();
        Assert.Empty(journal);
        Assert.True(receiver.IsInvoking("Ping"));

        level.IsPaused = false;
        level.Advance(0.5f);
        host.Step();

        Assert.Equal(["Bell.Ping"], journal.Lines());
    }

    [Fact]
    public void Calls_on_different_clocks_due_in_one_frame_run_in_the_order_they_fell_due()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var (onGame, onLevel) = (new GameObject("game").AddComponent<Receiver>(), new GameObject("level").AddComponent<Receiver>());
        var level = new Clock("level");

        onGame.Invoke("Ping", 0.4f);
        onLevel.Invoke("Ping", 0.2f, level);
        // Puts the level call 0.3 s past its due time, while the 0.5 s frame puts the game call
        // only 0.1 s past, so the level call comes first although it was asked for second.
        level.Advance(0.5f);
        host.Step(1, 0.5f);

        Assert.Equal(["level", "game"], journal.Select(n => n.Who));
    }
}
