namespace SoundGenerator.Synthesis;

/// <summary>
/// Maths written with + - * / and exact scaling only, so every machine computes the same bits:
/// the library's trigonometry and logarithms may differ in the last bit between platforms, which
/// would change a sample and break the byte-for-byte check of the committed sounds.
/// </summary>
public static class MathX
{
    public const double Pi = 3.141592653589793;
    public const double Tau = 6.283185307179586;
    private const double Ln2 = 0.6931471805599453;

    public static double Clamp(double v, double low, double high) => v < low ? low : v > high ? high : v;

    public static double Lerp(double a, double b, double t) => a + (b - a) * t;

    public static double Sin(double radians)
    {
        var x = radians - Math.Floor(radians / Tau + 0.5) * Tau;
        if (x > Pi / 2) x = Pi - x;
        else if (x < -Pi / 2) x = -Pi - x;
        var x2 = x * x;
        var term = x;
        var sum = x;
        for (var n = 1; n <= 9; n++)
        {
            term *= -x2 / ((2 * n) * (2 * n + 1));
            sum += term;
        }
        return sum;
    }

    public static double Cos(double radians) => Sin(radians + Pi / 2);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        var k = Math.Floor(x / Ln2 + 0.5);
        var r = x - k * Ln2;
        var term = 1.0;
        var sum = 1.0;
        for (var n = 1; n <= 14; n++)
        {
            term *= r / n;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    /// <summary>Natural logarithm of a positive number, from its binary exponent and a fast series.</summary>
    public static double Ln(double x)
    {
        var exponent = Math.ILogB(x);
        var m = Math.ScaleB(x, -exponent);
        if (m > 1.4142135623730951)
        {
            m /= 2;
            exponent++;
        }
        var z = (m - 1) / (m + 1);
        var z2 = z * z;
        var term = z;
        var sum = 0.0;
        for (var n = 1; n <= 31; n += 2)
        {
            sum += term / n;
            term *= z2;
        }
        return 2 * sum + exponent * Ln2;
    }

    public static double Pow(double x, double y) => Exp(y * Ln(x));

    /// <summary>Frequency of a (possibly fractional) MIDI note number, A4 = 69 = 440 Hz.</summary>
    public static double MidiToHz(double midi) => 440 * Exp((midi - 69) / 12 * Ln2);

    /// <summary>Multiplier that shrinks a value to 1/e over <paramref name="seconds"/> when applied once a sample.</summary>
    public static double DecayPerSample(double seconds) => Exp(-1 / (seconds * Audio.Rate));

    /// <summary>A smooth 0-to-1 ramp: half a cosine.</summary>
    public static double Ease(double t) => t <= 0 ? 0 : t >= 1 ? 1 : 0.5 - 0.5 * Cos(Pi * t);
}
