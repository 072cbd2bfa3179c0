using Engine2D.UI;
using static Engine2D.Tests.UI.UIFixture;

namespace Engine2D.Tests.UI;

/// <summary>Headless glyphs are half a font size wide and one font size high: at size 20, ten points a character.</summary>
public class LabelTests
{
    private static readonly Rect box = new(100, 200, 200, 100);

    /// <summary>The drawn text, one entry per line (top first), pieces of a line joined.</summary>
    private static List<string> DrawnLines(HeadlessHost host) =>
        host.Draws(DrawKind.Text).GroupBy(d => MathF.Round(d.Destination.Bounds.YMin + d.Destination.Bounds.Height))
            .OrderByDescending(g => g.Key).Select(g => string.Concat(g.OrderBy(d => d.Destination.BottomLeft.X).Select(d => d.Text)).TrimEnd()).ToList();

    [Theory]
    [InlineData("hello world", 120, "hello world")]
    [InlineData("hello world", 100, "hello|world")]
    [InlineData("a bb ccc dddd", 50, "a bb|ccc|dddd")]
    [InlineData("abcdefghij", 40, "abcd|efgh|ij")]            // a word wider than the line breaks between characters
    [InlineData("x  y", 20, "x|y")]                          // spaces at a wrap are dropped
    [InlineData("one\ntwo", 1000, "one|two")]
    public void Words_wrap_to_the_rectangles_width(string text, float width, string lines)
    {
        using var host = new HeadlessHost();
        Label("Text", Canvas(), box with { Width = width }, text);
        host.Step();

        Assert.Equal(lines.Split('|'), DrawnLines(host));
    }

    [Fact]
    public void A_label_without_word_wrap_keeps_its_lines_whole()
    {
        using var host = new HeadlessHost();
        var label = Label("Text", Canvas(), box with { Width = 30 }, "hello world");
        label.WordWrap = false;
        host.Step();

        Assert.Equal(["hello world"], DrawnLines(host));
        Assert.Equal(20f, label.GetPreferredHeight(30), 3);
    }

    [Theory]
    [InlineData("hello world\nhi", 1000, 110, 44)]
    [InlineData("hello world\nhi", 60, 110, 68)]
    [InlineData("<size=40>big</size> small", 1000, 120, 40)]
    [InlineData("one\n\nthree", 1000, 50, 68)]
    [InlineData("", 1000, 0, 0)]
    public void Preferred_width_is_the_widest_unwrapped_line_and_preferred_height_follows_the_width(string text, float width, float preferredWidth, float preferredHeight)
    {
        using var host = new HeadlessHost();
        var label = Label("Text", Canvas(), box, text);

        Assert.Equal(preferredWidth, label.PreferredWidth, 3);
        Assert.Equal(preferredHeight, label.GetPreferredHeight(width), 3);
    }

    [Theory]
    // alignment -> top left corner of the 40 x 20 text "abcd" in the 200 x 100 box at (100, 200)
    [InlineData(TextAnchor.UpperLeft, 100, 300)]
    [InlineData(TextAnchor.MiddleCenter, 180, 260)]
    [InlineData(TextAnchor.LowerRight, 260, 220)]
    public void The_block_and_its_lines_are_placed_by_the_alignment(TextAnchor alignment, float left, float top)
    {
        using var host = new HeadlessHost();
        var label = Label("Text", Canvas(), box, "abcd");
        label.Alignment = alignment;
        host.Step();

        var draw = Assert.Single(host.Draws(DrawKind.Text));
        Assert.Equal(new Vector2(left, top), draw.Destination.TopLeft);
    }

    [Fact]
    public void Truncation_draws_only_the_lines_that_fit_and_a_line_indent_starts_lines_after_manual_breaks()
    {
        using var host = new HeadlessHost();
        var label = Label("Text", Canvas(), box with { Height = 70 }, "<line-indent=10%>aaaa bbbb cccc dddd\nee\nff");
        label.Overflow = TextOverflow.Truncate;
        host.Step();

        // 10% of 200 is a 20-point indent at the tag and after each manual break, but not on the wrapped line;
        // three lines take 24 + 24 + 20 points, so the fourth does not fit.
        var lefts = host.Draws(DrawKind.Text).Select(d => (d.Text!.TrimEnd(), d.Destination.TopLeft.X)).ToList();
        Assert.Equal([("aaaa bbbb cccc", 120f), ("dddd", 100f), ("ee", 120f)], lefts);
    }

    [Fact]
    public void Struck_text_gets_a_line_through_it_instead_of_stroke_glyphs()
    {
        using var host = new HeadlessHost();
        Label("Goal", Canvas(), box, "\u0336a\u0336b\u0336 c");
        host.Step();

        var texts = host.Draws(DrawKind.Text);
        Assert.DoesNotContain(texts, d => d.Text!.Contains(RichText.CombiningStroke));
        Assert.Equal(["ab", " c"], texts.Select(d => d.Text));
        var strike = Assert.Single(host.Draws(DrawKind.Line));
        Assert.Equal(100f, strike.Destination.BottomLeft.X, 3);
        Assert.Equal(120f, strike.Destination.BottomRight.X, 3);
        Assert.InRange(strike.Destination.BottomLeft.Y, 280f, 300f);
    }

    [Fact]
    public void A_label_draws_at_its_scale_with_its_style_and_colours()
    {
        using var host = new HeadlessHost();
        var label = Label("Caption", Canvas(), box, "a<color=#FF000080>b</color>", fontSize: 40);
        label.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        label.FontStyle = FontStyle.Bold;
        label.Color = new Color(1, 1, 1, 0.5f);
        host.Step();

        var draws = host.Draws(DrawKind.Text);
        Assert.All(draws, d => Assert.Equal(20f, d.Size));
        Assert.All(draws, d => Assert.Equal(FontStyle.Bold, d.Style));
        Assert.Equal(0.5f, draws[0].Color.A, 3);
        Assert.Equal(1f, draws[1].Color.R);
        Assert.Equal(0.5f * 128 / 255f, draws[1].Color.A, 3);
        // Half of the 200 x 100 box, about its centre: the text starts at its top left.
        Assert.Equal(new Vector2(150, 275), draws[0].Destination.TopLeft);
        Assert.Equal(new Vector2(160, 275), draws[1].Destination.TopLeft);
    }
}
