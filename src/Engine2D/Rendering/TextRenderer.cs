namespace Engine2D;

/// <summary>
/// Text in the world at its object's position, with the system font. <see cref="FontSize"/> is the
/// glyph height in design pixels at the default zoom (100 screen points per world unit); the text
/// grows with the camera's zoom and the object's scale as a sprite would. Rotation is not applied.
/// Lines are split at '\n' and aligned by <see cref="Alignment"/>.
/// </summary>
public sealed class TextRenderer : Renderer, ITextDisplay
{
    // A text of one line, the usual case, is held in this array, so a label that keeps changing
    // (a percent counting down) makes no new array each time.
    private readonly string[] oneLine = [string.Empty];
    private string text = string.Empty;
    private string[] lines;
    private float fontSize = 32f;
    private TextAnchor alignment = TextAnchor.MiddleCenter;
    private float lineSpacing = 1.2f;

    public TextRenderer() => lines = oneLine;

    public string Text
    {
        get => text;
        set
        {
            var next = value ?? string.Empty;
            if (next == text) return;
            text = next;
            if (next.Contains('\n')) lines = next.Split('\n');
            else
            {
                oneLine[0] = next;
                lines = oneLine;
            }
            AreaChanged();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            AreaChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    public TextAnchor Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            AreaChanged();
        }
    }

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set
        {
            lineSpacing = value;
            AreaChanged();
        }
    }

    private protected override (Vector2 Min, Vector2 Max) WorldArea()
    {
        var position = Transform.Position;
        var scale = Math.Abs(Transform.LossyScale.Y) / Sprite.DefaultPixelsPerUnit;
        var (width, height) = BlockSize(Engine.Backend.Graphics, fontSize);
        var size = new Vector2(width * scale, height * scale);
        var topLeft = new Vector2(position.X - size.X * alignment.Horizontal(), position.Y + size.Y * alignment.Vertical());
        return (topLeft with { Y = topLeft.Y - size.Y }, topLeft with { X = topLeft.X + size.X });
    }

    internal override void Draw(RenderContext context)
    {
        if (text.Length == 0 || Color.A <= 0f) return;
        var graphics = context.Graphics;
        var size = FontSize * context.Zoom * Math.Abs(Transform.LossyScale.Y);
        if (size < 1f) return;
        var anchor = Vector2.Transform(Vector2.Zero, Transform.WorldMatrix * context.WorldToScreen);
        var (width, height) = BlockSize(graphics, size);
        var left = anchor.X - width * Alignment.Horizontal();
        var top = anchor.Y + height * Alignment.Vertical();
        if (!RenderContext.IsOnScreen(new Rect(left, top - height, width, height))) return;

        var lineHeight = size * LineSpacing;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var lineWidth = graphics.MeasureText(line, size).X;
            var x = anchor.X - lineWidth * Alignment.Horizontal();
            graphics.DrawText(line, new Vector2(x, top - i * lineHeight), size, Color);
        }
    }

    /// <summary>Width of the widest line and height of all lines, in screen points at <paramref name="size"/>.</summary>
    private (float width, float height) BlockSize(IGraphicsDevice graphics, float size)
    {
        var width = 0f;
        foreach (var line in lines) width = Math.Max(width, graphics.MeasureText(line, size).X);
        var height = size + (lines.Length - 1) * size * LineSpacing;
        return (width, height);
    }
}
