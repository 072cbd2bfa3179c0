/*
 * Checks coroutines: when they resume, what they can wait for, and what ends them. A test starts
 * an enumerator on a component, which runs it at once up to its first yield, then steps the host
 * and looks at recorded frames, recorded steps or the handle's IsDone. Waits in seconds are
 * checked against scaled time, real time and a separate clock.
 */
using System.Collections;
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Records the frame number on each resume and never ends by itself, so the length of the list
    /// tells how often the routine ran before something stopped it.
    /// </summary>
    private static IEnumerator EveryFrame(List<int> frames)
    {
        while (true)
        {
            frames.Add(Time.FrameCount);
            yield return null;
        }
    }

    [Fact]
    public void Yield_null_resumes_in_the_next_frame_also_when_started_from_an_update()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Runner");
        var routines = go.AddComponent<RoutineHost>();
        var probe = go.AddComponent<Probe>();
        host.Step();

        var fromOutside = new List<int>();
        routines.Run(EveryFrame(fromOutside));
        var fromUpdate = new List<int>();
        // Starts the second routine in the middle of a frame. It records that frame at once and
        // must not be resumed again in it, so its list has no duplicate.
        probe.OnNextUpdate = _ => routines.Run(EveryFrame(fromUpdate));
        var start = Time.FrameCount;
        host.Step(3);

        // One entry more than the three steps, because the first part runs inside Run, before any
        // step.
        Assert.Equal([start, start + 1, start + 2, start + 3], fromOutside);
        Assert.Equal([start + 1, start + 2, start + 3], fromUpdate);
    }

    [Fact]
    public void WaitForSeconds_follows_scaled_time_and_WaitForSecondsRealtime_runs_while_time_is_stopped()
    {
        using var host = new HeadlessHost();
        var routines = new GameObject("Runner").AddComponent<RoutineHost>();
        IEnumerator Wait(object wait)
        {
            yield return wait;
        }
        Time.TimeScale = 0f;

        var scaled = routines.Run(Wait(new WaitForSeconds(0.5f)));
        var realtime = routines.Run(Wait(new WaitForSecondsRealtime(0.5f)));
        // RunSeconds counts unscaled time, so it moves on with the time scale at zero: 0.45 s is
        // short of the 0.5 s wait, and the next 0.1 s takes it past.
        host.RunSeconds(0.45f);
        Assert.False(realtime.IsDone);
        host.RunSeconds(0.1f);
        Assert.True(realtime.IsDone);
        host.RunSeconds(5f);
        Assert.False(scaled.IsDone);

        // At double speed 0.2 s gives 0.4 s of scaled time, still under 0.5 s; another 0.1 s makes
        // 0.6 s. The 5 s run above while time stood still added nothing.
        Time.TimeScale = 2f;
        host.RunSeconds(0.2f);
        Assert.False(scaled.IsDone);
        host.RunSeconds(0.1f);
        Assert.True(scaled.IsDone);
    }

    [Fact]
    public void WaitUntil_goes_on_in_the_frame_the_condition_holds()
    {
        using var host = new HeadlessHost();
        var routines = new GameObject("Runner").AddComponent<RoutineHost>();
        var open = false;
        var passedAt = -1;
        IEnumerator Gate()
        {
            // Holds from the start, so it must let the routine through to the second wait, where
            // it stays until the flag is set.
            yield return new WaitUntil(() => true);
            yield return new WaitUntil(() => open);
            passedAt = Time.FrameCount;
        }

        var gate = routines.Run(Gate());
        host.Step(5);
        Assert.False(gate.IsDone);
        open = true;
        host.Step();

        Assert.True(gate.IsDone);
        // The code after the wait has to run in the very frame that finds the condition true, not
        // one later.
        Assert.Equal(Time.FrameCount, passedAt);
    }

    [Fact]
    public void A_routine_can_run_a_nested_routine_and_wait_for_another_started_one()
    {
        using var host = new HeadlessHost();
        var routines = new GameObject("Runner").AddComponent<RoutineHost>();
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add("inner 1");
            yield return null;
            steps.Add("inner 2");
        }
        IEnumerator Other()
        {
            steps.Add("other 1");
            yield return new WaitForSeconds(0.2f);
            steps.Add("other 2");
        }
        IEnumerator Outer()
        {
            steps.Add("outer 1");
            // Yielding a bare enumerator runs it as part of this routine, and its first part runs
            // at once: "inner 1" is there before any step.
            yield return Inner();
            steps.Add("outer 2");
            // Here the inner routine is started on its own and the yield waits for its handle, so
            // "outer 3" has to follow the end of the 0.2 s wait.
            yield return routines.Run(Other());
            steps.Add("outer 3");
        }

        var outer = routines.Run(Outer());
        Assert.Equal(["outer 1", "inner 1"], steps);
        host.RunSeconds(0.5f);

        Assert.Equal(["outer 1", "inner 1", "inner 2", "outer 2", "other 1", "other 2", "outer 3"], steps);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void StopCoroutine_stops_one_routine_and_the_others_go_on()
    {
        using var host = new HeadlessHost();
        var routines = new GameObject("Runner").AddComponent<RoutineHost>();
        var stopped = new List<int>();
        var kept = new List<int>();
        var handle = routines.Run(EveryFrame(stopped));
        routines.Run(EveryFrame(kept));
        host.Step(2);

        routines.StopCoroutine(handle);
        host.Step(3);

        // One run at the start plus two steps make 3; the other routine gets three more steps and
        // reaches 6.
        Assert.Equal(3, stopped.Count);
        Assert.Equal(6, kept.Count);
        // IsDone also turns true for a routine that was stopped and not only for one that ran to
        // its end.
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Routines_stop_when_their_object_goes_inactive_or_is_destroyed()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var onChild = child.AddComponent<RoutineHost>();
        var doomed = new GameObject("Doomed").AddComponent<RoutineHost>();
        var childFrames = new List<int>();
        var doomedFrames = new List<int>();
        var childRoutine = onChild.Run(EveryFrame(childFrames));
        doomed.Run(EveryFrame(doomedFrames));
        host.Step();

        // Deactivates the parent, not the object that runs the routine, so the stop has to reach
        // down the hierarchy.
        parent.SetActive(false);
        EngineObject.Destroy(doomed.GameObject);
        host.Step(3);
        parent.SetActive(true);
        host.Step(2);

        // One run at the start and one step. The two steps after reactivation add nothing: a
        // stopped routine does not resume.
        Assert.Equal(2, childFrames.Count);
        Assert.True(childRoutine.IsDone);
        // One more than the child, because Destroy commits at the end of the frame and the routine
        // is still resumed once in it.
        Assert.Equal(3, doomedFrames.Count);
    }

    [Fact]
    public void WaitForSeconds_counts_on_the_clock_the_routine_was_started_on()
    {
        using var host = new HeadlessHost();
        var routines = new GameObject("Runner").AddComponent<RoutineHost>();
        var level = new Clock("level");
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(1f);
        }

        // The clock is given to the routine, not to the wait; the WaitForSeconds inside takes it
        // over.
        var waiting = routines.StartCoroutine(Wait(), level);
        host.RunSeconds(3f);
        level.Advance(0.75f);
        host.Step();
        Assert.False(waiting.IsDone);
        // Brings the clock to exactly 1 s, which must be enough, while the 3 s the host ran before
        // do not count.
        level.Advance(0.25f);
        host.Step();

        Assert.True(waiting.IsDone);
    }
}
