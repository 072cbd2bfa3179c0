using Engine2D;

namespace Engine2D.Tests.Content;

/// <summary>PNG files for content fixtures, encoded as the game's tools encode them.</summary>
internal static class Pictures
{
    public static byte[] Png(int width, int height) =>
        Texture2D.FromPixels(width, height, Enumerable.Range(0, width * height * 4).Select(i => (byte)(i * 37)).ToArray()).EncodeToPng();
}
