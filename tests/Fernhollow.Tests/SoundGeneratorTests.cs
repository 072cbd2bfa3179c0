/*
 * Runs the sound generator as a separate process into a temporary folder and compares the result
 * with the committed audio. The relative file names are compared first and then the bytes, so a
 * missing file is reported by name before any content is read.
 */
namespace Fernhollow.Tests;

/// <summary>The committed sounds are exactly what the sound generator makes, so audio never drifts from its code.</summary>
public sealed class SoundGeneratorTests
{
    /// <summary>
    /// Quoted in the failure messages only; the test never writes to the committed folder.
    /// </summary>
    private const string Regenerate = "dotnet run --project tools/SoundGenerator -- src/Fernhollow/content/audio";

    [Fact]
    public void Generator_reproduces_the_committed_audio_byte_for_byte()
    {
        var root = DotnetCommand.RepositoryRoot();
        var committed = CommittedAudio.Folder;
        var fresh = Directory.CreateTempSubdirectory("fernhollow-audio-").FullName;
        try
        {
            // What follows the bare "--" goes to the generator and not to dotnet: here, the output
            // folder.
            DotnetCommand.Run(root, TimeSpan.FromMinutes(5),
                "run", "--project", Path.Combine("tools", "SoundGenerator", "SoundGenerator.csproj"), "-c", DotnetCommand.Configuration(), "--", fresh);
            var expected = CommittedAudio.RelativeFiles(committed);
            var actual = CommittedAudio.RelativeFiles(fresh);
            Assert.True(expected.SequenceEqual(actual),
                $"The audio folder and the generator disagree on which files exist (regenerate with `{Regenerate}`).\n" +
                $"Only committed: {string.Join(", ", expected.Except(actual))}\nOnly generated: {string.Join(", ", actual.Except(expected))}");
            // The name lists are equal by now, so each file can be read on both sides.
            var drifted = expected.Where(file =>
                !File.ReadAllBytes(Path.Combine(committed, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(fresh, file)))).ToList();
            Assert.True(drifted.Count == 0, $"Committed sounds differ from the generator's (regenerate with `{Regenerate}`): {string.Join(", ", drifted)}");
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }
    }
}
