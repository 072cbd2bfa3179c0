using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A nylon string: brighter than the harp and quicker to fade, with the tick of the finger at its start.</summary>
public sealed class Guitar : IInstrument
{
    private static readonly double[] amplitudes = [1, 0.65, 0.45, 0.3, 0.2, 0.12, 0.08, 0.05, 0.03];

    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        var hz = MathX.MidiToHz(midi);
        var ring = 1.5 * MathX.Pow(196 / hz, 0.3);
        var partials = new Partial[amplitudes.Length];
        for (var k = 1; k <= partials.Length; k++)
            partials[k - 1] = new Partial(k * (1 + 0.0003 * k * k), amplitudes[k - 1] * (0.7 + 0.5 * velocity), ring / (1 + 0.9 * (k - 1)));
        Additive.Play(track, start, hz, seconds, velocity, partials, attack: 0.003, release: 0.09);
        NoiseBurst.Play(track, start, 0.01, 0.05 * velocity, new Biquad(Biquad.Shape.BandPass, 2500, 1.2), 0.001, 0.003, rng);
    }
}
