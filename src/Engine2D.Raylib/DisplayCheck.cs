using System.Net;
using System.Net.Sockets;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Raylib's window layer crashes the process when it cannot reach a display, so on Linux the
/// display is tried first, the way the window library will open it, and an unreachable one is
/// reported as an ordinary error: a Wayland compositor when the library can use one, else the X
/// server that DISPLAY names, through its local socket or over TCP.
/// </summary>
internal static class DisplayCheck
{
    public const string X11SocketFolder = "/tmp/.X11-unix";

    private static readonly TimeSpan connectTimeout = TimeSpan.FromSeconds(2);

    /// <summary>Why no window can open, or null when one should (or when it cannot be told beforehand).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var glfw = GlfwFunctions.Find(out _);
        return Problem(Environment.GetEnvironmentVariable, glfw?.SupportsWayland, X11SocketFolder);
    }

    /// <param name="environment">Reads an environment variable.</param>
    /// <param name="waylandSupported">Whether the window library can use Wayland; null when that is not known.</param>
    /// <param name="socketFolder">Where the X servers' local sockets are.</param>
    internal static string? Problem(Func<string, string?> environment, bool? waylandSupported, string socketFolder)
    {
        var wayland = environment("WAYLAND_DISPLAY");
        string? waylandProblem = null;
        if (!string.IsNullOrEmpty(wayland))
        {
            // Without knowing whether the library speaks Wayland, the session is given the benefit of the doubt.
            if (waylandSupported is null) return null;
            waylandProblem = waylandSupported.Value
                ? WaylandProblem(wayland, environment("XDG_RUNTIME_DIR"))
                : $"WAYLAND_DISPLAY={wayland} задан, но эта сборка библиотеки окон работает только с X11 (нужен XWayland и DISPLAY)";
            if (waylandProblem is null) return null;
        }

        var display = environment("DISPLAY");
        var x11Problem = string.IsNullOrEmpty(display)
            ? "DISPLAY не задан: нет X-дисплея (запустите игру в сеансе рабочего стола или под xvfb-run)"
            : X11Problem(display, socketFolder);
        return waylandProblem is null || x11Problem is null ? x11Problem : $"{waylandProblem}; {x11Problem}";
    }

    private static string? WaylandProblem(string name, string? runtimeFolder)
    {
        if (!Path.IsPathRooted(name) && string.IsNullOrEmpty(runtimeFolder))
            return $"WAYLAND_DISPLAY={name} задан, но XDG_RUNTIME_DIR нет: сокет композитора не найти";
        var socket = Path.IsPathRooted(name) ? name : Path.Combine(runtimeFolder!, name);
        return Connects(new UnixDomainSocketEndPoint(socket)) ? null : $"композитор Wayland не отвечает на сокете {socket}";
    }

    private static string? X11Problem(string display, string socketFolder)
    {
        var name = XDisplayName.Parse(display);
        if (name is null) return $"DISPLAY={display} не имя X-дисплея (нужно [хост]:номер[.экран], например :0)";
        if (name.IsLocal)
        {
            var socket = Path.Combine(socketFolder, "X" + name.Number);
            // The server listens on an abstract socket of the same name too, which the library tries first.
            return Connects(new UnixDomainSocketEndPoint("\0" + socket)) || Connects(new UnixDomainSocketEndPoint(socket))
                ? null
                : $"X-сервер не отвечает на DISPLAY={display}: к сокету {socket} не подключиться (сервер не запущен, или сокет остался от прежнего)";
        }
        if (name.Protocol is not (null or "tcp" or "inet" or "inet6"))
            return $"DISPLAY={display}: протокол '{name.Protocol}' библиотека X не поддерживает";
        if (name.TcpPort > IPEndPoint.MaxPort)
            return $"DISPLAY={display}: номер дисплея {name.Number} слишком велик для TCP";
        return Connects(new DnsEndPoint(name.NetworkHost, name.TcpPort))
            ? null
            : $"X-сервер не отвечает на DISPLAY={display}: {name.NetworkHost}, порт {name.TcpPort}, не принял соединение за {connectTimeout.TotalSeconds:0} с";
    }

    private static bool Connects(EndPoint endpoint)
    {
        using var socket = endpoint is UnixDomainSocketEndPoint
            ? new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
            : new Socket(SocketType.Stream, ProtocolType.Tcp);
        using var timeout = new CancellationTokenSource(connectTimeout);
        try
        {
            socket.ConnectAsync(endpoint, timeout.Token).AsTask().GetAwaiter().GetResult();
            return true;
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ArgumentException)
        {
            return false;
        }
    }
}
