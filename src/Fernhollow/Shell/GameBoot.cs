using Engine2D;
using FernhollowEngine.Common;

namespace Fernhollow.Shell;

/// <summary>How the game starts: which assemblies content may name, the start-up hooks, the first scene.</summary>
public static class GameBoot
{
    public const string FirstScene = "SplashScreen";

    /// <summary>Lets content files name the components and settings assets of the game's own assemblies.</summary>
    public static void RegisterGameTypes()
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        GameTypes.Register(typeof(GameBoot).Assembly);
    }

    /// <summary>Runs once the engine has started and before the first frame.</summary>
    public static void Boot()
    {
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        var load = SceneManager.LoadSceneAsync(FirstScene);
        load.Completed += _ => StartupHooks.Run(StartupMoment.AfterFirstScene);
    }
}
