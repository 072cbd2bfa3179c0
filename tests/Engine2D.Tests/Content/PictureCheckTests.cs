using System.Text;
using Engine2D;
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Content;

public sealed class PictureCheckTests
{
    private const string Broken = "art/ui/broken.png";

    [Theory]
    [InlineData("cut in half", "chunk IDAT at byte 33 is cut off")]
    [InlineData("without its end chunk", "the file is cut off at byte")]
    [InlineData("with a damaged byte in its image data", "chunk IDAT at byte 33 is damaged (its CRC does not match)")]
    [InlineData("with its header and image data swapped", "the first chunk is IDAT, not the header (IHDR)")]
    [InlineData("with empty image data", "it does not decode")]
    [InlineData("that is text", "the file does not start with the PNG signature")]
    [InlineData("that is empty", "the file does not start with the PNG signature")]
    public void A_broken_picture_is_reported_by_the_check_and_refused_by_the_game(string how, string problem)
    {
        using var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/whole.png"), Pictures.Png(24, 16));
        File.WriteAllBytes(Path.Combine(content.Root, Broken), Break(Pictures.Png(24, 16), how));

        var error = Assert.Single(ContentChecker.Check(content.Root));
        Assert.Equal((Broken, 0), (error.Path, error.Line));
        Assert.StartsWith("broken PNG picture: " + problem, error.Message);

        using var host = content.Host();
        Assert.Null(ArtAssets.LoadSprite(Broken));
        Assert.Equal(24, ArtAssets.LoadTexture("art/ui/whole.png")!.Width);
        Assert.Equal($"{Broken}:0: error: {error.Message}", Assert.Single(host.LogCapture.Errors));
    }

    private static byte[] Break(byte[] png, string how)
    {
        var data = IndexOf(png, "IDAT") + 4;
        return how switch
        {
            "cut in half" => png[..(png.Length / 2)],
            "without its end chunk" => png[..^12],
            "with a damaged byte in its image data" => Flip(png, data + 10),
            "with its header and image data swapped" => Swap(png, 8, 25, data - 8),
            "with empty image data" => [.. png[..(data - 8)], .. EmptyImageData, .. png[^12..]],
            "that is text" => Encoding.ASCII.GetBytes("not a picture at all"),
            "that is empty" => [],
            _ => throw new ArgumentOutOfRangeException(nameof(how), how),
        };
    }

    /// <summary>An IDAT chunk without data, with its right CRC: whole as a file, but nothing to unpack.</summary>
    private static readonly byte[] EmptyImageData = [0, 0, 0, 0, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0x35, 0xAF, 0x06, 0x1E];

    private static int IndexOf(byte[] data, string chunkType) => data.AsSpan().IndexOf(Encoding.ASCII.GetBytes(chunkType));

    private static byte[] Flip(byte[] data, int at)
    {
        var copy = data.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>Moves the first chunk (at <paramref name="first"/>, <paramref name="firstLength"/> bytes long) after the one that follows it.</summary>
    private static byte[] Swap(byte[] data, int first, int firstLength, int second)
    {
        var secondLength = (data[second] << 24 | data[second + 1] << 16 | data[second + 2] << 8 | data[second + 3]) + 12;
        return [.. data[..first], .. data.AsSpan(second, secondLength), .. data.AsSpan(first, firstLength), .. data[(second + secondLength)..]];
    }
}
