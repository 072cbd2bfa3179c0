using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A mellow reed: odd partials over a round fundamental, for the second voice of a tune.</summary>
public sealed class Clarinet : IInstrument
{
    private static readonly Partial[] partials = [new(1, 1), new(2, 0.04), new(3, 0.3), new(5, 0.12), new(7, 0.05)];
    private static readonly Vibrato wobble = new(4.6, 0.002, 0.45);

    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng) =>
        Additive.Play(track, start, MathX.MidiToHz(midi), seconds, velocity, partials, attack: 0.05, release: 0.14, wobble);
}
