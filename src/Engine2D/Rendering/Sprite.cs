namespace Engine2D;

/// <summary>
/// A rectangle of a texture drawn as a picture in the world. <see cref="Rect"/> is in texture
/// pixels from the top left; <see cref="Pivot"/> is the point, from (0,0) bottom left to (1,1)
/// top right of the rectangle, that sits on the object's position.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name, Vector4 border)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
        Border = border;
    }

    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>Unstretched edges for sliced drawing, in texture pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    /// <summary>
    /// A sprite over <paramref name="rect"/> of <paramref name="texture"/> (the whole texture when
    /// null), pivot in the centre unless given.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null, Vector4 border = default)
    {
        var r = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        if (r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0 || r.XMax > texture.Width || r.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rectangle {r} is outside the {texture.Width}x{texture.Height} texture '{texture.Name}'.");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > r.Width || border.Y + border.W > r.Height)
            throw new ArgumentOutOfRangeException(nameof(border), $"Sprite border {border} does not fit the {r.Width}x{r.Height} rectangle of '{texture.Name}'.");
        return new Sprite(texture, r, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name ?? texture.Name, border);
    }

    public override string ToString() => Name;
}
