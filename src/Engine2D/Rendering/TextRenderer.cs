namespace Engine2D;

/// <summary>
/// Text in the world at its object's position, with the system font. <see cref="FontSize"/> is the
/// glyph height in design pixels at the default zoom (100 screen points per world unit); the text
/// grows with the camera's zoom and the object's scale as a sprite would. Rotation is not applied.
/// Lines are split at '\n' and aligned by <see cref="Alignment"/>.
/// </summary>
public sealed class TextRenderer : Renderer, ITextDisplay
{
    private string text = string.Empty;
    private string[] lines = [string.Empty];

    public string Text
    {
        get => text;
        set
        {
            var next = value ?? string.Empty;
            if (next == text) return;
            text = next;
            lines = next.Split('\n');
        }
    }

    public float FontSize { get; set; } = 32f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    public override Bounds Bounds
    {
        get
        {
            var position = Transform.Position;
            var scale = Math.Abs(Transform.LossyScale.Y) / Sprite.DefaultPixelsPerUnit;
            var (width, height) = BlockSize(Engine.Backend.Graphics, FontSize);
            var size = new Vector3(width * scale, height * scale, 0);
            var topLeft = new Vector3(position.X - size.X * Alignment.Horizontal(), position.Y + size.Y * Alignment.Vertical(), position.Z);
            return Bounds.FromMinMax(topLeft with { Y = topLeft.Y - size.Y }, topLeft with { X = topLeft.X + size.X });
        }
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
