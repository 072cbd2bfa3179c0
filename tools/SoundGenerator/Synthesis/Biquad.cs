/*
 * Tune turns the shape, frequency and q into five coefficients, and Process applies them using the
 * last two inputs and outputs. Retuning keeps that history, so a sweep carries on from the running
 * signal. Each instance therefore serves one signal, fed in order.
 */
namespace SoundGenerator.Synthesis;

/// <summary>A second-order filter (the usual audio cookbook shapes), re-tunable while it runs for sweeps.</summary>
public sealed class Biquad : IFilter
{
    public enum Shape { LowPass, HighPass, BandPass }

    private readonly Shape shape;
    private readonly double q;
    private double b0, b1, b2, a1, a2;
    private double x1, x2, y1, y2;

    public Biquad(Shape shape, double hz, double q = 0.707)
    {
        this.shape = shape;
        this.q = q;
        Tune(hz);
    }

    public void Tune(double hz)
    {
        // Held between 10 Hz and 0.45 of the rate (9922.5 Hz), which stays below half the rate.
        var w = MathX.Tau * MathX.Clamp(hz, 10, Audio.Rate * 0.45) / Audio.Rate;
        var cos = MathX.Cos(w);
        var alpha = MathX.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        (b0, b1, b2) = shape switch
        {
            Shape.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            Shape.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            _ => (alpha, 0.0, -alpha),
        };
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 = -2 * cos / a0;
        a2 = (1 - alpha) / a0;
    }

    public double Process(double input)
    {
        var output = b0 * input + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older slot is filled first, or x2 would receive the new input.
        x2 = x1;
        x1 = input;
        y2 = y1;
        y1 = output;
        return output;
    }
}
