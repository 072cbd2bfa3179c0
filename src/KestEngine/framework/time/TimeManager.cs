using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// The game's two clocks: the level clock, which stops while the game is paused, and the global
/// clock, which never stops. An action belongs to the component whose method one of its callbacks
/// is, and ends with it; a scene's unload also drops the level actions of no owner, while those of
/// components in scenes that stay loaded go on. Tweens, delayed calls and routines can run on these
/// clocks too. Exactly one manager belongs in the scene that stays loaded; a later one takes over
/// the puts and the earlier one stops stepping.
/// </summary>
public sealed class TimeManager : SingleObjectInScene<TimeManager>
{
    private readonly Clock levelClock = new("level");
    private readonly Clock globalClock = new("global");
    private readonly TimeActionList levelTimeActions;
    private readonly TimeActionList globalTimeActions;

    public TimeManager()
    {
        levelTimeActions = new TimeActionList(levelClock.Work);
        globalTimeActions = new TimeActionList(globalClock.Work);
    }

    /// <summary>Whether the level clock is stopped; false with no clocks present.</summary>
    public static bool IsPaused => instance?.levelClock.IsPaused ?? false;

    /// <summary>The level clock of the present manager, to run work on; none with no clocks present. The manager alone advances and pauses it.</summary>
    public static Clock? LevelClock => instance?.levelClock;

    /// <summary>The global clock of the present manager, to run work on; none with no clocks present.</summary>
    public static Clock? GlobalClock => instance?.globalClock;

    internal int LevelActionCount => levelTimeActions.Count;
    internal int GlobalActionCount => globalTimeActions.Count;

    public static void PutTimeAction(float time, Action<float>? callback, Action? complete)
    {
        if (instance is { } clocks) clocks.levelTimeActions.Put(clocks.LevelNow, time, callback, complete);
    }

    public static void PutTimeAction(float time, Action? complete) => PutTimeAction(time, null, complete);

    public static TimeActionAlterable? PutTimeActionAlterable(float time, Action<float>? callback, Action? complete) =>
        instance is { } clocks ? clocks.levelTimeActions.PutAlterable(clocks.LevelNow, time, callback, complete) : null;

    public static TimeActionAlterable? PutTimeActionAlterable(float time, Action? complete) =>
        PutTimeActionAlterable(time, null, complete);

    /// <summary>A level action that belongs to <paramref name="owner"/> (a component, an object or a scene), whatever its callbacks are.</summary>
    public static void PutTimeAction(WorkOwner owner, float time, Action<float>? callback, Action? complete)
    {
        if (instance is { } clocks) clocks.levelTimeActions.Put(clocks.LevelNow, time, callback, complete, owner);
    }

    /// <inheritdoc cref="PutTimeAction(WorkOwner, float, Action{float}?, Action?)"/>
    public static TimeActionAlterable? PutTimeActionAlterable(WorkOwner owner, float time, Action<float>? callback, Action? complete) =>
        instance is { } clocks ? clocks.levelTimeActions.PutAlterable(clocks.LevelNow, time, callback, complete, owner) : null;

    public static void PutTimeGlobalAction(float time, Action<float>? callback, Action? complete)
    {
        if (instance is { } clocks) clocks.globalTimeActions.Put(clocks.GlobalNow, time, callback, complete);
    }

    public static void PutTimeGlobalAction(float time, Action? complete) => PutTimeGlobalAction(time, null, complete);

    public static TimeActionAlterable? PutTimeGlobalActionAlterable(float time, Action<float>? callback, Action? complete) =>
        instance is { } clocks ? clocks.globalTimeActions.PutAlterable(clocks.GlobalNow, time, callback, complete) : null;

    public static TimeActionAlterable? PutTimeGlobalActionAlterable(float time, Action? complete) =>
        PutTimeGlobalActionAlterable(time, null, complete);

    private float LevelNow => (float)levelClock.Now;
    private float GlobalNow => (float)globalClock.Now;

    protected override void OnAwake()
    {
        EM.StartListening(TimeEvents.Pause, OnPauseChanged);
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The bus passes over a destroyed listener; the engine's event would keep calling this one.
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
    }

    protected override void Update()
    {
        // A stale duplicate keeps still, so no clock is stepped twice a frame.
        if (instance != this) return;
        var deltaTime = Time.DeltaTime;

        globalClock.Advance(deltaTime);
        globalTimeActions.Walk(globalClock.Now);
        if (levelClock.IsPaused) return;

        levelClock.Advance(deltaTime);
        levelTimeActions.Walk(levelClock.Now);
    }

    private void OnPauseChanged(object? paused) => levelClock.IsPaused = paused is true;

    private void OnSceneUnloaded(Scene scene) => levelTimeActions.DropUnowned();
}
