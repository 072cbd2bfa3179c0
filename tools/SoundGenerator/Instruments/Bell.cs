using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A round hand bell with a hum below its note, for chimes that should linger.</summary>
public sealed class Bell : IInstrument
{
    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        Partial[] partials = [new(0.5, 0.2, 2.2), new(1, 1, 1.6), new(2.0, 0.35, 0.9), new(2.76, 0.2, 0.5), new(4.07, 0.1, 0.25)];
        Additive.Play(track, start, MathX.MidiToHz(midi), Math.Max(seconds, 1.5), velocity, partials, attack: 0.002, release: 0.5);
    }
}
