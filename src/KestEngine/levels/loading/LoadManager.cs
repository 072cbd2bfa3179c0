using System.Collections;
using Engine2D;
using FernhollowEngine;
using FernhollowEngine.Common.Generic;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Level.Loading;
using FernhollowEngine.Level.Settings;
using FernhollowEngine.UI;
using NORVAK.Container.Exceptions;
using LevelObjects = FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem;

/// <summary>
/// Loads the main menu, the map and the levels over the persistent "UI" scene, one at a time and
/// behind the loading window: the scene there is unloaded first (the engine finishes that before
/// the next scene activates), the new one is built with its activation held until the window's bar
/// has run out, and is then announced with <see cref="EventTypes.SceneLoaded"/>. The window goes one
/// second after a menu or the map is in, and for a level when its objects report
/// <see cref="LoadEventTypes.LevelReady"/>. A load runs until its window has gone; a load asked for
/// meanwhile is refused. A key without a scene, or a scene that fails to build, is told to the
/// player and leads back to the main menu.
/// </summary>
public sealed class LoadManager : SingleObjectInScene<LoadManager>
{
    public const string UI_SCENE_NAME = "UI";
    public const string MainMenuScene = "MainMenu";
    public const string MapScene = "Map";

    /// <summary>Opens the map even for a player who has finished no level.</summary>
    public const string MapFromMenu = "MapFromMenu";

    public const string ErrorHeaderKey = "ERROR";
    public const string SceneNotFoundKey = "SCENE_NOT_FOUND";

    private const string LevelMark = "LVL";
    private const string GamePlayMark = "LV";
    private const string GamePlayState = "GamePlay";
    private const float MenuHideDelay = 1f;

    /// <summary>What a held load reports once its scene is built.</summary>
    private const float BuiltProgress = 0.9f;

    private string currentLevel = string.Empty;
    private LoadWindow? loadWindow;
    private bool gamePlayLoading;
    private Scene? loadedScene;
    private SceneLoadOperation? asyncLoad;
    private string loadKey = string.Empty;
    private bool isLoading;
    private bool waitsForLevel;

    /// <summary>The key of the scene loaded or being loaded; empty before the first load.</summary>
    public static string CurrentLevel => instance?.currentLevel ?? string.Empty;

    public static bool IsPuzzle => CurrentLevel.Contains("_P", StringComparison.Ordinal);

    public static bool IsBonus => CurrentLevel.Contains("_B", StringComparison.Ordinal);

    /// <summary>A load is running: from the request until its window has gone.</summary>
    public static bool IsLoading => instance?.isLoading ?? false;

    /// <summary>The level to continue with; none when there is nothing left to continue.</summary>
    public static LevelData? NextLevel => LevelOrder.Next(Levels, Results);

    /// <summary>The level the play buttons open: <see cref="NextLevel"/> or a fallback; none only without levels.</summary>
    public static LevelData? NextOrLastLavel => LevelOrder.NextOrLast(Levels, Results);

    /// <summary>Every level key in the order of play.</summary>
    public static IReadOnlyList<string> LevelKeys => Levels.Select(l => l.key).ToArray();

    private static IReadOnlyList<LevelData> Levels
    {
        get
        {
            try
            {
                return NVContainer.Get<LevelSettings>().LevelDatas;
            }
            catch (SettingsAssetNotFoundException)
            {
                Log.Error("LoadManager: в реестре настроек нет LevelSettings, список уровней пуст");
                return Array.Empty<LevelData>();
            }
        }
    }

    private static IReadOnlyList<LevelResult> Results =>
        ProfileManager.HasProfile ? ProfileManager.GetProfileData<LevelProfileData>().levelResults : Array.Empty<LevelResult>();

    /// <summary>Loads <paramref name="key"/> behind the loading window.</summary>
    public static void Load(string key)
    {
        if (instance is { } manager) manager.LoadLevel(key);
        else Log.Error($"LoadManager: загрузчика нет (сцена {UI_SCENE_NAME} не загружена), «{key}» не открыть");
    }

    /// <summary>Restarts the current scene or level.</summary>
    public static void Reload() => Load(CurrentLevel);

    /// <summary>Starts the unload of the current scene, if there is one.</summary>
    public static void Unload()
    {
        if (CurrentLevel.Length > 0) SceneManager.UnloadSceneAsync(CurrentLevel);
    }

    /// <summary>The level after the current one; the last stays the last, and outside the list it is the first.</summary>
    public static LevelData? ActualNextLevel() => LevelOrder.After(Levels, CurrentLevel);

    /// <summary>The level before the current one; the first stays the first, and outside the list it is the first.</summary>
    public static LevelData? ActualPreviousLevel() => LevelOrder.Before(Levels, CurrentLevel);

    /// <summary>The first level's key for a player who has no result yet, else empty.</summary>
    public string GetStartLevel() => LevelOrder.StartLevel(Levels, Results);

