using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;

namespace Engine2D.Tests.UI;

public class RectTransformTests
{
    /// <summary>The parent: 400 x 200, centred on the screen, so its rectangle is (760, 440) to (1160, 640).</summary>
    private static RectTransform Parent(Canvas canvas) => Element("Panel", canvas, new Vector2(400, 200));

    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta -> screen rectangle
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 910, 515, 100, 50)]      // centred point
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 770, 460, 100, 50)]                // bottom left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -20, 100, 50, 1050, 570, 100, 50)]             // top right corner, pivot there too
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0.5f, 0, 0, 100, 50, 960, 515, 100, 50)]        // the pivot moves the rectangle, not the point
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, 0, 0, 760, 440, 400, 200)]                // stretched over the parent
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 5, 0, -20, -40, 775, 460, 380, 160)]            // stretched with insets, nudged right
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 0, 0, 30, 760, 610, 400, 30)]                  // a strip along the top edge
    [InlineData(0.25f, 0f, 0.75f, 0.5f, 0f, 0f, 0, 0, 10, 0, 860, 440, 210, 100)]           // stretched over part of the parent
    public void An_element_is_laid_out_in_its_parent_by_anchors_pivot_position_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float rx, float ry, float rw, float rh)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var child = Element("Child", Parent(canvas), Vector2.Zero);
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(x, y);
        child.SizeDelta = new Vector2(w, h);

        AssertRect(new Rect(rx, ry, rw, rh), child.ScreenRect);
        Assert.Equal(rw, child.Width, 3);
        Assert.Equal(rh, child.Height, 3);
        // The rectangle in its own space has its origin at the pivot.
        AssertRect(new Rect(-pivotX * rw, -pivotY * rh, rw, rh), child.Rect);
    }

    [Theory]
    // pivot, scale -> screen rectangle of a 100 x 100 element whose pivot sits at the screen centre
    [InlineData(0.5f, 0.5f, 2f, 860, 440, 200, 200)]  // grows about its middle
    [InlineData(0f, 0f, 2f, 960, 540, 200, 200)]      // grows up and right from its corner
    [InlineData(1f, 1f, 0.5f, 910, 490, 50, 50)]      // shrinks towards its top right corner
    public void Scale_acts_about_the_pivot(float pivotX, float pivotY, float scale, float rx, float ry, float rw, float rh)
    {
        using var host = new HeadlessHost();
        var element = Element("Scaled", Canvas(), new Vector2(100, 100));
        element.Pivot = new Vector2(pivotX, pivotY);
        element.Transform.LocalScale = new Vector3(scale, scale, 1);

        AssertRect(new Rect(rx, ry, rw, rh), element.ScreenRect);
        // Scale does not change the layout size.
        Assert.Equal(100f, element.Width);
    }

    [Fact]
    public void Nested_elements_follow_their_parents_layout_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = Parent(Canvas());
        var child = Element("Child", parent, new Vector2(100, 100), new Vector2(100, 0));
        var grandchild = Element("Grandchild", child, Vector2.Zero);
        grandchild.AnchorMin = Vector2.Zero;
        grandchild.AnchorMax = new Vector2(0.5f, 1f);
        AssertRect(new Rect(1010, 490, 50, 100), grandchild.ScreenRect);

        // A parent twice as large carries its children with it, about its own pivot.
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(1060, 440, 100, 200), grandchild.ScreenRect);

        // A resized parent moves children anchored to its edge.
        parent.Transform.LocalScale = Vector3.One;
        parent.SizeDelta = new Vector2(600, 200);
        child.AnchorMin = child.AnchorMax = new Vector2(1, 0.5f);
        child.AnchoredPosition = new Vector2(-50, 0);
        AssertRect(new Rect(1160, 490, 100, 100), child.ScreenRect);
        AssertRect(new Rect(1160, 490, 50, 100), grandchild.ScreenRect);
    }

    [Fact]
    public void The_transform_position_is_the_pivot_on_the_screen_and_moving_it_moves_the_anchored_position()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var element = Element("Tip", canvas, new Vector2(100, 40), new Vector2(-200, 100));
        host.Step();

        Assert.Equal(new Vector3(760, 640, 0), element.Transform.Position);

        element.Transform.Position = new Vector3(800, 700, 0);
        Assert.Equal(new Vector2(-160, 160), element.AnchoredPosition);
        AssertRect(new Rect(750, 680, 100, 40), element.ScreenRect);
    }

    [Fact]
    public void Setting_a_size_with_the_current_anchors_keeps_the_anchors_and_changes_the_size_delta()
    {
        using var host = new HeadlessHost();
        var bar = Element("Bar", Parent(Canvas()), Vector2.Zero);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(0.5f, 1f);

        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        bar.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 50);

        Assert.Equal(new Vector2(100, -150), bar.SizeDelta);
        Assert.Equal(300f, bar.Width, 3);
        Assert.Equal(50f, bar.Height, 3);
        Assert.Equal(new Vector2(0.5f, 1f), bar.AnchorMax);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_and_screen_points_map_to_local_points()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        canvas.RectTransform.SizeDelta = new Vector2(10, 10);
        var turned = Element("Turned", canvas, new Vector2(200, 100), new Vector2(100, 0));
        turned.Transform.LocalRotation = 90f;

        AssertRect(new Rect(0, 0, 1920, 1080), canvas.RectTransform.ScreenRect);
        Assert.True(turned.ScreenToLocal(new Vector2(1060, 640), out var local));
        Assert.Equal(100f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        Assert.True(turned.ContainsScreenPoint(new Vector2(1060, 630)));
        Assert.False(turned.ContainsScreenPoint(new Vector2(1150, 540)));
    }
}
