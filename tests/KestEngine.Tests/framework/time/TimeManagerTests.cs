/*
 * Checks the time manager as a whole: its level clock, which stops for the pause, and its global
 * clock, which does not. Tests put actions on either clock, raise the pause event or unload a
 * scene, and compare what the recorders heard. A clock's current time is read by putting a
 * throwaway action and looking at its start time. Further tests cover missing and duplicate
 * managers, time scales, and tweens, delayed calls and routines driven by the level clock.
 */
using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class TimeManagerTests : ClockFixture
{
    [Theory]
    [MemberData(nameof(EveryPutForm))]
    public void The_pause_stops_the_level_clock_while_the_global_clock_runs_through_it(ClockKind kind)
    {
        using var host = new HeadlessHost();
        StartClocks();
        Run(host, 1f);
        var recorder = new ActionRecorder();
        var handle = kind.Put(2f, recorder);
        // Only the alterable forms hand back an action to hold on to; for the others the start
        // time check below falls back to the expected value.
        Assert.Equal(kind.IsAlterable(), handle is not null);
        Assert.Equal(1f, handle?.StartTime ?? 1f);

        Pause(true);
        Assert.True(TimeManager.IsPaused);
        Run(host, 3f);
        // The global action began at 1 and ends at 3, inside the pause; the level action has not
        // moved by then.
        Assert.Equal(kind.IsGlobal() ? 1 : 0, recorder.Completions);
        Assert.Equal(kind.IsGlobal() && kind.HasProgress() ? [0.25f, 0.5f, 0.75f] : [], recorder.Progress.ToArray());

        Pause(false);
        Run(host, 2f);
        Assert.Equal(1, recorder.Completions);
        Assert.Equal(kind.HasProgress() ? [0.25f, 0.5f, 0.75f] : [], recorder.Progress.ToArray());

        // The level clock did not count the paused seconds.
        var levelNow = TimeManager.PutTimeActionAlterable(1f, null)!.StartTime;
        var globalNow = TimeManager.PutTimeGlobalActionAlterable(1f, null)!.StartTime;
        // The level clock counted 1 + 2 seconds, the global one 1 + 3 + 2.
        Assert.Equal((3f, 6f), (levelNow, globalNow));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    public void The_pause_event_sets_the_pause_flag_and_a_missing_payload_resumes(object? payload, bool paused)
    {
        using var host = new HeadlessHost();
        StartClocks();
        Assert.False(TimeManager.IsPaused);

        // The game is paused first, so a false or missing payload has something to undo.
        Pause(true);
        EM.Trigger(TimeEvents.Pause, payload);

        Assert.Equal(paused, TimeManager.IsPaused);
    }

    /// <summary>
    /// The actions here belong to no component or scene, so unloading a scene that has nothing to
    /// do with them still takes the level ones. Neither progress nor completion is called on the
    /// way out.
    /// </summary>
    [Fact]
    public void Unloading_any_scene_drops_the_level_actions_silently_and_keeps_the_global_ones()
    {
        using var host = new HeadlessHost();
        TimeManager? clocks = null;
        host.Scenes.Add("UI", _ => clocks = StartClocks());
        host.Scenes.Add("Level", _ => new GameObject("ground"));
        host.LoadScene("UI");
        host.LoadScene("Level");
        var level = new ActionRecorder();
        var global = new ActionRecorder();
        ClockKind.LevelAlterableWithProgress.Put(3f, level);
        ClockKind.Level.Put(3f, level);
        ClockKind.GlobalWithProgress.Put(3f, global);
        Run(host, 1f);
        var levelNow = TimeManager.PutTimeActionAlterable(10f, null)!.StartTime;

        // The unload lands after the clocks' step of its frame.
        SceneManager.UnloadSceneAsync("Level");
        host.Step(1, Step);
        Assert.Equal(0, clocks!.LevelActionCount);
        // Taken after the unload frame, because the level actions still get that frame's step
        // before they are dropped.
        var levelCalls = level.Progress.Count;
        Run(host, 3f);

        Assert.Equal(levelCalls, level.Progress.Count);
        Assert.Equal(0, level.Completions);
        Assert.Equal(1, global.Completions);
        // The level clock itself runs on through the unload; only its actions are lost.
        Assert.True(TimeManager.PutTimeActionAlterable(1f, null)!.StartTime > levelNow);
    }

    [Fact]
    public void With_no_clocks_present_the_puts_schedule_nothing_and_the_game_is_not_paused()
    {
        using var host = new HeadlessHost();
        var recorder = new ActionRecorder();
        // Even a zero duration does not make a put complete on the spot. Nothing is kept for later
        // either, so the clocks started below find no work.
        foreach (var kind in Enum.GetValues<ClockKind>()) Assert.Null(kind.Put(0f, recorder));
        Assert.False(TimeManager.IsPaused);

        StartClocks();
        Run(host, 1f);

        Assert.False(recorder.Called);
    }

    [Fact]
    public void A_duplicate_clock_manager_takes_over_the_puts_and_the_stale_one_stops_stepping()
    {
        using var host = new HeadlessHost();
        var stale = StartClocks("stale");
        var early = TimeManager.PutTimeActionAlterable(10f, null)!;
        Run(host, 1f);
        var live = StartClocks("live");
        Assert.Same(live, TimeManager.instance);

        var late = TimeManager.PutTimeActionAlterable(10f, null)!;
        Run(host, 2f);

        // The new manager's clocks begin at 0, so the late action starts there and has run 2 s.
        // The early one stays at 1 in the old manager, which keeps it without stepping it.
        Assert.Equal((0f, 2f), (late.StartTime, late.CurrentTime));
        Assert.Equal(1f, early.CurrentTime);
        Assert.Equal(1, stale.LevelActionCount);
    }

    [Fact]
    public void The_debug_factor_multiplies_the_game_time_scale_and_the_clocks_leave_both_alone()
    {
        using var host = new HeadlessHost();
        StartClocks();
        Time.TimeScale = 0.5f;
        DebugHelperConsts.timeScale = 4f;
        Run(host, Step);
        var action = TimeManager.PutTimeGlobalActionAlterable(10f, null)!;
        Run(host, 1f);

        Assert.Equal((0.5f, 4f), (Time.TimeScale, DebugHelperConsts.timeScale));
        // One second of frames at 0.5 * 4 = 2 times speed gives 2 s on the global clock.
        Assert.Equal(2f, action.CurrentTime);
    }

    /// <summary>
    /// Each kind of work lasts 1 s: half runs before the pause, half after it. If the 3 s of pause
    /// were counted, it would have completed too early.
    /// </summary>
    [Theory]
    [InlineData("tween")]
    [InlineData("delayed call")]
    [InlineData("routine")]
    public void Engine_work_on_the_level_clock_stops_for_the_pause_as_the_timed_actions_do(string kind)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var well = new GameObject("well").AddComponent<TimedProbe>();
        var level = TimeManager.LevelClock!;
        switch (kind)
        {
            case "tween": Tween.Start(well, 0f, 1f, 1f, well.OnProgress, level, onComplete: well.OnComplete); break;
            case "delayed call": well.Invoke(nameof(TimedProbe.OnComplete), 1f, level); break;
            default: well.StartCoroutine(well.CompleteAfter(1f), level); break;
        }
        Run(host, Step);

        Pause(true);
        Run(host, 3f);
        Assert.Equal(0, well.Recorder.Completions);
        Pause(false);
        Run(host, Step);

        Assert.Equal(1, well.Recorder.Completions);
        Assert.Equal(Step * 2, level.Now);
    }

    /// <summary>Thirty frames of 1/60 s make a hair over 0.5 s; a clock time rounded to a float would make them a hair under.</summary>
    [Fact]
    public void A_tween_on_the_level_clock_ends_in_the_frame_its_time_has_run()
    {
        using var host = new HeadlessHost();
        StartClocks();
        // Moves the clock off zero first, so the tween's start is itself a sum of thirty frame
        // times and rounding could show.
        host.Step(30);
        var well = new GameObject("well").AddComponent<TimedProbe>();
        Tween.Start(well, 0f, 1f, 0.5f, well.OnProgress, TimeManager.LevelClock, onComplete: well.OnComplete);

        host.Step(29);
        Assert.Equal(0, well.Recorder.Completions);
        host.Step();

        Assert.Equal(1, well.Recorder.Completions);
    }
}
