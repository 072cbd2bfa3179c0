/*
 * Checks how WAV files become AudioClips: decoding, reading samples, streaming, and the reports
 * for broken or missing files. Each test writes bytes into a temporary ContentFixture folder, then
 * opens a host on it and loads through AudioAssets. Bad content is looked at from two sides, by
 * ContentChecker over the folder and by the warnings the running host logs. WavBytes builds the
 * valid files, and Broken derives the faulty ones from the same parts.
 */
using Engine2D.Tests.Scenes.Json;

namespace Engine2D.Tests.Audio;

public sealed class AudioClipFileTests
{
    /// <summary>
    /// This constant hides System.IO.Path inside the class, so the file helper below has to write
    /// that name in full.
    /// </summary>
    private const string Path = "sounds/ui/click.wav";
    /// <summary>
    /// Six samples divide evenly into frames of one, two or three channels. The values are
    /// multiples of 0.25 from -1 up to 0.75, which integer samples of 8 bits or more can hold; +1
    /// is left out because signed PCM ends one step below it.
    /// </summary>
    private static readonly float[] written = [-1f, -0.5f, 0f, 0.25f, 0.75f, 0.5f];

    [Theory]
    [InlineData(1, 8, false, false)]
    [InlineData(2, 16, false, false)]
    [InlineData(1, 24, false, false)]
    [InlineData(2, 32, false, false)]
    [InlineData(2, 32, true, false)]
    [InlineData(3, 16, false, true)]
    [InlineData(2, 32, true, true)]
    public void A_clip_read_from_a_wav_file_gives_back_the_samples_written(int channels, int bits, bool asFloat, bool extensible)
    {
        using var content = new ContentFixture();
        Write(content, Path, WavBytes.Of(written, channels, sampleRate: 22050, bits, asFloat, extensible));
        // Declared after the content, so it is disposed before it: using declarations are released
        // in reverse order.
        using var host = content.Host();

        var clip = AudioAssets.LoadClip(Path)!;
        var samples = new float[written.Length];
        var read = clip.GetData(samples, 0);

        Assert.Equal(("click", written.Length / channels, channels, 22050, AudioClipLoadType.DecompressOnLoad),
            (clip.Name, clip.FrameCount, clip.Channels, clip.SampleRate, clip.LoadType));
        Assert.True(read);
        // The tolerance is one quantization step at the given depth, for example 2^-7 = 0.0078 for
        // 8 bits and 2^-15 for 16 bits.
        Assert.All(written.Zip(samples), pair => Assert.Equal(pair.First, pair.Second, Math.Pow(2, 1 - bits)));
        // A second load of the same path must return the same instance, not decode the file again
        // into a new clip.
        Assert.Same(clip, AudioAssets.LoadClip(Path));
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Fact]
    public void Samples_are_read_from_any_frame_with_silence_past_the_end_and_float_samples_kept_within_one()
    {
        using var content = new ContentFixture();
        // A list chunk of odd length before the format, as some editors write, and samples out of range.
        var data = WavBytes.Of([0.5f, 1.5f, -0.25f, float.NaN, -3f, 0.125f], channels: 2, asFloat: true);
        // The first 44 bytes of the built file are its header: 12 for RIFF, 24 for the format
        // chunk and 8 for the data chunk's own header. Cutting them off leaves the bare samples,
        // which are wrapped again with the extra chunk in front.
        var fmt = WavBytes.Fmt(WavBytes.FloatTag, 2, 8000, 32);
        Write(content, Path, WavBytes.File(fmt, data[44..], ("LIST", [1, 2, 3])));
        using var host = content.Host();
        var clip = AudioAssets.LoadClip(Path)!;

        var fromSecond = new float[6];
        // Filled with 9 so that the zeros expected past the end must have been written by GetData
        // and are not left from a fresh array.
        Array.Fill(fromSecond, 9f);
        var fromFirst = new float[6];

        Assert.True(clip.GetData(fromSecond, startFrame: 1));
        // Frame 1 begins at sample 2 in stereo. From there -0.25 is kept, NaN becomes 0, -3 is
        // held to -1 and 0.125 is kept, then two samples of silence fill the rest.
        Assert.Equal([-0.25f, 0f, -1f, 0.125f, 0f, 0f], fromSecond);
        Assert.True(clip.GetData(fromFirst, startFrame: 0));
        Assert.Equal([0.5f, 1f, -0.25f, 0f, -1f, 0.125f], fromFirst);
        // The clip has three frames, so 3 is the first start outside it. Such a start gives false,
        // unlike a read that begins inside and runs past the end.
        Assert.False(clip.GetData(fromFirst, startFrame: 3));
        Assert.False(clip.GetData(fromFirst, startFrame: -1));
    }

