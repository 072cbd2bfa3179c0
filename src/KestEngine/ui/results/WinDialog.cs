using System.Collections;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Common.UI.Controls;

namespace FernhollowEngine.Gameplay.LevelResultSystem.UI;

/// <summary>
/// The window of a won level: it keeps the last level result it heard, and each showing reveals
/// that result's stars one by one and counts its time up. It cannot be closed; its two buttons
/// leave the level, to play it again or to go to the map, and the first press of either is the
/// only one. It stays shown, and the game paused, until the level's scene is gone.
/// </summary>
public sealed class WinDialog : UIDialog
{
    public const string Id = "WinDialog";

    /// <summary>The wait before the first star and between two stars, in seconds of engine time.</summary>
    public const float StarDelay = 0.3f;

    private const string TooManyStarsMessage = "Звёзд в результате больше, чем в окне победы: ";

    [SerializeField] private TimeTextWriter? timeWriter;
    [SerializeField] private GameObject[] stars = [];
    [SerializeField] private Button? replay;
    [SerializeField] private Button? map;

    public SceneEvent onShowAction = new();
    public SceneEvent onCloseAction = new();

    private LevelResult? levelResult;
    private Coroutine? starRoutine;
    private bool leaving;
    private bool shown;

    public override string DialogId => Id;

    /// <summary>Shows the window over the level; <paramref name="parent"/> is not used.</summary>
    public override void Show(UIDialog? parent)
    {
        shown = true;
        leaving = false;
        SetButtonsInteractable(true);
        EM.Trigger(EventTypes.OpenWinDialog, this);
        onShowAction.Invoke();
        GameObject.SetActive(true);
        EM.Trigger(TimeEvents.WinDialog);
        if (levelResult is null) return;
        foreach (var star in stars) star.SetActive(false);
        StopCoroutine(starRoutine);
        starRoutine = StartCoroutine(ShowStars(levelResult.stars));
        timeWriter?.SetSeconds(levelResult.time, null);
    }

    /// <summary>The window closes only with its level.</summary>
    public override void Close()
    {
    }

    [SceneCallable]
    public void OnReplay()
    {
        if (Leave()) LoadManager.Reload();
    }

    [SceneCallable]
    public void OnMap()
    {
        if (Leave()) LoadManager.Load(LevelLinks.MapScene);
    }

    /// <summary>Switches the first <paramref name="starsCount"/> stars on one after another, each with its sound.</summary>
    public IEnumerator ShowStars(int starsCount)
    {
        if (starsCount > stars.Length) Log.Error($"{TooManyStarsMessage}{starsCount} > {stars.Length}", this);
        var count = Math.Clamp(starsCount, 0, stars.Length);
        yield return new WaitForSeconds(StarDelay);
        for (var i = 0; i < count; i++)
        {
            stars[i].SetActive(true);
            EM.Trigger(EventTypes.PlayStarSound);
            yield return new WaitForSeconds(StarDelay);
        }
    }

    protected override void Awake()
    {
        CanClose = false;
        if (replay is not null) replay.Clicked += OnReplay;
        if (map is not null) map.Clicked += OnMap;
        EM.StartListening(LevelResultEventTypes.LevelResult, OnLevelResult);
        SceneManager.SceneUnloaded += OnSceneUnloaded;
    }

    protected override void Start()
    {
        base.Start();
        // Authored on so that it hears the results from the start; a showing that came first stays.
        if (shown) return;
        GameObject.SetActive(false);
        onCloseAction.Invoke();
    }

    protected override void OnDestroy()
    {
        // The bus passes over a destroyed listener; the engine's event would keep calling this one.
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
    }

    private void OnLevelResult(object? result)
    {
        if (result is LevelResult won) levelResult = won;
    }

    /// <summary>The first press leaves; any later one, in the same frame or after, does nothing.</summary>
    private bool Leave()
    {
        if (leaving || !IsShown) return false;
        leaving = true;
        SetButtonsInteractable(false);
        onCloseAction.Invoke();
        EM.Trigger(EventTypes.LevelClosedFromDialog);
        EM.Trigger(EventTypes.ButtonClick);
        return true;
    }

    // The level left is gone: nothing is left to pause or to show the window over.
    private void OnSceneUnloaded(Scene scene)
    {
        if (leaving && IsShown && scene.Name != LevelLinks.InterfaceScene) Hide();
    }

    private void SetButtonsInteractable(bool interactable)
    {
        if (replay is not null) replay.Interactable = interactable;
        if (map is not null) map.Interactable = interactable;
    }
}
