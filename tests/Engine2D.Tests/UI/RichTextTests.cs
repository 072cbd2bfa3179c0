/*
 * Checks the rich-text parser by flattening the runs it puts in a list into one compact string and
 * comparing that with the expected one. Describe parses with normal style and size 10 as the base,
 * and Flags writes only what differs from that base, so text without braces is unstyled. The cases
 * cover tags that style, tags that stay as text, parsing with tags switched off, and the combining
 * stroke U+0336.
 */
using Engine2D.UI;

namespace Engine2D.Tests.UI;

public class RichTextTests
{
    /// <summary>Runs as "{flags}text" joined by "|": B bold, I italic, S struck, a colour, a size other than 10; ⏎ a break, → ← an indent's start and end.</summary>
    private static string Describe(string text, bool tags = true)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, FontStyle.Normal, 10f, tags, runs);
        return string.Join("|", runs.Select(r => r.Kind switch
        {
            TextRunKind.LineBreak => "⏎",
            TextRunKind.Indent => r.Indent is { } i ? $"→{i.Amount}{(i.Kind == TextLength.Unit.Percent ? "%" : "")}" : "←",
            _ => Flags(r) + r.Text,
        }));
    }

    private static string Flags(TextRun r)
    {
        // The base size of 10 leaves no flag, so a size of 50% shows up as 10 × 0.5 = {5}. The
        // invariant culture keeps the number's form the same on machines with other locales.
        var f = ((r.Style & FontStyle.Bold) != 0 ? "B" : "") + ((r.Style & FontStyle.Italic) != 0 ? "I" : "") + (r.Strike ? "S" : "")
                + (r.Color is { } c ? c.ToHex() : "") + (r.Size != 10f ? r.Size.ToString(System.Globalization.CultureInfo.InvariantCulture) : "");
        return f.Length == 0 ? "" : "{" + f + "}";
    }

    /// <summary>
    /// Colours come back with alpha, so six digits gain FF at the end. Closing an inner colour
    /// restores the outer one, and a tag left open lasts to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("a<b>b</b>c", "a|{B}b|c")]
    [InlineData("<i><b>x</b>y</i>", "{BI}x|{I}y")]
    [InlineData("<B>x</B>", "{B}x")]
    [InlineData("<b>unclosed", "{B}unclosed")]
    [InlineData("<color=#FF0000>r</color>", "{#FF0000FF}r")]
    [InlineData("<color=#00FF0080>g</color>", "{#00FF0080}g")]
    [InlineData("<color=\"red\">r</color>", "{#FF0000FF}r")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "{#FF0000FF}a|{#0000FFFF}b|{#FF0000FF}c")]
    [InlineData("<size=24>big</size>", "{24}big")]
    [InlineData("<size=50%>small</size>", "{5}small")]
    [InlineData("<s>gone</s>", "{S}gone")]
    [InlineData("a<br>b", "a|⏎|b")]
    [InlineData("a\nb", "a|⏎|b")]
    [InlineData("<line-indent=5%>x\ny</line-indent>z", "→5%|x|⏎|y|←|z")]
    [InlineData("<line-indent=12>x", "→12|x")]
    public void Known_tags_style_runs(string text, string runs) => Assert.Equal(runs, Describe(text));

    /// <summary>
    /// The input is its own expected value, which also proves that it stays one plain run: a split
    /// would add a "|" and a style would add braces.
    /// </summary>
    [Theory]
    [InlineData("<u>x</u>")]
    [InlineData("</b>x")]
    [InlineData("a < b and c > d")]
    [InlineData("<color=#GG0000>x</color>")]
    [InlineData("<size=big>x</size>")]
    [InlineData("<b=1>x")]
    [InlineData("<>")]
    [InlineData("</line-indent>")]
    public void Tags_that_are_not_known_or_not_open_are_shown_as_written(string text) => Assert.Equal(text, Describe(text));

    [Fact]
    public void Without_rich_text_tags_are_text()
    {
        Assert.Equal("<b>x</b>", Describe("<b>x</b>", tags: false));
        // A newline is not a tag, so it makes a break run even with tags off.
        Assert.Equal("a|⏎|b", Describe("a\nb", tags: false));
    }

    [Theory]
    [InlineData("\u0336a\u0336b\u0336", "{S}ab")]            // how struck-through goals are written: the stroke first and after each character
    [InlineData("\u0336a\u0336 \u0336b\u0336", "{S}a b")]
    [InlineData("xa\u0336y", "x|{S}a|y")]
    [InlineData("<b>a\u0336</b>b", "{BS}a|b")]
    public void The_combining_stroke_strikes_the_character_before_it_and_is_not_shown(string text, string runs)
    {
        Assert.Equal(runs, Describe(text));
        // Rows with a tag are left out here, because with tags off the tag itself would appear in
        // the result.
        if (!text.Contains('<')) Assert.Equal(runs, Describe(text, tags: false));
    }
}
