/*
 * Follows one level through PutLevelResult with a first, a better and a worse result, checking
 * both the stored record and the one passed in, which is updated too.
 */
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace KestEngine.Tests.Framework.Profiles;

public sealed class LevelProfileDataTests
{
    [Fact]
    public void A_stored_result_keeps_the_best_stars_and_time_and_the_counts_of_the_first_completion()
    {
        var data = new LevelProfileData();

        var first = new LevelResult { levelKey = "LVL-01", stars = 2, time = 312 };
        data.PutLevelResult(first);
        var stored = Assert.Single(data.levelResults);
        // The first result is stored as the very object passed in, so the later checks on it see
        // each update.
        Assert.Same(first, stored);
        Assert.Equal((312, 312, 2, 1, 0), (stored.time, stored.bestTime, stored.stars, stored.completeCount, stored.previousStars));

        var better = new LevelResult { levelKey = "LVL-01", stars = 3, time = 290, completeCount = 2 };
        data.PutLevelResult(better);
        // Only the bests move: time stays 312 and completeCount stays 1, although the new result
        // says 2.
        Assert.Equal((312, 290, 3, 1), (stored.time, stored.bestTime, stored.stars, stored.completeCount));
        Assert.Equal((2, 290), (better.previousStars, better.bestTime));

        var worse = new LevelResult { levelKey = "LVL-01", stars = 1, time = 400 };
        data.PutLevelResult(worse);
        Assert.Equal((290, 3), (stored.bestTime, stored.stars));
        // A worse result learns the best time of 290, but its previousStars stays 0.
        Assert.Equal((0, 290), (worse.previousStars, worse.bestTime));

        data.PutLevelResult(new LevelResult { levelKey = "LVL-02", stars = 1, time = 50 });
        Assert.Equal(2, data.CompleteLevelsCount);
        Assert.Equal(["LVL-02"], data.Find(r => r.stars == 1).Select(r => r.levelKey));
        Assert.Null(data.GetLevelResult("LVL-03"));
    }
}
