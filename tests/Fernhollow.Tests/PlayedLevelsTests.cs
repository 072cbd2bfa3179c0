using FernhollowEngine.Common.Profile;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ExperienceSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using LevelPlayer;

namespace Fernhollow.Tests;

/// <summary>The shipped levels played to their win headless by the automated player, through the mouse.</summary>
public sealed class PlayedLevelsTests
{
    /// <summary>The level times are set from this player's runs, so it wins, but never with all three stars.</summary>
    [Theory]
    [InlineData("LVL-01")]
    [InlineData("LVL-02")]
    [InlineData("LVL-03")]
    [InlineData("LVL_G-0")]
    [InlineData("LVL_G-1")]
    public void The_automated_player_wins_the_level_with_two_stars_and_its_result_and_experience_are_stored(string level)
    {
        using var host = LevelRun.Open(level, LevelComplexity.Normal);
        Assert.Equal(0, UIManager.CountActiveDialogs);

        var outcome = new GreedyPlayer(host).Play(LevelRun.MaxSeconds);

        Assert.True(outcome.Won, $"not won after {outcome.Clicks} clicks; goals: {outcome.Goals}");
        Assert.Equal(2, outcome.Stars);
        var stored = ProfileManager.GetProfileData<LevelProfileData>().GetLevelResult(level);
        Assert.NotNull(stored);
        Assert.Equal(outcome.Seconds, stored.bestTime);
        Assert.True(ProfileManager.GetProfileData<ExperienceProfileData>().mainScore > 0);
        Assert.Empty(host.LogCapture.Errors);
    }
}
