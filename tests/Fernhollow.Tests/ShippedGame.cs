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

    /// <summary>
    /// A shipped level opened as "--scene KEY" opens it, once the loading window in front of it has
    /// gone; with <paramref name="play"/> the player then presses play on the level's start window.
    /// </summary>
    public static HeadlessHost BootLevel(string level, bool play = true)
    {
        GameBoot.RegisterGameTypes();
        var host = new HeadlessHost(ShippedContent.Root);
        try
        {
            GameBoot.Boot(level);
            host.RunUntil($"the level {level} to load", () => SceneManager.GetSceneByName(level) is { IsLoaded: true }, maxSeconds: 5);
            host.RunUntil("the loading window to go", () => !LoadWindow.IsDisplayed, maxSeconds: 5);
            if (play) PressPlay(host);
        }
        finally
        {
            StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        }
        return host;
    }

    /// <summary>
    /// Presses play on the level's start window once it shows, and waits until it has gone; the first
    /// level, which opens without one, is left as it is.
    /// </summary>
    public static void PressPlay(HeadlessHost host)
    {
        var start = UIManager.GetController<ClickToContinueDialog>()!;
        host.RunUntil("the level to open", () => !LoadManager.IsLoading, maxSeconds: 5);
        host.RunSeconds(UIDialog.FADE_DELAY);
        if (!start.IsShown) return;
        ShippedDialogs.Click(host, start, "Play Button");
        host.RunUntil("the start window to go", () => !start.IsShown, maxSeconds: 2);
        host.RunSeconds(UIDialog.FADE_DELAY);
    }

    /// <summary>The main menu with a profile "Tester" and nothing shown over it, on a fresh data folder or <paramref name="dataPath"/>.</summary>
    public static HeadlessHost BootMainMenuWithProfile(string? dataPath = null)
    {
        var host = BootMainMenu(dataPath);
        ProfileManager.CreateNewProfile("Tester");
        UIManager.GetController<NewProfileDialog>()!.Hide();
        host.Step();
        return host;
    }
}
