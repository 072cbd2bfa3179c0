using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Profile;
using FernhollowEngine.Gameplay.GameTimerSystem;
using FernhollowEngine.Gameplay.LevelResultSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using NORVAK.Container.Exceptions;
using Stock = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>
/// Scores the level's run and records it in the player's experience when the level result comes:
/// the "Exp" of every used object and a spend score for what it handed out, then a time score for
/// finishing under the limits and a stock score for what is left, each part capped by the level's
/// caps. Handling the result ends with saving the profile, which also keeps the level result; a
/// level without caps logs that and is saved all the same, without experience.
/// </summary>
public sealed class ExperienceSystem : Component
{
    private const string NoCapsMessage = "Настройте максимальные уровни для системы опыта!";
    private const string NoSettingsMessage = "Не найдены настройки системы опыта: ";

    private LevelExperience currentLevelExp = new();
    private ExperienceSettings? settings;
    private bool settingsMissing;

    /// <summary>
    /// Caps the run's parts, records it in the player's experience, announces the module with
    /// <see cref="ExperienceEventTypes.ExperienceResult"/> and saves the profile.
    /// </summary>
    public void PutLevelExp()
    {
        var levelKey = LevelScene.KeyOf(this);
        currentLevelExp.levelKey = levelKey;
        if (Settings is not { } scoring || !scoring.MaxLevels.TryGetValue(levelKey, out var caps))
        {
            Log.Error($"{NoCapsMessage} {levelKey}", this);
        }
        else
        {
            currentLevelExp.timeScore = Cap(currentLevelExp.timeScore, caps.maxTimeScore);
            currentLevelExp.stockScore = Cap(currentLevelExp.stockScore, caps.maxStockScore);
            currentLevelExp.spendScore = Cap(currentLevelExp.spendScore, caps.maxSpendScore);
            var experience = ProfileManager.GetProfileData<ExperienceProfileData>();
            experience.PutLevelExp(currentLevelExp);
            EM.Trigger(ExperienceEventTypes.ExperienceResult, experience);
        }
        ProfileManager.Save();
    }

    protected override void Awake()
    {
        EM.StartListening(EventTypes.StartLevel, OnStartLevel);
        EM.StartListening(InteractableMechanicEventTypes.EndUsing, OnEndUsing);
        EM.StartListening(LevelResultEventTypes.LevelResult, OnLevelResult);
    }

    private ExperienceSettings? Settings
    {
        get
        {
            if (settings is not null || settingsMissing) return settings;
            try
            {
                settings = NVContainer.Get<ExperienceSettings>();
            }
            catch (SettingsAssetNotFoundException e)
            {
                settingsMissing = true;
                Log.Error(NoSettingsMessage + e.Message, this);
            }
            return settings;
        }
    }

    private static int Cap(int score, int max) => Math.Clamp(score, 0, Math.Max(0, max));

    private void OnStartLevel() => currentLevelExp = new LevelExperience();

    private void OnEndUsing(object? used)
    {
        if (used is not ObjectControl control || control.Params[ObjectParameters.GiveResources] is not ObjectResources given) return;
        if (Settings is not { } scoring) return;
        var units = 0;
        foreach (var amount in given.Values) units += amount;
        if (control.Params[ObjectParameters.Exp] is int exp) currentLevelExp.score += exp;
        currentLevelExp.spendScore += units * scoring.expPerUsedUnit;
    }

    private void OnLevelResult(object? payload)
    {
        if (payload is not LevelResult result || !ProfileManager.HasProfile) return;
        if (Settings is { } scoring)
        {
            currentLevelExp.timeScore = TimeScore(scoring, result.time);
            currentLevelExp.stockScore = StockUnits() * scoring.expPerLeftInStockUnit;
        }
        PutLevelExp();
    }

    /// <summary>Points for every whole second under each limit; the three add up.</summary>
    private int TimeScore(ExperienceSettings scoring, int time)
    {
        var limits = LevelTimesHelper.GetTimesByComplexity(LevelScene.KeyOf(this), GameplayProfileData.Current);
        return Under(limits.time2, time, scoring.expPerSecondFor3Star)
            + Under(limits.time1, time, scoring.expPerSecondFor2Star)
            + Under(limits.timeout, time, scoring.expPerSecondFor1Star);
    }

    private static int Under(float limit, int time, int rate)
    {
        var seconds = (int)limit - time;
        return seconds >= 1 ? seconds * Math.Max(0, rate) : 0;
    }

    private static int StockUnits()
    {
        var units = 0;
        foreach (var amount in Stock.Resources.Values) units += amount;
        return units;
    }
}
