namespace ArtGenerator.Pictures;

/// <summary>
/// The grounds of the levels. Their paths are written in world units, as the level scenes place
/// their waypoints: each path runs through the waypoints of one lane, so the workers walk on the
/// dirt. A ground one screen wide lies centred on the level's camera; a wider one starts at the
/// same left edge and goes on to the right.
/// </summary>
public static class LevelGrounds
{
    private const float PixelsPerUnit = 100, Left = -9.6f, Top = 5.4f;

    public static IEnumerable<MeadowLayout> All() =>
    [
        new("ground/lvl_01", Meadow.ScreenWidth, 2100,
            Path(0.42f, -10.4f, -1.8f, -8.8f, -2.1f, -6.9f, -2.3f, -4.9f, -2.5f, -2.9f, -2.5f, -0.9f, -2.3f, 1.1f, -2.2f, 3.1f, -2.4f, 5.1f, -2.7f, 7.1f, -2.7f, 8.9f, -2.4f, 10.4f, -2.1f),
            Path(0.34f, 1.1f, -2.2f, 1.3f, -1.1f, 1.6f, 0.1f, 1.65f, 0.7f)),
        new("ground/lvl_02", Meadow.ScreenWidth, 2200,
            Path(0.42f, -10.4f, -2.6f, -8.7f, -2.9f, -6.8f, -3.2f, -4.9f, -3.4f, -3.3f, -3.3f, -0.8f, -3.1f, 1f, -3f, 3f, -3.1f, 5f, -3.3f, 7.4f, -3.1f, 8.9f, -2.8f, 10.4f, -2.6f),
            Path(0.34f, -0.8f, -3.1f, -0.6f, -1.6f, -0.5f, 0f, 0f, 1f, 1.2f, 1.5f, 3f, 1.6f, 4.8f, 1.3f, 6.4f, 1f, 6.9f, 0.9f)),
        new("ground/lvl_03", 3840, 2300,
            Path(0.42f, -10.4f, -2.9f, -8.2f, -2.8f, -5.3f, -3.1f, -2.6f, -3.2f, 0.1f, -3f, 2.8f, -2.9f, 5.5f, -3.1f, 8.2f, -2.9f),
            Path(0.34f, 0.1f, -3f, 0f, -1.8f, 0.1f, -0.6f, 0.6f, 0.6f, 2.2f, 1.2f, 4.6f, 1.2f, 6.4f, 0.8f, 6.9f, 0.7f),
            Path(0.42f, 8.2f, -2.9f, 10.9f, -2.8f, 13.6f, -3f, 16.3f, -3.2f, 19f, -3.1f, 21.7f, -2.9f, 22.7f, -2.9f, 23.7f, -2.85f, 24.8f, -2.95f, 26.2f, -2.9f, 28f, -2.6f, 29.6f, -2.4f),
            Path(0.34f, 21.7f, -2.9f, 21.6f, -1.7f, 21.8f, -0.5f, 22.2f, 0.7f, 24f, 1.2f, 26.2f, 1f, 27.4f, 0.8f),
            Path(0.34f, 22.2f, 0.7f, 20.2f, 1.1f, 17.8f, 1.2f, 16.6f, 1f)),
        new("ground/lvl_g_1", Meadow.ScreenWidth, 2400,
            Path(0.42f, -10.4f, -2.7f, -8.5f, -3f, -7f, -3.1f, -5.2f, -3.3f, -2.5f, -3.2f, -1.75f, -3.9f, -1.7f, -4.5f),
            Path(0.34f, -7f, -3.1f, -7.2f, -1.7f, -6.4f, 0.2f, -3.8f, 0.4f, -1.5f, 0.2f),
            Path(0.42f, 2.4f, -4.5f, 2.5f, -3.9f, 3.2f, -3.1f, 5.6f, -3f, 7.4f, -2.6f, 8f, -1.4f, 8f, -0.2f, 6.4f, 0.9f, 4.2f, 1.2f, 3f, 1.2f)),
        new("ground/mechanics_grow", Meadow.ScreenWidth, 2500,
            Path(0.42f, -10.4f, -3.55f, -8f, -3.75f, -4.8f, -3.8f, -1.6f, -3.75f, 1.6f, -3.7f, 4.9f, -3.75f, 8.2f, -3.75f, 10.4f, -3.55f),
            Path(0.34f, 3.2f, -3.72f, 3.4f, -1.8f, 2.9f, 0.2f, 3.5f, 2.2f, 3.2f, 5.8f)),
    ];

    /// <summary>A path of that half-width through the world points x, y, ... in the ground's pixels.</summary>
    private static (float HalfWidth, float[] Points) Path(float halfWidth, params float[] world)
    {
        var pixels = new float[world.Length];
        for (var i = 0; i < world.Length; i += 2)
        {
            pixels[i] = (world[i] - Left) * PixelsPerUnit;
            pixels[i + 1] = (Top - world[i + 1]) * PixelsPerUnit;
        }
        return (halfWidth * PixelsPerUnit, pixels);
    }
}
