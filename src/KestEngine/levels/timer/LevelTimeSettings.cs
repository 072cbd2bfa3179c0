using Engine2D;
using NORVAK.Container;

namespace FernhollowEngine.Gameplay.GameTimerSystem;

/// <summary>The level time table, imported from the "LevelTimes" sheet; looked up by level key.</summary>
public sealed class LevelTimeSettings : ContainerDictionary<LevelTimes>, IContainerObjectInit
{
    /// <summary>Checks the rows once at start-up, so a row out of order is reported before anyone plays it.</summary>
    public void Init()
    {
        foreach (var row in Items)
        {
            foreach (var complexity in row.InconsistentComplexities())
                Log.Error($"Неверные значения времени уровня {row.Id} ({complexity}): нужно 0 < time2 < time1 <= timeout.");
        }
    }
}
