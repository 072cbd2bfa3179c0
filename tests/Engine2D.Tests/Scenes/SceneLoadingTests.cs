/*
 * Runs scene loads and unloads on a headless host and checks what the scene manager shows at each
 * frame. A test registers a builder callback under a key in host.Scenes, starts an operation
 * through SceneManager or host.LoadScene, and moves it on by stepping frames. Probe components
 * write their lifecycle calls to the Journal, so Journal.Begin has to come before the builder's
 * objects wake. The assertions then compare the order of the notes, their frame numbers and the
 * scenes and objects that can be found.
 */
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Scenes;

public class SceneLoadingTests
{
    [Fact]
    public void A_held_load_waits_at_0_9_until_released_then_creates_and_enables_before_SceneLoaded_and_starts_later()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ => new GameObject("Hut").AddComponent<Probe>());
        SceneManager.SceneLoaded += scene => Journal.Write(scene.Name, "Loaded");

        var op = SceneManager.LoadSceneAsync("Level");
        op.AllowSceneActivation = false;
        // Fifty frames are far more than this one-object build needs, so progress that stays at
        // 0.9 comes from the hold and not from unfinished work.
        for (var i = 0; i < 50; i++)
        {
            host.Step();
            Assert.Equal(0.9f, op.Progress, 0.0001f);
            Assert.False(op.IsDone);
        }
        // While held, the scene cannot be seen from outside: no Awake has run, and neither the
        // scene nor its object can be found by name.
        Assert.Empty(journal);
        Assert.Null(SceneManager.GetSceneByName("Level"));
        Assert.Null(GameObject.Find("Hut"));

        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.False(op.Failed);
        Assert.Equal(1f, op.Progress);
        // Start is missing here because activation runs only Awake and OnEnable before raising
        // SceneLoaded. If activation falls in frame N, Start is noted in frame N + 1, which the
        // next step checks.
        Assert.Equal(["Hut.Awake", "Hut.OnEnable", "Level.Loaded"], journal.Lines());

        host.Step();
        Assert.Equal(journal.FrameOf("Level", "Loaded") + 1, journal.FrameOf("Hut", "Start"));
    }

    [Fact]
    public void A_builder_puts_its_objects_in_the_scene_it_builds_not_in_the_active_one()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("First", _ => new GameObject("Gate"));
        host.Scenes.Add("Second", _ => new GameObject("Barn").AddComponent<Probe>());
        host.LoadScene("First");
        var first = SceneManager.GetSceneByName("First")!;
        // First is made active explicitly, so an object that simply went to the active scene would
        // show up beside Gate.
        SceneManager.SetActiveScene(first);

        var op = SceneManager.LoadSceneAsync("Second");
        op.AllowSceneActivation = false;
        // Three frames give the held build time to run. Barn must neither appear in First nor wake
        // during them.
        host.Step(3);
        Assert.Equal(["Gate"], first.RootObjects.Select(o => o.Name));
        Assert.Empty(journal);

        op.AllowSceneActivation = true;
        host.Step();
        Assert.Equal(["Barn"], op.Scene!.RootObjects.Select(o => o.Name));
        Assert.Same(op.Scene, GameObject.Find("Barn")!.Scene);
        // Finishing an additional load leaves the active scene as it was.
        Assert.Same(first, SceneManager.ActiveScene);
    }

    [Fact]
    public void An_unknown_key_logs_a_clear_error_and_ends_the_operation_failed()
    {
        using var host = new HeadlessHost();

        // The failed operation still counts as done, so code waiting on IsDone ends and must look
        // at Failed before it uses Scene.
        var op = host.LoadScene("Nowhere", maxSeconds: 1f);

        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.Null(op.Scene);
        Assert.Contains(host.LogCapture.Errors, m => m.Contains("'Nowhere'") && m.Contains("does not exist"));
        // The direct call reports the same unknown key by returning null instead of an operation.
        Assert.Null(SceneManager.LoadScene("Nowhere"));
        Assert.Equal(0, SceneManager.SceneCount);
    }

    [Fact]
    public void A_builder_that_throws_fails_the_load_and_leaves_no_objects_behind()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Broken", _ =>
        {
            // The object is made before the throw, so the failed load has something to clean up.
            // The empty journal below shows that its Awake never ran.
            new GameObject("Half").AddComponent<Probe>();
            throw new InvalidDataException("bad node");
        });

        var op = host.LoadScene("Broken", maxSeconds: 1f);

        Assert.True(op.Failed);
        Assert.Contains(host.LogCapture.Errors, m => m.Contains("'Broken'") && m.Contains("bad node"));
        Assert.Null(GameObject.Find("Half"));
        Assert.Empty(journal);
        // Checks that the half-built object was not left in the persistent scene either.
        Assert.Empty(SceneManager.PersistentScene.RootObjects);
    }

    [Fact]
    public void Unloading_destroys_the_scene_objects_then_raises_SceneUnloaded()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Level", _ => new GameObject("Hut").AddComponent<Probe>());
        host.LoadScene("Level");
        var hut = GameObject.Find("Hut")!;
        // Set inside the handler, because reading IsDestroyed after the step could not tell
        // whether destruction came before or after the event.
        var hutDestroyedWhenUnloaded = false;
        SceneManager.SceneUnloaded += scene =>
        {
            hutDestroyedWhenUnloaded = hut.IsDestroyed;
            Journal.Write(scene.Name, "Unloaded");
        };

        var op = SceneManager.UnloadSceneAsync("Level");
        host.Step();

        Assert.True(op.IsDone);
        Assert.True(hutDestroyedWhenUnloaded);
        Assert.Equal(["Hut.Awake", "Hut.OnEnable", "Hut.Start", "Hut.OnDisable", "Hut.OnDestroy", "Level.Unloaded"], journal.Lines());
        Assert.Null(SceneManager.GetSceneByName("Level"));
        // Inactive objects are included so that a probe that was only switched off, not removed,
        // would be found.
        Assert.Empty(SceneQueries.FindAll<Probe>(includeInactive: true));
    }

    [Fact]
    public void An_unload_asked_for_before_a_load_finishes_before_that_load_activates()
    {
        using var host = new HeadlessHost();
        host.Scenes.Add("Old", _ => new GameObject("OldHut"));
        host.Scenes.Add("New", _ => new GameObject("NewHut"));
        host.LoadScene("Old");
        var oldHut = GameObject.Find("OldHut")!;
        var seenAtNewLoad = new List<bool>();

        var unload = SceneManager.UnloadSceneAsync("Old");
        var load = SceneManager.LoadSceneAsync("New");
        // Subscribed once Old is already loaded, so the three entries come from New's activation
        // alone. They record the state at that moment, which the final state could not prove.
        SceneManager.SceneLoaded += _ =>
        {
            seenAtNewLoad.Add(unload.IsDone);
            seenAtNewLoad.Add(oldHut.IsDestroyed);
            seenAtNewLoad.Add(SceneManager.GetSceneByName("Old") is null);
        };
        host.RunUntil("the new scene to load", () => load.IsDone, maxSeconds: 1f);

        Assert.Equal([true, true, true], seenAtNewLoad);
        Assert.Equal(["New"], Enumerable.Range(0, SceneManager.SceneCount).Select(i => SceneManager.GetSceneAt(i).Name));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_the_unload_of_their_scene_and_keep_running()
    {
        using var host = new HeadlessHost();
        var journal = Journal.Begin();
        host.Scenes.Add("Boot", _ =>
        {
            var keeper = new GameObject("Keeper");
            // Its Awake moves Keeper to the persistent scene during activation, so Keeper no
            // longer belongs to Boot when Boot is unloaded. Temp stays behind as the contrast.
            keeper.AddComponent<KeepAcrossLoads>();
            keeper.AddComponent<Probe>();
            new GameObject("Temp").AddComponent<Probe>();
        });
        host.LoadScene("Boot");
        var keeper = GameObject.Find("Keeper")!;
        var temp = GameObject.Find("Temp")!;

        SceneManager.UnloadSceneAsync("Boot");
        host.Step(2);

        Assert.True(temp.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(SceneManager.PersistentScene, keeper.Scene);
        Assert.Same(keeper, GameObject.Find("Keeper"));
        // Of keeps the Update notes that Lines leaves out, so a last note in the current frame
        // proves that Keeper is still being updated.
        Assert.Equal(Time.FrameCount, journal.Of("Keeper").Last().Frame);
    }
}
