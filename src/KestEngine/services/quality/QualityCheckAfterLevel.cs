using System.Collections;
using Engine2D;
using FernhollowEngine.UI;

/// <summary>
/// When the frame-rate check runs: the first time the player is back in the main menu or on the
/// map after a level, once the loading window has gone. The frames of a level in play are in the
/// average by then, and the question interrupts no play. Sits with the check's manager, and goes
/// with it.
/// </summary>
public sealed class QualityCheckAfterLevel : Component
{
    private static readonly string[] checkedScenes = [LoadManager.MainMenuScene, LoadManager.MapScene, LoadManager.MapFromMenu];

    private QualityAnalizerManager? manager;
    private bool levelPlayed;

    protected override void Awake()
    {
        manager = GetComponent<QualityAnalizerManager>();
        EM.StartListening(EventTypes.LevelLoaded, OnLevelLoaded);
        EM.StartListening(EventTypes.SceneLoaded, OnSceneLoaded);
    }

    protected override void OnDestroy()
    {
        EM.StopListening(EventTypes.LevelLoaded, OnLevelLoaded);
        EM.StopListening(EventTypes.SceneLoaded, OnSceneLoaded);
    }

    private void OnLevelLoaded(object? levelKey) => levelPlayed = true;

    private void OnSceneLoaded(object? sceneKey)
    {
        if (!levelPlayed || sceneKey is not string key || Array.IndexOf(checkedScenes, key) < 0) return;
        levelPlayed = false;
        StartCoroutine(CheckOnceShown(), Clock.Unscaled);
    }

    private IEnumerator CheckOnceShown()
    {
        yield return new WaitUntil(() => !LoadWindow.IsDisplayed);
        if (!IsDead(manager)) manager!.CheckSystem(null);
    }
}
