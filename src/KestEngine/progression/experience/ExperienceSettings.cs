using Engine2D;
using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>How a level run is scored, and each level's caps.</summary>
public sealed class ExperienceSettings : SettingsAsset, IContainerObject, IContainerObjectInit
{
    private const string DuplicateMessage = "Повторные максимальные уровни для системы опыта, оставлены первые: ";

    /// <summary>Points per second under the three-star time.</summary>
    public int expPerSecondFor3Star = 250;

    /// <summary>Points per second under the two-star time.</summary>
    public int expPerSecondFor2Star = 100;

    /// <summary>Points per second under the time-out.</summary>
    public int expPerSecondFor1Star = 50;

    /// <summary>Points per unit of resources a used object hands out.</summary>
    public int expPerUsedUnit = 10;

    /// <summary>Points per unit of resources left in stock at the end.</summary>
    public int expPerLeftInStockUnit = 50;

    public int fixedPresentFor3Star = 30000;
    public int fixedPresentFor2Star = 20000;
    public int fixedPresentFor1Star = 10000;

    public ExperienceLevelSettings[] levelsData = [];

    private readonly Dictionary<string, ExperienceLevelSettings> maxLevels = new(StringComparer.Ordinal);

    /// <summary>The caps by level key; built by <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, ExperienceLevelSettings> MaxLevels => maxLevels;

    public void Init()
    {
        maxLevels.Clear();
        foreach (var level in levelsData)
        {
            if (level is null) continue;
            if (!maxLevels.TryAdd(level.levelKey, level)) Log.Error(DuplicateMessage + level.levelKey);
        }
    }
}
