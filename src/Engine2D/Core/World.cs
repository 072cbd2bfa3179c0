using System.Runtime.CompilerServices;

namespace Engine2D;

/// <summary>
/// Everything one running engine holds. One frame, in order:
/// <list type="number">
/// <item>time advances, and the sounds playing with it; work posted from other threads runs;</item>
/// <item>the frame's input events are applied, and pointer events reach world colliders;</item>
/// <item>components waiting to start get <see cref="Component.Start"/>;</item>
/// <item><see cref="Component.Update"/> on every started, enabled component;</item>
/// <item>delayed calls that fell due, the work on the engine's clocks (tweens), then routines;</item>
/// <item><see cref="Component.LateUpdate"/>;</item>
/// <item>scene loads and unloads advance (activation creates and enables, then raises the loaded notification);</item>
/// <item>destruction asked for during the frame is committed;</item>
/// <item>the frame is drawn.</item>
/// </list>
/// The static access points (<see cref="Engine2D.Time"/>, <see cref="Engine2D.Input"/>, the scene
/// manager, the game's own singletons...) act on the current world. The game's world is the whole
/// process's: every thread sees it. A test host's world belongs to the execution context that made
/// it: it flows into the tasks and threads the test starts, and hosts of tests that run side by side
/// never meet. The two kinds never run at the same time.
/// </summary>
internal sealed class World
{
    private static readonly object kindsGate = new();

    // The game's world, found with a plain static read on every bus raise and frame-time read.
    private static World? ofProcess;

    [ThreadStatic] private static World? onThread;

    // The change handler mirrors the execution context's world into a thread static on every switch,
    // so a host's world is found with a thread-static read rather than an execution-context lookup.
    private static readonly AsyncLocal<World?> ambient = new(static change => onThread = change.CurrentValue);

    private static int contextWorlds;
    private static int slotCount;

    private readonly List<Component> startQueue = new();
    private readonly List<Component> starting = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<EngineObject> destroying = new();
    private readonly List<InputEvent> frameEvents = new();
    private readonly TickList updates = new(late: false);
    private readonly TickList lateUpdates = new(late: true);

    private readonly object localsGate = new();
    private object?[] locals = new object?[Math.Max(Volatile.Read(ref slotCount), 16)];
    private UI.UIRuntime? ui;

    public World(IPlatformBackend backend, EngineSettings settings, bool ownsProcess)
    {
        OwnsProcess = ownsProcess;
        Backend = backend;
        Application = new ApplicationState(settings);
        Random = new System.Random(settings.RandomSeed);
        Content = new JsonSceneSource(settings.ContentPath);
        Scenes.Sources.Add(Content);
    }

