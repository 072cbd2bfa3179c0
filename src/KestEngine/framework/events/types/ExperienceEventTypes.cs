namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>Event ids of experience.</summary>
public static class ExperienceEventTypes
{
    public const int ExperienceResult = 0x21001;
}
