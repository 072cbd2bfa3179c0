using Engine2D;
using FernhollowEngine;
using FernhollowEngine.Common;

namespace Fernhollow.Shell;

/// <summary>How the game starts: which assemblies content may name, the start-up hooks, the first scene.</summary>
public static class GameBoot
{
    public const string FirstScene = "SplashScreen";
    public const string PersistentScene = "UI";
    public const string FrameCounterPrefab = "ui/shell/FrameCounter";

    /// <summary>Lets content files name the components and settings assets of the game's own assemblies.</summary>
    public static void RegisterGameTypes()
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        GameTypes.Register(typeof(GameBoot).Assembly);
    }

    /// <summary>
    /// Runs once the engine has started and before the first frame. With <paramref name="sceneToOpen"/>
    /// the splash is skipped and that scene opens over the persistent scene instead of the main menu;
    /// with <paramref name="messageKey"/> too, a message box then shows the text of that key.
    /// </summary>
    public static void Boot(string? sceneToOpen = null, string? messageKey = null)
    {
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        if (sceneToOpen is not null) StartGameLoad.SceneToOpen = sceneToOpen;
        if (sceneToOpen is not null && messageKey is not null) ShowMessageOver(sceneToOpen, messageKey);
        // Loaded before the first frame, so the first picture the window shows is this scene's, not an empty black one.
        SceneManager.LoadScene(sceneToOpen is null ? FirstScene : PersistentScene);
        StartupHooks.Run(StartupMoment.AfterFirstScene);
    }

    /// <summary>Puts the frame counter over every scene of the run (a developer's look at the frame rate).</summary>
    public static void ShowFrameCounter() => Prefabs.Instantiate(FrameCounterPrefab)?.DontDestroyOnLoad();

    /// <summary>Shows the message on the frame after <paramref name="scene"/> is in, once the interface has found the scene's dialogs.</summary>
    private static void ShowMessageOver(string scene, string messageKey)
    {
        void OnLoaded(Scene loaded)
        {
            if (loaded.Name != scene) return;
            SceneManager.SceneLoaded -= OnLoaded;
            MainThread.Post(() => MessageBox.Show(Localization.Get(MessageBox.InformationKey), Localization.Get(messageKey), null));
        }

        SceneManager.SceneLoaded += OnLoaded;
    }
}
