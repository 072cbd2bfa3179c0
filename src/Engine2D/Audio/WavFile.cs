using System.Buffers.Binary;

namespace Engine2D;

/// <summary>How the samples of a WAV file are laid out, and where they are in it.</summary>
internal readonly record struct WavFormat(bool IsFloat, int BitsPerSample, int Channels, int SampleRate, long DataOffset, int FrameCount)
{
    public int BytesPerFrame => Channels * (BitsPerSample / 8);
}

/// <summary>
/// Reads WAV sound files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, plain or in the
/// extensible header. Nothing in a file is trusted: every size is checked against the file before
/// it is used, and a file the reader cannot take whole is a problem in words, never an exception.
/// Float samples are clamped to [-1, 1], so a clip's samples always are.
/// </summary>
internal static class WavFile
{
    public const int MaxChannels = 8;
    public const int MinSampleRate = 1000;
    public const int MaxSampleRate = 384_000;

    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>Reads the layout from the start of <paramref name="file"/>; null with <paramref name="problem"/> when the file is no sound the game plays.</summary>
    public static WavFormat? ReadFormat(Stream file, out string problem)
    {
        var length = file.Length;
        Span<byte> head = stackalloc byte[12];
        if (!ReadExactly(file, head) || !head[..4].SequenceEqual("RIFF"u8) || !head[8..].SequenceEqual("WAVE"u8))
        {
            problem = "the file does not start as a RIFF WAVE file";
            return null;
        }
        (bool IsFloat, int Bits, int Channels, int Rate)? format = null;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[40];
        while (file.Position + 8 <= length)
        {
            var at = file.Position;
            ReadExactly(file, chunk);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            var body = file.Position;
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + size > length)
                {
                    problem = $"the format chunk at byte {at} holds {size} bytes, not 16 or more within the file";
                    return null;
                }
                var read = fmt[..(int)Math.Min(size, (uint)fmt.Length)];
                ReadExactly(file, read);
                format = ParseFormat(read, out problem);
                if (format is null) return null;
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (format is not { } f)
                {
                    problem = "the sound data comes before its format chunk";
                    return null;
                }
                if (body + size > length)
                {
                    problem = $"the sound data at byte {body} is cut off: it says {size} bytes, the file holds {length - body}";
                    return null;
                }
                var layout = new WavFormat(f.IsFloat, f.Bits, f.Channels, f.Rate, body, 0);
                var frames = size / (uint)layout.BytesPerFrame;
                if (frames == 0)
                {
                    problem = "the file holds no sound";
                    return null;
                }
                problem = "";
                return layout with { FrameCount = (int)Math.Min(frames, int.MaxValue / (uint)f.Channels) };
            }
            // Chunks are padded to an even length.
            file.Position = body + size + (size & 1);
        }
        problem = format is null ? "the file has no format chunk" : "the file has no sound data";
        return null;
    }

    private static (bool, int, int, int)? ParseFormat(ReadOnlySpan<byte> fmt, out string problem)
    {
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible header names the real format in the first two bytes of its sub-format.
        if (tag == FormatExtensible && fmt.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        problem = tag switch
        {
            FormatPcm when bits is not (8 or 16 or 24 or 32) => $"integer samples of {bits} bits are not read (8, 16, 24 or 32)",
            FormatFloat when bits != 32 => $"float samples of {bits} bits are not read (32)",
            FormatPcm or FormatFloat => "",
            _ => $"the sound is in format {tag}, not plain PCM or float",
        };
        if (problem.Length == 0 && channels is < 1 or > MaxChannels) problem = $"it has {channels} channels, not 1 to {MaxChannels}";
        if (problem.Length == 0 && rate is < MinSampleRate or > MaxSampleRate) problem = $"its sample rate is {rate} Hz, not {MinSampleRate} to {MaxSampleRate}";
        if (problem.Length == 0 && blockAlign != channels * bits / 8) problem = $"its frames are said to be {blockAlign} bytes, not {channels * bits / 8} for {channels} channels of {bits} bits";
        return problem.Length == 0 ? (tag == FormatFloat, bits, channels, (int)rate) : null;
    }

    /// <summary>
    /// Reads frames from <paramref name="startFrame"/> into <paramref name="destination"/>
    /// (interleaved, as many whole frames as fit and the file holds); the count of samples written.
    /// </summary>
    public static int ReadSamples(Stream file, in WavFormat format, int startFrame, Span<float> destination)
    {
        var frames = Math.Min(destination.Length / format.Channels, format.FrameCount - startFrame);
        if (frames <= 0) return 0;
        file.Position = format.DataOffset + (long)startFrame * format.BytesPerFrame;
        var bytes = new byte[Math.Min(frames, 16_384) * format.BytesPerFrame];
        var written = 0;
        while (frames > 0)
        {
            var now = Math.Min(frames, bytes.Length / format.BytesPerFrame);
            var span = bytes.AsSpan(0, now * format.BytesPerFrame);
            if (!ReadExactly(file, span)) throw new EndOfStreamException("The sound file was cut off while it was read.");
            written += Convert(span, format, destination[written..]);
            frames -= now;
        }
        return written;
    }

    private static int Convert(ReadOnlySpan<byte> data, in WavFormat format, Span<float> destination)
    {
        var bytesPerSample = format.BitsPerSample / 8;
        var count = data.Length / bytesPerSample;
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            destination[i] = (format.IsFloat, format.BitsPerSample) switch
            {
                (true, _) => Clamp(BinaryPrimitives.ReadSingleLittleEndian(s)),
                (false, 8) => (s[0] - 128) / 128f,
                (false, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (false, 24) => ((s[0] | s[1] << 8 | (sbyte)s[2] << 16)) / 8_388_608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2_147_483_648f,
            };
        }
        return count;
    }

    private static float Clamp(float sample) => float.IsNaN(sample) ? 0 : Math.Clamp(sample, -1f, 1f);

    private static bool ReadExactly(Stream file, Span<byte> buffer)
    {
        try
        {
            file.ReadExactly(buffer);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }
}
