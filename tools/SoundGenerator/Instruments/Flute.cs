using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A soft wooden flute: nearly a pure tone, a breath of noise about it, a chiff at the start and a late vibrato.</summary>
public sealed class Flute : IInstrument
{
    private static readonly Partial[] partials = [new(1, 1), new(2, 0.2), new(3, 0.07), new(4, 0.025)];
    private static readonly Vibrato wobble = new(5.2, 0.0035, 0.35);

    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        var hz = MathX.MidiToHz(midi);
        Additive.Play(track, start, hz, seconds, velocity, partials, attack: 0.07, release: 0.16, wobble);
        NoiseBurst.Play(track, start, seconds + 0.1, 0.035 * velocity, new Biquad(Biquad.Shape.BandPass, hz * 2, 3), 0.08, seconds + 0.3, rng);
        NoiseBurst.Play(track, start, 0.04, 0.05 * velocity, new Biquad(Biquad.Shape.BandPass, hz * 3, 2), 0.005, 0.015, rng);
    }
}
