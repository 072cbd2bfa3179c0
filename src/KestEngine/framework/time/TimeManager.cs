using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// The game's two clocks: the level clock, which stops while the game is paused and drops its actions
/// whenever a scene unloads, and the global clock, which never stops. Exactly one belongs in the
/// scene that stays loaded; a later one takes over the puts and the earlier one stops stepping.
/// </summary>
public sealed class TimeManager : SingleObjectInScene<TimeManager>
{
    private readonly TimeActionList levelTimeActions = new();
    private readonly TimeActionList globalTimeActions = new();
    private bool isPaused;
    private float timeNow;
    private float globalTimeNow;

    /// <summary>Whether the level clock is stopped; false with no clocks present.</summary>
    public static bool IsPaused => instance?.isPaused ?? false;

    internal int LevelActionCount => levelTimeActions.Count;
    internal int GlobalActionCount => globalTimeActions.Count;

    public static void PutTimeAction(float time, Action<float>? callback, Action? complete)
    {
        if (instance is { } clocks) clocks.levelTimeActions.Put(clocks.timeNow, time, callback, complete);
    }

    public static void PutTimeAction(float time, Action? complete) => PutTimeAction(time, null, complete);

    public static TimeActionAlterable? PutTimeActionAlterable(float time, Action<float>? callback, Action? complete) =>
        instance is { } clocks ? clocks.levelTimeActions.PutAlterable(clocks.timeNow, time, callback, complete) : null;

    public static TimeActionAlterable? PutTimeActionAlterable(float time, Action? complete) =>
        PutTimeActionAlterable(time, null, complete);

    public static void PutTimeGlobalAction(float time, Action<float>? callback, Action? complete)
    {
        if (instance is { } clocks) clocks.globalTimeActions.Put(clocks.globalTimeNow, time, callback, complete);
    }

    public static void PutTimeGlobalAction(float time, Action? complete) => PutTimeGlobalAction(time, null, complete);

    public static TimeActionAlterable? PutTimeGlobalActionAlterable(float time, Action<float>? callback, Action? complete) =>
        instance is { } clocks ? clocks.globalTimeActions.PutAlterable(clocks.globalTimeNow, time, callback, complete) : null;

    public static TimeActionAlterable? PutTimeGlobalActionAlterable(float time, Action? complete) =>
        PutTimeGlobalActionAlterable(time, null, complete);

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
        Time.TimeScale = DebugHelperConsts.timeScale;
        var deltaTime = Time.DeltaTime;

        globalTimeNow += deltaTime;
        globalTimeActions.Walk(globalTimeNow);
        if (isPaused) return;

        timeNow += deltaTime;
        levelTimeActions.Walk(timeNow);
    }

    private void OnPauseChanged(object? paused) => isPaused = paused is true;

    private void OnSceneUnloaded(Scene scene) => levelTimeActions.Clear();
}
