using SoundGenerator.Music;
using SoundGenerator.Synthesis;
using static SoundGenerator.Sounds.Foley;

namespace SoundGenerator.Sounds;

/// <summary>The start and the end of a use for each kind of object a worker uses, and the building and demolishing sounds.</summary>
public static class ObjectSounds
{
    public static Track BerriesStart(Rng rng)
    {
        var t = Track.Sound(0.55);
        Rustle(t, 0, 0.14, 3500, 0.5, rng);
        Rustle(t, 0.1, 0.12, 4200, 0.4, rng);
        Rustle(t, 0.22, 0.16, 3000, 0.45, rng);
        Crackle(t, 0.02, 0.35, 6, 2500, 0.2, rng);
        return Finish.Sound(t, 0.45);
    }

    /// <summary>Berries dropping into a basket.</summary>
    public static Track BerriesEnd(Rng rng)
    {
        var t = Track.Sound(0.5);
        foreach (var (at, hz) in new[] { (0.0, 700.0), (0.09, 820.0), (0.17, 760.0) })
        {
            Sweep.Play(t, At(at), 0.03, hz, hz * 1.6, 0.8);
            Knock(t, at + 0.005, 420, 0.25, rng);
        }
        return Finish.Sound(t, 0.5);
    }

    /// <summary>Two blows of an axe into a trunk.</summary>
    public static Track ChopStart(Rng rng)
    {
        var t = Track.Sound(1.0);
        foreach (var at in new[] { 0.0, 0.42 })
        {
            Knock(t, at, 260, 1, rng);
            NoiseBurst.Play(t, At(at), 0.03, 0.8, new Biquad(Biquad.Shape.BandPass, 1800, 1.2), 0.001, 0.008, rng);
            Thud(t, at, 120, 0.4, rng);
        }
        return Finish.Sound(t, 0.65, room: 0.15);
    }

    /// <summary>The trunk splits and the log drops.</summary>
    public static Track ChopEnd(Rng rng)
    {
        var t = Track.Sound(0.8);
        NoiseBurst.Play(t, 0, 0.06, 0.6, new Biquad(Biquad.Shape.HighPass, 1500), 0.001, 0.015, rng);
        Crackle(t, 0, 0.08, 8, 2000, 0.4, rng);
        Thud(t, 0.1, 90, 1, rng);
        Knock(t, 0.12, 300, 0.5, rng);
        return Finish.Sound(t, 0.6, room: 0.15);
    }

    /// <summary>Logs lifted from a pile, knocking together.</summary>
    public static Track WoodStart(Rng rng)
    {
        var t = Track.Sound(0.5);
        Knock(t, 0, 320, 0.9, rng);
        Knock(t, 0.16, 280, 0.7, rng);
        Rustle(t, 0.02, 0.12, 1600, 0.2, rng);
        return Finish.Sound(t, 0.55);
    }

    /// <summary>Logs stacked one on another.</summary>
    public static Track WoodEnd(Rng rng)
    {
        var t = Track.Sound(0.6);
        Knock(t, 0, 360, 0.9, rng);
        Knock(t, 0.11, 300, 0.8, rng);
        Knock(t, 0.2, 340, 0.7, rng);
        Thud(t, 0.2, 150, 0.3, rng);
        return Finish.Sound(t, 0.55);
    }

    /// <summary>A saw's push and pull: a band of rasping noise that rises on the push and falls on the pull.</summary>
    public static Track SawStart(Rng rng)
    {
        var t = Track.Sound(0.8);
        SawStroke(t, 0, 2200, 3000, rng);
        SawStroke(t, 0.36, 3000, 2200, rng);
        return Finish.Sound(t, 0.42);
    }

    /// <summary>Planks set down on the stack.</summary>
    public static Track SawEnd(Rng rng)
    {
        var t = Track.Sound(0.55);
        Knock(t, 0, 450, 0.9, rng);
        Knock(t, 0.09, 380, 0.7, rng);
        Thud(t, 0.09, 140, 0.4, rng);
        return Finish.Sound(t, 0.55);
    }

    /// <summary>Two strokes of a pick on rock, with a little grit.</summary>
    public static Track StoneStart(Rng rng)
    {
        var t = Track.Sound(0.9);
        foreach (var at in new[] { 0.0, 0.38 })
        {
            Clink(t, at, 1900 * rng.Range(0.97, 1.03), 0.6);
            Knock(t, at, 700, 0.5, rng);
            Crackle(t, at + 0.01, 0.12, 5, 3000, 0.25, rng);
        }
        return Finish.Sound(t, 0.5);
    }

    /// <summary>A stone set down on gravel.</summary>
    public static Track StoneEnd(Rng rng)
    {
        var t = Track.Sound(0.7);
        Thud(t, 0, 85, 1, rng);
        Knock(t, 0.01, 500, 0.3, rng);
        Crackle(t, 0.02, 0.3, 14, 1800, 0.3, rng);
        return Finish.Sound(t, 0.6);
    }

    /// <summary>The windlass turns and the bucket meets the water below.</summary>
    public static Track WellStart(Rng rng)
    {
        var t = Track.Sound(1.2);
        Creak(t, 0, 0.35, 90, 0.6, rng);
        Creak(t, 0.4, 0.3, 80, 0.5, rng);
        Bubble(t, 0.85, 380, 0.5);
        NoiseBurst.Play(t, At(0.85), 0.2, 0.2, new Biquad(Biquad.Shape.LowPass, 1500), 0.005, 0.06, rng);
        return Finish.Sound(t, 0.45, room: 0.3);
    }

