/*
 * Checks how ScrollViewFixedHandlers treats its scrollbar by running the same scene once with it
 * and once with a plain ScrollRect. The scene function builds a vertical list with a linked
 * scrollbar; the test then moves the view and reads the bar after a frame. The handle size must
 * differ between the two runs, while the bar's value follows the scroll position in both.
 */
using System.Numerics;
using Engine2D;
using Engine2D.UI;
using FernhollowEngine.Common.UI;

namespace KestEngine.Tests.UI.World;

public sealed class ScrollViewFixedHandlersTests
{
    [Theory]
    [InlineData(false, 0.25f)]
    [InlineData(true, 0.5f)]
    public void The_handle_keeps_its_authored_size_while_the_view_still_scrolls(bool fixedHandles, float expectedSize)
    {
        using var host = new HeadlessHost();
        ScrollRect? view = null;
        Scrollbar? bar = null;
        host.Scenes.Add("List", _ =>
        {
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var viewObject = new GameObject("View");
            viewObject.Transform.SetParent(canvas.Transform);
            viewObject.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
            var content = new GameObject("Content").AddComponent<RectTransform>();
            content.Transform.SetParent(viewObject.Transform);
            content.SizeDelta = new Vector2(200, 400);
            var track = new GameObject("Scrollbar");
            track.Transform.SetParent(canvas.Transform);
            track.AddComponent<RectTransform>().SizeDelta = new Vector2(20, 100);
            var handle = new GameObject("Handle").AddComponent<RectTransform>();
            handle.Transform.SetParent(track.Transform);
            bar = track.AddComponent<Scrollbar>();
            bar.HandleRect = handle;
            bar.Direction = SliderDirection.BottomToTop;
            // The size set here is what the fixed view must keep. The plain ScrollRect overwrites
            // it with the visible share of the content, 100 / 400 = 0.25, so the two results can't
            // be confused.
            bar.Size = 0.5f;
            view = fixedHandles ? viewObject.AddComponent<ScrollViewFixedHandlers>() : viewObject.AddComponent<ScrollRect>();
            view.Horizontal = false;
            view.Content = content;
            view.VerticalScrollbar = bar;
        });
        host.LoadScene("List");
        host.Step();

        view!.VerticalNormalizedPosition = 0.5f;
        host.Step();

        Assert.Equal(expectedSize, bar!.Size, 3);
        Assert.Equal(0.5f, bar.Value, 3);
    }
}
