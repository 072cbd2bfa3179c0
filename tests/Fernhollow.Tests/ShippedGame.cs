using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.UI;
using FernhollowEngine.UI.Menus;
using Fernhollow.Shell;

namespace Fernhollow.Tests;

/// <summary>The shipped game booted headless straight into a scene, as "--scene KEY" opens it.</summary>
internal static class ShippedGame
{
    /// <summary>
    /// The main menu as a first run shows it (asking for a profile), on a fresh data folder or
    /// <paramref name="dataPath"/>, once the loading window in front of it has gone.
    /// </summary>
    public static HeadlessHost BootMainMenu(string? dataPath = null)
    {
        GameBoot.RegisterGameTypes();
        var host = new HeadlessHost(ShippedContent.Root, dataPath: dataPath);
        try
        {
            GameBoot.Boot("MainMenu");
            host.RunUntil("the main menu to load", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 2);
            host.RunUntil("the loading window to go", () => !LoadWindow.IsDisplayed, maxSeconds: 2);
            host.Step();
        }
        finally
        {
            StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        }
        return host;
    }

    /// <summary>The main menu with a profile "Tester" and nothing shown over it.</summary>
    public static HeadlessHost BootMainMenuWithProfile()
    {
        var host = BootMainMenu();
        ProfileManager.CreateNewProfile("Tester");
        UIManager.GetController<NewProfileDialog>()!.Hide();
        host.Step();
        return host;
    }
}
