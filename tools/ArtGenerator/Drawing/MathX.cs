namespace ArtGenerator.Drawing;

/// <summary>
/// Small maths written with + - * / and square roots only, so every machine computes the same
/// bits: the library's trigonometry may differ in the last bit between platforms, which would
/// change a pixel and break the byte-for-byte check of the committed art.
/// </summary>
public static class MathX
{
    public const float Pi = 3.14159265358979f;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3 - 2 * t);
    }

    public static float Length(float x, float y) => MathF.Sqrt(x * x + y * y);

    public static float Sin(float radians)
    {
        double x = radians;
        const double tau = 6.283185307179586;
        const double pi = 3.141592653589793;
        x -= Math.Floor(x / tau + 0.5) * tau;
        if (x > pi / 2) x = pi - x;
        else if (x < -pi / 2) x = -pi - x;
        var x2 = x * x;
        var term = x;
        var sum = x;
        for (var n = 1; n <= 7; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return (float)sum;
    }

    public static float Cos(float radians) => Sin(radians + Pi / 2);

    public static float Radians(float degrees) => degrees * (Pi / 180f);
}
