using Engine2D;
using NORVAK.Container.Exceptions;

namespace FernhollowEngine.Gameplay.GameTimerSystem;

/// <summary>The limits of a level for a difficulty, read from the level time table.</summary>
public static class LevelTimesHelper
{
    public const string NoTimesMessage = "Не найдены значения времени для уровня!";

    /// <summary>The level's limits on Normal or Hard; all 0 on Easy and, logged, for a level without a row.</summary>
    public static LevelTimesResult GetTimesByComplexity(string levelKey, LevelComplexity complexity) =>
        complexity switch
        {
            LevelComplexity.Hard when Find(levelKey) is { } row => new LevelTimesResult(row.HardTimeOut, row.HardTime1, row.HardTime2),
            LevelComplexity.Normal when Find(levelKey) is { } row => new LevelTimesResult(row.NormalTimeOut, row.NormalTime1, row.NormalTime2),
            _ => default,
        };

    /// <summary>Where the level's optional third mark stands on Normal or Hard; 0 for none.</summary>
    public static float GetDoubleTime(string levelKey, LevelComplexity complexity) =>
        complexity switch
        {
            LevelComplexity.Hard when Find(levelKey) is { } row => row.HardDouble,
            LevelComplexity.Normal when Find(levelKey) is { } row => row.NormalDouble,
            _ => 0f,
        };

    private static LevelTimes? Find(string levelKey)
    {
        try
        {
            if (NVContainer.Get<LevelTimeSettings>().Get(levelKey) is { } row) return row;
            Log.Error($"{NoTimesMessage} {levelKey}");
        }
        catch (SettingsAssetNotFoundException e)
        {
            Log.Error($"{NoTimesMessage} {levelKey}: {e.Message}");
        }
        return null;
    }
}