    [Fact]
    public void A_long_clip_streams_from_its_file_and_still_gives_its_samples_while_the_file_is_as_it_was()
    {
        using var content = new ContentFixture();
        // Exactly the threshold length, so the test also fixes that a clip of StreamFromSeconds
        // already streams.
        var tone = WavBytes.Tone(seconds: AudioAssets.StreamFromSeconds);
        Write(content, "music/theme.wav", tone);
        using var host = content.Host();

        var clip = AudioAssets.LoadClip("music/theme.wav")!;
        var all = new float[clip.FrameCount];
        var read = clip.GetData(all, 0);
        var late = new float[3];
        // A read near the end must match the tail of the full read, which shows that the start
        // frame is found correctly in the file.
        clip.GetData(late, clip.FrameCount - 3);
        var source = new GameObject("music").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        host.Step(8, 0.125f);
        var playing = (source.IsPlaying, source.Time);

        // The file is replaced by a shorter one behind the loaded clip. The next read must return
        // false with one warning, not hand out samples of the new file.
        Write(content, "music/theme.wav", WavBytes.Tone(seconds: 1f));
        var afterChange = clip.GetData(late, 0);

        Assert.Equal((AudioClipLoadType.Streaming, 80_000, AudioAssets.StreamFromSeconds), (clip.LoadType, clip.FrameCount, clip.Length));
        Assert.True(read);
        Assert.Equal(MathF.Sin(1000 * 0.05f) * 0.5f, all[1000], 1.0 / 32768);
        Assert.Equal(all[^3..], late);
        Assert.Equal((true, 1f), playing);
        Assert.False(afterChange);
        Assert.StartsWith("Звук «theme» не прочитан: файл ", Assert.Single(host.LogCapture.Warnings));
    }

