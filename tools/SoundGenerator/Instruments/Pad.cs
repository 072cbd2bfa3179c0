using SoundGenerator.Synthesis;

namespace SoundGenerator.Instruments;

/// <summary>Soft strings: three slightly detuned layers that swell in and fade out slowly under the tune.</summary>
public sealed class Pad : IInstrument
{
    private static readonly Partial[] partials = [new(1, 1), new(2, 0.45), new(3, 0.25), new(4, 0.14), new(5, 0.08), new(6, 0.04)];
    private static readonly double[] detunes = [-0.0035, 0, 0.0035];

    public void Play(Track track, int start, double midi, double seconds, double velocity, Rng rng)
    {
        var hz = MathX.MidiToHz(midi);
        foreach (var detune in detunes)
        {
            var wobble = new Vibrato(rng.Range(0.2, 0.35), 0.0015, 0);
            Additive.Play(track, start, hz * (1 + detune), seconds, velocity / detunes.Length, partials, attack: 0.6, release: 0.9, wobble);
        }
    }
}
