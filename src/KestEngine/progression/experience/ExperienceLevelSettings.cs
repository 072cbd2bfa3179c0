namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>The most experience one level can give for each part of its score.</summary>
public sealed class ExperienceLevelSettings
{
    public string levelKey = string.Empty;
    public int maxTimeScore;
    public int maxStockScore;
    public int maxSpendScore;
}
