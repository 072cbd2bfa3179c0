using Engine2D;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;

namespace FernhollowEngine.Gameplay.LoseSystem;

/// <summary>
/// Loses the level when the timer runs out on Hard: a level completed before counts the time-out
/// in its stored record, saved at once, and then <see cref="LoseEventTypes.Lose"/> opens the lose dialog.
/// </summary>
public class TimeoutLoseSystem : Component
{
    public virtual void OnTimeOut()
    {
        if (ProfileManager.HasProfile && ProfileManager.GetProfileData<LevelProfileData>().GetLevelResult(LevelScene.KeyOf(this)) is { } stored)
        {
            stored.playedCount++;
            ProfileManager.Save();
        }
        if (GameplayProfileData.Current == LevelComplexity.Hard) EM.Trigger(LoseEventTypes.Lose);
    }

    protected override void Start() => EM.StartListening(GameTimerEventTypes.Timeout, OnTimeOut);
}
