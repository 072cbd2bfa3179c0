namespace SoundGenerator.Music;

/// <summary>A triad built on a scale degree (0 = I, 3 = IV, 4 = V, 5 = vi).</summary>
public readonly record struct Chord(int Root)
{
    public static readonly Chord I = new(0), Ii = new(1), Iii = new(2), Iv = new(3), V = new(4), Vi = new(5);

    public bool Contains(int step)
    {
        var interval = Key.Degree(step - Root);
        return interval is 0 or 2 or 4;
    }

    /// <summary>The chord's steps in close position from its root upwards.</summary>
    public int[] Steps => [Root, Root + 2, Root + 4];
}
