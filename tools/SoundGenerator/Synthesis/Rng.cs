namespace SoundGenerator.Synthesis;

/// <summary>A seeded generator (SplitMix64) of our own, so a seed gives the same draws on every runtime.</summary>
public sealed class Rng(ulong seed)
{
    private ulong state = seed;

    /// <summary>A generator for one named part of the output, independent of the order parts are made in.</summary>
    public static Rng For(ulong seed, string name)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return new Rng(seed ^ hash);
    }

    public ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A float draw from <paramref name="low"/> to <paramref name="high"/>.</summary>
    public double Range(double low, double high) => low + (high - low) * Next();

    /// <summary>An integer from <paramref name="low"/> (included) to <paramref name="high"/> (excluded).</summary>
    public int Int(int low, int high) => low + (int)(Next() * (high - low));

    public bool Chance(double probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    /// <summary>White noise from -1 to 1.</summary>
    public double Noise() => 2 * Next() - 1;
}
