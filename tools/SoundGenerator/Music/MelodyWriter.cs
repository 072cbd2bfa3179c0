using SoundGenerator.Synthesis;

namespace SoundGenerator.Music;

/// <summary>
/// Writes tunes over a score's harmony. Strong beats and long notes take chord tones, the notes
/// between move by step; a phrase rises through its first half and falls through its second; the
/// third bar repeats the first bar's rhythm, as folk tunes do, and the last bar closes on its cadence.
/// </summary>
public sealed class MelodyWriter(Score score, Rhythms rhythms, int lowStep, int highStep, Rng rng)
{
    /// <param name="firstBar">The bar of the score the phrase starts on.</param>
    /// <param name="opening">An earlier phrase whose first <paramref name="keepBars"/> bars this one starts with.</param>
    public List<MelodyNote> Phrase(int firstBar, int barCount, Cadence cadence, int startStep, IReadOnlyList<MelodyNote>? opening = null, int keepBars = 0)
    {
        var beatsPerBar = score.BeatsPerBar;
        var notes = new List<MelodyNote>();
        var previous = startStep;
        if (opening is not null)
        {
            notes.AddRange(opening.Where(n => n.Beat < keepBars * beatsPerBar));
            if (notes.Count > 0) previous = notes[^1].Step;
        }
        var motif = rng.Pick(rhythms.Bars);
        for (var bar = keepBars; bar < barCount; bar++)
        {
            var closing = bar == barCount - 1;
            var pattern = closing ? rng.Pick(rhythms.Cadences)
                : bar % 2 == 0 && (bar == 0 || rng.Chance(0.75)) ? motif
                : rng.Pick(rhythms.Bars);
            var lastSounding = Array.FindLastIndex(pattern, d => d > 0);
            var home = closing ? CadenceStep(previous, cadence) : previous;
            var beat = 0.0;
            for (var j = 0; j < pattern.Length; j++)
            {
                var length = Math.Abs(pattern[j]);
                if (pattern[j] > 0)
                {
                    var phraseBeat = bar * beatsPerBar + beat;
                    var chord = score.ChordAt((firstBar + bar) * beatsPerBar + beat);
                    var strong = beat == 0 || (beatsPerBar == 4 && beat == 2) || length >= 1.5;
                    var rising = closing ? Toward(previous, home) : phraseBeat < barCount * beatsPerBar / 2.0 ? 0.64 : 0.36;
                    var step = closing && j == lastSounding ? CadenceStep(previous, cadence) : NextStep(previous, chord, strong, rising);
                    notes.Add(new MelodyNote(phraseBeat, length, step));
                    previous = step;
                }
                beat += length;
            }
        }
        return notes;
    }

    private int NextStep(int previous, Chord chord, bool strong, double rising)
    {
        if (strong)
        {
            var candidates = new List<(int Step, double Weight)>();
            for (var s = Math.Max(lowStep, previous - 4); s <= Math.Min(highStep, previous + 4); s++)
            {
                if (!chord.Contains(s)) continue;
                var direction = s > previous ? rising : s < previous ? 1 - rising : 0.35;
                var leap = s - previous;
                candidates.Add((s, direction / (1 + 0.5 * leap * leap)));
            }
            if (candidates.Count > 0) return Weighted(candidates);
        }
        var roll = rng.Next();
        var distance = roll < 0.1 ? 0 : roll < 0.85 ? 1 : 2;
        var next = previous + (rng.Chance(rising) ? distance : -distance);
        if (next > highStep || next < lowStep) next = 2 * previous - next;
        return next;
    }

    /// <summary>The chance to step up that leads a phrase's last notes to its closing note.</summary>
    private static double Toward(int previous, int target) => target > previous ? 0.85 : target < previous ? 0.15 : 0.5;

    private int CadenceStep(int previous, Cadence cadence)
    {
        var best = previous;
        var bestDistance = int.MaxValue;
        for (var s = lowStep; s <= highStep; s++)
        {
            var degree = Key.Degree(s);
            var fits = cadence == Cadence.Full ? degree == 0 : degree is 4 or 1;
            if (fits && Math.Abs(s - previous) < bestDistance)
            {
                best = s;
                bestDistance = Math.Abs(s - previous);
            }
        }
        return best;
    }

    private int Weighted(List<(int Step, double Weight)> candidates)
    {
        var total = candidates.Sum(c => c.Weight);
        var roll = rng.Next() * total;
        foreach (var (step, weight) in candidates)
        {
            roll -= weight;
            if (roll < 0) return step;
        }
        return candidates[^1].Step;
    }
}
