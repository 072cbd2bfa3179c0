using SoundGenerator.Synthesis;

namespace SoundGenerator.Sounds;

/// <summary>The small noises sound effects are built from: knocks on wood, clinks of metal, thuds, clicks, bubbles, rustles and sparkles.</summary>
public static class Foley
{
    public static int At(double seconds) => Audio.Samples(seconds);

    /// <summary>A wooden knock: a hollow ring that dies in a few hundredths of a second, struck with a tick of noise.</summary>
    public static void Knock(Track track, double at, double hz, double gain, Rng rng)
    {
        Partial[] partials = [new(1, 1, 0.05), new(2.3, 0.5, 0.025), new(3.9, 0.25, 0.015)];
        Additive.Play(track, At(at), hz, 0.02, gain, partials, attack: 0.001, release: 0.12);
        NoiseBurst.Play(track, At(at), 0.025, 0.4 * gain, new Biquad(Biquad.Shape.BandPass, hz * 4, 1), 0.001, 0.006, rng);
    }

    /// <summary>A coin or a pick on stone: inharmonic metal partials that ring a little.</summary>
    public static void Clink(Track track, double at, double hz, double gain)
    {
        Partial[] partials = [new(1, 1, 0.16), new(1.52, 0.6, 0.11), new(2.31, 0.45, 0.08), new(3.1, 0.3, 0.05)];
        Additive.Play(track, At(at), hz, 0.05, gain, partials, attack: 0.0008, release: 0.3);
    }

    /// <summary>Something heavy set down: a low tone that drops in pitch, with a muffled rush of noise.</summary>
    public static void Thud(Track track, double at, double hz, double gain, Rng rng)
    {
        Partial[] partials = [new(1, 1, 0.09), new(1.5, 0.3, 0.05)];
        Additive.Play(track, At(at), hz, 0.05, gain, partials, attack: 0.002, release: 0.2, pitch: t => 1 + 0.6 * MathX.Exp(-t / 0.03));
        NoiseBurst.Play(track, At(at), 0.1, 0.5 * gain, new Biquad(Biquad.Shape.LowPass, 600), 0.002, 0.03, rng);
    }

    /// <summary>The click of a button: a short pitch drop with a tiny tick on top.</summary>
    public static void Tok(Track track, double at, double hz, double gain, Rng rng)
    {
        Partial[] partials = [new(1, 1, 0.025), new(2, 0.2, 0.012)];
        Additive.Play(track, At(at), hz, 0.005, gain, partials, attack: 0.0008, release: 0.06, pitch: t => 1 + 0.5 * MathX.Exp(-t / 0.004));
        NoiseBurst.Play(track, At(at), 0.004, 0.15 * gain, new Biquad(Biquad.Shape.HighPass, 3000), 0.0005, 0.0015, rng);
    }

    /// <summary>A soft round tone, for hovers and gentle signals.</summary>
    public static void Blip(Track track, double at, double hz, double seconds, double gain) =>
        Additive.Play(track, At(at), hz, seconds, gain, [new(1, 1), new(2, 0.1)], attack: 0.006, release: seconds);

    /// <summary>A drop of water: a tone that rises quickly as it fades.</summary>
    public static void Bubble(Track track, double at, double hz, double gain) =>
        Additive.Play(track, At(at), hz, 0.01, gain, [new(1, 1, 0.035)], attack: 0.001, release: 0.06, pitch: t => 1 + 0.8 * Math.Min(t / 0.05, 1));

    /// <summary>Air moving past: noise through a band that slides from one pitch to another.</summary>
    public static void Whoosh(Track track, double at, double seconds, double fromHz, double toHz, double gain, Rng rng)
    {
        var band = new Biquad(Biquad.Shape.BandPass, fromHz, 1.2);
        var length = Audio.Samples(seconds);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / length;
            if (i % 16 == 0) band.Tune(MathX.Lerp(fromHz, toHz, t));
            var envelope = MathX.Sin(MathX.Pi * t);
            track.Add(At(at) + i, gain * envelope * envelope * band.Process(rng.Noise()));
        }
    }

    /// <summary>Leaves, paper or cloth: a band of noise that swells and fades.</summary>
    public static void Rustle(Track track, double at, double seconds, double hz, double gain, Rng rng) =>
        NoiseBurst.Play(track, At(at), seconds, gain, new Biquad(Biquad.Shape.BandPass, hz, 0.8), seconds * 0.3, seconds * 0.35, rng);

    /// <summary>Gravel, embers, twigs: many tiny ticks of noise scattered over a span.</summary>
    public static void Crackle(Track track, double at, double seconds, int ticks, double hz, double gain, Rng rng)
    {
        for (var n = 0; n < ticks; n++)
        {
            var when = at + rng.Range(0, seconds);
            NoiseBurst.Play(track, At(when), 0.004, gain * rng.Range(0.3, 1), new Biquad(Biquad.Shape.HighPass, hz), 0.0005, 0.0012, rng);
        }
    }

    /// <summary>Fairy dust: tiny high glints scattered over a span.</summary>
    public static void Sparkle(Track track, double at, double seconds, int glints, double gain, Rng rng)
    {
        for (var n = 0; n < glints; n++)
        {
            var hz = rng.Range(4500, 7500);
            Sweep.Play(track, At(at + rng.Range(0, seconds)), 0.02, hz, hz * 1.05, gain * rng.Range(0.3, 1), harmonic: 0);
        }
    }

    /// <summary>The groan of a windlass: an uneven train of pulses through the wood's resonance.</summary>
    public static void Creak(Track track, double at, double seconds, double hz, double gain, Rng rng)
    {
        var body = new Biquad(Biquad.Shape.BandPass, 750, 5);
        var length = Audio.Samples(seconds);
        var next = 0.0;
        for (var i = 0; i < length; i++)
        {
            var pulse = 0.0;
            if (i >= next)
            {
                pulse = 1;
                next = i + Audio.Rate / (hz * rng.Range(0.85, 1.15));
            }
            var envelope = MathX.Sin(MathX.Pi * i / length);
            track.Add(At(at) + i, gain * envelope * body.Process(pulse));
        }
    }
}
