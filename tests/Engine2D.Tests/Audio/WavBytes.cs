/*
 * Builds WAV files in memory as byte arrays, so audio tests need no binary fixtures. Of turns
 * float samples into little-endian sample bytes, has Fmt describe them and passes both to File,
 * which wraps each part with Chunk and puts the RIFF header in front. Fmt, Chunk and File can also
 * be called directly with values that disagree, because none of them compares the format with the
 * data. All methods are static and share no state.
 */
using System.Buffers.Binary;

namespace Engine2D.Tests.Audio;

/// <summary>WAV files for fixtures, written byte by byte, so a test can also write what no tool would.</summary>
internal static class WavBytes
{
    public const int PcmTag = 1;
    public const int FloatTag = 3;
    public const int ExtensibleTag = 0xFFFE;

    /// <summary>A WAV file of <paramref name="samples"/> (interleaved, in [-1, 1]) stored as <paramref name="bits"/>-bit integers, or 32-bit floats with <paramref name="asFloat"/>.</summary>
    public static byte[] Of(float[] samples, int channels = 1, int sampleRate = 8000, int bits = 16, bool asFloat = false, bool extensible = false)
    {
        // The samples are written in the order given, so for stereo the caller passes left, right,
        // left, right.
        var data = new List<byte>();
        foreach (var s in samples) data.AddRange(Sample(s, bits, asFloat));
        // Floats are stored as 32 bits whatever bits says, so the format must say 32 as well.
        return File(Fmt(asFloat ? FloatTag : PcmTag, channels, sampleRate, asFloat ? 32 : bits, extensible), data.ToArray());
    }

    /// <summary>A tone of <paramref name="seconds"/>, 16-bit mono.</summary>
    public static byte[] Tone(float seconds, int sampleRate = 8000) =>
        Of(Enumerable.Range(0, (int)(seconds * sampleRate)).Select(i => MathF.Sin(i * 0.05f) * 0.5f).ToArray(), sampleRate: sampleRate);

    public static byte[] Fmt(int tag, int channels, int sampleRate, int bits, bool extensible = false)
    {
        // A plain format body takes 16 bytes; the extensible one adds a 2-byte size and the 22
        // bytes it announces, 40 in all.
        var fmt = new byte[extensible ? 40 : 16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, (ushort)(extensible ? ExtensibleTag : tag));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        // Bytes per second: 8000 Hz, mono, 16-bit gives 16000, and the block size below gives 2.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        if (extensible)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(16), 22);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(18), (ushort)bits);
            // The first field now holds the extensible tag, so the real sample format goes here,
            // at the start of the sub-format GUID.
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(24), (ushort)tag);
        }
        return fmt;
    }

    /// <summary>A RIFF WAVE file of the given chunks, in order.</summary>
    public static byte[] File(byte[] fmt, byte[] data, params (string Id, byte[] Body)[] before)
    {
        var body = new List<byte>("WAVE"u8.ToArray());
        foreach (var (id, chunk) in before) body.AddRange(Chunk(id, chunk));
        body.AddRange(Chunk("fmt ", fmt));
        body.AddRange(Chunk("data", data));
        // The RIFF size counts "WAVE" and all chunks with their padding, but not the 8 bytes of
        // "RIFF" and the size itself.
        return [.. "RIFF"u8.ToArray(), .. Int(body.Count), .. body];
    }

    /// <summary>
    /// An odd body gets one zero byte after it so the next chunk starts at an even offset; the
    /// stored length leaves that byte out.
    /// </summary>
    public static byte[] Chunk(string id, byte[] body) =>
        [.. System.Text.Encoding.ASCII.GetBytes(id), .. Int(body.Length), .. body, .. body.Length % 2 == 1 ? new byte[1] : []];

    private static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] Sample(float s, int bits, bool asFloat)
    {
        if (asFloat)
        {
            var f = new byte[4];
            BinaryPrimitives.WriteSingleLittleEndian(f, s);
            return f;
        }
        var whole = (long)Math.Round(s * (1L << (bits - 1)));
        // Full scale is one step too large for a signed integer: at 16 bits, 1.0 gives 32768 and
        // is clamped to 32767, while -1.0 fits as -32768.
        whole = Math.Clamp(whole, -(1L << (bits - 1)), (1L << (bits - 1)) - 1);
        // 8-bit WAV samples are unsigned, so silence is 128 and the range -128..127 becomes
        // 0..255.
        if (bits == 8) return [(byte)(whole + 128)];
        var bytes = new byte[bits / 8];
        for (var i = 0; i < bytes.Length; i++) bytes[i] = (byte)(whole >> (8 * i));
        return bytes;
    }
}
