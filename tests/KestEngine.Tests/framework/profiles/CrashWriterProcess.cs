/*
 * Runs the crash writer as a real child process, so that tests can kill it or let it quit and then
 * examine the files it left. The first instance builds the program and later ones reuse the
 * result. Output arrives through an event into a blocking queue, and the reading methods move it
 * into a list that keeps the whole history. Call Kill or WaitForExit before LastCount when the
 * final count matters, since both wait for the remaining output.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace KestEngine.Tests.Framework.Profiles;

/// <summary>The ProfileCrashWriter program, built once per test run and started as a child process on a data folder.</summary>
public sealed class CrashWriterProcess : IDisposable
{
    /// <summary>
    /// The crash test accepts a loaded count up to this far above the last printed one.
    /// </summary>
    public const int ResultsPerSave = 25;

    /// <summary>
    /// Lazy runs Build once even when several threads ask, and it rethrows a build failure to later
    /// callers too.
    /// </summary>
    private static readonly Lazy<string> program = new(Build);

    private readonly Process process;
    /// <summary>
    /// Filled by the output event on another thread and emptied by the test's thread.
    /// </summary>
    private readonly BlockingCollection<string> lines = new();
    private readonly List<string> seen = new();

    public CrashWriterProcess(string dataFolder, string mode)
    {
        var start = new ProcessStartInfo(DotnetHost(), [program.Value, dataFolder, mode])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the output. Completing the queue makes a waiting TryTake
            // return false at once instead of sitting out its timeout.
            if (e.Data is null) lines.CompleteAdding();
            else lines.Add(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        // No handler is attached. Reading only keeps the child from blocking on a full error pipe.
        process.BeginErrorReadLine();
    }

    /// <summary>The lines printed so far, in order.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            while (lines.TryTake(out var line)) seen.Add(line);
            return seen;
        }
    }

    /// <summary>Waits for the first printed line that starts with <paramref name="prefix"/>.</summary>
    public void WaitForLine(string prefix)
    {
        while (true)
        {
            // The 30 seconds apply to each line, not to the whole wait.
            if (!lines.TryTake(out var line, TimeSpan.FromSeconds(30)))
                throw new TimeoutException($"The crash writer printed no line starting with '{prefix}'.");
            seen.Add(line);
            if (line.StartsWith(prefix, StringComparison.Ordinal)) return;
        }
    }

    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to end, so lines printed
        // before the kill can still be counted.
        process.WaitForExit();
    }

    public int WaitForExit()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(30))) throw new TimeoutException("The crash writer did not quit.");
        // The timed wait can return before the last output events have run; this call waits for
        // them.
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>The count in the last line "{word} N", or <paramref name="otherwise"/>.</summary>
    public int LastCount(string word, int otherwise)
    {
        // For the word "saved", the line "saved 75" is cut at index 6 and gives 75.
        var counts = Lines.Where(l => l.StartsWith(word + " ", StringComparison.Ordinal)).Select(l => int.Parse(l[(word.Length + 1)..]));
        return counts.DefaultIfEmpty(otherwise).Last();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    private static string Build()
    {
        var project = Path.Combine(RepositoryRoot(), "tests", "ProfileCrashWriter");
        var configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var build = Process.Start(new ProcessStartInfo(DotnetHost(), ["build", project, "-c", configuration, "--nologo", "-v", "q"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Read before waiting, because a build that filled the pipe would otherwise never exit.
        var output = build.StandardOutput.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException("The crash writer did not build:\n" + output);
        return Path.Combine(project, "bin", configuration, "net10.0", "ProfileCrashWriter.dll");
    }

    /// <summary>
    /// The compiler fills in this source file's path, and the search climbs from there to the
    /// folder with the solution file.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string source = "")
    {
        for (var dir = Path.GetDirectoryName(source); dir is not null; dir = Path.GetDirectoryName(dir))
        {
            if (File.Exists(Path.Combine(dir, "Fernhollow.slnx"))) return dir;
        }

        throw new DirectoryNotFoundException("The repository root was not found above " + source);
    }
}
