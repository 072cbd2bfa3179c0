/*
 * Turns a WAV file's bytes into 16-bit samples by walking its RIFF chunks, with test assertions
 * standing in for error returns. Read checks the file's tags, holds the "fmt " chunk to the
 * expected values, copies the "data" chunk and builds the record from it. Seconds then follows
 * from the sample count and the fixed Rate.
 */
using System.Buffers.Binary;
using System.Text;

namespace Fernhollow.Tests;

/// <summary>
/// A minimal WAV reader, independent of the generator's writer, that accepts only the format the game's
/// clips are made in (16-bit mono PCM at 22,050 Hz) and fails the test on anything else.
/// </summary>
internal sealed record WavSamples(short[] Samples)
{
    public const int Rate = 22050;

    public double Seconds => (double)Samples.Length / Rate;

    public static WavSamples Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length >= 12 && Tag(bytes, 0) == "RIFF" && Tag(bytes, 8) == "WAVE", $"{path} is not a RIFF WAVE file");
        short[]? samples = null;
        var sawFormat = false;
        // The first chunk follows the 12-byte RIFF header. A chunk opens with a 4-byte tag and a
        // 4-byte size, so fewer than 8 bytes left ends the walk.
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = bytes.AsSpan(at + 8, size);
            switch (Tag(bytes, at))
            {
                case "fmt ":
                    Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body));
                    Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(body[2..]));
                    Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(body[4..]));
                    Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(body[14..]));
                    sawFormat = true;
                    break;
                case "data":
                    samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
                    break;
            }
            // RIFF pads chunks to an even length without counting the pad in the size: a size of 5
            // moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        Assert.True(sawFormat && samples is { Length: > 0 }, $"{path} lacks its format or its samples");
        return new WavSamples(samples!);
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
