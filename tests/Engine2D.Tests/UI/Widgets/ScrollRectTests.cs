/*
 * Drives a scroll view and its vertical scrollbar through simulated frames and checks where the
 * content lands on screen. Make builds one scene for the tests, which then feed wheel, click, drag
 * or property changes and step the host before reading rectangles. Screen y grows upwards: the
 * content's top edge is at 300 when the normalized position is 1 and rises as the view scrolls
 * towards 0. The expected numbers follow from the view being 400 by 200.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;
using static Engine2D.Tests.UI.Widgets.WidgetFixture;

namespace Engine2D.Tests.UI.Widgets;

public class ScrollRectTests
{
    /// <summary>
    /// The centre of the view, 100 + 400 / 2 and 100 + 200 / 2, so wheel and drag input lands
    /// inside the mask.
    /// </summary>
    private static readonly Vector2 inView = new(300, 200);

    /// <summary>
    /// A masked view at x 100 to 500, y 100 to 300, its content pinned at its top left corner and
    /// <paramref name="size"/> big, and a bottom-to-top scrollbar beside it at x 510 to 530.
    /// </summary>
    private static ScrollRect Make(Vector2 size)
    {
        var back = Picture("View", Canvas(), new Rect(100, 100, 400, 200));
        back.GameObject.AddComponent<RectMask>();
        var view = back.GameObject.AddComponent<ScrollRect>();
        var content = UIFixture.Element("Content", view, size);
        (content.AnchorMin, content.AnchorMax, content.Pivot, content.AnchoredPosition) = (new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero);
        view.Content = content;

        // The bar goes on the view's own canvas, taken back from its parent, not under the view,
        // where the mask would clip it at x 500.
        var bar = Widget<Scrollbar>("Bar", back.Transform.Parent!.GameObject.GetComponent<Canvas>()!, new Rect(510, 100, 20, 200));
        bar.Direction = SliderDirection.BottomToTop;
        // The handle has no size of its own, so its rectangle comes from its anchors within the
        // bar.
        var handle = Stretched("Handle", bar);
        bar.HandleRect = handle;
        view.VerticalScrollbar = bar;
        return view;
    }

    [Theory]
    // wheel notches in turn -> vertical position, the content's top edge on screen
    [InlineData("", 1f, 300f)]
    [InlineData("-1", 0.95f, 340f)]
    [InlineData("-1 -1 1", 0.95f, 340f)]
    [InlineData("5", 1f, 300f)]
    [InlineData("-30", 0f, 1100f)]
    public void The_wheel_moves_the_content_within_its_ends_and_the_scrollbar_follows(string notches, float position, float top)
    {
        using var host = new HeadlessHost();
        var view = Make(new Vector2(400, 1000));
        host.Step();
        host.PointerMove(inView);

        // Content of 1000 in a view of 200 leaves 800 points to scroll. One notch moves 40 of
        // them, or 0.05: "-1" lifts the top edge from 300 to 340. Thirty notches would ask for
        // 1200 and stop at 800, giving 1100. The empty string yields no entries, so that case
        // checks the resting state.
        foreach (var n in notches.Split(' ', StringSplitOptions.RemoveEmptyEntries)) host.Scroll(float.Parse(n));
        host.Step();

        Assert.Equal(position, view.VerticalNormalizedPosition, 3);
        Assert.Equal(top, view.Content!.ScreenRect.YMax, 2);
        Assert.Equal(position, view.VerticalScrollbar!.Value, 3);
        // The visible share of the content, 200 / 1000.
        Assert.Equal(0.2f, view.VerticalScrollbar.Size, 3);
        // A 40-point handle travels the 160 points the 200-point track leaves it.
        Assert.Equal(100f + 160f * position, view.VerticalScrollbar.HandleRect!.ScreenRect.YMin, 2);
    }

    /// <summary>
    /// Left is 100 - (width - 400) * x and top is 300 + (height - 200) * (1 - y). For 800 by 1000
    /// at (1, 0.25) that gives 100 - 400 = -300 and 300 + 600 = 900. An axis that is switched off,
    /// or whose content fits the view, stays at the top left corner whatever is set.
    /// </summary>
    [Theory]
    // vertical, horizontal, content size, set normalized (x, y) -> the content's top left corner on screen
    [InlineData(true, false, 400f, 1000f, 0f, 0f, 100f, 1100f)]
    [InlineData(true, false, 400f, 1000f, 0f, 0.5f, 100f, 700f)]
    [InlineData(true, true, 800f, 1000f, 1f, 0.25f, -300f, 900f)]
    [InlineData(false, true, 800f, 1000f, 0.5f, 0f, -100f, 300f)]
    [InlineData(true, true, 300f, 100f, 1f, 0f, 100f, 300f)]
    public void Normalized_positions_place_the_content_between_its_ends(bool vertical, bool horizontal, float width, float height, float x, float y, float left, float top)
    {
        using var host = new HeadlessHost();
        var view = Make(new Vector2(width, height));
        (view.Vertical, view.Horizontal) = (vertical, horizontal);
        host.Step();

        view.HorizontalNormalizedPosition = x;
        view.VerticalNormalizedPosition = y;
        host.Step();

        Assert.Equal(new Vector2(left, top), new Vector2(view.Content!.ScreenRect.XMin, view.Content.ScreenRect.YMax));
        // The position is read back only on an axis that can scroll; 400 and 200 are the view's
        // sides.
        if (width > 400f && horizontal) Assert.Equal(x, view.HorizontalNormalizedPosition, 3);
        if (height > 200f && vertical) Assert.Equal(y, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_press_on_the_scrollbar_track_and_a_drag_of_the_content_scroll_it_and_the_drag_clicks_nothing()
    {
        using var host = new HeadlessHost();
        var view = Make(new Vector2(400, 1000));
        var clicks = 0;
        // The row moves with the content, and the later drag begins on its lower edge at y 200, so
        // a press there could otherwise count as a click.
        var row = Widget<Button>("Row", view.Content!, new Rect(100, 200, 400, 100));
        row.Clicked += () => clicks++;
        host.Step();
        // At the top position the 40-point handle fills y 260 to 300, which leaves the track below
        // it free for the press.
        Assert.Equal(new Rect(510, 260, 20, 40), view.VerticalScrollbar!.HandleRect!.ScreenRect);

        // A press at the middle of the track centres the handle there: its lower edge goes to 180,
        // and (180 - 100) / 160 is 0.5.
        host.Click(new Vector2(520, 200));
        Assert.Equal(0.5f, view.VerticalNormalizedPosition, 3);

        view.VerticalNormalizedPosition = 1f;
        // The content follows the pointer 100 points up out of 800 scrollable ones, so the
        // position falls from 1 to 0.875. The sideways 10 points change nothing.
        host.Drag(inView, new Vector2(300, 250), new Vector2(310, 300));
        host.Step();
        Assert.Equal(1f - 100f / 800f, view.VerticalNormalizedPosition, 3);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_handle_follows_content_that_a_layout_grows_and_switched_off_rows_take_no_room()
    {
        using var host = new HeadlessHost();
        var view = Make(new Vector2(400, 0));
        var content = view.Content!;
        // The column stacks the rows and the fitter gives the content their total height, so the
        // content can start at height 0.
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ChildForceExpandHeight = false;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = Enumerable.Range(0, 8).Select(i =>
        {
            var row = UIFixture.Element("Row " + i, content, Vector2.Zero);
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
            row.GameObject.SetActive(i < 3);
            return row;
        }).ToList();
        host.Step();
        // Three active rows make 150 points, less than the view's 200, so the handle fills the
        // track.
        Assert.Equal(1f, view.VerticalScrollbar!.Size);

        foreach (var row in rows) row.GameObject.SetActive(true);
        rows[7].GameObject.SetActive(false);
        host.Step();

        // Seven active rows of 50 points; the inactive eighth adds nothing.
        Assert.Equal(350f, content.Rect.Height);
        Assert.Equal(200f / 350f, view.VerticalScrollbar.Size, 3);
        // Six rows above it take 300 points, so the seventh runs from y 0 down to -50, below the
        // view.
        Assert.Equal(new Rect(100, -50, 400, 50), rows[6].ScreenRect);
    }
}
