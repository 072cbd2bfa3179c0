namespace Engine2D;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Color"/>. Flipping mirrors the
/// picture about the pivot, as a negative scale would.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var z = Transform.Position.Z;
            if (Sprite is null) return new Bounds(Transform.Position, Vector3.Zero);
            var (left, bottom, right, top) = LocalCorners(Sprite);
            var r = Quad.Transform(left, bottom, right, top, Transform.WorldMatrix).Bounds;
            return Bounds.FromMinMax(new Vector3(r.XMin, r.YMin, z), new Vector3(r.XMax, r.YMax, z));
        }
    }

    internal override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite is null || Color.A <= 0f) return;
        var (left, bottom, right, top) = LocalCorners(sprite);
        var quad = Quad.Transform(left, bottom, right, top, Transform.WorldMatrix * context.WorldToScreen);
        if (!RenderContext.IsOnScreen(quad.Bounds)) return;
        context.Graphics.DrawTexture(sprite.Texture, sprite.Rect, quad, Color);
    }

    /// <summary>The sprite's rectangle in local world units, pivot at the origin, mirrored by the flips.</summary>
    private (float left, float bottom, float right, float top) LocalCorners(Sprite sprite)
    {
        var size = sprite.WorldSize;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var (left, right) = FlipX ? (-min.X, -max.X) : (min.X, max.X);
        var (bottom, top) = FlipY ? (-min.Y, -max.Y) : (min.Y, max.Y);
        return (left, bottom, right, top);
    }
}
