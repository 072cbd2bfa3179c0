/*
 * Boots the main menu with a profile, presses Play, stores a win for LVL-01, returns to the menu
 * and presses Play again. PressPlay clicks the button and waits until a level other than the menu
 * has loaded, so the level name can be read right after it.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace Fernhollow.Tests;

public sealed class MainMenuPlayTests
{
    private static void PressPlay(HeadlessHost host)
    {
        var play = SceneQueries.FindAll<Button>().Single(b => b.Name == "Play Button");
        host.Click(play.GetComponent<RectTransform>()!.ScreenRect.Center);
        host.RunUntil("the level to load", () => !LoadManager.IsLoading && LoadManager.CurrentLevel != "MainMenu", maxSeconds: 10);
    }

    [Fact]
    public void Play_opens_the_first_level_for_a_new_player_and_the_next_one_after_a_win()
    {
        using var host = ShippedGame.BootMainMenuWithProfile();

        PressPlay(host);
        var first = LoadManager.CurrentLevel;
        // The win goes straight into the profile, so the second Play can move on to LVL-02 without
        // the level being played.
        ProfileManager.GetProfileData<LevelProfileData>().PutLevelResult(new LevelResult { levelKey = "LVL-01", stars = 2, time = 70 });
        LoadManager.Load("MainMenu");
        host.RunUntil("the main menu", () => !LoadManager.IsLoading && LoadManager.CurrentLevel == "MainMenu", maxSeconds: 10);
        PressPlay(host);

        Assert.Equal(("LVL-01", "LVL-02"), (first, LoadManager.CurrentLevel));
        Assert.Empty(host.LogCapture.Errors);
    }
}
