using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;

namespace Engine2D;

/// <summary>
/// The structure of a PNG file: the signature, then chunks (length, type, data, CRC) from IHDR to IEND
/// with image data between. Finds the truncated and damaged files that a lenient decoder would still
/// turn into a picture with garbage in it, and reads the size from the header without decoding, so
/// that the pixels can wait until they are first needed.
/// </summary>
internal static class PngFile
{
    private const int ChunkOverhead = 12;
    private const int HeaderLength = 13;
    /// <summary>The largest side the decoder takes.</summary>
    private const int MaxSide = 1 << 24;
    private static readonly uint[] crcTable = CrcTable();

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// What is wrong with the file, its header or the start of its compressed image data; null
    /// when it is a whole PNG, with the size its header gives.
    /// </summary>
    public static string? Read(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        if (!data.StartsWith(Signature)) return "the file does not start with the PNG signature";
        var at = Signature.Length;
        Span<byte> stream = stackalloc byte[2];
        var streamBytes = 0;
        var hasImage = false;
        while (true)
        {
            var left = data.Length - at;
            if (left < ChunkOverhead) return $"the file is cut off at byte {data.Length}, before its end chunk (IEND)";
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            var type = data.Slice(at + 4, 4);
            if (!IsChunkType(type)) return $"no chunk starts at byte {at}";
            var name = Encoding.ASCII.GetString(type);
            if (length > (uint)(left - ChunkOverhead)) return $"chunk {name} at byte {at} is cut off: it needs {length} bytes of data, the file has {left - ChunkOverhead} left";
            var body = data.Slice(at + 4, 4 + (int)length);
            if (Crc(body) != BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..])) return $"chunk {name} at byte {at} is damaged (its CRC does not match)";
            var chunk = body[4..];
            if (at == Signature.Length)
            {
                if (name != "IHDR") return $"the first chunk is {name}, not the header (IHDR)";
                if (HeaderProblem(chunk, out width, out height) is { } header) return header;
            }
            if (name == "IDAT")
            {
                hasImage = true;
                var taken = Math.Min(stream.Length - streamBytes, chunk.Length);
                chunk[..taken].CopyTo(stream[streamBytes..]);
                streamBytes += taken;
            }
            if (name == "IEND")
            {
                if (!hasImage) return "the file has no image data (IDAT)";
                return streamBytes < stream.Length || !IsZlibHeader(stream) ? "it does not decode (its image data does not start as a zlib stream)" : null;
            }
            at += ChunkOverhead + (int)length;
        }
    }

    private static string? HeaderProblem(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        if (header.Length != HeaderLength) return $"the header (IHDR) holds {header.Length} bytes, not {HeaderLength}";
        var w = BinaryPrimitives.ReadUInt32BigEndian(header);
        var h = BinaryPrimitives.ReadUInt32BigEndian(header[4..]);
        if (w is 0 or > MaxSide || h is 0 or > MaxSide || (long)w * h * 4 > int.MaxValue) return $"the header (IHDR) gives a size of {w}x{h} pixels";
        var (depth, colour) = (header[8], header[9]);
        var valid = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => false,
        };
        if (!valid) return $"the header (IHDR) gives colour type {colour} with {depth} bits, which is no PNG format";
        if (header[10] != 0 || header[11] != 0 || header[12] > 1) return "the header (IHDR) names an unknown compression, filter or interlace method";
        (width, height) = ((int)w, (int)h);
        return null;
    }

    /// <summary>Deflate, a window of at most 32 KiB, no preset dictionary, and the check bits right.</summary>
    private static bool IsZlibHeader(ReadOnlySpan<byte> first) =>
        (first[0] & 0x0F) == 8 && first[0] >> 4 <= 7 && (first[1] & 0x20) == 0 && (first[0] << 8 | first[1]) % 31 == 0;

    private static bool IsChunkType(ReadOnlySpan<byte> type)
    {
        foreach (var b in type)
        {
            if (!char.IsAsciiLetter((char)b)) return false;
        }
        return true;
    }

    /// <summary>The CRC-32 of PNG chunks, eight bytes a step: every picture is checked on the way to the first scene.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var t = crcTable;
        var crc = 0xFFFFFFFFu;
        while (bytes.Length >= 8)
        {
            var low = BinaryPrimitives.ReadUInt32LittleEndian(bytes) ^ crc;
            var high = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
            crc = t[7 * 256 + (low & 0xFF)] ^ t[6 * 256 + ((low >> 8) & 0xFF)] ^ t[5 * 256 + ((low >> 16) & 0xFF)] ^ t[4 * 256 + (low >> 24)]
                ^ t[3 * 256 + (high & 0xFF)] ^ t[2 * 256 + ((high >> 8) & 0xFF)] ^ t[256 + ((high >> 16) & 0xFF)] ^ t[high >> 24];
            bytes = bytes[8..];
        }
        foreach (var b in bytes) crc = t[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>Table k gives the CRC of a byte followed by k zero bytes.</summary>
    private static uint[] CrcTable()
    {
        var table = new uint[8 * 256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        for (var n = 0; n < 256; n++)
        {
            for (var k = 1; k < 8; k++) table[k * 256 + n] = table[(k - 1) * 256 + n] >> 8 ^ table[table[(k - 1) * 256 + n] & 0xFF];
        }
        return table;
    }
}
