using Engine2D;
using FernhollowEngine.Common;

namespace Fernhollow.Shell;

/// <summary>How the game starts: which assemblies content may name, the start-up hooks, the first scene.</summary>
public static class GameBoot
{
    public const string FirstScene = "SplashScreen";
    public const string PersistentScene = "UI";

    /// <summary>Lets content files name the components and settings assets of the game's own assemblies.</summary>
    public static void RegisterGameTypes()
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        GameTypes.Register(typeof(GameBoot).Assembly);
    }

    /// <summary>
    /// Runs once the engine has started and before the first frame. With <paramref name="sceneToOpen"/>
    /// the splash is skipped and that scene opens over the persistent scene instead of the main menu.
    /// </summary>
    public static void Boot(string? sceneToOpen = null)
    {
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        if (sceneToOpen is not null) StartGameLoad.SceneToOpen = sceneToOpen;
        var load = SceneManager.LoadSceneAsync(sceneToOpen is null ? FirstScene : PersistentScene);
        load.Completed += _ => StartupHooks.Run(StartupMoment.AfterFirstScene);
    }
}
