using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.LoseSystem;
using FernhollowEngine.Gameplay.QuestSystem;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace FernhollowEngine.Gameplay.LevelResultSystem;

/// <summary>
/// Builds the run's result when every goal of the level is complete: the level's key, the stars
/// the timer has left and the elapsed time in whole seconds. It merges the result into the player's
/// stored results and announces it. A level ends once: goals reported complete again (a trigger
/// during the finish walk, say) and goals completed after the level was lost are not a new result.
/// The profile is saved by the experience system, which records the same result.
/// </summary>
public sealed class LevelResultSystem : Component
{
    private const string NoProfileMessage = "Нет профиля игрока: результат уровня не записан. Уровень: ";

    /// <summary>Three at the start; the timer's marks take them down to one.</summary>
    public int currentStars = 3;

    private bool isFinished;

    protected override void Awake()
    {
        EM.StartListening(GameTimerEventTypes.MarkPassed, OnMarkPassed);
        EM.StartListening(QuestEventTypes.AllQuestComplete, OnAllQuestComplete);
        EM.StartListening(LoseEventTypes.Lose, OnLose);
    }

    private void OnMarkPassed(object? mark)
    {
        switch (mark)
        {
            case Timer.TIME_2_MARK:
                currentStars = Math.Min(currentStars, 2);
                break;
            case Timer.TIME_1_MARK:
                currentStars = Math.Min(currentStars, 1);
                break;
        }
    }

    private void OnLose() => isFinished = true;

    private void OnAllQuestComplete()
    {
        if (isFinished) return;
        isFinished = true;
        EM.Trigger(LevelResultEventTypes.LevelResult, Record());
    }

    private LevelResult Record()
    {
        var levelKey = LevelScene.KeyOf(this);
        var result = new LevelResult
        {
            levelKey = levelKey,
            stars = Math.Clamp(currentStars, 1, 3),
            time = (int)Timer.Time,
        };
        if (!ProfileManager.HasProfile)
        {
            Log.Warning(NoProfileMessage + levelKey, this);
            result.bestTime = result.time;
            result.completeCount = 1;
            return result;
        }

        var levels = ProfileManager.GetProfileData<LevelProfileData>();
        if (levels.GetLevelResult(levelKey) is { } stored)
        {
            // A copy: the merge raises the stored record, and this one must show it as it was.
            result.previousResult = stored.Copy();
            result.completeCount = stored.completeCount + 1;
            // Time-outs, not completions: a win does not add one.
            result.playedCount = stored.playedCount;
        }
        levels.PutLevelResult(result);
        return result;
    }
}
