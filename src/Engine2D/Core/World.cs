namespace Engine2D;

/// <summary>
/// Everything one running engine holds. One frame, in order:
/// <list type="number">
/// <item>time advances; work posted from other threads runs;</item>
/// <item>the frame's input events are applied, and pointer events reach world colliders;</item>
/// <item>components waiting to start get <see cref="Component.Start"/>;</item>
/// <item><see cref="Component.Update"/> on every started, enabled component;</item>
/// <item>delayed calls that fell due, the work on the engine's clocks (tweens), then routines;</item>
/// <item><see cref="Component.LateUpdate"/>;</item>
/// <item>scene loads and unloads advance (activation creates and enables, then raises the loaded notification);</item>
/// <item>destruction asked for during the frame is committed;</item>
/// <item>the frame is drawn.</item>
/// </list>
/// </summary>
internal sealed class World
{
    private readonly List<Component> startQueue = new();
    private readonly List<Component> starting = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<EngineObject> destroying = new();
    private readonly List<InputEvent> frameEvents = new();
    private readonly TickList updates = new(late: false);
    private readonly TickList lateUpdates = new(late: true);

    public World(IPlatformBackend backend, string contentPath)
    {
        Backend = backend;
        Content = new JsonSceneSource(contentPath);
        Scenes.Sources.Add(Content);
    }

    public IPlatformBackend Backend { get; }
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
        MainThread.Pump();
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
        var ui = UI.UIRuntime.Of(this).Events;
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
