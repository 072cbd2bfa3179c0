namespace SoundGenerator.Music;

/// <summary>A major key. Notes are counted in scale steps from the tonic (7 steps an octave), so tunes move by step and stay in the key.</summary>
public sealed class Key(int tonicMidi)
{
    private static readonly int[] major = [0, 2, 4, 5, 7, 9, 11];

    public int Midi(int step)
    {
        var octave = (int)Math.Floor(step / 7.0);
        return tonicMidi + 12 * octave + major[Degree(step)];
    }

    /// <summary>The scale degree of a step, 0 (the tonic) to 6.</summary>
    public static int Degree(int step) => ((step % 7) + 7) % 7;
}
