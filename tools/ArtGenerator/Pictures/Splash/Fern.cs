using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Splash;

/// <summary>A fern frond: a curved stem from its foot to its tip with paired leaflets that shrink towards the tip.</summary>
public static class Fern
{
    /// <summary>
    /// The frond from (x0, y0) bending towards (cx, cy) to its tip at (x1, y1), with
    /// <paramref name="pairs"/> pairs of leaflets, the longest <paramref name="leaf"/> pixels long.
    /// </summary>
    public static Shape Frond(float x0, float y0, float cx, float cy, float x1, float y1, int pairs, float leaf)
    {
        var parts = new List<Shape>();
        var stem = new float[(pairs + 2) * 2];
        for (var i = 0; i <= pairs + 1; i++)
        {
            var (px, py) = At(x0, y0, cx, cy, x1, y1, i / (float)(pairs + 1));
            stem[2 * i] = px;
            stem[2 * i + 1] = py;
        }
        parts.Add(new Stroke(MathF.Max(1.5f, leaf * 0.05f), stem));
        for (var i = 1; i <= pairs; i++)
        {
            var t = i / (float)(pairs + 1);
            var (px, py) = At(x0, y0, cx, cy, x1, y1, t);
            var (tx, ty) = Tangent(x0, y0, cx, cy, x1, y1, t);
            var length = leaf * (1 - t * 0.75f) * (i == 1 ? 0.7f : 1);
            foreach (var side in new[] { 1f, -1f })
            {
                // Leaflets lean towards the tip, a third of the way from square to the stem, and overlap a little.
                var (nx, ny) = (-ty * side, tx * side);
                var (dx, dy) = Normalize(nx * 0.87f + tx * 0.5f, ny * 0.87f + ty * 0.5f);
                parts.Add(new Segment(px, py, px + dx * length, py + dy * length, length * 0.3f, length * 0.13f));
            }
        }
        return Shape.Union([.. parts]);
    }

    private static (float X, float Y) At(float x0, float y0, float cx, float cy, float x1, float y1, float t)
    {
        var u = 1 - t;
        return (u * u * x0 + 2 * u * t * cx + t * t * x1, u * u * y0 + 2 * u * t * cy + t * t * y1);
    }

    private static (float X, float Y) Tangent(float x0, float y0, float cx, float cy, float x1, float y1, float t) =>
        Normalize(2 * (1 - t) * (cx - x0) + 2 * t * (x1 - cx), 2 * (1 - t) * (cy - y0) + 2 * t * (y1 - cy));

    private static (float X, float Y) Normalize(float x, float y)
    {
        var l = MathX.Length(x, y);
        return l > 0 ? (x / l, y / l) : (1, 0);
    }
}
