using System.Collections.Concurrent;
using SoundGenerator.Synthesis;

namespace SoundGenerator.Output;

/// <summary>Renders clips and writes them as WAV files under the audio folder; returns the bytes written.</summary>
public static class AudioWriter
{
    /// <summary>One clip per task, handed out in order, so the long pieces listed first never wait behind the short sounds.</summary>
    public static long WriteAll(IReadOnlyList<Clip> clips, string folder, ulong seed)
    {
        long total = 0;
        Parallel.ForEach(Partitioner.Create(clips, EnumerablePartitionerOptions.NoBuffering), clip =>
        {
            var bytes = WavFile.Encode(clip.Render(Rng.For(seed, clip.Name)));
            var path = Path.Combine(folder, clip.Name.Replace('/', Path.DirectorySeparatorChar) + Clip.Extension);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
            Interlocked.Add(ref total, bytes.Length);
        });
        return total;
    }
}
