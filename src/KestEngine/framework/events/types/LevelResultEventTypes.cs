namespace FernhollowEngine.Gameplay.LevelResultSystem;

/// <summary>Event ids of level results.</summary>
public static class LevelResultEventTypes
{
    public const int LevelResult = 0x19001;
}
