/*
 * Checks how an Image's type, fill, sprite borders, aspect and material settings become draw
 * calls. Each test creates a headless host, puts an image on a canvas, steps a frame and reads
 * back the recorded texture draws. Those draws are those of the latest step, so a test can change
 * a property, step again and assert on the new frame alone. Screen rectangles have y pointing up
 * while texture rows run down, and the expected source rectangles account for that flip. The
 * radial tests share one builder, and the helpers at the end of the class hard-code that builder's
 * rectangle and texture size.
 */
using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;

namespace Engine2D.Tests.UI;

public class ImageTests
{

    [Fact]
    public void A_sliced_image_keeps_its_borders_and_stretches_edges_and_centre()
    {
        using var host = new HeadlessHost();
        var texture = Texture(40, 40);
        var image = Image("Panel", Canvas(), new Rect(100, 200, 100, 80));
        // The borders take 4 + 8 of the width and 6 + 10 of the height. That leaves a centre of 88
        // x 64 on the screen and 28 x 24 in the texture; the corners keep their size in both.
        image.Sprite = Sprite.Create(texture, border: new Vector4(4, 6, 8, 10)); // left, bottom, right, top
        image.Type = ImageType.Sliced;
        host.Step();

        // The comparison goes by index, so the order in which the pieces are drawn is part of what
        // is asserted.
        var pieces = host.Draws(DrawKind.Texture).Select(d => (d.Destination.Bounds, d.Source)).ToList();
        // Bottom row first, left to right; texture rows run top down, so the bottom row samples the texture's last rows.
        (Rect, Rect)[] expected =
        [
            (new(100, 200, 4, 6), new(0, 34, 4, 6)), (new(104, 200, 88, 6), new(4, 34, 28, 6)), (new(192, 200, 8, 6), new(32, 34, 8, 6)),
            (new(100, 206, 4, 64), new(0, 10, 4, 24)), (new(104, 206, 88, 64), new(4, 10, 28, 24)), (new(192, 206, 8, 64), new(32, 10, 8, 24)),
            (new(100, 270, 4, 10), new(0, 0, 4, 10)), (new(104, 270, 88, 10), new(4, 0, 28, 10)), (new(192, 270, 8, 10), new(32, 0, 8, 10)),
        ];
        Assert.Equal(expected.Length, pieces.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            AssertRect(expected[i].Item1, pieces[i].Bounds);
            AssertRect(expected[i].Item2, pieces[i].Source);
        }

        // Only the middle one of the nine pieces goes away; the eight border pieces are still
        // drawn.
        image.FillCenter = false;
        host.Step();
        Assert.Equal(8, host.Draws(DrawKind.Texture).Count);
    }

    [Fact]
    public void Sliced_borders_wider_than_the_image_shrink_in_proportion()
    {
        using var host = new HeadlessHost();
        var image = Image("Narrow", Canvas(), new Rect(100, 200, 12, 80));
        // Left and right borders ask for 10 + 20 = 30 points in a width of 12, so both are scaled
        // by 12 / 30 = 0.4, giving 4 and 8.
        image.Sprite = Sprite.Create(Texture(40, 40), border: new Vector4(10, 0, 20, 0));
        image.Type = ImageType.Sliced;
        host.Step();

        // Just two pieces are expected: the centre column has no width left and the top and bottom
        // rows have no height, and empty pieces produce no draw.
        var widths = host.Draws(DrawKind.Texture).Select(d => d.Destination.Bounds.Width).ToList();
        Assert.Equal([4f, 8f], widths);
    }

