using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.PathFind;
using FernhollowEngine.UI;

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

    /// <summary>A level opened from the main menu as the player opens it, with its start window closed (the first level opens without one).</summary>
    public static HeadlessHost ToLevel(string level, float maxWait)
    {
        var host = ToMainMenu(maxWait);
        LoadManager.Load(level);
        host.RunUntil("the level to load", () => IsIn(level), maxWait);
        host.RunSeconds(OpeningSeconds);
        if (UIManager.GetController<ClickToContinueDialog>() is { IsShown: true } start)
        {
            start.Close();
            host.RunUntil("the start window to go", () => !start.IsShown, maxWait);
        }
        return host;
    }

    /// <summary>A click on the middle of the object's look, as a player aims, and the frame that hands it on.</summary>
    public static void ClickLook(HeadlessHost host, ObjectControl control)
    {
        var look = control.Template!;
        var middle = look.Transform.TransformPoint(new Vector3(look.GetComponent<BoxCollider2D>()!.Offset, 0));
        host.ClickWorld(new Vector2(middle.X, middle.Y));
        host.Step();
    }

    /// <summary>The names of the workers that are free or stand still.</summary>
    public static string[] NotWalking(IEnumerable<Character> workers) =>
        workers.Where(w => w.IsFree || w.GetComponent<WayAgent>() is not { IsMoving: true }).Select(w => w.Name).ToArray();

    /// <summary>Long enough for whatever a level opens with to have faded in.</summary>
    private const float OpeningSeconds = 1f;

    /// <summary>The scene is in and its load has finished, loading window and all.</summary>
    public static bool IsIn(string scene) => SceneManager.GetSceneByName(scene) is { IsLoaded: true } && !LoadManager.IsLoading;
}
