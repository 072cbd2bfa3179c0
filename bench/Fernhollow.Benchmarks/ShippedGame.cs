using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Profile;

namespace Fernhollow.Benchmarks;

/// <summary>The shipped game started headless as a returning player finds it: at the main menu.</summary>
internal static class ShippedGame
{
    public const string MainMenu = StartGameLoad.MainMenuScene;

    /// <summary>
    /// The game's types, the shipped content, the start-up hooks, a player profile (without one, a
    /// first run opens the new-profile dialog over the menu), then the interface scene and the main
    /// menu it opens, its loading window gone.
    /// </summary>
    public static HeadlessHost ToMainMenu(float maxWait)
    {
        GameTypes.Register(typeof(UpdateSystem).Assembly);
        var host = new HeadlessHost(BenchRepository.ShippedContent(), ownsProcess: true);
        StartupHooks.Run(StartupMoment.BeforeFirstScene);
        ProfileManager.CreateNewProfile("Bench");
        ProfileManager.WaitForPendingWrites();
        host.LoadScene(LoadManager.UI_SCENE_NAME);
        host.RunUntil("the main menu to load", () => IsIn(MainMenu), maxWait);
        host.Step();
        return host;
    }

    /// <summary>The scene is in and its load has finished, loading window and all.</summary>
    public static bool IsIn(string scene) => SceneManager.GetSceneByName(scene) is { IsLoaded: true } && !LoadManager.IsLoading;
}
