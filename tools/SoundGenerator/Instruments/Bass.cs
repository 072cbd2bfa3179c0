using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A plucked upright bass: a round thump that fades over a second or so.</summary>
public sealed class Bass : IInstrument
{
    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        Partial[] partials = [new(1, 1, 1.3), new(2, 0.45, 0.55), new(3, 0.18, 0.3), new(4, 0.07, 0.18)];
        Additive.Play(track, start, MathX.MidiToHz(midi), seconds, velocity, partials, attack: 0.008, release: 0.12);
    }
}
