using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>A seed shaker: a short hiss of high noise; the pitch argument is not used.</summary>
public sealed class Shaker : IInstrument
{
    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng) =>
        NoiseBurst.Play(track, start, 0.07, velocity, new Biquad(Biquad.Shape.HighPass, 5000, 0.8), 0.012, 0.025, rng);
}
