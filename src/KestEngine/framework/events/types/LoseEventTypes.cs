namespace FernhollowEngine.Gameplay.LoseSystem;

/// <summary>Event ids of losing a level.</summary>
public static class LoseEventTypes
{
    // Same id as EventTypes.LevelLoaded, told apart by the channel: this one is raised without a value.
    public const int Lose = 0x3001;
}