    [Theory]
    [InlineData("that is empty", "the file does not start as a RIFF WAVE file")]
    [InlineData("that is text", "the file does not start as a RIFF WAVE file")]
    [InlineData("cut off in its sound data", "the sound data at byte 44 is cut off: it says 12 bytes, the file holds 7")]
    [InlineData("without a format chunk", "the file has no format chunk")]
    [InlineData("without sound data", "the file has no sound data")]
    [InlineData("with its data before its format", "the sound data comes before its format chunk")]
    [InlineData("with no sound in its data", "the file holds no sound")]
    [InlineData("with a short format chunk", "the format chunk at byte 12 holds 14 bytes, not 16 or more within the file")]
    [InlineData("with no channels", "it has 0 channels, not 1 to 8")]
    [InlineData("with nine channels", "it has 9 channels, not 1 to 8")]
    [InlineData("with a sample rate of zero", "its sample rate is 0 Hz, not 1000 to 384000")]
    [InlineData("in a compressed format", "the sound is in format 2, not plain PCM or float")]
    [InlineData("with 12-bit samples", "integer samples of 12 bits are not read (8, 16, 24 or 32)")]
    [InlineData("with 64-bit float samples", "float samples of 64 bits are not read (32)")]
    [InlineData("with a wrong frame size", "its frames are said to be 3 bytes, not 2 for 1 channels of 16 bits")]
    public void A_broken_sound_is_reported_by_the_check_and_the_game_goes_on_without_it(string how, string problem)
    {
        using var content = new ContentFixture();
        // A good file beside the broken one: the check must report just one error, and this sound
        // must still load after the other failed.
        Write(content, "sounds/whole.wav", WavBytes.Of(written));
        Write(content, Path, Broken(how));

        var error = Assert.Single(ContentChecker.Check(content.Root));
        using var host = content.Host();
        var clip = AudioAssets.LoadClip(Path);

        Assert.Equal((Path, 0, "broken WAV sound: " + problem), (error.Path, error.Line, error.Message));
        Assert.Null(clip);
        // The running game logs the same problem text as the content check, so one expected string
        // serves both.
        Assert.Equal($"Звук «{Path}» не загружен: {problem}.", Assert.Single(host.LogCapture.Warnings));
        Assert.NotNull(AudioAssets.LoadClip("sounds/whole.wav"));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void A_scene_plays_the_clip_it_names_while_a_missing_or_non_wav_sound_is_reported_and_stays_silent()
    {
        using var content = new ContentFixture().Scene("Yard", """
            [ { "name": "Well", "components": [
                  { "$type": "Engine2D.AudioSource", "Clip": "sounds/ui/click.wav", "Loop": true, "Volume": 0.5, "PlayOnAwake": true } ] },
              { "name": "Mill", "components": [
                  { "$type": "Engine2D.AudioSource", "Clip": "sounds/mill.wav", "PlayOnAwake": true } ] } ]
            """);
        Write(content, Path, WavBytes.Tone(seconds: 0.5f));

        var error = Assert.Single(ContentChecker.Check(content.Root));
        using var host = content.Host();
        host.LoadScene("Yard");
        // One second is twice the clip's length, so a voice still playing at the end shows that
        // the scene's Loop value reached it.
        host.RunSeconds(1f);
        var missing = AudioAssets.LoadClip("sounds/mill.wav");
        var notWav = AudioAssets.LoadClip("sounds/ui/click.ogg");

        Assert.Equal(("scenes/Yard.scene.json", "\"Clip\": missing AudioClip \"sounds/mill.wav\""), (error.Path, error.Message));
        // One voice for two sources: the source whose clip is missing gets none.
        var voice = Assert.Single(host.Backend.Audio.Voices);
        Assert.Equal(("click", true, 0.5f, true), (voice.Clip!.Name, voice.Loop, voice.Volume, voice.IsPlaying));
        Assert.Null(missing);
        Assert.Null(notWav);
        // Only the last two warnings are compared, so earlier ones do not matter. No .ogg file was
        // written, yet the message speaks of the extension, so that is judged before the file is
        // looked for.
        Assert.Equal(["Звук «sounds/mill.wav» не найден в папке контента.", "Звук «sounds/ui/click.ogg» не загружен: читаются только файлы .wav."],
            host.LogCapture.Warnings.TakeLast(2));
    }

    private static byte[] Broken(string how)
    {
        var fmt = WavBytes.Fmt(WavBytes.PcmTag, 1, 8000, 16);
        var data = new byte[12];
        // Each case carries the fault its name tells. Cutting 5 bytes off leaves 7 of the 12 data
        // bytes; the single byte 7 is less than one 2-byte frame, so it holds no sound; offset 12
        // of the format chunk is the frame size, patched from 2 to 3. Cases that lack a chunk or
        // swap the order are put together by hand. An unknown name throws, so a mistyped row
        // cannot pass unnoticed.
        return how switch
        {
            "that is empty" => [],
            "that is text" => "no sound at all"u8.ToArray(),
            "cut off in its sound data" => WavBytes.File(fmt, data)[..^5],
            "without a format chunk" => [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. WavBytes.Chunk("LIST", [1, 2])],
            "without sound data" => [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. WavBytes.Chunk("fmt ", fmt)],
            "with its data before its format" => [.. "RIFF"u8, 0, 0, 0, 0, .. "WAVE"u8, .. WavBytes.Chunk("data", data), .. WavBytes.Chunk("fmt ", fmt)],
            "with no sound in its data" => WavBytes.File(fmt, [7]),
            "with a short format chunk" => WavBytes.File(fmt[..14], data),
            "with no channels" => WavBytes.File(WavBytes.Fmt(WavBytes.PcmTag, 0, 8000, 16), data),
            "with nine channels" => WavBytes.File(WavBytes.Fmt(WavBytes.PcmTag, 9, 8000, 16), data),
            "with a sample rate of zero" => WavBytes.File(WavBytes.Fmt(WavBytes.PcmTag, 1, 0, 16), data),
            "in a compressed format" => WavBytes.File(WavBytes.Fmt(2, 1, 8000, 4), data),
            "with 12-bit samples" => WavBytes.File(WavBytes.Fmt(WavBytes.PcmTag, 1, 8000, 12), data),
            "with 64-bit float samples" => WavBytes.File(WavBytes.Fmt(WavBytes.FloatTag, 1, 8000, 64), data),
            "with a wrong frame size" => WavBytes.File(Patch(fmt, 12, 3), data),
            _ => throw new ArgumentOutOfRangeException(nameof(how), how),
        };
    }

    private static byte[] Patch(byte[] bytes, int at, byte value)
    {
        // Works on a copy, leaving the caller's array as it was.
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    private static void Write(ContentFixture content, string path, byte[] bytes)
    {
        var full = System.IO.Path.Combine(content.Root, path);
        // WriteAllBytes does not create folders, and the paths used here lie in subfolders.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}
