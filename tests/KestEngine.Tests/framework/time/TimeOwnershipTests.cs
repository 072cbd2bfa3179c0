/*
 * Checks who owns timed work and what ends it. An action whose callback is a component's method
 * belongs to that component; a scene can also be named as owner in the put, and a tween is given
 * its owner as the first argument. Destroying the owner or unloading its scene ends the work
 * without a completion. Work on the level clock with no owner goes with any unloaded scene, while
 * unowned global work runs on.
 */
using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class TimeOwnershipTests : ClockFixture
{
    [Theory]
    [MemberData(nameof(EveryPutForm))]
    public void An_action_of_a_components_method_belongs_to_it_and_ends_silently_with_it(ClockKind kind)
    {
        using var host = new HeadlessHost();
        var clocks = StartClocks();
        var worker = new GameObject("worker").AddComponent<TimedProbe>();
        var unowned = new ActionRecorder();
        // The owner is not passed: it is found from the object the callback methods are bound to.
        var handle = kind.Put(2f, worker.OnProgress, worker.OnComplete);
        kind.Put(2f, unowned);
        // Forms that return no action cannot be asked for their owner, so the check passes for
        // them and the silent end below has to prove it.
        Assert.Same(worker, handle?.Owner.Target ?? worker);
        Run(host, 1f);
        var progressCalls = worker.Recorder.Progress.Count;

        // Destroyed at 1 s of 2, while the action still has progress and a completion to report.
        EngineObject.DestroyImmediate(worker.GameObject);
        Run(host, 2f);

        Assert.Equal(progressCalls, worker.Recorder.Progress.Count);
        Assert.Equal(0, worker.Recorder.Completions);
        Assert.Equal(1, unowned.Completions);
        // Both are out of the list: one dropped with its owner, the other completed.
        Assert.Equal(0, kind.IsGlobal() ? clocks.GlobalActionCount : clocks.LevelActionCount);
    }

    /// <summary>
    /// The interface scene holds the clocks, the level its well, a helper scene (a tutorial arrow,
    /// say) comes and goes while the well is in use: the helper's timers and the timers of no owner
    /// go with it, and so do those the helper scene itself owns; the well's, the interface's and the
    /// level scene's own run on to their ends.
    /// </summary>
    [Fact]
    public void A_helper_scene_unloaded_during_a_level_takes_its_own_and_the_unowned_timers_while_the_levels_run_on()
    {
        using var host = new HeadlessHost();
        var probes = new Dictionary<string, TimedProbe>();
        // Each scene registers its probe here by name as it loads, so a probe can be looked up
        // only after its scene has been loaded.
        void Place(string name) => probes[name] = new GameObject(name).AddComponent<TimedProbe>();
        TimeManager? clocks = null;
        host.Scenes.Add("UI", _ =>
        {
            clocks = StartClocks();
            Place("hud");
        });
        host.Scenes.Add("Level", _ => Place("well"));
        host.Scenes.Add("Helper", _ => Place("arrow"));
        host.LoadScene("UI");
        host.LoadScene("Level");
        var (hud, well) = (probes["hud"], probes["well"]);
        var level = TimeManager.LevelClock!;
        var use = TimeManager.PutTimeActionAlterable(3f, well.OnProgress, well.OnComplete)!;
        var useStart = use.StartTime;
        var wellFade = 0f;
        Tween.Start(well, 0f, 1f, 3f, value => wellFade = value, level);
        TimeManager.PutTimeAction(3f, hud.OnComplete);
        var levelOwned = new ActionRecorder();
        // The recorder is no component, so without the scene given as owner this action would
        // count as unowned and go with the helper scene.
        TimeManager.PutTimeAction(SceneManager.GetSceneByName("Level")!, 3f, null, levelOwned.OnComplete);
        Run(host, 1f);

        host.LoadScene("Helper");
        var arrow = probes["arrow"];
        TimeManager.PutTimeAction(2f, arrow.OnProgress, arrow.OnComplete);
        var arrowFade = 0f;
        Tween.Start(arrow, 0f, 1f, 2f, value => arrowFade = value, level);
        var unowned = new ActionRecorder();
        var unownedGlobal = new ActionRecorder();
        var helperOwned = new ActionRecorder();
        TimeManager.PutTimeActionAlterable(SceneManager.GetSceneByName("Helper")!, 2f, null, helperOwned.OnComplete);
        ClockKind.LevelWithProgress.Put(2f, unowned);
        ClockKind.GlobalWithProgress.Put(2f, unownedGlobal);
        Run(host, Step);
        // Two steps, this frame's included, bring the helper's 2 s timers to 1 s, so none of them
        // has finished by itself when the scene goes.
        SceneManager.UnloadSceneAsync("Helper");
        host.Step(1, Step);
        Assert.Equal(4, clocks!.LevelActionCount);
        // Snapshots taken after the unload: the helper's and the unowned values must still equal
        // them 3 s later.
        var (arrowCalls, arrowFadeAtUnload, unownedCalls) = (arrow.Recorder.Progress.Count, arrowFade, unowned.Progress.Count);
        Run(host, 3f);

        Assert.Equal((1, 1, 1, 1f), (well.Recorder.Completions, hud.Recorder.Completions, levelOwned.Completions, wellFade));
        // The well's action ran its full 3 s from its first start, so the unload neither restarted
        // nor shifted it.
        Assert.Equal((3f, useStart), (use.CurrentTime, use.StartTime));
        Assert.Equal((arrowCalls, 0, arrowFadeAtUnload), (arrow.Recorder.Progress.Count, arrow.Recorder.Completions, arrowFade));
        Assert.Equal((unownedCalls, 0, 0), (unowned.Progress.Count, unowned.Completions, helperOwned.Completions));
        Assert.Equal(1, unownedGlobal.Completions);
        Assert.Equal(0, clocks.LevelActionCount);
    }
}
