namespace Engine2D;

/// <summary>
/// Sounds of the content folder: "sounds/ui/button_click.wav" is a clip named "button_click", named
/// by content path in scenes, prefabs and settings assets. Sounds are WAV files only, so that every
/// clip's samples can be read back in managed code. Each file is read once per run. A clip
/// longer than <see cref="StreamFromSeconds"/> streams from its file (music, ambience); a shorter
/// one is read whole. A missing or broken file is logged as a warning and gives null, so nothing
/// plays and the game goes on.
/// </summary>
public static class AudioAssets
{
    public const string WavSuffix = ".wav";

    /// <summary>Clips at least this long stream rather than sit in memory.</summary>
    public const float StreamFromSeconds = 10f;

    private static readonly WorldState<Dictionary<string, AudioClip?>> clips = new();

    /// <summary>Lets content files name clips by path.</summary>
    internal static void Register() => ContentAssets.Register(LoadClip, Exists);

    public static bool Exists(string path) =>
        path.EndsWith(WavSuffix, StringComparison.Ordinal) && ContentPaths.Resolve(Application.ContentPath, path) is { } full && File.Exists(full);

    public static AudioClip? LoadClip(string path)
    {
        var cache = clips.Value;
        if (cache.TryGetValue(path, out var known)) return known;
        AudioClip? clip = null;
        if (!path.EndsWith(WavSuffix, StringComparison.Ordinal)) Log.Warning($"Звук «{path}» не загружен: читаются только файлы {WavSuffix}.");
        else if (!Exists(path)) Log.Warning($"Звук «{path}» не найден в папке контента.");
        else
        {
            clip = Read(ContentPaths.Resolve(Application.ContentPath, path)!, out var problem);
            if (clip is null) Log.Warning($"Звук «{path}» не загружен: {problem}.");
        }
        cache[path] = clip;
        return clip;
    }

    /// <summary>Reads one sound file as the game plays it; null with the <paramref name="problem"/> in words. Used by the loader and the content check.</summary>
    internal static AudioClip? Read(string fullPath, out string problem)
    {
        var name = Path.GetFileNameWithoutExtension(fullPath);
        try
        {
            using var file = File.OpenRead(fullPath);
            if (WavFile.ReadFormat(file, out problem) is not { } format) return null;
            if ((float)format.FrameCount / format.SampleRate >= StreamFromSeconds) return AudioClip.Streamed(name, format, fullPath);
            var samples = new float[format.FrameCount * format.Channels];
            WavFile.ReadSamples(file, format, 0, samples);
            return AudioClip.Decoded(name, format, samples);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the file cannot be read ({e.Message})";
            return null;
        }
    }
}
