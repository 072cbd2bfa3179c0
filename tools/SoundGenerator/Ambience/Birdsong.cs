/*
 * Writes bird calls into a track that the caller owns, each call a run of pitch glides handed to
 * Sweep.Play. The methods keep no state: start and the running position count samples, while
 * lengths and gaps are drawn or listed in seconds and converted by Audio.Samples. Variation comes
 * from the caller's Rng, so adding or reordering a draw also changes what is drawn after it.
 */
using SoundGenerator.Synthesis;

namespace SoundGenerator.Ambience;

/// <summary>Songbirds made of whistled sweeps: a warbler's falling trill, a two-note call, a quick chatter and a far-off dove.</summary>
public static class Birdsong
{
    public static void Warbler(Track track, int start, double gain, Rng rng)
    {
        var notes = rng.Int(6, 11);
        var top = rng.Range(3800, 4700);
        var at = start;
        for (var n = 0; n < notes; n++)
        {
            // With top at 4000, the fifth note (n = 4) centres on 3600 Hz before the 4% scatter,
            // then glides down to 78% of its start.
            var hz = top * (1 - 0.025 * n) * rng.Range(0.96, 1.04);
            var seconds = rng.Range(0.045, 0.07);
            Sweep.Play(track, at, seconds, hz, hz * 0.78, gain * (n == 0 ? 0.7 : 1));
            at += Audio.Samples(seconds + rng.Range(0.018, 0.035));
        }
    }

    public static void TwoNoteCall(Track track, int start, double gain, Rng rng)
    {
        var pitch = rng.Range(0.92, 1.08);
        var at = start;
        var calls = rng.Int(1, 3);
        for (var c = 0; c < calls; c++)
        {
            Sweep.Play(track, at, 0.2, 2750 * pitch, 2950 * pitch, gain);
            // Starts 0.06 s after the first note's 0.2 s and ends at 0.54 s, before the earliest
            // repeat at 0.8 s.
            Sweep.Play(track, at + Audio.Samples(0.26), 0.28, 2650 * pitch, 2050 * pitch, gain * 0.9);
            at += Audio.Samples(rng.Range(0.8, 1.1));
        }
    }

    public static void Chatter(Track track, int start, double gain, Rng rng)
    {
        var notes = rng.Int(3, 6);
        for (var n = 0; n < notes; n++)
        {
            var hz = rng.Range(2400, 2900);
            Sweep.Play(track, start + Audio.Samples(n * rng.Range(0.07, 0.09)), 0.03, hz, hz * 1.55, gain * rng.Range(0.7, 1));
        }
    }

    public static void Dove(Track track, int start, double gain, Rng rng)
    {
        var pitch = rng.Range(0.95, 1.05);
        double[] lengths = [0.28, 0.55, 0.3, 0.3];
        // Pairs with lengths by index, so both arrays need the same count; together they make a
        // call of 1.83 s.
        double[] gaps = [0.12, 0.2, 0.08, 0];
        var at = start;
        for (var n = 0; n < lengths.Length; n++)
        {
            Sweep.Play(track, at, lengths[n], 540 * pitch, (n == 1 ? 470 : 510) * pitch, gain * (n == 1 ? 1 : 0.75), harmonic: 0.08);
            at += Audio.Samples(lengths[n] + gaps[n]);
        }
    }
}
