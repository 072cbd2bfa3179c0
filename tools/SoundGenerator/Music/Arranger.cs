using SoundGenerator.Instruments;
using SoundGenerator.Synthesis;

namespace SoundGenerator.Music;

/// <summary>Writes the parts of a piece into its score: tunes, arpeggios, held chords, bass lines, strums and a shaker.</summary>
public sealed class Arranger(Score score, Rng rng)
{
    private int BeatsPerBar => score.BeatsPerBar;

    public void Melody(IInstrument instrument, IReadOnlyList<MelodyNote> notes, int firstBar, double velocity, int octave = 0)
    {
        foreach (var note in notes)
        {
            var beatInBar = note.Beat % BeatsPerBar;
            var accent = beatInBar == 0 ? 1 : 0.86;
            var midi = score.Key.Midi(note.Step) + 12 * octave;
            score.Add(instrument, firstBar * BeatsPerBar + note.Beat, note.Beats * 0.92, midi, velocity * accent * rng.Range(0.92, 1.04));
        }
    }

    /// <summary>Broken chords: <paramref name="pattern"/> gives, note by note, scale steps above the chord's root in the bass.</summary>
    public void Arpeggio(IInstrument instrument, int firstBar, int barCount, int[] pattern, double every, double ring, int rootLowStep, double velocity)
    {
        var perBar = (int)Math.Round(BeatsPerBar / every);
        for (var bar = firstBar; bar < firstBar + barCount; bar++)
        {
            for (var i = 0; i < perBar; i++)
            {
                var beat = bar * BeatsPerBar + i * every;
                var root = Voicing.RootFrom(score.ChordAt(beat), rootLowStep);
                var accent = i == 0 ? 1.15 : 0.9;
                score.Add(instrument, beat, ring, score.Key.Midi(root + pattern[i % pattern.Length]), velocity * accent * rng.Range(0.9, 1.05));
            }
        }
    }

    /// <summary>Held chords, a new one at each change of harmony, each voice moving as little as it can.</summary>
    public void Chords(IInstrument instrument, int firstBar, int barCount, int lowMidi, int highMidi, double velocity)
    {
        int[]? previous = null;
        var half = BeatsPerBar / 2.0;
        for (var bar = firstBar; bar < firstBar + barCount; bar++)
        {
            var harmony = score.Bars[bar];
            var spans = harmony.Second is { } second
                ? new[] { (harmony.First, 0.0, half), (second, half, half) }
                : [(harmony.First, 0.0, (double)BeatsPerBar)];
            foreach (var (chord, offset, beats) in spans)
            {
                previous = Voicing.Next(score.Key, chord, previous, lowMidi, highMidi);
                foreach (var midi in previous) score.Add(instrument, bar * BeatsPerBar + offset, beats, midi, velocity);
            }
        }
    }

    /// <summary>A bass line: at each beat of <paramref name="pattern"/>, the chord's root raised by the given scale steps (4 is the fifth).</summary>
    public void Bass(IInstrument instrument, int firstBar, int barCount, (double Beat, int Steps, double Beats)[] pattern, int rootLowStep, double velocity)
    {
        for (var bar = firstBar; bar < firstBar + barCount; bar++)
        {
            foreach (var (at, steps, beats) in pattern)
            {
                var beat = bar * BeatsPerBar + at;
                var root = Voicing.RootFrom(score.ChordAt(beat), rootLowStep);
                var accent = at == 0 ? 1 : 0.85;
                score.Add(instrument, beat, beats, score.Key.Midi(root + steps), velocity * accent * rng.Range(0.92, 1.04));
            }
        }
    }

    /// <summary>Strummed chords: down strokes sweep all strings low to high, up strokes the top three high to low.</summary>
    public void Strum(IInstrument instrument, int firstBar, int barCount, (double Beat, bool Down, double Accent)[] pattern, int rootLowStep, int lowMidi, int highMidi, double velocity)
    {
        var spread = 0.011 / score.SecondsPerBeat;
        int[]? previous = null;
        for (var bar = firstBar; bar < firstBar + barCount; bar++)
        {
            for (var p = 0; p < pattern.Length; p++)
            {
                var (at, down, accent) = pattern[p];
                var beat = bar * BeatsPerBar + at;
                var next = p + 1 < pattern.Length ? pattern[p + 1].Beat : BeatsPerBar;
                var chord = score.ChordAt(beat);
                previous = Voicing.Next(score.Key, chord, previous, lowMidi, highMidi);
                var strings = new List<int> { score.Key.Midi(Voicing.RootFrom(chord, rootLowStep)) };
                strings.AddRange(previous);
                var played = down ? strings : strings.TakeLast(3).Reverse().ToList();
                for (var s = 0; s < played.Count; s++)
                {
                    var start = beat + s * spread;
                    var strength = velocity * accent * (down ? 1 : 0.7) * rng.Range(0.9, 1.05);
                    score.Add(instrument, start, next - at - s * spread + 0.1, played[s], strength);
                }
            }
        }
    }

    /// <summary>A shaker on every eighth, the off-beats leaning forward.</summary>
    public void Shaker(IInstrument shaker, int firstBar, int barCount, double velocity)
    {
        for (var bar = firstBar; bar < firstBar + barCount; bar++)
        {
            for (var i = 0; i < BeatsPerBar * 2; i++)
                score.Add(shaker, bar * BeatsPerBar + i * 0.5, 0.25, 0, velocity * (i % 2 == 1 ? 1 : 0.55) * rng.Range(0.85, 1.1));
        }
    }
}
