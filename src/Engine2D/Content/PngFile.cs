using System.Buffers.Binary;
using System.Text;

namespace Engine2D;

/// <summary>
/// The structure of a PNG file: the signature, then chunks (length, type, data, CRC) from IHDR to IEND
/// with image data between. Finds the truncated and damaged files that a lenient decoder would still
/// turn into a picture with garbage in it.
/// </summary>
internal static class PngFile
{
    private const int ChunkOverhead = 12;
    private static readonly uint[] crcTable = CrcTable();

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>What is wrong with the file, or null when it is a whole PNG.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (!data.StartsWith(Signature)) return "the file does not start with the PNG signature";
        var at = Signature.Length;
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
            if (at == Signature.Length && name != "IHDR") return $"the first chunk is {name}, not the header (IHDR)";
            if (name == "IDAT") hasImage = true;
            if (name == "IEND") return hasImage ? null : "the file has no image data (IDAT)";
            at += ChunkOverhead + (int)length;
        }
    }

    private static bool IsChunkType(ReadOnlySpan<byte> type)
    {
        foreach (var b in type)
        {
            if (!char.IsAsciiLetter((char)b)) return false;
        }
        return true;
    }

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes) crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] CrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
