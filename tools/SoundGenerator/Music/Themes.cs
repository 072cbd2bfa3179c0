/*
 * Composes three looping tracks, each in a method that takes the same steps: bar lists are joined
 * into a Score, two MelodyWriters write phrases against its chords, an Arranger is given those
 * phrases and the accompaniment, and MusicRenderer turns the score into sound. The bar numbers
 * passed to phrases and parts are positions in the joined list, so a section that changes length
 * shifts the start of all that follow it. A phrase must be written before the one that borrows its
 * opening.
 */
using SoundGenerator.Synthesis;
using static SoundGenerator.Music.Chord;

namespace SoundGenerator.Music;

/// <summary>
/// The game's three pieces. Each has the same plan: an accompanied opening, a tune in two
/// answering phrases, a second tune on another instrument, the first tune again with a bell
/// above it, and a closing on the dominant that leads back into the opening when the piece loops.
/// </summary>
public static class Themes
{
    /// <summary>A slow waltz in F for the main menu: harp, flute and clarinet over soft strings.</summary>
    public static Track Menu(Rng rng)
    {
        Bar[] opening = [I, Iv, I, V];
        // The split bar holds IV until beat 1.5 of its three, then V.
        Bar[] tune = [I, Vi, Iv, V, I, Vi, new(Iv, V), I];
        Bar[] second = [Iv, V, Iii, Vi, Iv, V, Ii, V];
        Bar[] closing = [Iv, Ii, V, V];
        // The sections take 4 + 8 + 8 + 8 + 4 = 32 bars and start at bars 0, 4, 12, 20 and 28; 96
        // beats at tempo 84 loop after about 68.6 seconds.
        var score = new Score(new Key(53), tempo: 84, beatsPerBar: 3, [.. opening, .. tune, .. second, .. tune, .. closing]);
        var parts = new Arranger(score, rng);
        // Steps 7 to 18 above tonic 53 are MIDI 65 to 84; the low writer's steps 2 to 12 are 57 to
        // 74, which sets the second tune beneath the first.
        var high = new MelodyWriter(score, Rhythms.Waltz, 7, 18, rng);
        var low = new MelodyWriter(score, Rhythms.Waltz, 2, 12, rng);
        var question = high.Phrase(4, 4, Cadence.Half, startStep: 11);
        var answer = high.Phrase(8, 4, Cadence.Full, question[^1].Step, question, keepBars: 2);
        var bridge = low.Phrase(12, 4, Cadence.Half, startStep: 7);
        var bridgeAnswer = low.Phrase(16, 4, Cadence.Half, bridge[^1].Step, bridge, keepBars: 2);

        // Six entries half a beat apart fill the three beats of a bar exactly.
        parts.Arpeggio(Band.Harp, 0, 32, [0, 4, 7, 9, 11, 9], every: 0.5, ring: 1.6, rootLowStep: -7, velocity: 0.3);
        parts.Chords(Band.Pad, 2, 30, 57, 72, velocity: 0.11);
        parts.Bass(Band.Bass, 12, 16, [(0, 0, 2.6)], rootLowStep: -7, velocity: 0.3);
        parts.Melody(Band.Flute, question, 4, 0.5);
        parts.Melody(Band.Flute, answer, 8, 0.5);
        parts.Melody(Band.Clarinet, bridge, 12, 0.45);
        parts.Melody(Band.Clarinet, bridgeAnswer, 16, 0.45);
        // The tune's chords come back at bar 20, so phrases written for bars 4 to 11 fit again 16
        // bars later.
        parts.Melody(Band.Flute, question, 20, 0.5);
        parts.Melody(Band.Flute, answer, 24, 0.5);
        parts.Melody(Band.Glockenspiel, question, 20, 0.1, octave: 1);
        parts.Melody(Band.Glockenspiel, answer, 24, 0.1, octave: 1);
        return MusicRenderer.Render(score, rng);
    }

