/*
 * Runs a RisingFade with its default values on a headless host in frames of half a second, and
 * checks place and alpha after half, three quarters and all of its time.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Gameplay.ResourceSystem.UI;

namespace KestEngine.Tests.UI.Hud;

public sealed class RisingFadeTests
{
    /// <summary>The defaults: 80 points up over 2 s, the alpha falling as 1 - t² of the time share t.</summary>
    [Fact]
    public void A_popup_floats_up_by_its_rise_over_its_time_while_fading_out_ever_faster()
    {
        using var host = new HeadlessHost();
        var popup = new GameObject("popup");
        var rect = popup.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(10f, 20f);
        var group = popup.AddComponent<CanvasGroup>();
        popup.AddComponent<RisingFade>();

        // Two frames of 0.5 s give t = 0.5, so y = 20 + 80 · 0.5 = 60 and alpha = 1 - 0.25 = 0.75.
        host.Step(2, 0.5f);
        var halfway = (rect.AnchoredPosition, group.Alpha);
        host.Step(1, 0.5f);
        var late = group.Alpha;
        host.Step(1, 0.5f);

        Assert.Equal((new Vector2(10f, 60f), 0.75f), halfway);
        Assert.Equal(1f - 0.75f * 0.75f, late, 5);
        Assert.Equal((new Vector2(10f, 100f), 0f), (rect.AnchoredPosition, group.Alpha));
    }
}
