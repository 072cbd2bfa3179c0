/*
 * Checks that a ContentSizeFitter resizes its element to the preferred size of a label, a column
 * or a grid, on the axes it is told to fit. Layout is triggered in three ways: by stepping the
 * host, by forcing a rebuild of one element, and by running the layout pass directly to measure
 * its allocations. The expected sizes follow from the headless font, in which a glyph at size 20
 * is 10 points wide.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Layout;

public class ContentSizeFitterTests
{
    /// <summary>
    /// Puts a fitter on the component's own game object, so it sizes that element and reads the
    /// preferred size of the label or group beside it.
    /// </summary>
    private static ContentSizeFitter Fit(Component on, ContentSizeFitter.FitMode horizontal, ContentSizeFitter.FitMode vertical)
    {
        var fitter = on.GameObject.AddComponent<ContentSizeFitter>();
        (fitter.HorizontalFit, fitter.VerticalFit) = (horizontal, vertical);
        return fitter;
    }

    /// <summary>
    /// "Hello world" needs 110 points. With the width left at 60 it wraps to two lines, 24 + 20 =
    /// 44 high; with the width fitted too it stays on one line of 20.
    /// </summary>
    [Theory]
    // text, fit width too -> size (font 20: glyphs 10 wide, lines 20 high, 24 apart; the label starts 60 wide)
    [InlineData("Hello", true, 50f, 20f)]
    [InlineData("Hello world", false, 60f, 44f)]
    [InlineData("Hello world", true, 110f, 20f)]
    [InlineData("", true, 0f, 0f)]
    public void A_fitted_label_takes_its_text_size_now_when_rebuilt_and_the_pivot_stays(string text, bool fitWidth, float width, float height)
    {
        using var host = new HeadlessHost();
        var label = Label("Caption", Canvas(), new Rect(100, 100, 60, 30), "", fontSize: 20f);
        // A top left pivot makes the label grow to the right and downwards, so its top left corner
        // is the point that must not move.
        label.RectTransform.Pivot = new Vector2(0, 1);
        Fit(label, fitWidth ? ContentSizeFitter.FitMode.PreferredSize : ContentSizeFitter.FitMode.Unconstrained, ContentSizeFitter.FitMode.PreferredSize);
        host.Step();
        // Measured only after the pivot change and the first layout, since both can alter the
        // rectangle.
        var topLeft = new Vector2(label.RectTransform.ScreenRect.XMin, label.RectTransform.ScreenRect.YMax);

        label.Text = text;
        // No host step follows, so the new size has to be in place when this call returns.
        LayoutRebuilder.ForceRebuild(label.RectTransform);

        Assert.Equal(new Vector2(width, height), label.RectTransform.Rect.Size);
        Assert.Equal(topLeft, new Vector2(label.RectTransform.ScreenRect.XMin, label.RectTransform.ScreenRect.YMax));
    }

    [Fact]
    public void A_fitted_column_of_wrapping_labels_is_as_tall_as_they_are_at_the_width_it_gives_them()
    {
        using var host = new HeadlessHost();
        var panel = Box("Panel", Canvas(), new Rect(100, 100, 120, 10));
        var column = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        // Padding is left, right, top, bottom. The labels therefore get 120 - 10 - 10 = 100 points
        // of width, and their heights have to be worked out at that width.
        column.Padding = new Padding(10, 10, 5, 5);
        column.ChildForceExpandHeight = false;
        Fit(column, ContentSizeFitter.FitMode.Unconstrained, ContentSizeFitter.FitMode.PreferredSize);
        var shortLine = Label("Short", panel, new Rect(0, 0, 10, 10), "aaaa bbbb", fontSize: 20f);
        // 14 characters need 140 points and wrap to two lines in 100, while the 9 characters of
        // the short label need 90 and stay on one.
        var longLine = Label("Long", panel, new Rect(0, 0, 10, 10), "aaaa bbbb cccc", fontSize: 20f);
        var badge = Image("Badge", panel, new Rect(0, 0, 16, 16));
        // An ignored child keeps its own size and adds nothing to the column's height.
        badge.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        host.Step();

        Assert.Equal(100f, longLine.RectTransform.Rect.Width);
        Assert.Equal(new Vector2(100, 44), longLine.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(100, 20), shortLine.RectTransform.Rect.Size);
        Assert.Equal(5 + 20 + 44 + 5, panel.Rect.Height);
        Assert.Equal(new Vector2(16, 16), badge.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_fitted_grid_is_as_big_as_its_used_cells()
    {
        using var host = new HeadlessHost();
        var grid = Box("Grid", Canvas(), new Rect(0, 0, 10, 10)).GameObject.AddComponent<GridLayoutGroup>();
        (grid.CellSize, grid.Spacing, grid.Constraint, grid.ConstraintCount) = (new Vector2(100, 50), new Vector2(10, 10), GridLayoutGroup.ConstraintKind.FixedColumnCount, 2);
        grid.Padding = new Padding(5, 5, 5, 5);
        Fit(grid, ContentSizeFitter.FitMode.PreferredSize, ContentSizeFitter.FitMode.PreferredSize);
        for (var i = 0; i < 5; i++) Element("Cell " + i, grid, Vector2.One);
        host.Step();

        // Five cells in two columns use three rows: 5 + 100 + 10 + 100 + 5 = 220 wide and 5 + 3 *
        // 50 + 2 * 10 + 5 = 180 high.
        Assert.Equal(new Vector2(220, 180), grid.RectTransform.Rect.Size);
    }

    [Fact]
    public void A_steady_frame_of_layout_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var view = Picture("View", Canvas(), new Rect(100, 100, 400, 200)).GameObject.AddComponent<ScrollRect>();
        var content = Box("Content", view, new Rect(100, 100, 400, 200));
        view.Content = content;
        content.GameObject.AddComponent<VerticalLayoutGroup>();
        Fit(content, ContentSizeFitter.FitMode.Unconstrained, ContentSizeFitter.FitMode.PreferredSize);
        for (var i = 0; i < 20; i++)
        {
            var row = Box("Row " + i, content, new Rect(0, 0, 10, 10)).GameObject.AddComponent<HorizontalLayoutGroup>();
            Label("Name", row, new Rect(0, 0, 10, 10), "Player " + i, fontSize: 20f);
            Label("Score", row, new Rect(0, 0, 10, 10), "1234", fontSize: 20f);
        }
        // Lets the layout settle first, so that one-time work and growing buffers are not counted
        // below.
        host.Step(3);
        var layout = UIRuntime.Current.Layout;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Runs the layout alone, since a full host step would also count what the rest of the
        // frame allocates. The counter covers this thread only, so tests on other threads don't
        // disturb it.
        for (var i = 0; i < 10; i++) layout.Run();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Twenty rows, each one text line high, come to 400, which shows that the measured layout
        // has real content and is not an empty pass.
        Assert.Equal(20 * 20f, content.Rect.Height);
    }
}
