/*
 * Builds a whole WAV file in memory: Encode writes a 44-byte header, then the samples, and
 * AudioWriter saves the returned array.
 */
using System.Buffers.Binary;
using SoundGenerator.Synthesis;

namespace SoundGenerator.Output;

/// <summary>Writes a track as a 16-bit mono PCM WAV file: the plainest format every player reads.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    public static byte[] Encode(Track track)
    {
        var dataBytes = track.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 leading bytes, so the header counts for 44 - 8 = 36.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        // The format block that follows is 16 bytes long, and its first field, 1, marks
        // uncompressed PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Audio.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Audio.Rate * Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], Channels * BitsPerSample / 8);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < track.Length; i++)
        {
            // Clamping comes before scaling because a sample beyond full scale would not fit a
            // short; 1 becomes 32767 and -1 becomes -32767.
            var sample = (short)Math.Round(MathX.Clamp(track.Samples[i], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], sample);
        }
        return bytes;
    }
}
