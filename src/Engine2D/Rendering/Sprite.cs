namespace Engine2D;

/// <summary>
/// A rectangle of a texture drawn as a picture in the world. <see cref="Rect"/> is in texture
/// pixels from the top left; <see cref="Pivot"/> is the point, from (0,0) bottom left to (1,1)
/// top right of the rectangle, that sits on the object's position.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public Texture2D Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    /// <summary>
    /// A sprite over <paramref name="rect"/> of <paramref name="texture"/> (the whole texture when
    /// null), pivot in the centre unless given.
    /// </summary>
    public static Sprite Create(Texture2D texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        var r = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        if (r.X < 0 || r.Y < 0 || r.Width <= 0 || r.Height <= 0 || r.XMax > texture.Width || r.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite rectangle {r} is outside the {texture.Width}x{texture.Height} texture '{texture.Name}'.");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "Pixels per unit must be positive.");
        return new Sprite(texture, r, pivot ?? new Vector2(0.5f, 0.5f), pixelsPerUnit, name ?? texture.Name);
    }

    public override string ToString() => Name;
}
