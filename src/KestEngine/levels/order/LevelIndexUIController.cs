using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Tooltips;
using FernhollowEngine.Level.Settings;

/// <summary>The head-up display's level label ("7", "P3", "B2", "T1"), whose tooltip names the level.</summary>
public sealed class LevelIndexUIController : Component
{
    [SerializeField] private Label? levelIndexNameText;
    [SerializeField] private TooltipUIGraphic? tooltip;

    protected override void Awake() => EM.StartListening(EventTypes.LevelLoaded, OnLevelLoaded);

    /// <summary>A key that is no level leaves the label as it was; the tooltip follows every key.</summary>
    private void OnLevelLoaded(object? levelKey)
    {
        var key = levelKey as string ?? string.Empty;
        if (levelIndexNameText is not null && LevelIndexLabels.TryGet(key, out var label)) levelIndexNameText.Text = label;
        tooltip?.SetTooltipTag(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-Name", key));
    }
}
