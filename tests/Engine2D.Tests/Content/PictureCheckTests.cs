/*
 * Checks that broken PNG files are treated alike by the content check and by the running game,
 * down to the same error text. The tests make a good picture with Pictures.Png, damage a copy
 * through Break or Patch, write it to a content folder, then run ContentChecker and load it
 * through ArtAssets. Damage to the structure makes loading return null; damage that shows up in
 * the decoder leaves a clear picture of the right size. The byte helpers work on copies, except
 * FixCrc, which changes its array in place and is called last.
 */
using System.Text;
using Engine2D;
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Content;

public sealed class PictureCheckTests
{
    private const string Broken = "art/ui/broken.png";

    /// <summary>
    /// The first argument picks the damage in Break, the second is the start of the expected
    /// problem. Byte 33 is where the second chunk starts: 8 bytes of signature plus 25 of the
    /// header chunk.
    /// </summary>
    [Theory]
    [InlineData("cut in half", "chunk IDAT at byte 33 is cut off")]
    [InlineData("without its end chunk", "the file is cut off at byte")]
    [InlineData("with a damaged byte in its image data", "chunk IDAT at byte 33 is damaged (its CRC does not match)")]
    [InlineData("with its header and image data swapped", "the first chunk is IDAT, not the header (IHDR)")]
    [InlineData("with empty image data", "it does not decode")]
    [InlineData("with image data that is no zlib stream", "it does not decode (its image data does not start as a zlib stream)")]
    [InlineData("with a width of zero", "the header (IHDR) gives a size of 0x16 pixels")]
    [InlineData("with a colour type that does not exist", "the header (IHDR) gives colour type 5 with 8 bits, which is no PNG format")]
    [InlineData("with a short header", "the header (IHDR) holds 12 bytes, not 13")]
    [InlineData("that is text", "the file does not start with the PNG signature")]
    [InlineData("that is empty", "the file does not start with the PNG signature")]
    public void A_broken_picture_is_reported_by_the_check_and_refused_by_the_game(string how, string problem)
    {
        using var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/whole.png"), Pictures.Png(24, 16));
        File.WriteAllBytes(Path.Combine(content.Root, Broken), Break(Pictures.Png(24, 16), how));

        // Single also shows that the undamaged whole.png beside it raises no error.
        var error = Assert.Single(ContentChecker.Check(content.Root));
        Assert.Equal((Broken, 0), (error.Path, error.Line));
        Assert.StartsWith("broken PNG picture: " + problem, error.Message);

        using var host = content.Host();
        Assert.Null(ArtAssets.LoadSprite(Broken));
        // The broken neighbour must not keep a good picture from loading.
        Assert.Equal(24, ArtAssets.LoadTexture("art/ui/whole.png")!.Width);
        // The game logs the check's message in the check's own format, and logs it once.
        Assert.Equal($"{Broken}:0: error: {error.Message}", Assert.Single(host.LogCapture.Errors));
    }

    /// <summary>
    /// Turns the wording of a test row into the damage it names; an unknown wording throws, so a
    /// typo in a row cannot pass as a test.
    /// </summary>
    private static byte[] Break(byte[] png, string how)
    {
        // First byte of image data, 41 in these pictures; data - 8 is therefore the start of the
        // IDAT chunk, at its length field.
        var data = IndexOf(png, "IDAT") + 4;
        // Cases built with Patch or Shorten get a right CRC again, so the check must find the
        // fault itself and not the checksum. Flip leaves the CRC alone because the mismatch is its
        // fault. The last 12 bytes of the file are the empty IEND chunk. In the header, offset 0
        // is the width and offset 9 the colour type; 0x78 0x00 fails the zlib header check since
        // 0x7800 is no multiple of 31.
        return how switch
        {
            "cut in half" => png[..(png.Length / 2)],
            "without its end chunk" => png[..^12],
            "with a damaged byte in its image data" => Flip(png, data + 10),
            "with its header and image data swapped" => Swap(png, 8, 25, data - 8),
            "with empty image data" => [.. png[..(data - 8)], .. emptyImageData, .. png[^12..]],
            "with image data that is no zlib stream" => Patch(png, "IDAT", 0, [0x78, 0x00]),
            "with a width of zero" => Patch(png, "IHDR", 0, [0, 0, 0, 0]),
            "with a colour type that does not exist" => Patch(png, "IHDR", 9, [5]),
            "with a short header" => Shorten(png, "IHDR"),
            "that is text" => Encoding.ASCII.GetBytes("not a picture at all"),
            "that is empty" => [],
            _ => throw new ArgumentOutOfRangeException(nameof(how), how),
        };
    }

