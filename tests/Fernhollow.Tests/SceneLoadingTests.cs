/*
 * Checks the shipped level list and how scenes come in through the loader: when the loading window
 * is up, when it goes, and which scene a request ends in. The tests step a headless host frame by
 * frame and read the loader's static state between steps. Game types are registered before a host
 * is created, either here or inside the shared boot helper.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Level.Settings;
using FernhollowEngine.UI;
using Fernhollow.Shell;

namespace Fernhollow.Tests;

/// <summary>The shipped game's scenes opened through the loader and its window, as a player gets them.</summary>
public sealed class SceneLoadingTests
{
    [Fact]
    public void The_level_list_holds_every_level_in_the_order_of_play()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);

        var keys = NVContainer.Get<LevelSettings>().LevelDatas.Select(l => l.key);

        // 60 + 6 + 6 + 2 = 74 keys, compared in order. Only the first group is padded to two
        // digits: LVL-01, but LVL_P-1.
        string[] expected =
        [
            .. Enumerable.Range(1, 60).Select(i => $"LVL-{i:00}"),
            .. Enumerable.Range(1, 6).Select(i => $"LVL_P-{i}"),
            .. Enumerable.Range(1, 6).Select(i => $"LVL_B-{i}"),
            "LVL_G-0", "LVL_G-1",
        ];
        Assert.Equal(expected, keys);
        Assert.Equal("The Road to Fernhollow", NVContainer.Get<LevelSettings>().LevelDatas[0].name);
    }

    [Fact]
    public void The_main_menu_comes_in_behind_the_loading_window_which_goes_a_second_later()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);
        try
        {
            GameBoot.Boot("MainMenu");
            host.Step();
            Assert.True(LoadWindow.IsDisplayed);
            host.RunUntil("the main menu to come in", () => SceneManager.GetSceneByName("MainMenu") is { IsLoaded: true }, maxSeconds: 5);
            Assert.True(LoadWindow.IsDisplayed);
            // The tenth above one second leaves room for whole frame steps.
            host.RunUntil("the loading window to go", () => !LoadWindow.IsDisplayed, maxSeconds: 1.1f);

            Assert.False(LoadManager.IsLoading);
            Assert.Empty(host.LogCapture.Errors);
        }
        finally
        {
            StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        }
    }

    [Fact]
    public void A_new_player_asking_for_the_map_is_sent_to_the_first_level_and_the_map_from_the_menu_is_the_map()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();

        LoadManager.Load(LoadManager.MapScene);
        host.RunUntil("the first level to load", () => !LoadManager.IsLoading, maxSeconds: 10);
        // Read before the second load replaces it. The request was for the map scene, yet a
        // profile just created lands on LVL-01.
        var forNewPlayer = LoadManager.CurrentLevel;
        LoadManager.Load("MapFromMenu");
        host.RunUntil("the map to load", () => !LoadManager.IsLoading, maxSeconds: 10);
        var fromMenu = LoadManager.CurrentLevel;
        var back = SceneQueries.FindAll<Button>().Single(b => b.Name == "Back Button");
        host.Click(back.GetComponent<RectTransform>()!.ScreenRect.Center);
        // Both conditions are needed: just after the click the loader may not have started yet, so
        // not loading could still mean the map.
        host.RunUntil("the main menu to load", () => !LoadManager.IsLoading && LoadManager.CurrentLevel == "MainMenu", maxSeconds: 10);

        Assert.Equal(("LVL-01", "Map"), (forNewPlayer, fromMenu));
        Assert.NotNull(SceneManager.GetSceneByName("MainMenu"));
        Assert.Null(SceneManager.GetSceneByName("Map"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_level_is_shown_as_soon_as_its_objects_have_started()
    {
        GameBoot.RegisterGameTypes();
        using var host = new HeadlessHost(ShippedContent.Root);
        try
        {
            GameBoot.Boot("LVL_G-0");
            host.RunUntil("the level to come in", () => SceneManager.GetSceneByName("LVL_G-0") is { IsLoaded: true }, maxSeconds: 5);
            Assert.True(LoadWindow.IsDisplayed);
            // A single frame lies between the scene being loaded and the window being gone,
            // whereas the main menu keeps its window for up to about a second.
            host.Step();

            Assert.False(LoadWindow.IsDisplayed);
            Assert.Empty(host.LogCapture.Errors);
        }
        finally
        {
            // In a finally because the value is static: a failed assertion would otherwise leave
            // this level as the scene to open for later tests.
            StartGameLoad.SceneToOpen = StartGameLoad.MainMenuScene;
        }
    }
}
