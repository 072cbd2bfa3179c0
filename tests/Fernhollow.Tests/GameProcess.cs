using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Fernhollow.Tests;

/// <summary>
/// The built game run as a child process, so no window ever opens in the test process. Its home
/// folder is one of the test's own, with a null sound device so the real audio path opens on a
/// machine without a sound card.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Why a window cannot open here, or null when it can.</summary>
    public static string? NoDisplay()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x11 = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(x11) && string.IsNullOrEmpty(wayland)
            ? "no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run the tests under xvfb-run or in a desktop session"
            : null;
    }

    /// <summary>Starts the game; <paramref name="environment"/> sets variables, a null value removes one.</summary>
    public static GameProcess Start(string home, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Fernhollow.dll");
        Assert.True(File.Exists(game), $"The built game is missing: {game}");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");

        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(game);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        KeepDisplayAccess(start);
        start.Environment["HOME"] = home;
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Runs the game to its end: its exit code and everything it printed.</summary>
    public static (int ExitCode, string Output) Run(string home, params string[] args) => Run(home, new Dictionary<string, string?>(), args);

    public static (int ExitCode, string Output) Run(string home, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        using var game = Start(home, environment, args);
        return (game.WaitForExit(), game.Output);
    }

    /// <summary>Everything printed so far, standard output and errors as the lines came.</summary>
    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    /// <summary>Waits until the game printed a line containing <paramref name="text"/>; fails when it exits or takes too long first.</summary>
    public void WaitForLine(string text)
    {
        var waited = Stopwatch.StartNew();
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            Assert.False(process.HasExited, $"The game exited before printing '{text}':\n{Output}");
            Assert.True(waited.Elapsed < patience, $"The game did not print '{text}' within {patience.TotalSeconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Sends a signal, as the desktop does at logout (SIGTERM is 15).</summary>
    public void Signal(int number) => Assert.Equal(0, kill(process.Id, number));

    public int WaitForExit()
    {
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {patience.TotalSeconds} s:\n{Output}");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private void Append(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }

    /// <summary>The X server's cookie is found through HOME unless named; keep it when HOME moves.</summary>
    private static void KeepDisplayAccess(ProcessStartInfo start)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XAUTHORITY"))) return;
        var cookie = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".Xauthority");
        if (File.Exists(cookie)) start.Environment["XAUTHORITY"] = cookie;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
