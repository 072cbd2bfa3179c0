using SoundGenerator.Synthesis;

namespace SoundGenerator.Ambience;

/// <summary>A breeze: low noise that brightens and swells with each gust, and the rustle of leaves when a gust is strong.</summary>
public static class Wind
{
    public static void Add(Track track, double level, double calmHz, double gustHz, int gusts, Rng rng)
    {
        var strength = LoopCurve.Swells(track.Length, gusts, rng);
        var noise = new double[track.Length];
        for (var i = 0; i < noise.Length; i++) noise[i] = rng.Noise();
        var body = new Biquad(Biquad.Shape.LowPass, calmHz, 0.6);
        var leaves = new Biquad(Biquad.Shape.BandPass, 3200, 0.6);
        // The first pass only fills the filters' memory with the loop's end, so the seam stays continuous.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < track.Length; i++)
            {
                var gust = strength[i];
                if (i % 32 == 0) body.Tune(MathX.Lerp(calmHz, gustHz, gust));
                var low = body.Process(noise[i]);
                var rustle = leaves.Process(noise[(i * 7 + 13) % noise.Length]);
                if (pass == 1) track.Samples[i] += level * ((0.3 + 0.7 * gust) * low + 0.04 * gust * gust * rustle);
            }
        }
    }
}
