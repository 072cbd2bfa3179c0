namespace SoundGenerator.Music;

/// <summary>
/// The bar rhythms a tune is made of, in beats; a negative length is a rest. Cadences close a
/// phrase on a long note so the ear hears where it ends.
/// </summary>
public sealed record Rhythms(double[][] Bars, double[][] Cadences)
{
    public static readonly Rhythms Waltz = new(
        [[1, 1, 1], [2, 1], [1.5, 0.5, 1], [1, 0.5, 0.5, 1], [0.5, 0.5, 1, 1], [1, 2]],
        [[3], [2, -1], [1, 2]]);

    public static readonly Rhythms Stroll = new(
        [[1, 1, 1, 1], [1.5, 0.5, 2], [2, 1, 1], [1, 0.5, 0.5, 2], [1, 1, 2], [0.5, 0.5, 1, 1, 1], [1.5, 0.5, 1, 1]],
        [[3, -1], [2, -2], [4], [1, 3]]);

    public static readonly Rhythms Busy = new(
        [[0.5, 0.5, 1, 0.5, 0.5, 1], [1, 0.5, 0.5, 1, 1], [0.5, 0.5, 0.5, 0.5, 2], [1.5, 0.5, 1, 1], [1, 1, 0.5, 0.5, 1], [0.5, 1, 0.5, 2]],
        [[2, 1, -1], [3, -1], [1.5, 2.5]]);
}
