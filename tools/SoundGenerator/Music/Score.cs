/*
 * Collects the notes of a piece in one list and answers which chord sounds at a beat;
 * MusicRenderer later takes its loop length from TotalBeats.
 */
using SoundGenerator.Instruments;

namespace SoundGenerator.Music;

/// <summary>Every note of a looping piece, with its tempo, metre and harmony.</summary>
public sealed class Score(Key key, double tempo, int beatsPerBar, IReadOnlyList<Bar> bars)
{
    public Key Key => key;

    public double SecondsPerBeat => 60 / tempo;

    public int BeatsPerBar => beatsPerBar;

    public IReadOnlyList<Bar> Bars => bars;

    public List<NoteEvent> Notes { get; } = [];

    public double TotalBeats => bars.Count * beatsPerBar;

    public Chord ChordAt(double beat)
    {
        var bar = (int)Math.Floor(beat / beatsPerBar);
        // The remainder is taken twice because % keeps the sign: of 32 bars, bar -1 reads bar 31
        // and bar 32 reads bar 0.
        return bars[((bar % bars.Count) + bars.Count) % bars.Count].At(beat - bar * beatsPerBar, beatsPerBar);
    }

    public void Add(IInstrument instrument, double beat, double beats, double midi, double velocity) =>
        Notes.Add(new NoteEvent(instrument, beat, beats, midi, velocity));
}