    /// <summary>
    /// Loading reads the size but does not decode yet, so this fault surfaces when the pixels are
    /// first read.
    /// </summary>
    [Fact]
    public void A_picture_that_passes_the_structure_checks_but_does_not_decode_is_found_by_the_check_and_drawn_clear_in_the_game()
    {
        using var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        // A deflate block of the reserved type: every check but the decoder's passes.
        File.WriteAllBytes(Path.Combine(content.Root, Broken), Patch(Pictures.Png(24, 16), "IDAT", 2, [0x07]));

        var error = Assert.Single(ContentChecker.Check(content.Root));
        Assert.StartsWith("broken PNG picture: it does not decode (", error.Message);

        using var host = content.Host();
        var sprite = ArtAssets.LoadSprite(Broken)!;
        // Taken before Pixels is touched: the size is known and no error is logged yet.
        var loaded = (sprite.Texture.Width, sprite.Texture.Height, host.LogCapture.Errors.Count());
        var pixels = sprite.Texture.Pixels;

        Assert.Equal((24, 16, 0), loaded);
        // Clear means all zero, 4 bytes for each of the 24 x 16 pixels.
        Assert.Equal(new byte[24 * 16 * 4], pixels);
        Assert.Equal($"{Broken}:0: error: {error.Message}", Assert.Single(host.LogCapture.Errors));
        // A second read returns the same array, so the failed decode is not repeated.
        Assert.Same(pixels, sprite.Texture.Pixels);
    }

    [Fact]
    public void The_game_decodes_a_picture_when_its_pixels_are_first_needed_to_the_pixels_that_were_written()
    {
        using var content = new ContentFixture();
        Directory.CreateDirectory(Path.Combine(content.Root, "art/ui"));
        // 3 x 2 pixels need 24 bytes; steps of 11 end at 253, so no two bytes are equal and a
        // swapped channel or row would show. Alpha varies too.
        var written = Texture2D.FromPixels(3, 2, Enumerable.Range(0, 24).Select(i => (byte)(i * 11)).ToArray());
        File.WriteAllBytes(Path.Combine(content.Root, "art/ui/small.png"), written.EncodeToPng());
        using var host = content.Host();

        var texture = ArtAssets.LoadTexture("art/ui/small.png")!;

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal(written.Pixels, texture.Pixels);
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>The PNG with bytes of the first <paramref name="chunkType"/> chunk's data replaced at <paramref name="at"/>, its CRC made right again.</summary>
    private static byte[] Patch(byte[] png, string chunkType, int at, byte[] bytes)
    {
        var copy = png.ToArray();
        var type = IndexOf(copy, chunkType);
        // The offset counts from the chunk's data, which starts after the 4 type letters. Bytes
        // are overwritten, not inserted, so the length field stays right.
        bytes.CopyTo(copy, type + 4 + at);
        FixCrc(copy, type);
        return copy;
    }

    /// <summary>The PNG with the first <paramref name="chunkType"/> chunk one byte shorter, its length and CRC made right again.</summary>
    private static byte[] Shorten(byte[] png, string chunkType)
    {
        var type = IndexOf(png, chunkType);
        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(type - 4));
        // Drops the last data byte and keeps the old CRC's 4 bytes in place for FixCrc to
        // overwrite.
        byte[] copy = [.. png[..(type + 4 + length - 1)], .. png[(type + 4 + length)..]];
        // Must come before FixCrc, which reads this length to find both the data and the place of
        // the CRC.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(copy.AsSpan(type - 4), length - 1);
        FixCrc(copy, type);
        return copy;
    }

    /// <summary>The PNG with the CRC of its first <paramref name="chunkType"/> chunk made right for what the chunk now holds.</summary>
    internal static byte[] WithRightCrc(byte[] png, string chunkType)
    {
        // Works on a copy, so a caller can pass the same damaged array again.
        var copy = png.ToArray();
        FixCrc(copy, IndexOf(copy, chunkType));
        return copy;
    }

    /// <summary>
    /// Takes the index of the chunk's type letters, with the length in the 4 bytes before them. The
    /// CRC covers type and data but not the length.
    /// </summary>
    private static void FixCrc(byte[] png, int type)
    {
        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(type - 4));
        var crc = 0xFFFFFFFFu;
        foreach (var b in png.AsSpan(type, 4 + length))
        {
            crc ^= b;
            // The standard CRC-32, bit by bit with the low bit first: it starts with all bits set
            // and is inverted when stored, big-endian as all PNG numbers are.
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(type + 4 + length), ~crc);
    }

    /// <summary>An IDAT chunk without data, with its right CRC: whole as a file, but nothing to unpack.</summary>
    private static readonly byte[] emptyImageData = [0, 0, 0, 0, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0x35, 0xAF, 0x06, 0x1E];

    /// <summary>
    /// Finds the first match and gives -1 when there is none, so the callers need a PNG that holds
    /// the chunk.
    /// </summary>
    private static int IndexOf(byte[] data, string chunkType) => data.AsSpan().IndexOf(Encoding.ASCII.GetBytes(chunkType));

    private static byte[] Flip(byte[] data, int at)
    {
        var copy = data.ToArray();
        // XOR with a value other than zero changes the byte whatever it was.
        copy[at] ^= 0x5A;
        return copy;
    }

    /// <summary>Moves the first chunk (at <paramref name="first"/>, <paramref name="firstLength"/> bytes long) after the one that follows it.</summary>
    private static byte[] Swap(byte[] data, int first, int firstLength, int second)
    {
        // The stored length covers the data alone; the 12 more bytes are length field, type and
        // CRC. The result is right when the second chunk starts where the first ends.
        var secondLength = (data[second] << 24 | data[second + 1] << 16 | data[second + 2] << 8 | data[second + 3]) + 12;
        return [.. data[..first], .. data.AsSpan(second, secondLength), .. data.AsSpan(first, firstLength), .. data[(second + secondLength)..]];
    }
}
