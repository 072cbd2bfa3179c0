using SoundGenerator.Synthesis;

namespace SoundGenerator.Ambience;

/// <summary>
/// Crickets: each sings short chirps of a few pulses on its own pitch and beat. A cricket's
/// chirps divide the loop evenly, so its beat runs on over the seam.
/// </summary>
public static class Crickets
{
    public static void Chirper(Track track, double hz, double chirpSeconds, int pulses, double gain, Rng rng)
    {
        var chirps = Math.Max(1, (int)Math.Round(track.Length / (chirpSeconds * Audio.Rate)));
        var period = (double)track.Length / chirps;
        var offset = rng.Range(0, period);
        for (var c = 0; c < chirps; c++)
        {
            var start = (int)Math.Round(offset + c * period + rng.Range(-0.01, 0.01) * Audio.Rate);
            var loudness = gain * rng.Range(0.75, 1);
            for (var p = 0; p < pulses; p++) Pulse(track, start + Audio.Samples(p * 0.024), 0.016, hz, loudness);
        }
    }

    /// <summary>A tree cricket's endless soft trill, swelling and fading across the loop.</summary>
    public static void Trill(Track track, double hz, double pulsesPerSecond, double gain, Rng rng)
    {
        var swell = LoopCurve.Swells(track.Length, 3, rng);
        var pulses = (int)Math.Round(track.Length / (Audio.Rate / pulsesPerSecond));
        var period = (double)track.Length / pulses;
        for (var p = 0; p < pulses; p++)
        {
            var start = (int)Math.Round(p * period);
            Pulse(track, start, period * 0.55 / Audio.Rate, hz, gain * (0.2 + 0.8 * swell[start % track.Length]));
        }
    }

    private static void Pulse(Track track, int start, double seconds, double hz, double gain)
    {
        var length = Audio.Samples(seconds);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / length;
            var envelope = MathX.Sin(MathX.Pi * t);
            var phase = hz * i / Audio.Rate;
            track.Add(start + i, gain * envelope * (SineTable.Sin(phase) + 0.1 * SineTable.Sin(2 * phase)));
        }
    }
}
