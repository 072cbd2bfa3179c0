using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A small steel bar: the bar's stretched overtones give the sparkle of stars and magic.</summary>
public sealed class Glockenspiel : IInstrument
{
    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        Partial[] partials = [new(1, 1, 1.1), new(2.76, 0.35, 0.3), new(5.4, 0.18, 0.12), new(8.93, 0.08, 0.06)];
        Additive.Play(track, start, MathX.MidiToHz(midi), Math.Max(seconds, 1.2), velocity, partials, attack: 0.0015, release: 0.3);
    }
}
