namespace ArtGenerator.Drawing;

/// <summary>
/// The house style every picture shares: a soft drop shadow, a warm dark outline, a body with a
/// vertical gradient, a light band along the top and a gentle shade along the bottom.
/// </summary>
public static class Brush
{
    public static void Shadow(Canvas canvas, Shape shape, float dx = 0, float dy = 4, float blur = 4, float opacity = 0.3f) =>
        canvas.Fill(shape.Move(dx, dy), Palette.Shadow, opacity, blur);

    public static void Body(Canvas canvas, Shape shape, Rgba top, Rgba bottom, float outline = 3, float highlight = 0.35f, Paint? texture = null)
    {
        var b = shape.Bounds;
        canvas.Fill(shape, Palette.Ink);
        var inner = shape.Inset(outline);
        canvas.Fill(inner, texture ?? Paint.Vertical(b.Y0, b.Y1, top, bottom));
        var depth = Math.Clamp((b.Y1 - b.Y0) * 0.12f, 2, 12);
        if (highlight > 0)
            canvas.Fill(inner.Minus(inner.Move(0, depth)).Inset(0.5f), Palette.Light, highlight, 1.2f);
        canvas.Fill(inner.Minus(inner.Move(0, -depth * 0.8f)), Palette.Ink, 0.16f, 1.5f);
    }
}
