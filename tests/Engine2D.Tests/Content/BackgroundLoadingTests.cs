/*
 * Checks that background picture decoding and the main thread can want the same picture at the
 * same moment without decoding it twice or mixing up results. The test writes 40 good and 40
 * undecodable PNGs, loads them while background loading runs, then compares pixels and logged
 * errors.
 */
using Engine2D;
using Engine2D.Tests.Scenes.Json;
using Engine2D.Tests.Support;

namespace Engine2D.Tests.Content;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class BackgroundLoadingTests
{
    [Fact]
    public void Pictures_decoded_in_the_background_are_decoded_once_whoever_asks_first()
    {
        using var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Root, "art"));
        // Each picture multiplies the byte index by a different factor, so pixels handed to the
        // wrong texture would show.
        var written = Enumerable.Range(0, 40).Select(i => Texture2D.FromPixels(8, 8, Enumerable.Range(0, 256).Select(b => (byte)(b * (i + 1))).ToArray())).ToList();
        for (var i = 0; i < written.Count; i++) File.WriteAllBytes(Path.Combine(content.Root, $"art/p{i}.png"), written[i].EncodeToPng());
        // Valid up to the decoder, which refuses a deflate block of the reserved type.
        var undecodable = written[0].EncodeToPng();
        // Skips the 4 type letters and the 2-byte zlib header to reach the first deflate byte;
        // 0x07 sets the final-block bit and block type 3.
        undecodable[undecodable.AsSpan().IndexOf("IDAT"u8) + 6] = 0x07;
        for (var i = 0; i < written.Count; i++) File.WriteAllBytes(Path.Combine(content.Root, $"art/bad{i}.png"), PictureCheckTests.WithRightCrc(undecodable, "IDAT"));
        using var host = content.Host();

        var loaded = new List<(Texture2D Good, Texture2D Bad)>();
        using (BackgroundLoading.Start())
        {
            // Asked for at once, so the main thread and the pool race for each.
            for (var i = 0; i < written.Count; i++)
            {
                loaded.Add((ArtAssets.LoadTexture($"art/p{i}.png")!, ArtAssets.LoadTexture($"art/bad{i}.png")!));
                // Reading the pixels demands the decode now; the good picture's pixels are not
                // read until background loading has been disposed.
                _ = loaded[i].Bad.Pixels;
            }
        }

        Assert.All(Enumerable.Range(0, written.Count), i => Assert.Equal(written[i].Pixels, loaded[i].Good.Pixels));
        Assert.All(loaded, pair => Assert.Equal(new byte[8 * 8 * 4], pair.Bad.Pixels));
        // A second decode of a bad file would log a second error and lengthen this list. The
        // stable sort by length after the ordinal one gives number order: bad2 before bad10.
        Assert.Equal(Enumerable.Range(0, written.Count).Select(i => $"art/bad{i}.png"), host.LogCapture.Errors.Select(e => e[..e.IndexOf(':')]).Order(StringComparer.Ordinal).OrderBy(p => p.Length));
    }
}
