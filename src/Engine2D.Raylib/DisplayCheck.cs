using System.Text.RegularExpressions;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Raylib's window layer crashes the process when it cannot reach a display, so on Linux the X
/// display is looked for first and its absence reported as an ordinary error.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Why no window can open, or null when one should.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no X display: DISPLAY is not set (run in a desktop session, or under xvfb-run)";
        var local = LocalDisplay().Match(display);
        if (!local.Success) return null;
        var socket = "/tmp/.X11-unix/X" + local.Groups[1].Value;
        return File.Exists(socket) || ListedSocket(socket) ? null : $"no X server answers on DISPLAY={display} ({socket} is missing)";
    }

    /// <summary>Abstract sockets have no file; the kernel's socket list still names them.</summary>
    private static bool ListedSocket(string socket)
    {
        try
        {
            return File.ReadLines("/proc/net/unix").Any(line => line.EndsWith(socket, StringComparison.Ordinal));
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    [GeneratedRegex(@"^(?:unix)?:(\d+)(?:\.\d+)?$")]
    private static partial Regex LocalDisplay();
}
