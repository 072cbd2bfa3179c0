namespace SoundGenerator.Music;

/// <summary>Chooses where a chord's notes lie: within a range, and each as near as it can be to the note it follows.</summary>
public static class Voicing
{
    public static int[] Next(Key key, Chord chord, int[]? previous, int lowMidi, int highMidi)
    {
        int[]? best = null;
        var bestCost = double.MaxValue;
        var tones = chord.Steps;
        for (var inversion = 0; inversion < tones.Length; inversion++)
        {
            for (var octave = -4; octave <= 4; octave++)
            {
                var midi = tones.Select((step, i) => key.Midi(step + (i < inversion ? 7 : 0) + octave * 7)).Order().ToArray();
                if (midi[0] < lowMidi || midi[^1] > highMidi) continue;
                var cost = previous is null || previous.Length != midi.Length
                    ? Math.Abs(midi.Average() - (lowMidi + highMidi) / 2.0)
                    : midi.Zip(previous, (a, b) => (double)Math.Abs(a - b)).Sum();
                if (cost < bestCost)
                {
                    best = midi;
                    bestCost = cost;
                }
            }
        }
        return best ?? throw new ArgumentException($"No voicing of {chord} fits between MIDI {lowMidi} and {highMidi}.");
    }

    /// <summary>The step of the chord's root that lies from <paramref name="lowStep"/> up to an octave above it.</summary>
    public static int RootFrom(Chord chord, int lowStep) => lowStep + Key.Degree(chord.Root - lowStep);
}
