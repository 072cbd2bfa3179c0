namespace Engine2D;

/// <summary>
/// The game's uniform random draws. Seeded by the host, so a headless run repeats exactly.
/// </summary>
public static class RandomSource
{
    private static System.Random generator = new(1);

    public static void Seed(int seed) => generator = new System.Random(seed);

    /// <summary>An integer in [min, max): min included, max excluded. Returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : generator.Next(min, max);

    /// <summary>A float in [min, max], both ends included; the bounds may come in either order.</summary>
    public static float Range(float min, float max)
    {
        // NextDouble never returns 1, so draw over one extra step and clamp to reach max.
        var t = (float)Math.Min(1.0, generator.NextDouble() * (1.0 + 1e-7));
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
