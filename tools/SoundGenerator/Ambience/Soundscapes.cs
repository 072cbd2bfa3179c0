/*
 * Builds two 24-second loops along the same path: wind goes straight into the main track, the
 * animal voices go into a second loop of equal length, AddRoom gives that one reverb, and the two
 * are mixed and normalized. Keeping the voices apart until then leaves the wind without reverb.
 * The caller's Rng is shared by each layer in turn, so the order of the calls is part of the
 * result.
 */
using SoundGenerator.Synthesis;

namespace SoundGenerator.Ambience;

/// <summary>The two looping backgrounds: a meadow by day and a summer evening.</summary>
public static class Soundscapes
{
    public const double LoopSeconds = 24;

    public static Track MeadowByDay(Rng rng)
    {
        var track = Track.Loop(Audio.Samples(LoopSeconds));
        Wind.Add(track, level: 0.25, calmHz: 300, gustHz: 900, gusts: 3, rng);
        var birds = Track.Loop(track.Length);
        var doves = 0;
        for (var at = rng.Range(0.2, 1.0); at < LoopSeconds; at += rng.Range(1.3, 2.8))
        {
            var start = Audio.Samples(at);
            var gain = rng.Range(0.12, 0.32);
            var roll = rng.Next();
            // A roll of 0.05 gives a dove until two have sung; after that it falls through to the
            // warbler.
            if (roll < 0.12 && doves < 2)
            {
                Birdsong.Dove(birds, start, gain * 0.8, rng);
                doves++;
            }
            else if (roll < 0.45) Birdsong.Warbler(birds, start, gain, rng);
            else if (roll < 0.75) Birdsong.TwoNoteCall(birds, start, gain, rng);
            else Birdsong.Chatter(birds, start, gain, rng);
        }
        AddRoom(birds, 0.25);
        track.Mix(birds, 1);
        Filtering.Normalize(track, rms: 0.05, peak: 0.45);
        return track;
    }

    public static Track Evening(Rng rng)
    {
        var track = Track.Loop(Audio.Samples(LoopSeconds));
        Wind.Add(track, level: 0.18, calmHz: 220, gustHz: 520, gusts: 2, rng);
        var crickets = Track.Loop(track.Length);
        // Chirper rounds to whole chirps per loop: 24 / 0.42 gives 57, about 0.421 s apart. The
        // four lengths differ, so the crickets drift against each other.
        Crickets.Chirper(crickets, 4650, 0.42, 3, 0.12, rng);
        Crickets.Chirper(crickets, 4980, 0.57, 4, 0.08, rng);
        Crickets.Chirper(crickets, 4320, 0.73, 3, 0.06, rng);
        Crickets.Chirper(crickets, 5200, 0.35, 2, 0.04, rng);
        Crickets.Trill(crickets, 2900, 48, 0.035, rng);
        for (var owl = 0; owl < 2; owl++)
        {
            // The two calls fall around 4.8 s and 16.8 s, each shifted by up to a second.
            var start = Audio.Samples(LoopSeconds * (0.2 + 0.5 * owl) + rng.Range(-1, 1));
            Sweep.Play(crickets, start, 0.35, 400, 370, 0.07, harmonic: 0.05);
            Sweep.Play(crickets, start + Audio.Samples(0.7), 0.22, 400, 380, 0.05, harmonic: 0.05);
            Sweep.Play(crickets, start + Audio.Samples(1.0), 0.5, 400, 360, 0.06, harmonic: 0.05);
        }
        AddRoom(crickets, 0.3);
        track.Mix(crickets, 1);
        Filtering.Normalize(track, rms: 0.05, peak: 0.45);
        return track;
    }

    private static void AddRoom(Track track, double wet)
    {
        // The reverb runs on a copy, so the dry sound stays in the track and wet sets only how
        // much room is added.
        var room = Track.Loop(track.Length);
        room.Mix(track, 1);
        Filtering.Apply(room, new Reverb(size: 0.5, damping: 0.6));
        track.Mix(room, wet);
    }
}
