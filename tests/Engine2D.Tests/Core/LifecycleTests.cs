/*
 * Pins down the order and number of lifecycle hooks: Awake, OnEnable, Start, Update, OnDisable and
 * OnDestroy. Tests build objects directly or in a scene builder that runs on load, step the host
 * frame by frame, and compare the journal written by probe components with an exact list. Hooks
 * that run at once, inside SetActive or AddComponent, are checked before the next step; those that
 * belong to a frame are checked after it. Lines with ticks include the per-frame updates, and the
 * failure tests read the host's captured log as well.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_scene_is_created_whole_then_enabled_whole_and_starts_before_its_first_update()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        // The builder only puts the hierarchy together; the hooks run once it is complete, which
        // is why B, parented last, still takes its place after A's components in each phase.
        host.Scenes.Add("Level", _ =>
        {
            var a = new GameObject("A");
            a.AddComponent<Probe>();
            a.AddComponent<OtherProbe>();
            var b = new GameObject("B");
            b.AddComponent<Probe>();
            b.Transform.SetParent(a.Transform);
        });

        host.LoadScene("Level");
        host.Step();

        Assert.Equal(
            ["A.Awake", "A#2.Awake", "B.Awake", "A.OnEnable", "A#2.OnEnable", "B.OnEnable",
             "A.Start", "A#2.Start", "B.Start", "A.Update", "A#2.Update", "B.Update"],
            journal.Lines(withTicks: true));
        // Start belongs to the first stepped frame and not to the load, so its frame number must
        // be strictly greater than that of the last OnEnable.
        Assert.True(journal.FrameOf("A", "Start") > journal.FrameOf("B", "OnEnable"));
        Assert.Equal(journal.FrameOf("A", "Start"), journal.FrameOf("A", "Update"));
        Assert.Equal("Level", GameObject.Find("B")!.Scene.Name);
    }

    [Fact]
    public void Components_of_an_object_inactive_at_load_wait_for_its_first_activation()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ =>
        {
            var door = new GameObject("Door");
            door.AddComponent<Probe>();
            var knob = new GameObject("Knob");
            knob.AddComponent<Probe>();
            knob.Transform.SetParent(door.Transform);
            // Switched off while the scene is still being built, so neither probe gets an Awake at
            // load. Knob is active by itself but is held back by its inactive parent.
            door.SetActive(false);
        });
        host.LoadScene("Level");
        host.Step(5);
        // Goes through the scene's root objects because GameObject.Find passes over inactive
        // objects.
        var door = SceneManager.GetSceneByName("Level")!.RootObjects.Single();
        Assert.Empty(journal);
        Assert.False(door.GetComponent<Probe>()!.IsActiveAndEnabled);

        door.SetActive(true);
        // No step has run since the activation, so both phases must have completed inside
        // SetActive, with each Awake ahead of the first OnEnable.
        Assert.Equal(["Door.Awake", "Knob.Awake", "Door.OnEnable", "Knob.OnEnable"], journal.Lines());

        host.Step();
        // Skips the four creation hooks checked above, leaving what the first frame after
        // activation added.
        Assert.Equal(["Door.Start", "Knob.Start", "Door.Update", "Knob.Update"], journal.Skip(4).Select(n => $"{n.Who}.{n.What}"));
    }

    [Fact]
    public void Start_is_held_while_the_component_is_disabled_and_runs_in_the_first_frame_it_is_enabled()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        // The assignment disables the component and not its object, so Awake still runs at load
        // while OnEnable and Start wait.
        host.Scenes.Add("Level", _ => new GameObject("Lamp").AddComponent<Probe>().Enabled = false);
        host.LoadScene("Level");
        host.Step(5);
        var lamp = GameObject.Find("Lamp")!.GetComponent<Probe>()!;
        Assert.Equal(["Lamp.Awake"], journal.Lines(withTicks: true));

        // Switched on and off again before any frame ran: still no start.
        lamp.Enabled = true;
        lamp.Enabled = false;
        host.Step(3);
        Assert.Equal(["Lamp.Awake", "Lamp.OnEnable", "Lamp.OnDisable"], journal.Lines(withTicks: true));

        lamp.Enabled = true;
        host.Step();
        // Skips the three entries already checked. The second OnEnable is expected because
        // enabling is reported on each change, while Start comes once, in the first frame that
        // finds the component enabled.
        Assert.Equal(["Lamp.OnEnable", "Lamp.Start", "Lamp.Update"], journal.Skip(3).Select(n => $"{n.Who}.{n.What}"));
        Assert.Equal(Time.FrameCount, journal.FrameOf("Lamp", "Start"));
    }

    [Fact]
    public void A_component_switched_off_in_its_awake_hears_no_disable_and_no_start()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ => new GameObject("Owl").AddComponent<ShyProbe>());
        host.LoadScene("Level");
        host.Step(3);
        // OnDisable only answers an earlier OnEnable. The component is already off when the enable
        // phase comes, so it hears neither, and three frames bring no Start.
        Assert.Equal(["Owl.Awake"], journal.Lines(withTicks: true));

        GameObject.Find("Owl")!.GetComponent<ShyProbe>()!.Enabled = true;
        host.Step();
        Assert.Equal(["Owl.Awake", "Owl.OnEnable", "Owl.Start", "Owl.Update"], journal.Lines(withTicks: true));
    }

    [Fact]
    public void Components_added_from_an_update_are_created_at_once_and_start_next_frame_before_their_first_update()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ => new GameObject("Spawner").AddComponent<Probe>());
        host.LoadScene("Level");
        host.Step();
        var spawner = GameObject.Find("Spawner")!.GetComponent<Probe>()!;
        GameObject? spawned = null;
        // The callback runs inside the spawner's own Update and is used up by it: the following
        // frame shows an Update that spawns nothing.
        spawner.OnNextUpdate = p =>
        {
            spawned = new GameObject("Spawned");
            spawned.AddComponent<Probe>();
            // Adds to the object that is being updated right now, so the running update pass must
            // cope with a component that joins it midway.
            p.GameObject.AddComponent<OtherProbe>();
        };
        journal.Clear();

        host.Step();
        var frame = Time.FrameCount;
        // Awake and OnEnable follow each AddComponent directly, before the callback goes on. The
        // new components get no Start or Update in this frame, even though the update pass is not
        // over.
        Assert.Equal(["Spawner.Update", "Spawned.Awake", "Spawned.OnEnable", "Spawner#2.Awake", "Spawner#2.OnEnable"], journal.Lines(withTicks: true));
        Assert.All(journal, n => Assert.Equal(frame, n.Frame));

        journal.Clear();
        host.Step();
        // Both waiting Starts run before any Update of the frame. Updates then follow the order in
        // which components were added across objects, so Spawned comes before the spawner's second
        // component.
        Assert.Equal(["Spawned.Start", "Spawner#2.Start", "Spawner.Update", "Spawned.Update", "Spawner#2.Update"], journal.Lines(withTicks: true));
        Assert.Equal("Level", spawned!.Scene.Name);
    }

    [Fact]
    public void Destroy_takes_the_children_disables_before_destroying_and_commits_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ =>
        {
            var doomed = new GameObject("Doomed");
            doomed.AddComponent<Probe>();
            var kid = new GameObject("Kid");
            kid.AddComponent<Probe>();
            kid.Transform.SetParent(doomed.Transform);
            var sleeper = new GameObject("Sleeper");
            sleeper.AddComponent<Probe>();
            sleeper.Transform.SetParent(doomed.Transform);
            // Inactive before the load finishes, so its probe never gets an Awake and must stay
            // silent when it is destroyed, too.
            sleeper.SetActive(false);
            new GameObject("Trigger").AddComponent<Probe>();
        });
        host.LoadScene("Level");
        host.Step();
        var doomedObject = GameObject.Find("Doomed")!;
        var kidObject = GameObject.Find("Kid")!;
        // Looked up through the parent's transform, which also finds an inactive child;
        // GameObject.Find would not return it.
        var sleeperObject = doomedObject.Transform.Find("Sleeper")!.GameObject;
        var seenInFrame = new List<bool>();
        // Trigger updates after Doomed and Kid, so the flags are read in mid-frame, after the
        // request but before it is carried out.
        GameObject.Find("Trigger")!.GetComponent<Probe>()!.OnNextUpdate = _ =>
        {
            EngineObject.Destroy(doomedObject);
            seenInFrame.Add(doomedObject.IsDestroyed);
            seenInFrame.Add(kidObject.IsDestroyed);
            seenInFrame.Add(doomedObject.IsDestroyPending);
        };
        journal.Clear();

        host.Step();

        // In order: the object and its child are not yet destroyed, but the object is already
        // marked as pending.
        Assert.Equal([false, false, true], seenInFrame);
        Assert.True(doomedObject.IsDestroyed);
        Assert.True(kidObject.IsDestroyed);
        Assert.True(sleeperObject.IsDestroyed);
        var destroyFrame = Time.FrameCount;
        // Both still updated in the frame of the call; the sleeper was never created, so it hears nothing.
        Assert.Equal(
            ["Doomed.Update", "Kid.Update", "Trigger.Update", "Doomed.OnDisable", "Kid.OnDisable", "Doomed.OnDestroy", "Kid.OnDestroy"],
            journal.Lines(withTicks: true));
        // Updates, disables and destroys all carry the same frame number, so the destruction is
        // not put off to the next frame.
        Assert.All(journal, n => Assert.Equal(destroyFrame, n.Frame));
        Assert.Null(GameObject.Find("Doomed"));
        Assert.Null(GameObject.Find("Kid"));
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_running()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var go = new GameObject("Crate");
        var first = go.AddComponent<Probe>();
        go.AddComponent<OtherProbe>();
        host.Step();
        journal.Clear();

        EngineObject.Destroy(first);
        // The request is made between frames, so the component lives through one more frame and
        // gets a last Update before OnDisable and OnDestroy.
        Assert.False(first.IsDestroyed);
        host.Step();

        Assert.True(first.IsDestroyed);
        Assert.False(go.IsDestroyed);
        // A query for Probe also matches OtherProbe, so with the first one gone the second is
        // returned.
        Assert.IsType<OtherProbe>(go.GetComponent<Probe>());
        Assert.Equal(["Crate.Update", "Crate#2.Update", "Crate.OnDisable", "Crate.OnDestroy"], journal.Lines(withTicks: true));
        host.Step();
        // The remaining component keeps its "#2" label and goes on updating after its neighbour
        // has gone.
        Assert.Equal(new Note("Crate#2", "Update", Time.FrameCount), journal.Last());
    }

    [Fact]
    public void SetActive_runs_each_hook_once_and_nothing_when_the_state_does_not_change()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        var parent = new GameObject("Parent");
        parent.AddComponent<Probe>();
        var child = new GameObject("Child");
        child.AddComponent<Probe>();
        child.Transform.SetParent(parent.Transform);
        host.Step();
        journal.Clear();

        parent.SetActive(true);
        Assert.Empty(journal);

        parent.SetActive(false);
        parent.SetActive(false);
        // The child is already inactive through its parent, so this changes only its own flag and
        // must not bring a second OnDisable.
        child.SetActive(false);
        Assert.Equal(["Parent.OnDisable", "Child.OnDisable"], journal.Lines());
        Assert.False(child.ActiveInHierarchy);

        journal.Clear();
        parent.SetActive(true);
        // The child stays off because its own flag was cleared while the parent was inactive; it
        // needs its own activation below.
        Assert.Equal(["Parent.OnEnable"], journal.Lines());
        child.SetActive(true);
        child.SetActive(true);
        Assert.Equal(["Parent.OnEnable", "Child.OnEnable"], journal.Lines());

        host.Step();
        // Awake and Start ran before the journal was cleared, and switching an object off and on
        // must not repeat them.
        Assert.DoesNotContain(journal, n => n.What == "Start" || n.What == "Awake");
    }

    [Fact]
    public void A_throwing_awake_start_or_update_is_logged_and_the_other_components_still_run()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ =>
        {
            var go = new GameObject("Mixed");
            go.AddComponent<FailsInAwake>();
            go.AddComponent<FailsInStart>();
            go.AddComponent<FailsInUpdate>();
            // Placed after the three failing components, so it gets its hooks only if each
            // exception is caught per component and does not end the pass.
            go.AddComponent<Probe>();
        });
        host.LoadScene("Level");
        host.Step(2);

        Assert.Equal(["Mixed.Awake", "Mixed.OnEnable", "Mixed.Start", "Mixed.Update", "Mixed.Update"], journal.Lines(withTicks: true));
        var errors = host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Message.Contains("awake broke") && e.Context is FailsInAwake);
        Assert.Contains(errors, e => e.Message.Contains("start broke") && e.Context is FailsInStart);
        // Two steps give two failures: a component that throws in Update is neither disabled nor
        // removed, and is called again in the next frame.
        Assert.Equal(2, errors.Count(e => e.Message.Contains("update broke") && e.Context is FailsInUpdate));
        Assert.Equal(2, GameObject.Find("Mixed")!.GetComponent<FailsInUpdate>()!.Updates);
    }

    [Fact]
    public void A_tick_that_throws_is_logged_with_its_component_even_one_that_destroyed_itself_and_the_ticks_after_it_still_run()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ =>
        {
            foreach (var name in new[] { "A", "B", "C" }) new GameObject(name).AddComponent<Probe>();
            var late = new GameObject("Late");
            late.AddComponent<FailsInLateUpdate>();
            late.AddComponent<FailsInLateUpdate>();
        });
        host.LoadScene("Level");
        host.Step();
        var gone = GameObject.Find("B")!.GetComponent<Probe>()!;
        gone.OnNextUpdate = p =>
        {
            // Runs OnDisable and OnDestroy inside the update, so when the exception arrives the
            // component is already destroyed, yet the log entry must still name it and carry it as
            // context.
            EngineObject.DestroyImmediate(p);
            throw new InvalidOperationException("gone and broke");
        };
        // Remembers the journal length instead of clearing it, so only the entries of the next two
        // frames are compared.
        var ticked = journal.Count;
        host.Step(2);

        // C follows B in the first of the two frames, so removing B during the pass must not make
        // it skip the next component; in the second frame B is missing.
        Assert.Equal(["A.Update", "B.Update", "B.OnDisable", "B.OnDestroy", "C.Update", "A.Update", "C.Update"], journal.Skip(ticked).Select(n => $"{n.Who}.{n.What}"));
        var errors = host.LogCapture.Entries.Where(e => e.Level == LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Message.StartsWith("Probe.Update failed") && e.Message.Contains("gone and broke") && e.Context == gone);
        // Two components times three frames, the one before the callback was set and the two after
        // it, make six entries.
        Assert.Equal(6, errors.Count(e => e.Message.StartsWith("FailsInLateUpdate.LateUpdate failed") && e.Context is FailsInLateUpdate));
        Assert.All(GameObject.Find("Late")!.GetComponents<FailsInLateUpdate>(), c => Assert.Equal(3, c.LateUpdates));
    }
}
