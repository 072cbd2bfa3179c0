namespace Engine2D;

/// <summary>
/// Four corners of a drawn picture in screen points (y up). The picture's own corners land on them
/// by name: its bottom left on <see cref="BottomLeft"/> and so on, so a mirrored or rotated quad
/// draws a mirrored or rotated picture.
/// </summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public static Quad FromRect(in Rect r) =>
        new(new Vector2(r.XMin, r.YMin), new Vector2(r.XMax, r.YMin), new Vector2(r.XMax, r.YMax), new Vector2(r.XMin, r.YMax));

    /// <summary>The corners of a local rectangle carried through <paramref name="m"/>.</summary>
    public static Quad Transform(float left, float bottom, float right, float top, in Matrix3x2 m) =>
        new(Vector2.Transform(new Vector2(left, bottom), m),
            Vector2.Transform(new Vector2(right, bottom), m),
            Vector2.Transform(new Vector2(right, top), m),
            Vector2.Transform(new Vector2(left, top), m));

    /// <summary>The smallest axis-aligned rectangle holding the four corners.</summary>
    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft));
            var max = Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft));
            return Rect.FromMinMax(min, max);
        }
    }
}
