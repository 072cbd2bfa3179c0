using SoundGenerator.Synthesis;

namespace SoundGenerator.Sounds;

/// <summary>The last touches every one-shot gets: a little room if asked, an end that fades to silence, and its loudness.</summary>
public static class Finish
{
    public static Track Sound(Track track, double peak, double room = 0)
    {
        if (room > 0)
        {
            var wet = Track.Sound((double)track.Length / Audio.Rate);
            wet.Mix(track, 1);
            Filtering.Apply(wet, new Reverb(size: 0.45, damping: 0.5));
            track.Mix(wet, room);
        }
        Filtering.FadeOutEnd(track, 0.03);
        Filtering.NormalizePeak(track, peak);
        return track;
    }
}
