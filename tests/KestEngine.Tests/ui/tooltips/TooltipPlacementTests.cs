/*
 * Checks the geometry of the text tooltip on a canvas of 1920 by 1080 points with its origin at
 * the bottom left. Tests show the panel at a screen point and read its rectangle back straight
 * away, without stepping a frame. They cover the canvas borders, the head-up panels marked with
 * UIOrbitRestriction, and the growth of the panel around a long text.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI.Tooltips;

namespace KestEngine.Tests.UI.Tooltips;

public sealed class TooltipPlacementTests
{
    private const float Tolerance = 0.01f;

    /// <summary>The text tooltip shown at a screen point, as a hint at the pointer is.</summary>
    [Theory]
    [InlineData(960, 540, "above", "centred")]
    [InlineData(3, 540, "above", "left")]
    [InlineData(1917, 540, "above", "right")]
    [InlineData(960, 1077, "below", "centred")]
    [InlineData(960, 3, "above", "centred")]
    [InlineData(960, 30, "above", "centred")]
    [InlineData(3, 3, "above", "left")]
    [InlineData(1917, 3, "above", "right")]
    [InlineData(3, 1077, "below", "left")]
    [InlineData(1917, 1077, "below", "right")]
    [InlineData(-300, -200, "bottom", "left")]
    [InlineData(2300, 1400, "top", "right")]
    public void A_panel_shown_at_a_point_ends_inside_the_canvas_next_to_it(float x, float y, string vertical, string horizontal)
    {
        using var stage = new TooltipStage();

        TooltipText.ShowByScreen(new TooltipText.Data("Hint text", new TooltipTransformData(new Vector3(x, y, 0))));
        var r = TooltipStage.ScreenRectOf(stage.Text);

        Assert.InRange(r.XMin, -Tolerance, 1920 - r.Width + Tolerance);
        Assert.InRange(r.YMin, -Tolerance, 1080 - r.Height + Tolerance);
        // A collapsed panel would pass the range checks above, so a minimum size is required as
        // well.
        Assert.True(r.Width > 100 && r.Height > 50, $"panel {r} too small for its text");
        // "above" and "below" name the side of the point the panel is on, so the edge nearest the
        // point must lie at y. "bottom" and "top" mean the panel is pinned to that canvas border.
        // At y 1077 only 3 points are left overhead, so the panel hangs below with its top edge at
        // 1077.
        var verticalEdge = vertical switch { "above" => r.YMin, "below" => r.YMax, "bottom" => r.YMin, _ => r.YMax };
        Assert.Equal(vertical switch { "above" or "below" => y, "bottom" => 0f, _ => 1080f }, verticalEdge, Tolerance);
        // A centred panel has its middle at x, while the others rest against a side border. At x 3
        // half the panel would stick out, so its left edge goes to 0.
        var horizontalEdge = horizontal switch { "centred" => r.XMin + r.Width / 2f, "left" => r.XMin, _ => r.XMax };
        Assert.Equal(horizontal switch { "centred" => x, "left" => 0f, _ => 1920f }, horizontalEdge, Tolerance);
    }

    /// <summary>Head-up panels as canvas children (screen rectangles) and a hint shown at a screen point under or beside them.</summary>
    [Theory]
    [InlineData(UIOrbitRestriction.Orientation.Left, 0, 240, 200, 600, true, 120, 400, "left", 200)]
    [InlineData(UIOrbitRestriction.Orientation.Right, 1720, 240, 200, 600, true, 1800, 400, "right", 1720)]
    [InlineData(UIOrbitRestriction.Orientation.Top, 0, 980, 1920, 100, true, 700, 940, "top", 940)]
    [InlineData(UIOrbitRestriction.Orientation.Down, 0, 0, 1920, 100, true, 700, 70, "bottom", 100)]
    [InlineData(UIOrbitRestriction.Orientation.None, 0, 980, 1920, 100, true, 700, 940, "bottom", 940)]
    [InlineData(UIOrbitRestriction.Orientation.Left, 0, 240, 200, 600, true, 120, 900, "bottom", 900)]
    [InlineData(UIOrbitRestriction.Orientation.Left, 0, 240, 200, 600, false, 120, 400, "bottom", 400)]
    [InlineData(UIOrbitRestriction.Orientation.Top, 0, 980, 1920, 100, false, 700, 940, "bottom", 940)]
    public void A_panel_keeps_off_the_head_up_panels_that_are_shown(UIOrbitRestriction.Orientation orientation, float rx, float ry, float rw, float rh, bool shown, float x, float y, string edge, float expected)
    {
        using var stage = new TooltipStage(s =>
        {
            // The data gives the lower left corner and the size, while AddElement wants the
            // middle: 0, 240, 200, 600 becomes (100, 540).
            var panel = s.AddElement("HUD", new Vector2(rx + rw / 2f, ry + rh / 2f), new Vector2(rw, rh));
            panel.AddComponent<UIOrbitRestriction>().orientation = orientation;
            panel.SetActive(shown);
        });

        TooltipText.ShowByScreen(new TooltipText.Data("Hint text", new TooltipTransformData(new Vector3(x, y, 0))));
        var r = TooltipStage.ScreenRectOf(stage.Text);

        // The edge compared is the one the head-up panel pushes against. A left panel ending at
        // 200 puts the hint's left edge at 200, and a bottom panel 100 high lifts a hint asked for
        // at 70 to 100. Under a top panel starting at 980 the hint turns below its point, with its
        // top edge at 940. With orientation None, a hidden panel, or a point at 900 above a panel
        // ending at 840, the hint stays where it was asked for.
        var at = edge switch { "left" => r.XMin, "right" => r.XMax, "top" => r.YMax, _ => r.YMin };
        Assert.Equal(expected, at, Tolerance);
        Assert.InRange(r.YMin, -Tolerance, 1080 - r.Height + Tolerance);
    }

    [Fact]
    public void A_text_too_long_for_one_line_wraps_and_the_panel_grows_around_it()
    {
        using var stage = new TooltipStage();
        TooltipText.ShowByScreen(new TooltipText.Data("Hint", new TooltipTransformData(new Vector3(960, 300, 0))));
        // The same panel is reused for the long text, so the one-line rectangle has to be measured
        // before the second showing.
        var one = TooltipStage.ScreenRectOf(stage.Text);
        var label = stage.Text.toolTip!;

        TooltipText.ShowByScreen(new TooltipText.Data(string.Join(" ", Enumerable.Repeat("word", 20)), new TooltipTransformData(new Vector3(960, 300, 0))));
        var wrapped = TooltipStage.ScreenRectOf(stage.Text);

        var filter = stage.Text.textSizeFilter!;
        // The filter's width limit is in the label's own units, so it is scaled by TextScale
        // before the unscaled margin is added. The tolerance here is a whole point.
        Assert.Equal(stage.Text.margin.X + filter.maxWidth * TooltipHelper.TextScale, wrapped.Width, 1f);
        Assert.Equal(stage.Text.margin.Y + label.RectTransform.Rect.Height * TooltipHelper.TextScale, wrapped.Height, Tolerance);
        // The margin is taken off to get the height of one line and added back once, so only the
        // text is multiplied. More than 2.5 line heights means at least three lines.
        Assert.True(wrapped.Height > 2.5f * (one.Height - stage.Text.margin.Y) + stage.Text.margin.Y, "twenty words wrap to more than two lines");
    }
}
