namespace FernhollowEngine.Gameplay;

/// <summary>The player's difficulty; written to the profile as its number.</summary>
public enum LevelComplexity
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
