using Engine2D;
using Fernhollow.Shell;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.UI;
using FernhollowEngine.UI.Menus;

namespace LevelPlayer;

/// <summary>One headless run of a shipped level: a fresh player, the level opened from the main menu, play pressed, the greedy player at the mouse.</summary>
public static class LevelRun
{
    public const float MaxSeconds = 3600f;

    public static PlayOutcome PlayOnce(string level, LevelComplexity complexity)
    {
        using var host = Open(level, complexity, Path.Combine(Path.GetTempPath(), "fernhollow-player-" + Guid.NewGuid().ToString("N")));
        return new GreedyPlayer(host).Play(MaxSeconds);
    }

    /// <summary>The level in play for a new player "Tester" of <paramref name="complexity"/>, its start window closed.</summary>
    public static HeadlessHost Open(string level, LevelComplexity complexity, string? dataPath = null)
    {
        GameBoot.RegisterGameTypes();
        var host = new HeadlessHost(ShippedContent(), dataPath: dataPath);
        GameBoot.Boot("MainMenu");
        host.RunUntil("the main menu", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true } && !LoadManager.IsLoading, maxSeconds: 10);
        ProfileManager.CreateNewProfile("Tester");
        ProfileManager.GetProfileData<GameplayProfileData>().levelComplexity = complexity;
        UIManager.GetController<NewProfileDialog>()?.Hide();
        host.Step();
        LoadManager.Load(level);
        host.RunUntil($"the level {level}", () => SceneManager.GetSceneByName(level) is { IsLoaded: true } && !LoadManager.IsLoading, maxSeconds: 10);
        if (UIManager.GetController<ClickToContinueDialog>() is { } start)
        {
            // The first level opens without its start window.
            host.RunSeconds(UIDialog.FADE_DELAY);
            if (!start.IsShown) return host;
            start.Close();
            host.RunUntil("the start window to go", () => !start.IsShown, maxSeconds: 2);
            host.RunSeconds(UIDialog.FADE_DELAY);
        }
        return host;
    }

    private static string ShippedContent()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernhollow.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("no Fernhollow.slnx above the player"), "src", "Fernhollow", "content");
    }
}
