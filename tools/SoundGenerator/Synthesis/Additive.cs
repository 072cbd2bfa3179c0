namespace SoundGenerator.Synthesis;

/// <summary>
/// Builds a tone from decaying sine partials under an attack and release envelope. Partials
/// that would pass the top of the audible band at this rate are left out, so nothing folds back.
/// </summary>
public static class Additive
{
    private const double HighestPartialHz = 9500;

    /// <param name="seconds">How long the note is held; the release follows.</param>
    /// <param name="pitch">Multiplies the frequency over the note's time in seconds (a glide), or none.</param>
    public static void Play(Track track, int start, double hz, double seconds, double gain, ReadOnlySpan<Partial> partials,
        double attack, double release, Vibrato vibrato = default, Func<double, double>? pitch = null)
    {
        var held = Audio.Samples(seconds);
        var length = held + Audio.Samples(release);
        var envelope = Envelope(length, held, attack);
        var frequency = FrequencyFactors(length, vibrato, pitch);
        var output = new double[length];
        foreach (var partial in partials)
        {
            var partialHz = hz * partial.Ratio;
            if (partialHz > HighestPartialHz) continue;
            var increment = partialHz / Audio.Rate;
            var decay = partial.Decay > 0 ? MathX.DecayPerSample(partial.Decay) : 1;
            var amplitude = partial.Amplitude;
            var phase = 0.0;
            for (var i = 0; i < length; i++)
            {
                output[i] += amplitude * SineTable.Sin(phase);
                phase += increment * frequency[i];
                amplitude *= decay;
            }
        }
        for (var i = 0; i < length; i++) track.Add(start + i, output[i] * envelope[i] * gain);
    }

    private static double[] Envelope(int length, int held, double attack)
    {
        var attackSamples = Math.Max(1, Audio.Samples(attack));
        var releaseSamples = Math.Max(1, length - held);
        var envelope = new double[length];
        for (var i = 0; i < length; i++)
        {
            var rise = MathX.Ease((double)i / attackSamples);
            var fall = i < held ? 1 : 1 - MathX.Ease((double)(i - held) / releaseSamples);
            envelope[i] = rise * fall;
        }
        return envelope;
    }

    private static double[] FrequencyFactors(int length, Vibrato vibrato, Func<double, double>? pitch)
    {
        var factors = new double[length];
        var onsetSamples = Math.Max(1, Audio.Samples(vibrato.Onset));
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / Audio.Rate;
            var wobble = vibrato.Depth * MathX.Ease((double)i / onsetSamples) * SineTable.Sin(vibrato.Rate * t);
            factors[i] = (1 + wobble) * (pitch?.Invoke(t) ?? 1);
        }
        return factors;
    }
}
