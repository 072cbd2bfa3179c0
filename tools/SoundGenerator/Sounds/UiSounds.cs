/*
 * Builds short interface clips, each on its own track of a fixed length in seconds. A method
 * layers Foley hits, additive tones or Band notes on the track, then hands it to Finish.Sound and
 * returns the result. Foley helpers take their start in seconds, while Additive and Band take a
 * sample index, so those offsets go through At. The Rng carries state from call to call, so adding
 * or reordering calls that draw from it changes what later calls receive.
 */
using SoundGenerator.Music;
using SoundGenerator.Synthesis;
using static SoundGenerator.Sounds.Foley;

namespace SoundGenerator.Sounds;

/// <summary>The interface: clicks, hovers, the slider's tick, the error, and the small sounds of choosing and confirming.</summary>
public static class UiSounds
{
    public static Track ButtonClick(Rng rng) => Click(1400, rng);

    public static Track ButtonClickBack(Rng rng) => Click(950, rng);

    public static Track CloseClick(Rng rng)
    {
        var t = Track.Sound(0.22);
        Tok(t, 0, 1100, 1, rng);
        // The pitch factor falls in a straight line from 1 to 0.65 over 0.08 s and then holds, so
        // 880 Hz slides to 572 Hz. Start, hold and release end at 0.01 + 0.06 + 0.1 = 0.17 s,
        // inside the 0.22 s track.
        Additive.Play(t, At(0.01), 880, 0.06, 0.5, [new(1, 1, 0.06), new(2, 0.15, 0.03)], attack: 0.004, release: 0.1,
            pitch: s => 1 - 0.35 * Math.Min(s / 0.08, 1));
        return Finish.Sound(t, 0.5);
    }

    public static Track SwitchClick(Rng rng)
    {
        var t = Track.Sound(0.16);
        Tok(t, 0, 1700, 1, rng);
        Tok(t, 0.045, 1250, 0.8, rng);
        return Finish.Sound(t, 0.5);
    }

    public static Track ButtonHover(Rng rng)
    {
        var t = Track.Sound(0.1);
        Blip(t, 0, 2093, 0.025, 1);
        return Finish.Sound(t, 0.2);
    }

    public static Track SliderTick(Rng rng)
    {
        var t = Track.Sound(0.07);
        Tok(t, 0, 2600, 1, rng);
        return Finish.Sound(t, 0.28);
    }

    /// <summary>Two soft falling notes: "not here" without a scold.</summary>
    public static Track Error(Rng rng)
    {
        var t = Track.Sound(0.38);
        // Only odd multiples give the hollow colour. With no decay given they hold their level, so
        // the release alone ends each note.
        Partial[] hollow = [new(1, 1), new(3, 0.11), new(5, 0.04)];
        Additive.Play(t, 0, 311, 0.08, 1, hollow, attack: 0.005, release: 0.06);
        // Starts 0.02 s before the first note's release ends at 0.14 s, so the two join without a
        // gap. It is over by 0.35 s of the 0.38 s track.
        Additive.Play(t, At(0.12), 233, 0.13, 1, hollow, attack: 0.005, release: 0.1);
        return Finish.Sound(t, 0.5);
    }

    public static Track NextDialogue(Rng rng)
    {
        var t = Track.Sound(0.7);
        Rustle(t, 0, 0.09, 2500, 0.5, rng);
        Band.Harp.Play(t, At(0.02), 79, 0.2, 0.4, rng);
        return Finish.Sound(t, 0.45);
    }

    public static Track ConfirmClick(Rng rng)
    {
        var t = Track.Sound(0.55);
        Tok(t, 0, 1400, 0.6, rng);
        Band.Marimba.Play(t, 0, 84, 0.1, 0.8, rng);
        // Seven semitones above the first note, a rising fifth; ObjectConfirm plays the same
        // interval an octave lower.
        Band.Marimba.Play(t, At(0.06), 91, 0.1, 0.8, rng);
        return Finish.Sound(t, 0.5);
    }

    public static Track ObjectChosen(Rng rng)
    {
        var t = Track.Sound(0.5);
        Tok(t, 0, 1200, 0.5, rng);
        Band.Marimba.Play(t, 0, 76, 0.1, 0.9, rng);
        return Finish.Sound(t, 0.5);
    }

    public static Track ObjectConfirm(Rng rng)
    {
        var t = Track.Sound(0.65);
        Band.Marimba.Play(t, 0, 72, 0.1, 0.8, rng);
        Band.Marimba.Play(t, At(0.08), 79, 0.1, 0.9, rng);
        return Finish.Sound(t, 0.55);
    }

    public static Track ObjectClick(Rng rng)
    {
        var t = Track.Sound(0.45);
        Knock(t, 0, 900, 0.4, rng);
        Band.Marimba.Play(t, 0, 81, 0.1, 0.8, rng);
        return Finish.Sound(t, 0.5);
    }

    /// <summary>A found piece: a quick rising glint.</summary>
    public static Track PieceFound(Rng rng)
    {
        var t = Track.Sound(1.1);
        // Notes 84, 88 and 91 make a major triad, started 0.05 s apart so that it climbs.
        Band.Glockenspiel.Play(t, 0, 84, 0.1, 0.8, rng);
        Band.Glockenspiel.Play(t, At(0.05), 88, 0.1, 0.8, rng);
        Band.Glockenspiel.Play(t, At(0.1), 91, 0.1, 0.9, rng);
        Sparkle(t, 0.05, 0.3, 8, 0.15, rng);
        return Finish.Sound(t, 0.5);
    }

    public static Track Indication(Rng rng)
    {
        var t = Track.Sound(0.4);
        Blip(t, 0, 784, 0.05, 0.8);
        // From 784 to 1047 Hz is a rising fourth.
        Blip(t, 0.08, 1047, 0.07, 1);
        return Finish.Sound(t, 0.45);
    }

    /// <summary>An object is ready again: a soft high ding.</summary>
    public static Track RechargeDone(Rng rng)
    {
        var t = Track.Sound(1.3);
        Band.Glockenspiel.Play(t, 0, 88, 0.1, 0.7, rng);
        Band.Glockenspiel.Play(t, At(0.07), 93, 0.1, 0.5, rng);
        return Finish.Sound(t, 0.45);
    }

    /// <summary>The level's main object at work: a warm chime and its fifth.</summary>
    public static Track MainObject(Rng rng)
    {
        var t = Track.Sound(1.8);
        Band.Bell.Play(t, 0, 79, 0.1, 0.6, rng);
        Band.Bell.Play(t, At(0.04), 86, 0.1, 0.4, rng);
        return Finish.Sound(t, 0.5, room: 0.2);
    }

    /// <summary>
    /// Shared by the forward and back buttons, which differ only in pitch.
    /// </summary>
    private static Track Click(double hz, Rng rng)
    {
        var t = Track.Sound(0.12);
        Tok(t, 0, hz, 1, rng);
        return Finish.Sound(t, 0.5);
    }
}
