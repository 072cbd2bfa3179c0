namespace Engine2D.UI;

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflow
{
    /// <summary>They are drawn past the rectangle.</summary>
    Overflow,

    /// <summary>Only the lines that fit wholly are drawn.</summary>
    Truncate,
}

/// <summary>
/// Text in the element's rectangle, with the backend's font. <see cref="FontSize"/> is in local
/// units, so a label scaled by 0.5 draws at half of it. Words wrap to the rectangle's width (unless
/// <see cref="WordWrap"/> is off), lines are <see cref="LineSpacing"/> font sizes apart, and the block
/// sits in the rectangle by <see cref="Alignment"/>, which also aligns each line. With
/// <see cref="RichText"/> on, the tags <see cref="Engine2D.UI.RichText"/> reads style the text. Glyphs
/// are drawn upright even when the element is turned.
/// </summary>
public sealed class Label : Graphic, ITextDisplay, ILayoutElement
{
    private readonly List<TextRun> runs = new();
    private readonly TextLayout shown = new();
    private readonly TextLayout unwrapped = new();
    private readonly TextLayout wrapped = new();
    private string text = string.Empty;
    private RunKey runKey;
    private LayoutKey shownKey;
    private LayoutKey unwrappedKey;
    private LayoutKey wrappedKey;

    public string Text
    {
        get => text;
        set => text = value ?? string.Empty;
    }

    public float FontSize { get; set; } = 32f;
    public FontStyle FontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public bool WordWrap { get; set; } = true;
    public bool RichText { get; set; } = true;

    /// <summary>Distance between the tops of two lines, in font sizes (of the larger font on the line).</summary>
    public float LineSpacing { get; set; } = 1.2f;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Width of the widest line, breaking only where the text breaks.</summary>
    public float PreferredWidth => Lay(unwrapped, ref unwrappedKey, float.PositiveInfinity, RectTransform.Rect.Width).Width;

    /// <summary>Height of the text wrapped to the rectangle's current width.</summary>
    public float PreferredHeight => GetPreferredHeight(RectTransform.Rect.Width);

    /// <summary>Height of the text wrapped to <paramref name="width"/> (not wrapped when <see cref="WordWrap"/> is off).</summary>
    public float GetPreferredHeight(float width) => Lay(wrapped, ref wrappedKey, WordWrap ? width : float.PositiveInfinity, width).Height;

    protected internal override void Draw(UIDrawContext context)
    {
        if (text.Length == 0) return;
        var frame = context.Frame;
        var rect = frame.Rect;
        var scale = frame.Scale;
        if (FontSize * scale < 1f) return;
        var layout = Lay(shown, ref shownKey, WordWrap ? rect.Width : float.PositiveInfinity, rect.Width);
        var lines = layout.Lines;
        var count = lines.Count;
        if (Overflow == TextOverflow.Truncate)
        {
            while (count > 0 && layout.HeightOf(count) > rect.Height + 0.01f) count--;
        }
        if (count == 0) return;

        var blockTop = rect.YMax - (rect.Height - layout.HeightOf(count)) * Alignment.Vertical();
        var graphics = context.Graphics;
        for (var l = 0; l < count; l++)
        {
            var line = lines[l];
            var left = rect.XMin + (rect.Width - line.Width) * Alignment.Horizontal();
            var lineTop = blockTop - line.Top;
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++) DrawPiece(context, graphics, layout.Pieces[p], left, lineTop - line.MaxSize, scale);
        }
    }

    private void DrawPiece(UIDrawContext context, IGraphicsDevice graphics, in TextPiece piece, float left, float lineBottom, float scale)
    {
        var color = context.Fade(piece.Color is { } own ? own with { A = own.A * Color.A } : Color);
        if (color.A <= 0f) return;
        var frame = context.Frame;
        var x = left + piece.X;
        var glyphTop = lineBottom + piece.Size;
        graphics.DrawText(piece.Text, frame.LocalToScreen(new Vector2(x, glyphTop)), piece.Size * scale, color, piece.Style);
        if (!piece.Strike) return;
        // Through the middle of the lower-case letters.
        var y = glyphTop - piece.Size * 0.58f;
        var thickness = Math.Max(1f, piece.Size * 0.07f * scale);
        graphics.DrawLine(frame.LocalToScreen(new Vector2(x, y)), frame.LocalToScreen(new Vector2(x + piece.Width, y)), thickness, color);
    }

    /// <summary>Lays the text out again only when something that shapes it changed.</summary>
    private TextLayout Lay(TextLayout layout, ref LayoutKey key, float maxWidth, float percentBase)
    {
        Parse();
        var next = new LayoutKey(maxWidth, percentBase, LineSpacing, runKey);
        if (key != next)
        {
            layout.Build(runs, maxWidth, percentBase, LineSpacing, Engine.Backend.Graphics);
            key = next;
        }
        return layout;
    }

    /// <summary>Reads the text into runs when it or its style changed.</summary>
    private void Parse()
    {
        var next = new RunKey(text, FontSize, FontStyle, RichText);
        if (next == runKey) return;
        runs.Clear();
        Engine2D.UI.RichText.Parse(text, FontStyle, FontSize, RichText, runs);
        runKey = next;
    }

    private readonly record struct RunKey(string? Text, float Size, FontStyle Style, bool Rich);

    private readonly record struct LayoutKey(float MaxWidth, float PercentBase, float LineSpacing, RunKey Runs);
}
