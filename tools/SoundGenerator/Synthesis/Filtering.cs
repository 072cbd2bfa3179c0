namespace SoundGenerator.Synthesis;

/// <summary>Runs processors over whole tracks.</summary>
public static class Filtering
{
    /// <summary>
    /// Replaces the track by its processed self. A looping track is run through once first, so the
    /// processor starts the real pass with the memory of the loop's end and the seam stays continuous.
    /// </summary>
    public static void Apply(Track track, IFilter filter)
    {
        var samples = track.Samples;
        if (track.Loops)
        {
            foreach (var s in samples) filter.Process(s);
        }
        for (var i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
    }

    /// <summary>Fades the last <paramref name="seconds"/> of a one-shot down to exact silence, so it never ends in a click.</summary>
    public static void FadeOutEnd(Track track, double seconds)
    {
        var count = Math.Min(track.Length, Audio.Samples(seconds));
        for (var i = 0; i < count; i++)
        {
            var index = track.Length - 1 - i;
            track.Samples[index] *= MathX.Ease((double)i / count);
        }
    }

    /// <summary>Scales a clip so its loudness is <paramref name="rms"/>, but never past <paramref name="peak"/>.</summary>
    public static void Normalize(Track track, double rms, double peak)
    {
        var currentRms = track.Rms();
        var currentPeak = track.Peak();
        if (currentPeak == 0) return;
        track.Scale(Math.Min(rms / currentRms, peak / currentPeak));
    }

    public static void NormalizePeak(Track track, double peak)
    {
        var currentPeak = track.Peak();
        if (currentPeak > 0) track.Scale(peak / currentPeak);
    }
}
