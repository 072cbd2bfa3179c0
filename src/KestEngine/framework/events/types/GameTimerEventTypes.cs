namespace FernhollowEngine.Gameplay.GameTimerSystem;

/// <summary>Event ids of the level timer.</summary>
public static class GameTimerEventTypes
{
    public const int Timeout = 0x18001;
    public const int MarkPassed = 0x18002;
    public const int Pause = 0x18003;
}
