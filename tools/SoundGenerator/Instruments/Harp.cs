/*
 * Plays a note as a sum of decaying partials plus a 12 ms noise tick at four times its pitch.
 */
using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A plucked string that rings long: higher partials die first, low notes ring longer than high ones.</summary>
public sealed class Harp : IInstrument
{
    private static readonly double[] amplitudes = [1, 0.5, 0.3, 0.17, 0.1, 0.06, 0.04, 0.025];

    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        var hz = MathX.MidiToHz(midi);
        // Rings 2.6 s at 220 Hz and about 1.5 s at 880 Hz.
        var ring = 2.6 * MathX.Pow(220 / hz, 0.4);
        var partials = new Partial[amplitudes.Length];
        // Partials are stretched slightly sharp: the eighth sits at 8.2 times the pitch and decays
        // 5.9 times faster than the first.
        for (var k = 1; k <= partials.Length; k++)
            partials[k - 1] = new Partial(k * (1 + 0.0004 * k * k), amplitudes[k - 1] * (0.8 + 0.4 * velocity), ring / (1 + 0.7 * (k - 1)));
        Additive.Play(track, start, hz, seconds, velocity, partials, attack: 0.004, release: 0.3);
        NoiseBurst.Play(track, start, 0.012, 0.04 * velocity, new Biquad(Biquad.Shape.BandPass, hz * 4, 1.5), 0.001, 0.004, rng);
    }
}
