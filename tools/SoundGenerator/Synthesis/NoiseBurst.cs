namespace SoundGenerator.Synthesis;

/// <summary>Filtered white noise under an attack and exponential decay: breath, scrapes, rustles, the tick of a click.</summary>
public static class NoiseBurst
{
    public static void Play(Track track, int start, double seconds, double gain, IFilter filter, double attack, double decay, Rng rng)
    {
        var length = Audio.Samples(seconds);
        var attackSamples = Math.Max(1, Audio.Samples(attack));
        var fall = MathX.DecayPerSample(decay);
        var level = 1.0;
        var fadeOut = Math.Max(1, Math.Min(length / 4, Audio.Samples(0.01)));
        for (var i = 0; i < length; i++)
        {
            var envelope = MathX.Ease((double)i / attackSamples) * level * MathX.Ease((double)(length - 1 - i) / fadeOut);
            track.Add(start + i, filter.Process(rng.Noise()) * envelope * gain);
            if (i >= attackSamples) level *= fall;
        }
    }
}
