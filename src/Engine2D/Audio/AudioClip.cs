namespace Engine2D;

/// <summary>How a clip's samples reach the device.</summary>
public enum AudioClipLoadType
{
    /// <summary>All samples are read at load and kept: short sounds, started at once.</summary>
    DecompressOnLoad,

    /// <summary>Read from the file a little at a time while it plays: long tracks (music, ambience).</summary>
    Streaming,
}

/// <summary>
/// A sound: <see cref="FrameCount"/> sample frames of <see cref="Channels"/> channels at
/// <see cref="SampleRate"/> Hz. Clips of the content folder come from
/// <see cref="AudioAssets.LoadClip"/>; <see cref="Create"/> makes one from samples in memory.
/// <see cref="GetData"/> reads the samples back (interleaved floats in [-1, 1]) whatever the load
/// type: a streamed clip reads them from its file at that call. Each clip is one asset that any
/// number of sources may play at the same time.
/// </summary>
public sealed class AudioClip
{
    private static int lastId;
    private readonly float[]? samples;
    private readonly WavFormat streamFormat;

    private AudioClip(string name, int frames, int channels, int sampleRate, float[]? samples, string? streamFile, WavFormat streamFormat)
    {
        Id = Interlocked.Increment(ref lastId);
        Name = name;
        FrameCount = frames;
        Channels = channels;
        SampleRate = sampleRate;
        this.samples = samples;
        StreamFile = streamFile;
        this.streamFormat = streamFormat;
    }

    /// <summary>Unique for the process; the backend's cache key.</summary>
    public int Id { get; }

    /// <summary>The file name without its extension ("button_click" for "sounds/ui/button_click.wav").</summary>
    public string Name { get; }

    /// <summary>Sample frames per channel.</summary>
    public int FrameCount { get; }

    public int Channels { get; }

    /// <summary>Frames per second, in Hz.</summary>
    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public AudioClipLoadType LoadType => StreamFile is null ? AudioClipLoadType.DecompressOnLoad : AudioClipLoadType.Streaming;

    /// <summary>The full path of the file a streamed clip plays from; null for a clip kept in memory.</summary>
    internal string? StreamFile { get; }

    /// <summary>The samples of a clip kept in memory, interleaved; empty for a streamed clip.</summary>
    internal ReadOnlySpan<float> Samples => samples;

    /// <summary>A clip over interleaved samples (each clamped to [-1, 1] as it is copied).</summary>
    public static AudioClip Create(string name, int channels, int sampleRate, ReadOnlySpan<float> interleaved)
    {
        if (channels is < 1 or > WavFile.MaxChannels) throw new ArgumentOutOfRangeException(nameof(channels), $"A clip has 1 to {WavFile.MaxChannels} channels, not {channels}.");
        if (sampleRate is < WavFile.MinSampleRate or > WavFile.MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate), $"A sample rate of {sampleRate} Hz is not played.");
        if (interleaved.Length == 0 || interleaved.Length % channels != 0)
            throw new ArgumentException($"{interleaved.Length} samples are no whole, non-empty count of {channels}-channel frames.", nameof(interleaved));
        var copy = new float[interleaved.Length];
        for (var i = 0; i < copy.Length; i++) copy[i] = float.IsNaN(interleaved[i]) ? 0 : Math.Clamp(interleaved[i], -1f, 1f);
        return new AudioClip(name, copy.Length / channels, channels, sampleRate, copy, null, default);
    }

    internal static AudioClip Decoded(string name, in WavFormat format, float[] samples) =>
        new(name, format.FrameCount, format.Channels, format.SampleRate, samples, null, default);

    internal static AudioClip Streamed(string name, in WavFormat format, string file) =>
        new(name, format.FrameCount, format.Channels, format.SampleRate, null, file, format);

    /// <summary>
    /// Fills <paramref name="destination"/> with the interleaved samples from frame
    /// <paramref name="startFrame"/> on; what lies past the clip's end is silence. False (and the
    /// destination untouched) when the start is outside the clip or a streamed clip's file can no
    /// longer be read, which is logged.
    /// </summary>
    public bool GetData(Span<float> destination, int startFrame)
    {
        if ((uint)startFrame >= (uint)FrameCount) return false;
        if (samples is not null)
        {
            var from = samples.AsSpan(startFrame * Channels);
            var count = Math.Min(from.Length, destination.Length);
            from[..count].CopyTo(destination);
            destination[count..].Clear();
            return true;
        }
        return ReadStreamed(destination, startFrame);
    }

    private bool ReadStreamed(Span<float> destination, int startFrame)
    {
        try
        {
            using var file = File.OpenRead(StreamFile!);
            // The file may have been replaced since it was loaded: only the layout read then is trusted.
            if (WavFile.ReadFormat(file, out var problem) != streamFormat)
            {
                Log.Warning($"Звук «{Name}» не прочитан: файл {StreamFile} изменился с загрузки ({(problem.Length > 0 ? problem : "другой формат")}).");
                return false;
            }
            var written = WavFile.ReadSamples(file, streamFormat, startFrame, destination);
            destination[written..].Clear();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Звук «{Name}» не прочитан из {StreamFile}: {e.Message}");
            return false;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
