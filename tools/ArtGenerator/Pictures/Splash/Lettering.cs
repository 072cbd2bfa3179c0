using ArtGenerator.Drawing;

namespace ArtGenerator.Pictures.Splash;

/// <summary>
/// Round-ended hand lettering for the splash pictures, built from strokes, so a word is one shape
/// that the house brush can outline and shade like any other. Glyphs are drawn in em units with the
/// baseline at 0 and y up; the x-height is 0.55.
/// </summary>
public static class Lettering
{
    private const float Gap = 0.12f;

    /// <summary>How one letter sits in a word: turned by <paramref name="Tilt"/> degrees and lifted by <paramref name="Lift"/> ems.</summary>
    public readonly record struct Pose(float Tilt, float Lift);

    private sealed record Glyph(float Width, float[][] Strokes, (float X, float Y)[] Dots);

    private static readonly Dictionary<char, Glyph> glyphs = new()
    {
        ['F'] = new(0.6f, [[0.08f, 0, 0.08f, 0.86f, 0.58f, 0.86f], [0.08f, 0.48f, 0.46f, 0.48f]], []),
        ['M'] = new(0.86f, [[0.04f, 0, 0.1f, 0.86f, 0.43f, 0.34f, 0.76f, 0.86f, 0.82f, 0]], []),
        ['e'] = new(0.56f, [[0.04f, 0.28f, 0.52f, 0.28f, .. Arc(0.28f, 0.28f, 0.24f, 0.27f, 0, 305)]], []),
        ['h'] = new(0.58f, [[0.08f, 0, 0.08f, 0.92f], [0.08f, 0.28f, .. Arc(0.29f, 0.3f, 0.21f, 0.25f, 180, 0), 0.5f, 0]], []),
        ['i'] = new(0.16f, [[0.08f, 0, 0.08f, 0.52f]], [(0.08f, 0.78f)]),
        ['l'] = new(0.26f, [[0.08f, 0.92f, 0.08f, 0.16f, .. Curve(0.08f, 0.16f, 0.08f, 0, 0.24f, 0.02f)]], []),
        ['n'] = new(0.58f, [[0.08f, 0, 0.08f, 0.55f], [0.08f, 0.28f, .. Arc(0.29f, 0.3f, 0.21f, 0.25f, 180, 0), 0.5f, 0]], []),
        ['o'] = new(0.56f, [Arc(0.28f, 0.275f, 0.24f, 0.27f, 0, 360)], []),
        ['r'] = new(0.42f, [[0.08f, 0, 0.08f, 0.55f], [0.08f, 0.26f, .. Curve(0.08f, 0.26f, 0.12f, 0.56f, 0.4f, 0.5f)]], []),
        ['w'] = new(0.78f, [[0.02f, 0.55f, 0.2f, 0, 0.39f, 0.42f, 0.58f, 0, 0.76f, 0.55f]], []),
    };

    /// <summary>How wide <paramref name="text"/> is at <paramref name="size"/> pixels to the em.</summary>
    public static float Width(string text, float size) =>
        (text.Sum(ch => glyphs[ch].Width) + Gap * (text.Length - 1)) * size;

    /// <summary>
    /// The letters of the word, left to right, its left end at <paramref name="left"/>, standing on
    /// <paramref name="baseline"/>, strokes <paramref name="weight"/> ems from their middle to their
    /// edge; each letter takes the pose of its index, when one is given. Drawn one after another,
    /// each letter's outline lies over the one before where they touch.
    /// </summary>
    public static Shape[] Letters(string text, float left, float baseline, float size, float weight, IReadOnlyList<Pose>? poses = null)
    {
        var letters = new Shape[text.Length];
        var x = left;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = glyphs[text[i]];
            var pose = poses is not null && i < poses.Count ? poses[i] : default;
            var y = baseline - pose.Lift * size;
            var letter = Letter(glyph, x, y, size, weight * size);
            letters[i] = pose.Tilt == 0 ? letter : letter.Rotate(pose.Tilt, x + glyph.Width * size / 2, y - 0.3f * size);
            x += (glyph.Width + Gap) * size;
        }
        return letters;
    }

    private static Shape Letter(Glyph glyph, float left, float baseline, float size, float halfWidth)
    {
        var parts = new List<Shape>();
        foreach (var stroke in glyph.Strokes)
        {
            var points = new float[stroke.Length];
            for (var i = 0; i < stroke.Length; i += 2)
            {
                points[i] = left + stroke[i] * size;
                points[i + 1] = baseline - stroke[i + 1] * size;
            }
            parts.Add(new Stroke(halfWidth, points));
        }
        foreach (var (dx, dy) in glyph.Dots)
            parts.Add(new Circle(left + dx * size, baseline - dy * size, halfWidth * 1.15f));
        return Shape.Union([.. parts]);
    }

    /// <summary>Points along an ellipse from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>, counter-clockwise for a rising angle, y up.</summary>
    private static float[] Arc(float cx, float cy, float rx, float ry, float fromDegrees, float toDegrees)
    {
        const int steps = 28;
        var points = new float[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var a = MathX.Radians(MathX.Lerp(fromDegrees, toDegrees, i / (float)steps));
            points[2 * i] = cx + rx * MathX.Cos(a);
            points[2 * i + 1] = cy + ry * MathX.Sin(a);
        }
        return points;
    }

    /// <summary>Points along a quadratic curve from (x0, y0) towards (cx, cy) to (x1, y1).</summary>
    private static float[] Curve(float x0, float y0, float cx, float cy, float x1, float y1)
    {
        const int steps = 14;
        var points = new float[(steps + 1) * 2];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            points[2 * i] = u * u * x0 + 2 * u * t * cx + t * t * x1;
            points[2 * i + 1] = u * u * y0 + 2 * u * t * cy + t * t * y1;
        }
        return points;
    }
}
