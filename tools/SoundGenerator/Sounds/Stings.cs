using SoundGenerator.Music;
using SoundGenerator.Synthesis;
using static SoundGenerator.Sounds.Foley;

namespace SoundGenerator.Sounds;

/// <summary>The short pieces at the ends of things: a goal done, a level won or lost, fireworks, stars and achievements.</summary>
public static class Stings
{
    public static Track QuestComplete(Rng rng)
    {
        var t = Track.Sound(1.8);
        foreach (var (at, midi) in new[] { (0.0, 72), (0.1, 76), (0.2, 79) }) Band.Marimba.Play(t, At(at), midi, 0.1, 0.8, rng);
        Band.Bell.Play(t, At(0.32), 84, 0.1, 0.7, rng);
        Band.Glockenspiel.Play(t, At(0.32), 96, 0.1, 0.25, rng);
        return Finish.Sound(t, 0.6, room: 0.25);
    }

    /// <summary>The win: a harp sweeps up, the flute sings a short call home, bells on the last chord.</summary>
    public static Track Win(Rng rng)
    {
        var t = Track.Sound(3.6);
        int[] sweep = [60, 64, 67, 72, 76, 79];
        for (var n = 0; n < sweep.Length; n++) Band.Harp.Play(t, At(n * 0.07), sweep[n], 1.2, 0.45, rng);
        foreach (var (at, seconds, midi) in new[] { (0.45, 0.45, 79), (0.92, 0.28, 84), (1.22, 0.28, 88), (1.52, 0.22, 86), (1.76, 1.2, 84) })
            Band.Flute.Play(t, At(at), midi, seconds, 0.6, rng);
        foreach (var midi in new[] { 60, 64, 67, 72 }) Band.Pad.Play(t, At(0.4), midi, 2.0, 0.22, rng);
        Band.Bass.Play(t, 0, 48, 1.2, 0.5, rng);
        Band.Bass.Play(t, At(1.76), 48, 1.2, 0.5, rng);
        Band.Bell.Play(t, At(1.76), 84, 0.1, 0.35, rng);
        Band.Bell.Play(t, At(1.76), 91, 0.1, 0.25, rng);
        return Finish.Sound(t, 0.7, room: 0.3);
    }

    /// <summary>A gentle sigh in A minor: a falling line over a soft chord, then a low harp note.</summary>
    public static Track Loss(Rng rng)
    {
        var t = Track.Sound(3.2);
        foreach (var (at, seconds, midi) in new[] { (0.0, 0.32, 76), (0.38, 0.32, 74), (0.76, 0.32, 72), (1.14, 1.1, 69) })
            Band.Clarinet.Play(t, At(at), midi, seconds, 0.55, rng);
        foreach (var midi in new[] { 57, 60, 64 }) Band.Pad.Play(t, 0, midi, 2.0, 0.25, rng);
        Band.Harp.Play(t, At(1.14), 45, 1.5, 0.5, rng);
        return Finish.Sound(t, 0.6, room: 0.3);
    }

    /// <summary>Three rockets: a rising whistle, a soft pop and a shower of sparks each.</summary>
    public static Track Fireworks(Rng rng)
    {
        var t = Track.Sound(2.4);
        foreach (var launch in new[] { 0.0, 0.6, 1.1 })
        {
            var pitch = rng.Range(0.9, 1.1);
            Sweep.Play(t, At(launch), 0.4, 900 * pitch, 1800 * pitch, 0.15, harmonic: 0.05);
            Thud(t, launch + 0.4, 100, 0.8, rng);
            NoiseBurst.Play(t, At(launch + 0.4), 0.06, 0.5, new Biquad(Biquad.Shape.LowPass, 3000), 0.001, 0.02, rng);
            Crackle(t, launch + 0.45, 0.45, 25, 3000, 0.25, rng);
            Sparkle(t, launch + 0.45, 0.4, 6, 0.1, rng);
        }
        return Finish.Sound(t, 0.55, room: 0.3);
    }

    /// <summary>A star lighting up in the win window; the second and third ring higher.</summary>
    public static Track Star(int midi, Rng rng)
    {
        var t = Track.Sound(1.4);
        Band.Glockenspiel.Play(t, 0, midi, 0.1, 0.9, rng);
        Band.Bell.Play(t, 0, midi - 12, 0.1, 0.3, rng);
        Sparkle(t, 0.02, 0.3, 8, 0.12, rng);
        return Finish.Sound(t, 0.55, room: 0.25);
    }

    public static Track Achievement(Rng rng)
    {
        var t = Track.Sound(2.0);
        int[] chord = [84, 88, 91, 96];
        for (var n = 0; n < chord.Length; n++) Band.Glockenspiel.Play(t, At(n * 0.06), chord[n], 0.1, 0.7, rng);
        Band.Bell.Play(t, At(0.18), 84, 0.1, 0.5, rng);
        foreach (var midi in new[] { 60, 64, 67 }) Band.Pad.Play(t, 0, midi, 0.8, 0.2, rng);
        return Finish.Sound(t, 0.6, room: 0.3);
    }
}
