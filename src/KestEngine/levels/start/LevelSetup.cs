using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Level.Loading;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.GameTimerSystem.UI;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.LevelResultSystem.UI;
using FernhollowEngine.UI;

/// <summary>
/// Each level scene's start and finish: it announces the level, runs the start sequence (a start
/// message, then the start window) and, when the level result comes, sends the workers to the finish
/// point and then opens the win dialog. Steps whose windows the game does not have go on at once.
/// </summary>
public sealed class LevelSetup : Component
{
    private const string FirstLevel = "LVL-01";

    private static readonly WorldLocal<LevelSetup> current = new();

    public bool startMessageOnStart;
    public string startMessageHeaderTag = string.Empty;
    public string startMessageTag = string.Empty;
    public SceneEvent onLevelStart = new();
    public SceneEvent onShowWinDialog = new();
    public SceneEvent onRestart = new();

    private readonly Action<object?> levelResult;
    private readonly Action charactersFinished;
    private readonly Action restart;
    private readonly Action puzzleBarFromPiece;
    private readonly Action<object?> disableObjectsWithName;
    private readonly Action timerVisibility;
    private bool gameIsFinished;
    private bool winShown;

    public LevelSetup()
    {
        levelResult = _ => OnLevelResult();
        charactersFinished = OnCharactersFinished;
        restart = () => onRestart.Invoke();
        puzzleBarFromPiece = () => EM.Trigger(EventTypes.UpdatePuzzleBar, Key);
        disableObjectsWithName = payload => DisableObjectsWithName(payload as IEnumerable<string>);
        timerVisibility = UpdateTimerVisibility;
    }

    public static LevelSetup? instance => current.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>A level is being played: false on the map and in the menus.</summary>
    public static bool IsGameplayLevel => instance is not null;

    public static bool StartMessageOnStart => instance?.startMessageOnStart ?? false;

    /// <summary>Whether the level's result has come; the start sequence and the finish then stand.</summary>
    public bool GameIsFinished => gameIsFinished;

    private static string Key => LoadManager.CurrentLevel;

    protected override void Awake() => current.Value = this;

    protected override void Start()
    {
        EM.Trigger(EventTypes.LevelUnloadedTaskView);
        EM.Trigger(EventTypes.LevelLoaded, Key);
        UpdateTimerVisibility();
        EM.Trigger(EventTypes.StartLevel);
        EM.Trigger(EventTypes.TrainingVisibilityUpdate);
        EM.Trigger(EventTypes.UpdatePuzzleBar, Key);
        EM.StartListening(EventTypes.UpdatePuzzleBarFromPiece, puzzleBarFromPiece);
        EM.StartListening(LevelResultEventTypes.LevelResult, levelResult);
        EM.StartListening(CharacterEventTypes.CharactersFinished, charactersFinished);
        EM.StartListening(EventTypes.LevelRestart, restart);
        EM.StartListening(EventTypes.DisableSceneObjectsWithName, disableObjectsWithName);
        EM.StartListening(EventTypes.GameModeChanged, timerVisibility);
        // The timer shows itself when its level starts, which may come after this start.
        EM.StartListening(LoadEventTypes.LevelReady, timerVisibility);
        MessageStep();
        onLevelStart.Invoke();
    }

    protected override void OnDestroy()
    {
        EM.Trigger(EventTypes.LevelUnloaded);
        EM.StopListening(EventTypes.UpdatePuzzleBarFromPiece, puzzleBarFromPiece);
        EM.StopListening(LevelResultEventTypes.LevelResult, levelResult);
        EM.StopListening(CharacterEventTypes.CharactersFinished, charactersFinished);
        EM.StopListening(EventTypes.LevelRestart, restart);
        EM.StopListening(EventTypes.DisableSceneObjectsWithName, disableObjectsWithName);
        EM.StopListening(EventTypes.GameModeChanged, timerVisibility);
        EM.StopListening(LoadEventTypes.LevelReady, timerVisibility);
        if (current.Value == this) current.Value = null;
    }

    /// <summary>The first level keeps its timer out of sight below Hard; it never shows the timer itself.</summary>
    private static void UpdateTimerVisibility()
    {
        if (Key == FirstLevel && GameplayProfileData.Current != LevelComplexity.Hard) UIManager.GetController<GameTimerView>()?.Hide();
    }

    private void MessageStep()
    {
        if (startMessageOnStart && UIManager.GetController<MessageDialog>() is { } message)
            message.Show(Localization.Get(startMessageTag), Localization.Get(startMessageHeaderTag), StartWindowStep, null);
        else StartWindowStep();
    }

    /// <summary>The first level opens with the tutorial offer instead of the start window; without it the level simply begins.</summary>
    private void StartWindowStep()
    {
        if (gameIsFinished) return;
        EM.Trigger(EventTypes.RefreshMapButton);
        if (Key == FirstLevel) return;
        UIManager.GetController<ClickToContinueDialog>()?.Show(null, null);
    }

    /// <summary>A level has one result: a repeated announcement must not send the workers off again.</summary>
    private void OnLevelResult()
    {
        if (gameIsFinished) return;
        gameIsFinished = true;
        new LevelFinishWalk().Start();
    }

    private void OnCharactersFinished()
    {
        if (!gameIsFinished || winShown) return;
        winShown = true;
        UIManager.GetController<WinDialog>()?.Show(null);
        onShowWinDialog.Invoke();
    }

    /// <summary>Only this level's own objects, and only by names that say something: "" would match them all.</summary>
    private void DisableObjectsWithName(IEnumerable<string>? names)
    {
        var wanted = names?.Where(n => !string.IsNullOrEmpty(n)).ToArray() ?? [];
        if (wanted.Length == 0) return;
        foreach (var root in GameObject.Scene.RootObjects)
        {
            foreach (var obj in root.GetComponentsInChildren<Transform>(includeInactive: true).Select(t => t.GameObject))
            {
                if (wanted.Any(n => obj.Name.Contains(n, StringComparison.Ordinal))) obj.SetActive(false);
            }
        }
    }
}
