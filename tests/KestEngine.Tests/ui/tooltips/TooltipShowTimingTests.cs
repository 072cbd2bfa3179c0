/*
 * Checks the fade of the text tooltip and how an opening dialog affects it and the resource panel.
 * Alpha is read right after a showing and again after parts of the fade time have been run on the
 * host.
 */
using System.Numerics;
using FernhollowEngine.Common.UI;
using FernhollowEngine.Common.UI.Tooltips;

namespace KestEngine.Tests.UI.Tooltips;

public sealed class TooltipShowTimingTests
{
    private static readonly TooltipText.Data hint = new("Hint", new TooltipTransformData(new Vector3(960, 400, 0)));

    [Fact]
    public void Every_showing_fades_in_from_transparent_and_a_dialog_hides_it_for_good()
    {
        using var stage = new TooltipStage();
        Assert.False(TooltipText.IsTooltipActive());

        TooltipText.ShowByScreen(hint);
        Assert.Equal((true, 0f), (TooltipText.IsTooltipActive(), TooltipStage.AlphaOf(stage.Text)));
        stage.Host.RunSeconds(TooltipStage.Fade / 2f);
        Assert.InRange(TooltipStage.AlphaOf(stage.Text), 0.4f, 0.6f);

        // The second showing comes halfway through the first fade and must start again from 0
        // instead of carrying on from about a half.
        TooltipText.ShowByScreen(hint with { tooltip = "Another hint" });
        Assert.Equal(0f, TooltipStage.AlphaOf(stage.Text));
        stage.Host.RunSeconds(TooltipStage.Fade / 2f);
        Assert.InRange(TooltipStage.AlphaOf(stage.Text), 0.4f, 0.6f);
        // The extra 0.05 seconds carry the run past the end of the fade, so alpha can be compared
        // with exactly 1.
        stage.Host.RunSeconds(TooltipStage.Fade / 2f + 0.05f);
        Assert.Equal(1f, TooltipStage.AlphaOf(stage.Text));

        TooltipInfo.ShowByScreen(new TooltipInfo.Data(null, TooltipStage.Set("wood:1"), null, "Saw", hint.transformData));
        UIManager.RegisterActiveUI(true);
        Assert.Equal((false, false), (TooltipText.IsTooltipActive(), TooltipInfo.IsTooltipActive()));
        // Closing the dialog must not bring the hidden panels back, even after a full fade time.
        UIManager.RegisterActiveUI(false);
        stage.Host.RunSeconds(TooltipStage.Fade);
        Assert.Equal((false, false), (TooltipText.IsTooltipActive(), TooltipInfo.IsTooltipActive()));
    }
}
