namespace Fernhollow.Benchmarks;

/// <summary>Where the benchmarks find the repository they were built from, and its shipped content.</summary>
internal static class BenchRepository
{
    public static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Fernhollow.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Fernhollow.slnx above the benchmark's folder");
    }

    public static string ShippedContent() => Path.Combine(Root(), "src", "Fernhollow", "content");
}
