/*
 * Builds a small "Hud" scene with a label, a tooltip and a LevelIndexUIController wired to both,
 * then raises LevelLoaded and checks what the controller wrote to each.
 */
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Tooltips;

namespace KestEngine.Tests.Levels.Order;

public sealed class LevelIndexUIControllerTests
{
    /// <summary>
    /// Main levels lose their leading zero, and "LVL_G" keys count from zero, so "LVL_G-0" shows
    /// "T1". A key outside the known forms, such as "LVL-7" with one digit, leaves the label as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("LVL-07", "7")]
    [InlineData("LVL-01", "1")]
    [InlineData("LVL-60", "60")]
    [InlineData("LVL_P-3", "P3")]
    [InlineData("LVL_B-2", "B2")]
    [InlineData("LVL_G-0", "T1")]
    [InlineData("LVL_G-1", "T2")]
    [InlineData("LVL-61", "old")]
    [InlineData("LVL-7", "old")]
    [InlineData("LVL_P-7", "old")]
    [InlineData("Map", "old")]
    [InlineData("", "old")]
    public void A_loaded_level_sets_its_short_label_and_every_key_names_the_tooltip(string key, string shown)
    {
        using var host = new HeadlessHost();
        Label? label = null;
        TooltipUIGraphic? tooltip = null;
        host.Scenes.Add("Hud", _ =>
        {
            var go = new GameObject("Level Index");
            go.AddComponent<RectTransform>();
            label = go.AddComponent<Label>();
            label.Text = "old";
            tooltip = go.AddComponent<TooltipUIGraphic>();
            var controller = go.AddComponent<LevelIndexUIController>();
            ContentMembers.Find(typeof(LevelIndexUIController), "levelIndexNameText")!.Set(controller, label);
            ContentMembers.Find(typeof(LevelIndexUIController), "tooltip")!.Set(controller, tooltip);
        });
        host.LoadScene("Hud");

        EM.Trigger(EventTypes.LevelLoaded, key);

        Assert.Equal(shown, label!.Text);
        // The tooltip tag is set even when the label is not, so an empty key gives "-Name".
        Assert.Equal(key + "-Name", tooltip!.tooltipTag);
    }
}
