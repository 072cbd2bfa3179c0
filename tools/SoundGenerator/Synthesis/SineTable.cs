namespace SoundGenerator.Synthesis;

/// <summary>A sine looked up by phase in cycles, far cheaper than the series for the millions of partial samples.</summary>
public static class SineTable
{
    private const int Size = 8192;
    private static readonly double[] table = Build();

    /// <summary>sin(2 pi phase); phase may be any non-negative number of cycles.</summary>
    public static double Sin(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = (int)position;
        var fraction = position - index;
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }

    private static double[] Build()
    {
        var values = new double[Size + 1];
        for (var i = 0; i <= Size; i++) values[i] = MathX.Sin(MathX.Tau * i / Size);
        return values;
    }
}
