namespace Engine2D;

/// <summary>
/// Runs the engine without a window for tests: its own world (current in the execution context that
/// made the host, so hosts of tests running side by side share nothing), a fixed-step manual clock,
/// injected input, its own temporary data folder, and bounded waits that say what they waited for.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    private readonly string root;
    private readonly World world;

    /// <param name="contentPath">The content folder; by default an empty one in the host's temporary folder.</param>
    /// <param name="seed">Seed of the random draws.</param>
    /// <param name="dataPath">
    /// A data folder to run on instead of a fresh temporary one, so a test can restart on the same
    /// preferences, saves and window mode; the host leaves it in place on dispose.
    /// </param>
    /// <param name="ownsProcess">
    /// The world is the whole process's, as the game's is: for benchmarks of the game's frames.
    /// No other host may run meanwhile, so tests keep the default.
    /// </param>
    public HeadlessHost(string? contentPath = null, int seed = 12345, string? dataPath = null, bool ownsProcess = false)
    {
        root = Path.Combine(Path.GetTempPath(), "fernhollow-test-" + Guid.NewGuid().ToString("N"));
        // As the desktop window opens: the way the last run on this data left it.
        Backend = new HeadlessBackend(dataPath is null ? null : WindowPlacement.ReadKept(dataPath));
        Log.AddSink(LogCapture);
        try
        {
            world = Engine.StartWorld(Backend, new EngineSettings
            {
                DataPath = dataPath ?? Path.Combine(root, "data"),
                DocumentsPath = Path.Combine(root, "documents"),
                ContentPath = contentPath ?? Path.Combine(root, "content"),
                RandomSeed = seed,
                SystemLanguage = "English",
                Platform = RuntimePlatform.Headless,
            }, ownsProcess);
        }
        catch
        {
            // A host that could not start (another world runs) leaves the caller's log as it was.
            Log.RemoveSink(LogCapture);
            throw;
        }
        Scenes = new CodeSceneSource();
        world.Scenes.Sources.Add(Scenes);
    }

    public HeadlessBackend Backend { get; }

    /// <summary>Everything logged while this host runs.</summary>
    public LogCapture LogCapture { get; } = new();

    /// <summary>Scenes built in code for a test, loadable by key.</summary>
    public CodeSceneSource Scenes { get; }

    public string DataPath => world.Application.PersistentDataPath;

    /// <summary>Simulated seconds run so far.</summary>
    public double SimulatedSeconds => Backend.Now;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Step(int frames = 1, float dt = DefaultStep)
    {
        for (var i = 0; i < frames; i++)
        {
            Backend.Now += dt;
            Engine.RunFrame(dt);
        }
    }

    /// <summary>Runs frames for about <paramref name="seconds"/> of simulated time.</summary>
    public void RunSeconds(float seconds, float dt = DefaultStep) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / dt - 1e-4f)), dt);

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds; fails after <paramref name="maxSeconds"/>
    /// of simulated time, naming what it waited for.
    /// </summary>
    public void RunUntil(string description, Func<bool> condition, float maxSeconds, float dt = DefaultStep)
    {
        var start = Backend.Now;
        while (!condition())
        {
            if (Backend.Now - start >= maxSeconds)
                throw new TimeoutException($"Waited {Backend.Now - start:0.###} s of simulated time for: {description}");
            Step(1, dt);
        }
    }

    /// <summary>Loads a scene by key and runs frames until it is active (or failed).</summary>
    public SceneLoadOperation LoadScene(string key, float maxSeconds = 10f)
    {
        var op = SceneManager.LoadSceneAsync(key);
        RunUntil($"scene '{key}' to load", () => op.IsDone, maxSeconds);
        return op;
    }

    public void Enqueue(in InputEvent e) => world.InputQueue.Enqueue(e);

    public void PointerMove(Vector2 screen) => Enqueue(InputEvent.Move(screen));

    /// <summary>Press and release at a screen point, both within the next frame.</summary>
    public void Click(Vector2 screen, PointerButton button = PointerButton.Left)
    {
        Enqueue(InputEvent.Move(screen));
        Enqueue(InputEvent.Down(screen, button));
        Enqueue(InputEvent.Up(screen, button));
        Step();
    }

    /// <summary>Clicks the screen point under a world point, as the main camera sees it.</summary>
    public void ClickWorld(Vector2 world, PointerButton button = PointerButton.Left)
    {
        var cam = Camera.Main ?? throw new InvalidOperationException("No main camera to click through.");
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        Click(new Vector2(s.X, s.Y), button);
    }

    /// <summary>Press and release of a key, both within the next frame.</summary>
    public void PressKey(Key key)
    {
        Enqueue(InputEvent.KeyPressed(key));
        Enqueue(InputEvent.KeyReleased(key));
        Step();
    }

    public void TypeText(string text)
    {
        Enqueue(InputEvent.Typed(text));
        Step();
    }

    public void Scroll(float amount)
    {
        Enqueue(InputEvent.Wheel(amount));
        Step();
    }

    public void Dispose()
    {
        Engine.Stop(world);
        Log.RemoveSink(LogCapture);
        try
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open by a background job; the temp folder is cleaned by the system.
        }
    }
}