    public void LoadLevel(string key)
    {
        if (isLoading)
        {
            Log.Warning($"LoadManager: загрузка «{key}» отклонена: ещё идёт загрузка «{currentLevel}»");
            return;
        }
        var scene = SceneFor(key);
        if (!SceneManager.HasScene(scene))
        {
            Log.Error($"LoadManager: сцены «{scene}» нет в сборке");
            ReportFailure(scene);
            return;
        }
        isLoading = true;
        if (Window() is { } window) window.InitProgress();
        else Log.Error($"LoadManager: в сцене {UI_SCENE_NAME} нет окна загрузки, «{scene}» откроется без него");
        if (loadedScene is { IsLoaded: true }) Unload();
        currentLevel = scene;
        gamePlayLoading = scene.Contains(LevelMark, StringComparison.Ordinal);
        StartCoroutine(LoadAsync(scene));
    }

    /// <summary>The window's finished callback: lets the held scene in and announces it.</summary>
    public void OnProgressFinished()
    {
        if (asyncLoad is not { AllowSceneActivation: false } operation) return;
        operation.AllowSceneActivation = true;
        loadedScene = operation.Scene;
        PrepareScene();
        waitsForLevel = gamePlayLoading;
        EM.Trigger(EventTypes.SceneLoaded, loadKey);
        if (loadKey == MapScene) EM.Trigger(EventTypes.RefreshMapButton);
        StartCoroutine(HideWhenIn());
    }

    public void HideWindow() => Window()?.Hide();

    protected override void OnAwake() => EM.StartListening(LoadEventTypes.LevelReady, OnLevelReady);

    /// <summary>The scene a key opens: the alias is the map, and the map is the first level for a player without results.</summary>
    private string SceneFor(string key)
    {
        if (key == MapFromMenu) return MapScene;
        if (key != MapScene || GetStartLevel() is not { Length: > 0 } start) return key;
        if (SceneManager.HasScene(start)) return start;
        Log.Warning($"LoadManager: первого уровня «{start}» нет в сборке, открывается карта");
        return key;
    }

    private IEnumerator LoadAsync(string key)
    {
        yield return null;
        loadKey = key;
        if (Window() is { } window) window.onProgressFinished = OnProgressFinished;
        SetProgress(0.1f);
        var operation = SceneManager.LoadSceneAsync(key);
        operation.AllowSceneActivation = false;
        asyncLoad = operation;
        while (!operation.IsDone)
        {
            SetProgress(operation.Progress);
            yield return null;
        }
        if (operation.Failed) FailLoad(key);
        else SetProgress(1f);
    }

    private void SetProgress(float progress)
    {
        if (Window() is { } window) window.SetProgress(progress);
        else if (progress >= BuiltProgress) OnProgressFinished();
    }

    /// <summary>A menu or the map: the window goes a second after the scene is in. A level hides it with its ready signal.</summary>
    private IEnumerator HideWhenIn()
    {
        yield return new WaitUntil(() => loadedScene is { IsLoaded: true });
        if (gamePlayLoading)
        {
            // The level's objects started in the frame the scene came in, so a level with a start system has answered by now or will.
            if (!waitsForLevel || LevelObjects.instance is not null) yield break;
            waitsForLevel = false;
            Log.Warning($"LoadManager: в уровне «{loadKey}» нет ObjectBehaviourSystem, окно загрузки закрывается без сигнала готовности");
        }
        yield return new WaitForSecondsRealtime(MenuHideDelay);
        FinishLoad();
    }

    private void OnLevelReady()
    {
        if (!waitsForLevel) return;
        waitsForLevel = false;
        FinishLoad();
    }

    private void FinishLoad()
    {
        HideWindow();
        isLoading = false;
    }

    /// <summary>The scene did not build: the old one is gone already, so the player is taken back to the main menu.</summary>
    private void FailLoad(string key)
    {
        Log.Error($"LoadManager: сцена «{key}» не загрузилась");
        if (Window() is { } window) window.onProgressFinished = null;
        loadedScene = null;
        currentLevel = string.Empty;
        FinishLoad();
        ReportFailure(key);
    }

    /// <summary>Tells the player the scene cannot be opened; closing the message leads to the main menu, unless that is what failed.</summary>
    private void ReportFailure(string key) =>
        MessageBox.Show(Localization.Get(ErrorHeaderKey), Localization.Get(SceneNotFoundKey), key == MainMenuScene ? null : ReturnToMainMenu, null);

    private void ReturnToMainMenu()
    {
        if (currentLevel != MainMenuScene) LoadLevel(MainMenuScene);
    }

    /// <summary>Switches the persistent interface to the state of the scene coming in.</summary>
    private void PrepareScene()
    {
        UIManager.ResetCanvas();
        var states = SceneQueries.FindFirst<UIGameStates>(includeInactive: true);
        states?.LoadUI(currentLevel.Contains(GamePlayMark, StringComparison.Ordinal) ? GamePlayState : currentLevel);
    }

    private LoadWindow? Window()
    {
        if (IsDead(loadWindow)) loadWindow = UIManager.GetController<LoadWindow>();
        return loadWindow;
    }
}
