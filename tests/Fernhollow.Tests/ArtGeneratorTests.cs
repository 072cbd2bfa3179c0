/*
 * Runs the art generator into an empty temporary folder and compares the result with the committed
 * art folder. The file lists are compared first and the bytes second, so a missing or extra
 * picture is reported as such. Failures name the files concerned and the command that regenerates
 * them.
 */
namespace Fernhollow.Tests;

/// <summary>The committed pictures are exactly what the art generator paints, so art never drifts from its code.</summary>
public sealed class ArtGeneratorTests
{
    /// <summary>
    /// Shown in failure messages only; its paths are relative to the repository root. The test
    /// itself starts the generator through RunGenerator.
    /// </summary>
    private const string Regenerate = "dotnet run --project tools/ArtGenerator -- src/Fernhollow/content/art";

    [Fact]
    public void Generator_reproduces_the_committed_art_byte_for_byte()
    {
        var root = DotnetCommand.RepositoryRoot();
        var committed = Path.Combine(root, "src", "Fernhollow", "content", "art");
        var fresh = Directory.CreateTempSubdirectory("fernhollow-art-").FullName;
        try
        {
            RunGenerator(root, fresh);
            var expected = RelativeFiles(committed);
            var actual = RelativeFiles(fresh);
            // Both lists are sorted the same way, so comparing them in sequence compares them as
            // sets.
            Assert.True(expected.SequenceEqual(actual),
                $"The art folder and the generator disagree on which files exist (regenerate with `{Regenerate}`).\n" +
                $"Only committed: {string.Join(", ", expected.Except(actual))}\nOnly generated: {string.Join(", ", actual.Except(expected))}");
            // Each listed file can be opened in both folders only because the check above has
            // shown the lists to be equal.
            var drifted = expected.Where(file =>
                !File.ReadAllBytes(Path.Combine(committed, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(fresh, file)))).ToList();
            Assert.True(drifted.Count == 0, $"Committed pictures differ from the generator's (regenerate with `{Regenerate}`): {string.Join(", ", drifted)}");
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }

    /// <summary>
    /// Forward slashes and ordinal order give the same list on each platform, whatever its
    /// separator or culture.
    /// </summary>
    private static List<string> RelativeFiles(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToList();

    /// <summary>Runs the generator built in the same configuration as these tests.</summary>
    private static void RunGenerator(string root, string output) =>
        DotnetCommand.Run(root, TimeSpan.FromMinutes(5),
            "run", "--project", Path.Combine("tools", "ArtGenerator", "ArtGenerator.csproj"), "-c", DotnetCommand.Configuration(), "--", output);
}
