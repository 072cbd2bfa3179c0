using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Common.Helpers;
using FernhollowEngine.Common.UI.Tooltips;

namespace FernhollowEngine.Common.UI;

/// <summary>
/// The user interface's access point, kept in the persistent "UI" scene. Caches every
/// <see cref="IUIController"/> of the loaded scenes (switched-off ones too) and hands them out by
/// type or dialog id; the cache is rebuilt when the manager wakes, on every scene load and on every
/// level load. Owns the count of visible dialogs, whose every change is announced with
/// <see cref="UIEventTypes.UIDialogVisibileChanged"/>: the pause binding turns that into the pause
/// of the level clock.
/// </summary>
public sealed class UIManager : SingleObjectInScene<UIManager>
{
    public const string MainCanvasName = "MAIN_CANVAS";

    [ThreadStatic] private static List<Graphic>? pointerHits;

    private static readonly WorldState<Counts> counts = new();

    private IUIController[] controllers = [];
    private Canvas? currentCanvas;
    private RectTransform? canvasTransform;

    /// <summary>Set by tutorial steps: map and minimap items ignore the pointer.</summary>
    public static bool IsBlockedOnMap
    {
        get => counts.Value.IsBlockedOnMap;
        set => counts.Value.IsBlockedOnMap = value;
    }

    /// <summary>Set by tutorial steps: the map camera ignores scrolling.</summary>
    public static bool IsBlockedScroll
    {
        get => counts.Value.IsBlockedScroll;
        set => counts.Value.IsBlockedScroll = value;
    }

    /// <summary>Visible dialogs plus the pauses held by other code; never below 0. Writing it announces nothing.</summary>
    public static int CountActiveDialogs
    {
        get => counts.Value.ActiveDialogs;
        set => counts.Value.ActiveDialogs = Math.Max(0, value);
    }

    public static bool IsUIDialogVisible => CountActiveDialogs > 0;

    /// <summary>The canvas of the object named "MAIN_CANVAS", cached until <see cref="ResetCanvas"/> or its end.</summary>
    public static Canvas? Canvas
    {
        get
        {
            if (instance is not { } manager) return FindMainCanvas();
            if (IsDead(manager.currentCanvas)) manager.currentCanvas = FindMainCanvas();
            return manager.currentCanvas;
        }
    }

    public static RectTransform? CanvasTransform
    {
        get
        {
            if (instance is not { } manager) return Canvas?.RectTransform;
            if (IsDead(manager.canvasTransform)) manager.canvasTransform = Canvas?.RectTransform;
            return manager.canvasTransform;
        }
    }

    /// <summary>The switched-on head-up panels tooltips keep off, read afresh so they follow scene loads.</summary>
    public static IEnumerable<UIOrbitRestriction> OrbitRestrictions => UIOrbitPositionHelper.ActiveRestrictions();

    /// <summary>The first cached controller that is a <typeparamref name="T"/>, or null.</summary>
    public static T? GetController<T>() where T : class
    {
        foreach (var controller in GetControllers<T>()) return controller;
        return null;
    }

    /// <summary>Every cached controller that is a <typeparamref name="T"/>, in cache order; the cache is read when the walk begins.</summary>
    public static IEnumerable<T> GetControllers<T>() where T : class
    {
        if (instance is not { } manager) yield break;
        foreach (var controller in manager.controllers)
        {
            // A controller of an unloaded scene stays cached until the next re-scan.
            if (controller is T found && controller is not EngineObject { IsDestroyed: true }) yield return found;
        }
    }

    /// <summary>The first cached dialog whose id is exactly <paramref name="id"/>, or null.</summary>
    public static UIDialog? GetDialog(string id)
    {
        foreach (var dialog in GetControllers<UIDialog>())
        {
            if (string.Equals(dialog.DialogId, id, StringComparison.Ordinal)) return dialog;
        }
        return null;
    }

    /// <summary>Takes (true) or releases (false) one count and announces whether any is left, changed or not.</summary>
    public static void RegisterActiveUI(bool isActive)
    {
        CountActiveDialogs += isActive ? 1 : -1;
        AnnounceVisibility();
    }

    public static void ResetCanvas()
    {
        if (instance is not { } manager) return;
        manager.currentCanvas = null;
        manager.canvasTransform = null;
    }

    /// <summary>Whether any raycast target of the user interface lies under the pointer.</summary>
    public static bool IsPointerOverUIObject()
    {
        if (!Input.HasPointer) return false;
        var hits = pointerHits ??= new List<Graphic>();
        hits.Clear();
        EventSystem.Current.RaycastAll(Input.MousePosition, hits);
        return hits.Count > 0;
    }

    /// <summary>Takes one count for a dialog being shown; the result tells <see cref="ReleaseCount"/> which scan it belongs to.</summary>
    internal static int TakeCount()
    {
        RegisterActiveUI(true);
        return counts.Value.Scans;
    }

    /// <summary>
    /// Gives back a count taken by <see cref="TakeCount"/>. One taken before the last re-scan was
    /// dropped by it, so only the state is announced: releasing it would free another dialog's count.
    /// </summary>
    internal static void ReleaseCount(int takenInScan)
    {
        if (takenInScan == counts.Value.Scans) RegisterActiveUI(false);
        else AnnounceVisibility();
    }

    protected override void OnAwake()
    {
        OnInitScene();
        SceneManager.SceneLoaded += OnSceneLoaded;
        EM.StartListening(EventTypes.LevelLoaded, OnLevelLoaded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The bus passes over a destroyed listener; the engine's event would keep calling this one.
        SceneManager.SceneLoaded -= OnSceneLoaded;
    }

    private static void AnnounceVisibility() => EM.Trigger(UIEventTypes.UIDialogVisibileChanged, CountActiveDialogs != 0);

    private static Canvas? FindMainCanvas() => SceneQueries.FindByName(MainCanvasName, includeInactive: true)?.GetComponent<Canvas>();

    private void OnSceneLoaded(Scene scene) => OnInitScene();

    private void OnLevelLoaded(object? levelKey) => OnInitScene();

    private void OnInitScene()
    {
        var run = counts.Value;
        run.ActiveDialogs = 0;
        run.Scans++;
        controllers = InterfaceHelper.FindObjects<IUIController>().ToArray();
    }

    /// <summary>The interface's counts and switches of one run.</summary>
    private sealed class Counts
    {
        public int ActiveDialogs { get; set; }
        public int Scans { get; set; }
        public bool IsBlockedOnMap { get; set; }
        public bool IsBlockedScroll { get; set; }
    }
}
