using System.Globalization;
using System.Text;

namespace Engine2D.UI;

public enum TextRunKind { Text, LineBreak, Indent }

/// <summary>A length in a text tag: points, font sizes ("em") or a percentage of the text's width.</summary>
public readonly record struct TextLength(float Amount, TextLength.Unit Kind)
{
    public enum Unit { Points, FontSizes, Percent }

    public float Resolve(float fontSize, float width) => Kind switch
    {
        Unit.FontSizes => Amount * fontSize,
        Unit.Percent => Amount / 100f * width,
        _ => Amount,
    };

    public static bool TryParse(string text, out TextLength length)
    {
        var (body, unit) = text.EndsWith('%') ? (text[..^1], Unit.Percent)
            : text.EndsWith("em", StringComparison.Ordinal) ? (text[..^2], Unit.FontSizes)
            : text.EndsWith("px", StringComparison.Ordinal) ? (text[..^2], Unit.Points)
            : (text, Unit.Points);
        var ok = float.TryParse(body, NumberStyles.Float, CultureInfo.InvariantCulture, out var amount);
        length = new TextLength(amount, unit);
        return ok;
    }
}

/// <summary>
/// A stretch of text in one style. A <see cref="TextRunKind.LineBreak"/> run is a manual break; an
/// <see cref="TextRunKind.Indent"/> run starts (or, with no <see cref="Indent"/>, ends) a line indent.
/// A null <see cref="Color"/> is the label's own colour.
/// </summary>
public readonly record struct TextRun(TextRunKind Kind, string Text, FontStyle Style, float Size, Color? Color, bool Strike, TextLength? Indent = null);

/// <summary>
/// Reads a label's text into runs. Tags: &lt;b&gt;, &lt;i&gt;, &lt;s&gt; (struck through),
/// &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;size=N&gt; (points, or N% of the label's size),
/// &lt;br&gt;, &lt;line-indent=L&gt; (space at the tag and at the start of every line after a manual
/// break, until &lt;/line-indent&gt;), each closed by its &lt;/name&gt;. A tag that is not one of these,
/// or a closing tag with nothing open, stays in the text as written. A character followed by the
/// combining long stroke U+0336 is struck through, and the stroke itself is never drawn.
/// </summary>
public static class RichText
{
    public const char CombiningStroke = '\u0336';

    private static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["blue"] = Color.Blue, ["green"] = Color.Green, ["orange"] = new Color(1f, 0.5f, 0f),
        ["purple"] = new Color(0.63f, 0.13f, 0.94f), ["red"] = Color.Red, ["white"] = Color.White, ["yellow"] = Color.Yellow,
    };

    /// <param name="text">The label's text.</param>
    /// <param name="baseStyle">The label's own style; tags add to it.</param>
    /// <param name="size">The label's font size.</param>
    /// <param name="tags">False reads every tag as plain text (the stroke still strikes).</param>
    /// <param name="into">Receives the runs in order.</param>
    public static void Parse(string text, FontStyle baseStyle, float size, bool tags, List<TextRun> into)
    {
        var state = new ParseState(baseStyle, size, into);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<' && tags && TryTag(text, i, ref state, out var end))
            {
                i = end;
                continue;
            }
            if (c == '\n')
            {
                state.Break();
                i++;
                continue;
            }
            if (c == CombiningStroke)
            {
                i++;
                continue;
            }
            var struck = i + 1 < text.Length && text[i + 1] == CombiningStroke;
            state.Append(c, struck);
            i++;
        }
        state.Flush();
    }

    private static bool TryTag(string text, int start, ref ParseState state, out int end)
    {
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        end++;
        if (body.Length == 0) return false;

        var closing = body[0] == '/';
        if (closing) body = body[1..];
        var eq = body.IndexOf('=');
        var name = (eq < 0 ? body : body[..eq]).Trim().ToString().ToLowerInvariant();
        var value = eq < 0 ? null : body[(eq + 1)..].Trim().Trim('"').ToString();

        if (closing) return value is null && state.Close(name);
        switch (name)
        {
            case "b" when value is null: state.Open(name, style: FontStyle.Bold); return true;
            case "i" when value is null: state.Open(name, style: FontStyle.Italic); return true;
            case "s" when value is null: state.Open(name, strike: true); return true;
            case "br" or "br/" when value is null: state.Break(); return true;
            case "color" when value is not null && ParseColor(value) is { } color: state.Open(name, color: color); return true;
            case "size" when value is not null && TextLength.TryParse(value, out var length) && length.Kind != TextLength.Unit.FontSizes:
                state.Open(name, size: length.Kind == TextLength.Unit.Percent ? state.BaseSize * length.Amount / 100f : length.Amount);
                return true;
            case "line-indent" when value is not null && TextLength.TryParse(value, out var indent): state.StartIndent(indent); return true;
            default: return false;
        }
    }

    private static Color? ParseColor(string value)
    {
        if (value.StartsWith('#')) return Color.TryParseHex(value, out var hex) ? hex : null;
        return namedColors.TryGetValue(value, out var named) ? named : null;
    }

    /// <summary>The open tags and the run being gathered.</summary>
    private struct ParseState(FontStyle baseStyle, float baseSize, List<TextRun> into)
    {
        private readonly List<(string Name, FontStyle Style, bool Strike, Color? Color, float Size)> open = new();
        private readonly StringBuilder pending = new();
        private FontStyle pendingStyle;
        private bool pendingStrike;
        private bool indentOpen;

        public float BaseSize { get; } = baseSize;

        public void Append(char c, bool struck)
        {
            var (style, strike, _, _) = Current();
            strike |= struck;
            if (pending.Length > 0 && (style != pendingStyle || strike != pendingStrike)) Flush();
            pendingStyle = style;
            pendingStrike = strike;
            pending.Append(c);
        }

        public void Open(string name, FontStyle style = FontStyle.Normal, bool strike = false, Color? color = null, float size = 0f)
        {
            Flush();
            open.Add((name, style, strike, color, size));
        }

        public bool Close(string name)
        {
            if (name == "line-indent")
            {
                if (!indentOpen) return false;
                Flush();
                indentOpen = false;
                into.Add(new TextRun(TextRunKind.Indent, string.Empty, baseStyle, BaseSize, null, false));
                return true;
            }
            for (var i = open.Count - 1; i >= 0; i--)
            {
                if (open[i].Name != name) continue;
                Flush();
                open.RemoveAt(i);
                return true;
            }
            return false;
        }

        public void StartIndent(TextLength indent)
        {
            Flush();
            indentOpen = true;
            var (style, _, _, size) = Current();
            into.Add(new TextRun(TextRunKind.Indent, string.Empty, style, size, null, false, indent));
        }

        public void Break()
        {
            Flush();
            var (style, _, _, size) = Current();
            into.Add(new TextRun(TextRunKind.LineBreak, string.Empty, style, size, null, false));
        }

        public void Flush()
        {
            if (pending.Length == 0) return;
            var (_, _, color, size) = Current();
            into.Add(new TextRun(TextRunKind.Text, pending.ToString(), pendingStyle, size, color, pendingStrike));
            pending.Clear();
        }

        private readonly (FontStyle Style, bool Strike, Color? Color, float Size) Current()
        {
            var style = baseStyle;
            var strike = false;
            Color? color = null;
            var size = BaseSize;
            foreach (var tag in open)
            {
                style |= tag.Style;
                strike |= tag.Strike;
                if (tag.Color is { } c) color = c;
                if (tag.Size > 0) size = tag.Size;
            }
            return (style, strike, color, size);
        }
    }
}
