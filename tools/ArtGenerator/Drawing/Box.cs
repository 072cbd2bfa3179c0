/*
 * Gives shapes an immutable bounding box whose operations return new boxes, so painting can be
 * limited to the pixels a shape may touch.
 */
namespace ArtGenerator.Drawing;

/// <summary>An axis-aligned area in pixels, y down: where a shape can cover anything.</summary>
public readonly record struct Box(float X0, float Y0, float X1, float Y1)
{
    public static Box Around(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public Box Inflate(float by) => new(X0 - by, Y0 - by, X1 + by, Y1 + by);

    public Box Offset(float dx, float dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public Box Union(Box o) => new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>
    /// Boxes that do not meet give reversed edges: spans 0..2 and 5..6 yield X0 = 5, X1 = 2.
    /// </summary>
    public Box Intersect(Box o) => new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));
}
