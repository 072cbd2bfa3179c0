namespace Engine2D;

/// <summary>
/// Loaded scenes and the queue of load and unload operations. Operations run strictly in the
/// order they were asked for, so an unload always finishes before a later load activates. A scene
/// build is stepped for as long as <see cref="BuildBudgetSeconds"/> of the backend's clock allows
/// each frame (at least once), so a large scene comes in over as few frames as the machine can
/// manage without dropping the frame rate; on the headless clock, which stands still within a
/// frame, a build finishes in one frame.
/// </summary>
internal sealed class SceneRegistry
{
    /// <summary>About half of a frame at 60 frames a second.</summary>
    public const double BuildBudgetSeconds = 0.008;

    private readonly List<Scene> loaded = new();
    private readonly Queue<object> operations = new();
    private Scene? activeScene;
    private Scene? building;

    public SceneRegistry()
    {
        Persistent = new Scene("DontDestroyOnLoad") { IsActivated = true, IsLoaded = true };
    }

    public List<ISceneSource> Sources { get; } = new();
    public Scene Persistent { get; }
    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene Active => activeScene is { IsLoaded: true } ? activeScene : loaded.Count > 0 ? loaded[0] : Persistent;

    /// <summary>Where a new object goes: the scene whose build is running, else the active scene.</summary>
    public Scene ForNewObjects => building ?? Active;

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public void SetActive(Scene scene) => activeScene = scene;

    public bool Contains(string key) => FindSource(key) is not null;

    public SceneLoadOperation QueueLoad(string key)
    {
        var op = new SceneLoadOperation(key);
        operations.Enqueue(op);
        return op;
    }

    public SceneUnloadOperation QueueUnload(string key)
    {
        var op = new SceneUnloadOperation(key);
        operations.Enqueue(op);
        return op;
    }

    /// <summary>Loads and activates at once, ahead of any queued operation.</summary>
    public Scene? LoadNow(string key)
    {
        var op = new SceneLoadOperation(key);
        // A build may take several steps (a scene file is read first, then built); activation is always allowed here.
        while (!op.IsDone) StepLoad(op, double.PositiveInfinity);
        return op.Scene;
    }

    /// <summary>Runs as far through the queue as it can this frame.</summary>
    public void Step()
    {
        var deadline = Engine.Backend.Now + BuildBudgetSeconds;
        while (operations.Count > 0)
        {
            var head = operations.Peek();
            var finished = head switch
            {
                SceneLoadOperation load => StepLoad(load, deadline) && load.IsDone,
                SceneUnloadOperation unload => RunUnload(unload),
                _ => true,
            };
            if (!finished) return;
            operations.Dequeue();
        }
    }

    /// <summary>One frame of a load, building until <paramref name="deadline"/>; false when it has to wait (for the build or the release).</summary>
    private bool StepLoad(SceneLoadOperation op, double deadline)
    {
        if (op.IsDone) return true;
        if (op.Build is null)
        {
            var source = FindSource(op.Key);
            if (source is null)
            {
                Log.Error($"Scene '{op.Key}' does not exist: no scene file or registered scene has that key.");
                op.Failed = true;
                op.Finish();
                return true;
            }
            op.Scene = new Scene(op.Key);
            op.Build = source.Open(op.Key, op.Scene);
        }
        if (!op.IsBuilt)
        {
            bool complete;
            var outer = building;
            building = op.Scene;
            try
            {
                do complete = op.Build.Step();
                while (!complete && Engine.Backend.Now < deadline);
            }
            catch (Exception e)
            {
                Log.Error($"Scene '{op.Key}' failed to build: {e.Message}");
                DestroyRoots(op.Scene!);
                op.Failed = true;
                op.Scene = null;
                op.Finish();
                return true;
            }
            finally
            {
                building = outer;
            }
            op.Progress = Math.Min(0.9f, op.Build.Progress * 0.9f);
            if (!complete) return false;
            op.IsBuilt = true;
            op.Progress = 0.9f;
        }
        if (!op.AllowSceneActivation) return false;
        Activate(op.Scene!);
        op.Finish();
        return true;
    }

    private void Activate(Scene scene)
    {
        loaded.Add(scene);
        scene.IsLoaded = true;
        scene.IsActivated = true;
        Lifecycle.Activate(scene.RootObjects.ToArray());
        SceneLoaded?.Invoke(scene);
    }

    private bool RunUnload(SceneUnloadOperation op)
    {
        var scene = loaded.FirstOrDefault(s => s.Name == op.Key);
        if (scene is null)
        {
            Log.Warning($"Scene '{op.Key}' is not loaded, nothing to unload.");
            op.Finish();
            return true;
        }
        Unload(scene);
        op.Finish();
        return true;
    }

    public void Unload(Scene scene)
    {
        DestroyRoots(scene);
        scene.IsActivated = false;
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (activeScene == scene) activeScene = null;
        SceneUnloaded?.Invoke(scene);
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToArray()) Lifecycle.Destroy(root);
    }

    private ISceneSource? FindSource(string key) => Sources.FirstOrDefault(s => s.Contains(key));

    /// <summary>Loaded scenes in load order, then the persistent scene.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in loaded) yield return s;
        yield return Persistent;
    }
}
