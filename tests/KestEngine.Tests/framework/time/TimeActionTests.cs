/*
 * Checks the life of a single timed action on the game's clocks: progress, completion, pausing,
 * retiming, cancelling and failure. Each test opens a headless host, starts the clocks, puts
 * actions through the time manager or a clock kind, and then steps frames, since callbacks arrive
 * only while frames run. Recorders gather the progress values and completions to compare. The
 * expected numbers rest on a step of half a second: after one step a 2 s action reports 0.25.
 */
using System.Globalization;
using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class TimeActionTests : ClockFixture
{
    /// <summary>
    /// A logged callback failure must begin with exactly this text, followed by the exception's
    /// type and message.
    /// </summary>
    private const string FailurePrefix = "Не удалось вызвать TimeAction! ";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the counts start from
    /// nothing in each row.
    /// </summary>
    private readonly ActionRecorder recorder = new();

    /// <summary>
    /// Progress is elapsed / 2 and is reported only while elapsed is below the duration. With steps
    /// of 0.5 that gives 0.25, 0.5 and 0.75, and the fourth step, at elapsed 2, completes without
    /// reporting 1. A step of 2 reaches the end at once, so there is no progress call at all.
    /// </summary>
    [Theory]
    [InlineData(0.25f, "0.125 0.25 0.375 0.5 0.625 0.75 0.875", 8)]
    [InlineData(0.5f, "0.25 0.5 0.75", 4)]
    [InlineData(1.5f, "0.75", 2)]
    [InlineData(2f, "", 1)]
    public void Progress_is_elapsed_over_duration_and_the_action_completes_at_the_first_step_past_its_end(float dt, string progress, int completingStep)
    {
        using var host = new HeadlessHost();
        StartClocks();
        Run(host, 10f);
        var action = TimeManager.PutTimeActionAlterable(2f, recorder.OnProgress, recorder.OnComplete)!;
        Assert.Equal(10f, action.StartTime);

        host.Step(completingStep - 1, dt);
        Assert.Equal(0, recorder.Completions);
        host.Step(1, dt);
        Assert.Equal(1, recorder.Completions);
        // Three more frames show that a finished action is not called again.
        host.Step(3, dt);

        Assert.Equal(progress, string.Join(" ", recorder.Progress.Select(p => p.ToString(CultureInfo.InvariantCulture))));
        Assert.Equal(1, recorder.Completions);
        // The time is held at the duration: with steps of 1.5 the second step stands at 3, yet 2
        // is read. Progress keeps the last reported value, or 0 if none was reported.
        Assert.Equal(2f, action.CurrentTime);
        Assert.Equal(recorder.Progress.LastOrDefault(), action.Progress);
    }

    /// <summary>
    /// Paused at 1 s, the action ignores the next 5 s and stands at 1.5 one step after resuming.
    /// Never paused, it counts them all: 1 + 5 + 0.5 = 6.5, so the needless resume neither shifts
    /// the start nor loses time.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 6.5f)]
    public void Resuming_goes_on_from_the_elapsed_time_at_the_pause_and_resuming_a_running_action_changes_nothing(bool pauseFirst, float elapsedAfter)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var action = TimeManager.PutTimeActionAlterable(10f, recorder.OnProgress, recorder.OnComplete)!;
        Run(host, 1f);

        if (pauseFirst) action.Pause(true);
        var callsBefore = recorder.Progress.Count;
        Run(host, 5f);
        Assert.Equal(pauseFirst ? 1f : 6f, action.CurrentTime);
        if (pauseFirst) Assert.Equal(callsBefore, recorder.Progress.Count);

        action.Pause(false);
        Run(host, Step);
        Assert.Equal(elapsedAfter, action.CurrentTime);
        Assert.Equal(elapsedAfter / 10f, recorder.Progress[^1]);
    }

    /// <summary>
    /// AddTime and SetTime change the duration, while AddStartTime moves the start and leaves the
    /// duration at 3. So a start moved by 2 ends at 2 + 3 = 5. Taking 5 s from 3 stops at 0 rather
    /// than going negative, and the action then completes on the very next step, at 1.5.
    /// </summary>
    [Theory]
    [InlineData("AddTime", -5f, 0f, 1.5f)]
    [InlineData("AddTime", -1f, 2f, 2f)]
    [InlineData("AddTime", 2f, 5f, 5f)]
    [InlineData("AddStartTime", 2f, 3f, 5f)]
    [InlineData("AddStartTime", -1f, 3f, 2f)]
    [InlineData("SetTime", 1.5f, 1.5f, 1.5f)]
    [InlineData("SetTime", 6f, 6f, 6f)]
    public void Retiming_a_running_action_moves_its_completion(string operation, float value, float duration, float completesAt)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var action = TimeManager.PutTimeActionAlterable(3f, recorder.OnComplete)!;
        Run(host, 1f);

        switch (operation)
        {
            case "AddTime": action.AddTime(value); break;
            case "AddStartTime": action.AddStartTime(value); break;
            default: action.SetTime(value); break;
        }
        Assert.Equal(duration, action.Time);

        // One second has already run, so this stops one step short of the expected end; the step
        // after it must complete the action.
        Run(host, completesAt - 1f - Step);
        Assert.Equal(0, recorder.Completions);
        Run(host, Step);
        Assert.Equal(1, recorder.Completions);
    }

    /// <summary>A start moved while the action is paused still counts once it resumes: 1 s run, moved 2 s later, so 3 s more after the pause.</summary>
    [Fact]
    public void A_start_moved_during_a_pause_is_kept_at_the_resume()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var action = TimeManager.PutTimeActionAlterable(3f, recorder.OnComplete)!;
        Run(host, 1f);
        action.Pause(true);
        Run(host, 4f);

        action.AddStartTime(2f);
        action.Pause(false);
        // One second of three had run, and moving the start by 2 puts elapsed at -1, which leaves
        // 4 s to go. Nothing may complete at 3.5 s after the resume, and the action must be done
        // by 4.5 s.
        Run(host, 4f - Step);
        Assert.Equal(0, recorder.Completions);
        Run(host, 2 * Step);
        Assert.Equal(1, recorder.Completions);
    }

    [Fact]
    public void A_cancelled_action_calls_nothing_more_and_is_gone_after_the_next_step()
    {
        using var host = new HeadlessHost();
        var clocks = StartClocks();
        var action = TimeManager.PutTimeActionAlterable(1f, recorder.OnProgress, recorder.OnComplete)!;
        Run(host, Step);
        var seen = recorder.Progress.Count;

        // Cancelling only marks the action. It stays in the list, and in the count, until the next
        // step's walk takes it out.
        action.Cancel();
        Assert.True(action.IsCanceled);
        Assert.Equal(1, clocks.LevelActionCount);
        Run(host, Step);
        Assert.Equal(0, clocks.LevelActionCount);
        Run(host, 2f);

        Assert.Equal(seen, recorder.Progress.Count);
        Assert.Equal(0, recorder.Completions);
        // The elapsed time freezes at the value it had when the action was cancelled.
        Assert.Equal(Step, action.CurrentTime);
    }

    [Theory]
    [InlineData(ClockKind.LevelWithProgress)]
    [InlineData(ClockKind.GlobalWithProgress)]
    public void An_action_put_by_a_callback_during_the_walk_is_reached_in_the_same_walk_at_elapsed_zero(ClockKind clock)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var late = new ActionRecorder();
        var putter = new ActionRecorder();
        clock.Put(10f, putter);
        // A second action stands behind the putter, so the late one joins a walk that still has
        // others to visit.
        clock.Put(10f, new ActionRecorder());
        var put = false;
        putter.Then = () =>
        {
            // Without this flag every later run of the hook would put one more action into the
            // same recorder.
            if (put) return;
            put = true;
            clock.Put(1f, late);
        };

        Run(host, Step);
        Assert.Equal([0f], late.Progress);

        // Two steps follow: the first reports 0.5 of the 1 s action, the second reaches its end
        // and completes it.
        Run(host, 1f);
        Assert.Equal([0f, 0.5f], late.Progress);
        Assert.Equal(1, late.Completions);
    }

    /// <summary>
    /// The exception comes either from the first progress call, one step in, or from the completion
    /// at 1 s. Both must end in one log entry and the loss of the failing action alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failing_callback_is_logged_and_its_action_dropped_while_the_next_one_runs(bool failInProgress)
    {
        using var host = new HeadlessHost();
        var clocks = StartClocks();
        var failing = new ActionRecorder();
        var next = new ActionRecorder();
        TimeManager.PutTimeAction(
            1f,
            failInProgress ? _ => throw new InvalidOperationException("boom") : failing.OnProgress,
            failInProgress ? failing.OnComplete : () => throw new InvalidOperationException("boom"));
        TimeManager.PutTimeAction(2f, next.OnProgress, next.OnComplete);

        Run(host, failInProgress ? Step : 1f);

        var error = Assert.Single(host.LogCapture.Errors);
        Assert.StartsWith(FailurePrefix + "System.InvalidOperationException: boom", error);
        // The logged text also names the method whose lambda threw, so the failing callback can be
        // found from the log.
        Assert.Contains(nameof(A_failing_callback_is_logged_and_its_action_dropped_while_the_next_one_runs), error);
        Assert.Equal(1, clocks.LevelActionCount);
        float[] nextProgress = failInProgress ? [0.25f] : [0.25f, 0.5f];
        Assert.Equal(nextProgress, next.Progress);

        Run(host, 2f);
        // An action that threw from its progress call never gets to its completion, and the error
        // is not logged again on later frames.
        Assert.Equal(0, failing.Completions);
        Assert.Equal(1, next.Completions);
        Assert.Single(host.LogCapture.Errors);
    }

    [Fact]
    public void The_hand_tool_pauses_its_action_when_its_switch_flips_and_resumes_where_it_stopped()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var tool = new GameObject("pause tool").AddComponent<TimePauseTest>();
        Run(host, 1f);
        // A progress of 0.01 after 1 s means the tool's action lasts 100 s.
        Assert.Equal(0.01f, tool.eventProgress);
        Assert.Equal(tool.eventProgress, tool.progress);
        Assert.Equal(1f, tool.currentTime);

        // The tool reads its switch after the clocks' step, so the pause lands at elapsed 1.5.
        tool.isPause = true;
        Run(host, 5f);
        Assert.Equal(1.5f, tool.currentTime);

        tool.isPause = false;
        Run(host, 1f);
        Assert.Equal(2f, tool.currentTime);
        // The switch is read after the clocks' step at 6.5, so the action resumes there with 1.5 s
        // elapsed and its start becomes 5. The next step, at 7, then gives 2.
        Assert.Equal(5f, tool.startTime);
    }
}
