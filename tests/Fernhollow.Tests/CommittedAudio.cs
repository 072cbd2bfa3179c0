namespace Fernhollow.Tests;

/// <summary>The audio files in the repository's content folder, as the generator wrote them.</summary>
internal static class CommittedAudio
{
    public static string Folder => Path.Combine(DotnetCommand.RepositoryRoot(), "src", "Fernhollow", "content", "audio");

    /// <summary>Paths under <paramref name="folder"/> with forward slashes, in ordinal order.</summary>
    public static List<string> RelativeFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>The clips under one subfolder ("music", "ambience", "sounds"), by name: the path without ".wav".</summary>
    public static TheoryData<string> Clips(string subfolder)
    {
        var data = new TheoryData<string>();
        foreach (var file in RelativeFiles(Folder).Where(f => f.StartsWith(subfolder + "/", StringComparison.Ordinal)))
            data.Add(file[..^".wav".Length]);
        return data;
    }

    public static WavSamples Read(string clip) => WavSamples.Read(Path.Combine(Folder, clip + ".wav"));
}
