using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Controls;
using NORVAK.Container.Exceptions;

namespace FernhollowEngine.Gameplay.ExperienceSystem;

/// <summary>
/// The win screen's view of the recorded run: each part counts up to the run's value out of its
/// cap over a fill of the level's previous best, and the total counts up to the run's whole score.
/// Listens from its creation, so it belongs on an object created before the level ends.
/// </summary>
public sealed class ExperienceUIView : Component
{
    [SerializeField] private IntWriter? timeScoreWriter;
    [SerializeField] private IntWriter? stockScoreWriter;
    [SerializeField] private IntWriter? spendScoreWriter;
    [SerializeField] private IntWriter? scoreWriter;
    [SerializeField] private Image? timeScoreLastProgress;
    [SerializeField] private Image? stockScoreLastProgress;
    [SerializeField] private Image? spendScoreLastProgress;

    protected override void Awake()
    {
        EM.StartListening(ExperienceEventTypes.ExperienceResult, OnExperienceResult);
        EM.StartListening(EventTypes.LevelUnloaded, OnLevelUnloaded);
    }

    private static ExperienceLevelSettings? CapsOf(string levelKey)
    {
        try
        {
            return NVContainer.Get<ExperienceSettings>().MaxLevels.GetValueOrDefault(levelKey);
        }
        catch (SettingsAssetNotFoundException)
        {
            return null;
        }
    }

    private static void ShowLast(Image? fill, bool shown, int last, int cap, bool fullWithoutCap)
    {
        if (fill is null) return;
        fill.GameObject.SetActive(shown);
        if (shown) fill.FillAmount = cap > 0 ? (float)last / cap : fullWithoutCap ? 1f : 0f;
    }

    /// <summary>A part without a cap shows as complete.</summary>
    private static void Write(IntWriter? writer, int value, int cap)
    {
        if (writer is null) return;
        if (cap > 0) writer.SetValue(value, cap, null);
        else writer.SetValue(1, 1, null);
    }

    private void OnExperienceResult(object? payload)
    {
        if (payload is not ExperienceProfileData { currentLevelExp: var current, previousLevelExp: var previous }) return;
        var caps = current is null ? null : CapsOf(current.levelKey);
        var shown = current is not null;
        ShowLast(timeScoreLastProgress, shown, previous?.timeScore ?? 0, caps?.maxTimeScore ?? 0, fullWithoutCap: false);
        ShowLast(stockScoreLastProgress, shown, previous?.stockScore ?? 0, caps?.maxStockScore ?? 0, fullWithoutCap: true);
        ShowLast(spendScoreLastProgress, shown, previous?.spendScore ?? 0, caps?.maxSpendScore ?? 0, fullWithoutCap: true);
        if (current is null) return;
        timeScoreWriter?.SetValue(current.timeScore, caps?.maxTimeScore ?? 0, null);
        Write(stockScoreWriter, current.stockScore, caps?.maxStockScore ?? 0);
        Write(spendScoreWriter, current.spendScore, caps?.maxSpendScore ?? 0);
        scoreWriter?.SetValue(current.score, null);
    }

    private void OnLevelUnloaded() => scoreWriter?.SetValue(0, null);
}
