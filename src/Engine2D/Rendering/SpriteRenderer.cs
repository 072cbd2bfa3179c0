namespace Engine2D;

/// <summary>
/// Draws a sprite at its object's transform, tinted by <see cref="Color"/>. Flipping mirrors the
/// picture about the pivot, as a negative scale would.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? sprite;
    private bool flipX;
    private bool flipY;

    // The world matrix the covered area was worked out with, so a frame can draw without visiting
    // the object and its transform; it is the transform's own while the area is current.
    private Matrix3x2 placement;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            AreaChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the sprite through a shader; none draws it plainly.</summary>
    public Material? Material { get; set; }

    public bool FlipX
    {
        get => flipX;
        set
        {
            flipX = value;
            AreaChanged();
        }
    }

    public bool FlipY
    {
        get => flipY;
        set
        {
            flipY = value;
            AreaChanged();
        }
    }

    private protected override (Vector2 Min, Vector2 Max) WorldArea()
    {
        if (sprite is null)
        {
            var p = Transform.Position;
            return (new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
        }
        placement = Transform.WorldMatrix;
        var (left, bottom, right, top) = LocalCorners(sprite);
        var r = Quad.Transform(left, bottom, right, top, placement).Bounds;
        return (new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMax));
    }

    /// <summary>Drawn only when what it covers meets the view, so it needs no screen test of its own.</summary>
    internal override void Draw(RenderContext context)
    {
        var s = sprite;
        if (s is null || Color.A <= 0f) return;
        var (left, bottom, right, top) = LocalCorners(s);
        var world = IsAreaCurrent ? placement : Transform.WorldMatrix;
        var quad = Quad.Transform(left, bottom, right, top, world * context.WorldToScreen);
        if (Material is not { } material)
        {
            context.Graphics.DrawTexture(s.Texture, s.Rect, quad, Color);
            return;
        }
        context.Graphics.BeginMaterial(material, quad.Bounds);
        context.Graphics.DrawTexture(s.Texture, s.Rect, quad, Color);
        context.Graphics.EndMaterial();
    }

    /// <summary>The sprite's rectangle in local world units, pivot at the origin, mirrored by the flips.</summary>
    private (float left, float bottom, float right, float top) LocalCorners(Sprite s)
    {
        var size = s.WorldSize;
        var min = -s.Pivot * size;
        var max = min + size;
        var (left, right) = flipX ? (-min.X, -max.X) : (min.X, max.X);
        var (bottom, top) = flipY ? (-min.Y, -max.Y) : (min.Y, max.Y);
        return (left, bottom, right, top);
    }
}