    /// <summary>
    /// Origin 0 fills from the left or the bottom and origin 1 from the right or the top. Half a
    /// vertical fill from the bottom shows texture rows 25 to 50, because the picture's lower half
    /// lies in its last rows.
    /// </summary>
    [Theory]
    // method, origin, amount -> filled screen rectangle and the texture pixels it shows (texture 100 x 50, image at (100, 200) 200 x 100)
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100, 200, 50, 100, 0, 0, 25, 50)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250, 200, 50, 100, 75, 0, 25, 50)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 100, 200, 200, 50, 0, 25, 100, 25)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 100, 250, 200, 50, 0, 0, 100, 25)]
    [InlineData(FillMethod.Horizontal, 0, 1.5f, 100, 200, 200, 100, 0, 0, 100, 50)]  // clamped to full
    public void A_linear_fill_cuts_the_rectangle_and_the_picture_alike(FillMethod method, int origin, float amount,
        float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        using var host = new HeadlessHost();
        var image = Image("Bar", Canvas(), new Rect(100, 200, 200, 100));
        image.Sprite = Sprite.Create(Texture(100, 50));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        host.Step();

        var draw = Assert.Single(host.Draws(DrawKind.Texture));
        AssertRect(new Rect(x, y, w, h), draw.Destination.Bounds);
        AssertRect(new Rect(sx, sy, sw, sh), draw.Source);

        // An empty fill issues no draw at all, rather than one of zero size.
        image.FillAmount = 0;
        host.Step();
        Assert.Empty(host.Draws(DrawKind.Texture));
    }

    /// <summary>
    /// Amounts here are whole quarters, so a sweep covers complete quadrants with one draw each.
    /// From the bottom, clockwise leads to the left side first, hence LB and LT for a half.
    /// </summary>
    [Theory]
    // origin, clockwise, amount -> the quadrants covered (R = right half, T = top half)
    [InlineData(Origin360.Top, true, 0.25f, "RT")]
    [InlineData(Origin360.Top, false, 0.25f, "LT")]
    [InlineData(Origin360.Bottom, true, 0.5f, "LB LT")]
    [InlineData(Origin360.Right, false, 0.75f, "RT LT LB")]
    [InlineData(Origin360.Left, true, 1f, "RT LT LB RB")]
    public void A_radial_fill_sweeps_from_its_origin_in_its_direction(Origin360 origin, bool clockwise, float amount, string quadrants)
    {
        using var host = new HeadlessHost();
        var image = Radial(origin, clockwise, amount);
        host.Step();

        var covered = host.Draws(DrawKind.Texture).Select(d => Quadrant(d.Destination.Bounds)).ToList();
        // Both sides are sorted because only the set of quadrants matters, not the order in which
        // they are drawn.
        Assert.Equal(quadrants.Split(' ').Order(), covered.Order());
        Assert.NotNull(image);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.6f)]
    [InlineData(0.875f)]
    public void A_radial_fill_covers_its_share_of_the_image_and_samples_the_picture_where_it_lies(float amount)
    {
        using var host = new HeadlessHost();
        Radial(Origin360.Top, clockwise: true, amount);
        host.Step();

        var draws = host.Draws(DrawKind.Texture);
        var covered = draws.Sum(d => AreaOf(d.Destination));
        // The sweep is even in the image's own proportions, so the share is exact at every eighth and close between.
        Assert.Equal(amount * 200 * 100, covered, amount * 8 % 1 == 0 ? 0.5 : 250);
        foreach (var d in draws)
        {
            // A radial piece may be cut at a slant, which a source rectangle can't describe, so
            // the texture position is checked corner by corner. A draw without source corners
            // would throw here.
            var source = d.SourceCorners!.Value;
            AssertSamples(d.Destination.BottomLeft, source.BottomLeft);
            AssertSamples(d.Destination.BottomRight, source.BottomRight);
            AssertSamples(d.Destination.TopRight, source.TopRight);
            AssertSamples(d.Destination.TopLeft, source.TopLeft);
        }
    }

    [Fact]
    public void A_preserved_aspect_fits_the_picture_inside_by_the_pivot()
    {
        using var host = new HeadlessHost();
        var image = Image("Icon", Canvas(), new Rect(100, 200, 200, 200));
        image.Sprite = Sprite.Create(Texture(100, 50));
        // The 2:1 picture fits the 200 x 200 box at 200 x 100. The 100 points left over are split
        // by the pivot, by default half below, which puts the bottom at 250.
        image.PreserveAspect = true;
        host.Step();
        AssertRect(new Rect(100, 250, 200, 100), Assert.Single(host.Draws(DrawKind.Texture)).Destination.Bounds);

        image.RectTransform.Pivot = Vector2.Zero;
        // Moving the pivot to the corner would shift the box by half its size. This takes the
        // shift back, so the box stays at (100, 200) and only the picture's place in it changes,
        // down to the bottom edge.
        image.RectTransform.AnchoredPosition -= new Vector2(100, 100);
        host.Step();
        AssertRect(new Rect(100, 200, 200, 100), Assert.Single(host.Draws(DrawKind.Texture)).Destination.Bounds);
    }

    [Fact]
    public void An_image_without_a_sprite_is_a_tinted_rectangle_and_a_material_is_in_force_only_for_its_image()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas();
        var bar = Image("Bar", canvas, new Rect(100, 200, 300, 20), new Color(0.2f, 0.4f, 0.6f));
        bar.Material = new Material(Shaders.SoftProgress);
        bar.Material.SetFloat("_Progress", 0.4f);
        // A second image drawn after the first shows whether the material leaks into later draws.
        Image("After", canvas, new Rect(0, 0, 10, 10));
        host.Step();

        var draws = host.Draws(DrawKind.Texture);
        // Without a sprite the image still needs something to draw, and a 1 x 1 texture carries
        // the tint.
        Assert.Equal((1, 1), (draws[0].Texture!.Width, draws[0].Texture!.Height));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), draws[0].Color);
        Assert.Same(bar.Material, draws[0].Material);
        Assert.Equal(0.4f, draws[0].Material!.GetFloat("_Progress"));
        // The material area is the image's whole rectangle, whatever progress the shader is given.
        AssertRect(new Rect(100, 200, 300, 20), draws[0].MaterialArea);
        Assert.Null(draws[1].Material);
    }

    /// <summary>
    /// Builds the 200 x 100 dial at (100, 200) on a new canvas. Quadrant and AssertSamples rely on
    /// these numbers, so change them together.
    /// </summary>
    private static Image Radial(Origin360 origin, bool clockwise, float amount)
    {
        var image = Image("Dial", Canvas(), new Rect(100, 200, 200, 100));
        image.Sprite = Sprite.Create(Texture(100, 50));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = (int)origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Compares a piece's centre with the dial's centre, (200, 250). A piece at (200, 250) sized
    /// 100 x 50 has its centre at (250, 275) and is "RT". This names a piece properly only if it
    /// stays within one quadrant.
    /// </summary>
    private static string Quadrant(Rect bounds) => (bounds.Center.X > 200 ? "R" : "L") + (bounds.Center.Y > 250 ? "T" : "B");

    /// <summary>Shoelace area of a quad, which may be a triangle with two corners in one place.</summary>
    private static float AreaOf(Quad q)
    {
        Vector2[] p = [q.BottomLeft, q.BottomRight, q.TopRight, q.TopLeft];
        var sum = 0f;
        // The index wraps so that the last corner joins the first. Two corners in one place add
        // zero, which is why triangles work, and the absolute value below makes the winding
        // direction irrelevant. A 100 x 50 piece sums to 10,000 and yields 5,000.
        for (var i = 0; i < 4; i++) sum += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
        return Math.Abs(sum) / 2f;
    }

    /// <summary>The image (100, 200)-(300, 300) shows the whole 100 x 50 texture, rows top down.</summary>
    private static void AssertSamples(Vector2 screen, Vector2 texel)
    {
        // Two screen points cover one texel in both directions, and y is measured down from the
        // top edge at 300. Screen (250, 225) must sample texel (75, 37.5).
        Assert.Equal((screen.X - 100) / 2f, texel.X, 2);
        Assert.Equal((300 - screen.Y) / 2f, texel.Y, 2);
    }
}
