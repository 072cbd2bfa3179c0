namespace SoundGenerator.Synthesis;

/// <summary>A whistled tone sliding from one pitch to another under a soft swell: bird notes, sparkles, rockets.</summary>
public static class Sweep
{
    public static void Play(Track track, int start, double seconds, double fromHz, double toHz, double gain, double harmonic = 0.12)
    {
        var length = Audio.Samples(seconds);
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / length;
            var hz = MathX.Lerp(fromHz, toHz, MathX.Ease(t));
            var envelope = MathX.Sin(MathX.Pi * t);
            envelope *= envelope;
            track.Add(start + i, gain * envelope * (SineTable.Sin(phase) + harmonic * SineTable.Sin(2 * phase)));
            phase += hz / Audio.Rate;
        }
    }
}