    /// <summary>The process's world, else the one of the calling execution context; null outside a run.</summary>
    public static World? Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => ofProcess ?? onThread;
    }

    /// <summary>The current world while it runs: null before its start and once it stopped.</summary>
    public static World? Running
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Current is { HasStopped: false } world ? world : null;
    }

    /// <summary>The game's world, which every thread sees, rather than a test host's.</summary>
    public bool OwnsProcess { get; }

    /// <summary>True once <see cref="Engine"/> stopped it; threads that carried it along may still see it.</summary>
    public bool HasStopped { get; set; }

    public IPlatformBackend Backend { get; }
    public TimeState Time { get; } = new();
    public InputState Input { get; } = new();
    public ApplicationState Application { get; }
    public PreferenceStore Preferences { get; } = new();
    public MainThreadQueue MainThread { get; } = new();
    public System.Random Random { get; set; }

    /// <summary>The user interface, made on first use.</summary>
    public UI.UIRuntime UI => ui ??= new UI.UIRuntime(this);

    public SceneRegistry Scenes { get; } = new();
    public DelayedCalls DelayedCalls { get; } = new();
    public Routines Routines { get; } = new();
    public PointerDispatcher Pointer { get; } = new();
    public List<Camera> Cameras { get; } = new();
    public InputQueue InputQueue { get; } = new();
    public FrameRenderer Renderer { get; } = new();

    /// <summary>Scenes and prefabs of the content folder.</summary>
    public JsonSceneSource Content { get; }

    /// <summary>Pictures read so far, by content path (null: missing or unreadable).</summary>
    public Dictionary<string, Texture2D?> Textures { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, Sprite?> Sprites { get; } = new(StringComparer.Ordinal);

    /// <summary>Settings assets read so far, by resource path (null: missing or unreadable).</summary>
    public Dictionary<string, SettingsAsset?> Assets { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Makes a starting world current: the process's for every thread, or the calling execution
    /// context's and that of all it starts from now on. Refused while a world of the other kind runs.
    /// </summary>
    public static void Enter(World world)
    {
        lock (kindsGate)
        {
            if (world.OwnsProcess ? contextWorlds > 0 : ofProcess is not null)
                throw new InvalidOperationException("The game's world and test hosts' worlds cannot run at the same time.");
            if (world.OwnsProcess) ofProcess = world;
            else contextWorlds++;
        }
        if (!world.OwnsProcess) ambient.Value = world;
    }

    /// <summary>
    /// Runs <paramref name="work"/> with <paramref name="world"/> current in the calling execution
    /// context, whichever world that context had; the stop of a host's world runs so from any context.
    /// </summary>
    public static void RunIn(World world, Action work)
    {
        var caller = ambient.Value;
        if (!world.OwnsProcess) ambient.Value = world;
        try { work(); }
        finally { ambient.Value = caller; }
    }

    /// <summary>Takes a stopped world away: from the process, or from the calling execution context if it is that context's.</summary>
    public static void Leave(World world)
    {
        lock (kindsGate)
        {
            if (world.OwnsProcess) ofProcess = null;
            else contextWorlds--;
        }
        if (ambient.Value == world) ambient.Value = null;
    }

    /// <summary>A slot every world has, for one <see cref="WorldLocal{T}"/> or <see cref="WorldState{T}"/>.</summary>
    public static int ReserveSlot() => Interlocked.Increment(ref slotCount) - 1;

    /// <summary>The value in <paramref name="slot"/>, or null. Read on every bus raise: kept to one array load.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? GetLocal(int slot)
    {
        var values = locals;
        return (uint)slot < (uint)values.Length ? values[slot] : null;
    }

    public void SetLocal(int slot, object? value)
    {
        lock (localsGate) Slots(slot)[slot] = value;
    }

    /// <summary>The value in <paramref name="slot"/>, made once even when two threads ask at the same time.</summary>
    public object GetOrCreateLocal(int slot, Func<object> create)
    {
        lock (localsGate)
        {
            var values = Slots(slot);
            return values[slot] ??= create();
        }
    }

    /// <summary>The slots, grown to hold <paramref name="slot"/>; called under the gate.</summary>
    private object?[] Slots(int slot)
    {
        if (slot < locals.Length) return locals;
        var grown = new object?[Math.Max(slot + 1, locals.Length * 2)];
        locals.CopyTo(grown, 0);
        Volatile.Write(ref locals, grown);
        return grown;
    }

    public void QueueStart(Component c)
    {
        c.IsStartQueued = true;
        startQueue.Add(c);
    }

    public void RegisterTicks(Component c)
    {
        var (update, late) = TickOverrides.Of(c.GetType());
        if (update && c.UpdateSlot < 0) updates.Add(c);
        if (late && c.LateUpdateSlot < 0) lateUpdates.Add(c);
    }

    public void UnregisterTicks(Component c)
    {
        updates.Remove(c);
        lateUpdates.Remove(c);
    }

    public void QueueDestroy(EngineObject target) => destroyQueue.Add(target);

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go: Lifecycle.Destroy(go); break;
            case Component c: Lifecycle.Destroy(c); break;
            default: target.IsDestroyed = true; break;
        }
    }

    public void RunFrame(float unscaledDelta)
    {
        Time.Advance(unscaledDelta);
        Time.RealtimeSinceStartup = Backend.Now;
        Backend.Audio.Update(unscaledDelta);
        MainThread.Pump();
        // What came on since the last frame starts before the input, so a click on it finds it ready;
        // what the input itself switches on starts after it.
        RunStarts();
        ProcessInput();
        RunStarts();
        updates.Walk();
        DelayedCalls.Run();
        Time.RunClockWork();
        Routines.Step();
        lateUpdates.Walk();
        Scenes.Step();
        CommitDestroys();
        Renderer.Render(this);
    }

    /// <summary>Each event goes to the user interface first; the world's colliders see only what it did not take.</summary>
    private void ProcessInput()
    {
        Input.BeginFrame();
        Backend.Input.Poll(InputQueue);
        InputQueue.DrainInto(frameEvents);
        var ui = UI.Events;
        foreach (var e in frameEvents)
        {
            Input.Apply(e);
            if (!ui.Handle(e)) Pointer.Handle(e);
        }
        frameEvents.Clear();
        if (!Input.HasPointer) return;
        ui.Refresh(Input.MousePosition);
        Pointer.Refresh(Input.MousePosition);
    }

    /// <summary>Starts run until none is left, so a component created in another's start also starts before the updates.</summary>
    private void RunStarts()
    {
        while (startQueue.Count > 0)
        {
            starting.AddRange(startQueue);
            startQueue.Clear();
            foreach (var c in starting)
            {
                c.IsStartQueued = false;
                if (c.IsStarted || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                Lifecycle.RunStart(c);
            }
            starting.Clear();
        }
    }

    private void CommitDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            destroying.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var target in destroying) DestroyNow(target);
            destroying.Clear();
        }
    }

    /// <summary>Unloads every scene and the persistent one, as the application ends.</summary>
    public void Shutdown()
    {
        foreach (var scene in Scenes.Loaded.ToArray()) Scenes.Unload(scene);
        foreach (var root in Scenes.Persistent.RootObjects.ToArray()) Lifecycle.Destroy(root);
        CommitDestroys();
    }
}
