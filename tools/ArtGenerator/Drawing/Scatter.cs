namespace ArtGenerator.Drawing;

/// <summary>A seeded sequence of numbers for placing leaves, stones and flowers.</summary>
public sealed class Scatter(uint seed)
{
    private ulong state = seed * 0x9E3779B97F4A7C15ul + 0x632BE59BD9B4E019ul;

    /// <summary>0 (inclusive) to 1 (exclusive).</summary>
    public float Next()
    {
        state += 0x9E3779B97F4A7C15ul;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9ul;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBul;
        z ^= z >> 31;
        return (z >> 40) / (float)(1 << 24);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