    /// <summary>Water poured out of the bucket.</summary>
    public static Track WellEnd(Rng rng)
    {
        var t = Track.Sound(0.8);
        NoiseBurst.Play(t, 0, 0.45, 0.35, new Biquad(Biquad.Shape.LowPass, 2000), 0.03, 0.2, rng);
        for (var n = 0; n < 7; n++) Bubble(t, rng.Range(0, 0.4), rng.Range(500, 1300), rng.Range(0.3, 0.6));
        return Finish.Sound(t, 0.5, room: 0.15);
    }

    /// <summary>The oven door, then the fire drawing.</summary>
    public static Track BakeryStart(Rng rng)
    {
        var t = Track.Sound(0.9);
        Knock(t, 0, 180, 0.8, rng);
        Clink(t, 0, 1200, 0.15);
        NoiseBurst.Play(t, At(0.05), 0.7, 0.45, new Biquad(Biquad.Shape.LowPass, 700), 0.2, 0.3, rng);
        Crackle(t, 0.1, 0.6, 12, 2500, 0.3, rng);
        return Finish.Sound(t, 0.5);
    }

    /// <summary>The shop's bell: the bread is ready.</summary>
    public static Track BakeryEnd(Rng rng)
    {
        var t = Track.Sound(1.4);
        Band.Bell.Play(t, 0, 88, 0.1, 0.7, rng);
        Band.Bell.Play(t, At(0.18), 88, 0.1, 0.45, rng);
        return Finish.Sound(t, 0.5);
    }

    /// <summary>A crate set on the stall, and a coin.</summary>
    public static Track MarketStart(Rng rng)
    {
        var t = Track.Sound(0.6);
        Thud(t, 0, 130, 0.8, rng);
        Knock(t, 0, 350, 0.6, rng);
        Clink(t, 0.15, 2600, 0.3);
        return Finish.Sound(t, 0.55);
    }

    /// <summary>A sale: a bright little rising chord and a coin.</summary>
    public static Track MarketEnd(Rng rng)
    {
        var t = Track.Sound(0.9);
        Band.Marimba.Play(t, 0, 79, 0.1, 0.8, rng);
        Band.Marimba.Play(t, At(0.07), 83, 0.1, 0.8, rng);
        Band.Marimba.Play(t, At(0.14), 86, 0.1, 0.9, rng);
        Clink(t, 0.2, 3100, 0.4);
        return Finish.Sound(t, 0.5);
    }

    /// <summary>A worker's pay: a few coins dropping on one another.</summary>
    public static Track CoinPayout(Rng rng)
    {
        var t = Track.Sound(0.7);
        Clink(t, 0, 2500, 0.8);
        Clink(t, 0.075, 3150, 0.7);
        Clink(t, 0.15, 2800, 0.6);
        return Finish.Sound(t, 0.5);
    }

    /// <summary>Hammer blows, then a chime: the building is raised.</summary>
    public static Track Upgrade(Rng rng)
    {
        var t = Track.Sound(1.8);
        foreach (var at in new[] { 0.0, 0.14, 0.28 }) Knock(t, at, 220, 0.9, rng);
        Band.Bell.Play(t, At(0.45), 84, 0.1, 0.5, rng);
        Band.Bell.Play(t, At(0.45), 91, 0.1, 0.35, rng);
        return Finish.Sound(t, 0.6, room: 0.2);
    }

    /// <summary>Building work: uneven hammer blows.</summary>
    public static Track Construction(Rng rng)
    {
        var t = Track.Sound(1.0);
        foreach (var at in new[] { 0.0, 0.12, 0.3, 0.42 }) Knock(t, at, rng.Range(180, 260), rng.Range(0.7, 1), rng);
        Thud(t, 0.6, 110, 0.5, rng);
        return Finish.Sound(t, 0.6, room: 0.15);
    }

    /// <summary>Something pulled down: a heavy thud and tumbling debris.</summary>
    public static Track Demolish(Rng rng)
    {
        var t = Track.Sound(0.9);
        Thud(t, 0, 70, 1, rng);
        NoiseBurst.Play(t, 0, 0.5, 0.5, new Biquad(Biquad.Shape.LowPass, 800), 0.005, 0.15, rng);
        for (var n = 0; n < 5; n++) Knock(t, rng.Range(0.05, 0.45), rng.Range(200, 420), rng.Range(0.2, 0.5), rng);
        return Finish.Sound(t, 0.6, room: 0.15);
    }

    /// <summary>A plain use: a rustle and a knock, for anything without a sound of its own.</summary>
    public static Track Interaction(Rng rng)
    {
        var t = Track.Sound(0.4);
        Rustle(t, 0, 0.15, 1800, 0.5, rng);
        Knock(t, 0.05, 500, 0.6, rng);
        return Finish.Sound(t, 0.5);
    }

    private static void SawStroke(Track track, double at, double fromHz, double toHz, Rng rng)
    {
        var band = new Biquad(Biquad.Shape.BandPass, fromHz, 2);
        var length = Audio.Samples(0.33);
        for (var i = 0; i < length; i++)
        {
            var t = (double)i / length;
            if (i % 16 == 0) band.Tune(MathX.Lerp(fromHz, toHz, t));
            var teeth = 0.6 + 0.4 * SineTable.Sin(75.0 * i / Audio.Rate);
            var envelope = MathX.Sin(MathX.Pi * t);
            track.Add(At(at) + i, envelope * teeth * band.Process(rng.Noise()));
        }
    }
}
