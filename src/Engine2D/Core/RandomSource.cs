namespace Engine2D;

/// <summary>
/// The game's uniform random draws, from the current world's generator. Seeded by the host, so a
/// headless run repeats exactly.
/// </summary>
public static class RandomSource
{
    public static void Seed(int seed) => Engine.World.Random = new System.Random(seed);

    /// <summary>An integer in [min, max): min included, max excluded. Returns min when max &lt;= min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Engine.World.Random.Next(min, max);

    /// <summary>A float in [min, max], both ends included; the bounds may come in either order.</summary>
    public static float Range(float min, float max) => FromUnit(Engine.World.Random.NextDouble(), min, max);

    /// <summary>Maps a draw in [0, 1) onto [min, max]: 0 gives min, the top draws give exactly max.</summary>
    internal static float FromUnit(double unit, float min, float max)
    {
        // NextDouble never returns 1, so stretch by one step; min + (max - min) in float can miss max by a bit.
        var t = unit * (1.0 + 1e-7);
        if (t >= 1.0) return max;
        var value = (float)(min + ((double)max - min) * t);
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A float in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
