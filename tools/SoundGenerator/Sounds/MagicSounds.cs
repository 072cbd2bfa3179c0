using SoundGenerator.Music;
using SoundGenerator.Synthesis;
using static SoundGenerator.Sounds.Foley;

namespace SoundGenerator.Sounds;

/// <summary>Magic: casting, the warning before it runs out, its renewal, its end, and the two spells with sounds of their own.</summary>
public static class MagicSounds
{
    private static readonly int[] pentatonic = [84, 86, 88, 91, 93, 96];

    /// <summary>A rising run of bells over a swell of strings.</summary>
    public static Track Using(Rng rng)
    {
        var t = Track.Sound(1.8);
        for (var n = 0; n < pentatonic.Length; n++) Band.Glockenspiel.Play(t, At(n * 0.06), pentatonic[n], 0.1, 0.5 + 0.08 * n, rng);
        foreach (var midi in new[] { 72, 76, 79 }) Band.Pad.Play(t, 0, midi, 0.5, 0.25, rng);
        Sparkle(t, 0.1, 0.8, 16, 0.12, rng);
        return Finish.Sound(t, 0.55, room: 0.3);
    }

    /// <summary>A soft two-bell call, twice: the magic is about to end.</summary>
    public static Track Warning(Rng rng)
    {
        var t = Track.Sound(1.8);
        foreach (var (at, midi) in new[] { (0.0, 81), (0.16, 76), (0.4, 81), (0.56, 76) }) Band.Bell.Play(t, At(at), midi, 0.1, 0.5, rng);
        return Finish.Sound(t, 0.5, room: 0.2);
    }

    public static Track Renewal(Rng rng)
    {
        var t = Track.Sound(1.5);
        for (var n = 0; n < 7; n++) Band.Glockenspiel.Play(t, At(n * 0.1 + rng.Range(0, 0.03)), rng.Pick(pentatonic), 0.1, rng.Range(0.4, 0.7), rng);
        Sparkle(t, 0, 0.7, 12, 0.12, rng);
        return Finish.Sound(t, 0.45, room: 0.3);
    }

    /// <summary>The run falling back down.</summary>
    public static Track Ending(Rng rng)
    {
        var t = Track.Sound(1.5);
        for (var n = 0; n < pentatonic.Length; n++) Band.Glockenspiel.Play(t, At(n * 0.07), pentatonic[^(n + 1)], 0.1, 0.7 - 0.07 * n, rng);
        Sparkle(t, 0, 0.4, 8, 0.1, rng);
        return Finish.Sound(t, 0.45, room: 0.3);
    }

    /// <summary>Speed: a rush of air and a quick run up.</summary>
    public static Track Speed(Rng rng)
    {
        var t = Track.Sound(1.2);
        Whoosh(t, 0, 0.45, 400, 3000, 1, rng);
        foreach (var (at, midi) in new[] { (0.25, 91), (0.3, 93), (0.35, 96), (0.4, 98) }) Band.Glockenspiel.Play(t, At(at), midi, 0.1, 0.6, rng);
        return Finish.Sound(t, 0.55, room: 0.2);
    }

    /// <summary>More to give: a shower of coins and a bell.</summary>
    public static Track Bag(Rng rng)
    {
        var t = Track.Sound(1.5);
        for (var n = 0; n < 7; n++) Clink(t, n * 0.07 + rng.Range(0, 0.03), rng.Range(2300, 3300), rng.Range(0.4, 0.8));
        Band.Bell.Play(t, At(0.4), 84, 0.1, 0.6, rng);
        return Finish.Sound(t, 0.55, room: 0.2);
    }
}
