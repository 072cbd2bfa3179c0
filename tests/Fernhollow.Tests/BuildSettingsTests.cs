namespace Fernhollow.Tests;

/// <summary>The shared build settings make warnings errors in the game's own code only, wherever the clone sits.</summary>
public sealed class BuildSettingsTests
{
    [Theory]
    [InlineData("src/Game/Game.csproj", "true")]
    [InlineData("tests/Game.Tests/Game.Tests.csproj", "false")]
    [InlineData("tools/Generator/Generator.csproj", "false")]
    public void Warnings_are_errors_only_under_the_repositorys_src_folder(string project, string expected)
    {
        // A parent folder named src, as in ~/src/fernhollow, must not count as the repository's src/.
        var clone = Directory.CreateTempSubdirectory("fernhollow-props-").CreateSubdirectory("src").CreateSubdirectory("fernhollow").FullName;
        try
        {
            File.Copy(Path.Combine(DotnetCommand.RepositoryRoot(), "Directory.Build.props"), Path.Combine(clone, "Directory.Build.props"));
            var path = Path.Combine(clone, project);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "<Project Sdk=\"Microsoft.NET.Sdk\" />");

            Assert.Equal(expected, EvaluateProperty(path, "TreatWarningsAsErrors"));
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(Path.GetDirectoryName(clone))!, recursive: true);
        }
    }

    private static string EvaluateProperty(string project, string property) =>
        DotnetCommand.Run(Path.GetDirectoryName(project)!, TimeSpan.FromMinutes(2), "msbuild", project, $"-getProperty:{property}", "-nologo").Trim();
}
