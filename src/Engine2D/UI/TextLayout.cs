namespace Engine2D.UI;

/// <summary>A stretch of one style placed on a line; <see cref="X"/> from the line's start, in local units.</summary>
internal readonly record struct TextPiece(string Text, float X, float Width, float Size, FontStyle Style, Color? Color, bool Strike);

/// <summary>
/// One line: its pieces, its width up to the last glyph (trailing spaces left out), its largest font
/// size and its top, measured down from the top of the block.
/// </summary>
internal readonly record struct TextLine(int FirstPiece, int PieceCount, float Width, float MaxSize, float Top);

/// <summary>
/// Lines of text laid out from runs: words wrap at <c>maxWidth</c> (a word wider than that breaks
/// between characters), manual breaks start a new line with the line indent in force, and spaces at
/// the start of a wrapped line are dropped. Each line is its largest font size times the line spacing
/// below the one before; glyphs of smaller sizes sit on the line's bottom.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextPiece> pieces = new();
    private readonly List<TextLine> lines = new();
    private IGraphicsDevice device = null!;
    private float maxWidth;
    private float x;
    private float ink;
    private float lineMax;
    private float lastSize;
    private int lineStart;
    private bool lineHasGlyphs;
    private bool wrappedLine;
    private float top;
    private float lineSpacing;

    public IReadOnlyList<TextPiece> Pieces => pieces;
    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public void Build(List<TextRun> runs, float maxWidth, float percentBase, float lineSpacing, IGraphicsDevice device)
    {
        pieces.Clear();
        lines.Clear();
        Width = 0;
        if (runs.Count == 0) return;
        this.device = device;
        this.maxWidth = maxWidth;
        this.lineSpacing = lineSpacing;
        x = ink = lineMax = top = 0;
        lineStart = 0;
        lineHasGlyphs = wrappedLine = false;
        lastSize = runs[0].Size;
        TextLength? indent = null;

        foreach (var run in runs)
        {
            lastSize = run.Size;
            switch (run.Kind)
            {
                case TextRunKind.LineBreak:
                    EndLine(wrapped: false);
                    x = indent?.Resolve(run.Size, percentBase) ?? 0f;
                    break;
                case TextRunKind.Indent:
                    indent = run.Indent;
                    if (indent is { } start) x += start.Resolve(run.Size, percentBase);
                    break;
                default:
                    AddText(run);
                    break;
            }
        }
        EndLine(wrapped: false);
    }

    /// <summary>Height of the first <paramref name="count"/> lines.</summary>
    public float HeightOf(int count)
    {
        if (count <= 0) return 0f;
        var last = lines[count - 1];
        return last.Top + last.MaxSize;
    }

    public float Height => HeightOf(lines.Count);

    private void AddText(in TextRun run)
    {
        var text = run.Text;
        var i = 0;
        while (i < text.Length)
        {
            var space = text[i] == ' ';
            var j = i;
            while (j < text.Length && (text[j] == ' ') == space) j++;
            var token = text[i..j];
            i = j;
            if (space)
            {
                if (!(wrappedLine && !lineHasGlyphs)) Place(token, run, glyphs: false);
                continue;
            }
            var width = Measure(token, run.Size);
            if (!Fits(width) && lineHasGlyphs) EndLine(wrapped: true);
            if (!Fits(width)) BreakWord(token, run);
            else Place(token, run, glyphs: true, width);
        }
    }

    /// <summary>A word too wide for a line of its own goes in as many characters per line as fit (at least one).</summary>
    private void BreakWord(string word, in TextRun run)
    {
        var start = 0;
        while (start < word.Length)
        {
            var end = start + 1;
            while (end < word.Length && Fits(Measure(word[start..(end + 1)], run.Size))) end++;
            Place(word[start..end], run, glyphs: true);
            start = end;
            if (start < word.Length) EndLine(wrapped: true);
        }
    }

    private void Place(string token, in TextRun run, bool glyphs, float width = -1f)
    {
        if (width < 0) width = Measure(token, run.Size);
        lineMax = Math.Max(lineMax, run.Size);
        var last = pieces.Count - 1;
        if (last >= lineStart && pieces[last] is var p && p.Style == run.Style && p.Color == run.Color && p.Strike == run.Strike
            && p.Size == run.Size && Math.Abs(p.X + p.Width - x) < 1e-3f)
        {
            pieces[last] = p with { Text = p.Text + token, Width = p.Width + width };
        }
        else
        {
            pieces.Add(new TextPiece(token, x, width, run.Size, run.Style, run.Color, run.Strike));
        }
        x += width;
        if (!glyphs) return;
        ink = x;
        lineHasGlyphs = true;
    }

    private void EndLine(bool wrapped)
    {
        var size = lineMax > 0 ? lineMax : lastSize;
        lines.Add(new TextLine(lineStart, pieces.Count - lineStart, ink, size, top));
        Width = Math.Max(Width, ink);
        top += size * lineSpacing;
        lineStart = pieces.Count;
        x = ink = lineMax = 0;
        lineHasGlyphs = false;
        wrappedLine = wrapped;
    }

    /// <summary>A little slack, so text measured to exactly the width is not wrapped by rounding.</summary>
    private bool Fits(float width) => x + width <= maxWidth + 0.01f;

    private float Measure(string text, float size) => device.MeasureText(text, size).X;
}
