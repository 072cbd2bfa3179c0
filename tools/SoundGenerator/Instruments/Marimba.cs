using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A wooden bar: a warm fundamental and the bar's bright overtone that dies almost at once.</summary>
public sealed class Marimba : IInstrument
{
    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        var hz = MathX.MidiToHz(midi);
        var ring = 0.55 * MathX.Pow(440 / hz, 0.5);
        Partial[] partials = [new(1, 1, ring), new(3.98, 0.3 * velocity, 0.07), new(9.9, 0.1 * velocity, 0.025)];
        Additive.Play(track, start, hz, Math.Max(seconds, ring * 1.5), velocity, partials, attack: 0.002, release: 0.08);
    }
}
