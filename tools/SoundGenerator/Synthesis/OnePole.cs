/*
 * Moves its state a fixed fraction of the way towards each input, so samples must arrive in order.
 */
namespace SoundGenerator.Synthesis;

/// <summary>The gentlest low-pass: 6 dB an octave.</summary>
public sealed class OnePole(double cutoffHz) : IFilter
{
    private readonly double coefficient = 1 - MathX.Exp(-MathX.Tau * cutoffHz / Audio.Rate);
    private double state;

    public double Process(double input)
    {
        state += coefficient * (input - state);
        return state;
    }
}
