/*
 * Holds achievement ids of group 0x22, indexes 001 to 003, for the EM bus.
 */
namespace FernhollowEngine.Gameplay.AchievementSystem;

/// <summary>Event ids of achievements.</summary>
public static class AchievementEventTypes
{
    public const int NewAchievement = 0x22001;
    public const int AchievementLevelResult = 0x22002;
    public const int NewMenuAchievement = 0x22003;
}