    /// <summary>An easy stroll in G for the world map: marimba and plucked bass under an ocarina-like flute.</summary>
    public static Track Map(Rng rng)
    {
        Bar[] opening = [I, Iv];
        Bar[] tune = [I, Iv, Vi, V, I, Iv, new(Ii, V), I];
        Bar[] second = [Vi, Iv, I, V, Vi, Iv, Ii, V];
        Bar[] closing = [Iv, V];
        // Here 2 + 8 + 8 + 8 + 2 = 28 bars start at 0, 2, 10, 18 and 26; 112 beats at tempo 96
        // loop after 70 seconds.
        var score = new Score(new Key(55), tempo: 96, beatsPerBar: 4, [.. opening, .. tune, .. second, .. tune, .. closing]);
        var parts = new Arranger(score, rng);
        var high = new MelodyWriter(score, Rhythms.Stroll, 7, 17, rng);
        var low = new MelodyWriter(score, Rhythms.Stroll, 2, 11, rng);
        var question = high.Phrase(2, 4, Cadence.Half, startStep: 9);
        var answer = high.Phrase(6, 4, Cadence.Full, question[^1].Step, question, keepBars: 2);
        var bridge = low.Phrase(10, 4, Cadence.Half, startStep: 7);
        var bridgeAnswer = low.Phrase(14, 4, Cadence.Half, bridge[^1].Step, bridge, keepBars: 2);

        // With four beats to the bar the figure needs eight entries of half a beat.
        parts.Arpeggio(Band.Marimba, 0, 28, [0, 4, 7, 4, 9, 4, 7, 4], every: 0.5, ring: 0.5, rootLowStep: 0, velocity: 0.22);
        parts.Bass(Band.Bass, 0, 28, [(0, 0, 1.8), (2, 4, 1.8)], rootLowStep: -7, velocity: 0.4);
        parts.Chords(Band.Pad, 10, 16, 55, 71, velocity: 0.09);
        parts.Melody(Band.Flute, question, 2, 0.5);
        parts.Melody(Band.Flute, answer, 6, 0.5);
        parts.Melody(Band.Clarinet, bridge, 10, 0.45);
        parts.Melody(Band.Clarinet, bridgeAnswer, 14, 0.45);
        parts.Melody(Band.Flute, question, 18, 0.5);
        parts.Melody(Band.Flute, answer, 22, 0.5);
        parts.Melody(Band.Glockenspiel, question, 18, 0.1, octave: 1);
        parts.Melody(Band.Glockenspiel, answer, 22, 0.1, octave: 1);
        return MusicRenderer.Render(score, rng);
    }

    /// <summary>A brisk tune in D for a level: strummed guitar, bass and shaker keep the work moving; flute and marimba sing over them.</summary>
    public static Track Level(Rng rng)
    {
        Bar[] opening = [I, Iv];
        // In four beats the split bar changes chord at beat 2.
        Bar[] tune = [I, V, Vi, Iv, I, V, new(Iv, V), I];
        Bar[] second = [Iv, I, Iv, V, Iv, I, Ii, V];
        Bar[] closing = [Iv, V];
        // The sections start at the same bars as in Map, but 112 beats at tempo 110 last only
        // about 61.1 seconds.
        var score = new Score(new Key(50), tempo: 110, beatsPerBar: 4, [.. opening, .. tune, .. second, .. tune, .. closing]);
        var parts = new Arranger(score, rng);
        var high = new MelodyWriter(score, Rhythms.Busy, 9, 19, rng);
        // Steps 7 to 16 are MIDI 62 to 78, overlapping the high writer's 66 to 83.
        var middle = new MelodyWriter(score, Rhythms.Busy, 7, 16, rng);
        var question = high.Phrase(2, 4, Cadence.Half, startStep: 11);
        var answer = high.Phrase(6, 4, Cadence.Full, question[^1].Step, question, keepBars: 2);
        var bridge = middle.Phrase(10, 4, Cadence.Half, startStep: 11);
        var bridgeAnswer = middle.Phrase(14, 4, Cadence.Half, bridge[^1].Step, bridge, keepBars: 2);

        (double, bool, double)[] strum = [(0, true, 1), (1, true, 0.8), (1.5, false, 0.8), (2.5, false, 0.8), (3, true, 0.9), (3.5, false, 0.8)];
        parts.Strum(Band.Guitar, 0, 28, strum, rootLowStep: 0, 55, 71, velocity: 0.13);
        parts.Bass(Band.Bass, 0, 28, [(0, 0, 1.4), (2, 4, 1.4), (3.5, 7, 0.45)], rootLowStep: -7, velocity: 0.42);
        parts.Shaker(Band.Shaker, 2, 26, velocity: 0.07);
        parts.Melody(Band.Flute, question, 2, 0.5);
        parts.Melody(Band.Flute, answer, 6, 0.5);
        parts.Melody(Band.Marimba, bridge, 10, 0.55);
        parts.Melody(Band.Marimba, bridgeAnswer, 14, 0.55);
        parts.Melody(Band.Flute, question, 18, 0.5);
        parts.Melody(Band.Flute, answer, 22, 0.5);
        parts.Melody(Band.Glockenspiel, question, 18, 0.09, octave: 1);
        parts.Melody(Band.Glockenspiel, answer, 22, 0.09, octave: 1);
        return MusicRenderer.Render(score, rng);
    }
}
