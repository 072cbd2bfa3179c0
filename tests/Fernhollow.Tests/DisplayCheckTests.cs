using System.Net;
using System.Net.Sockets;
using Engine2D.RaylibBackend;

namespace Fernhollow.Tests;

/// <summary>
/// The display is tried before the window library gets it, since that library takes the process
/// down when it cannot connect. Servers here are sockets the test listens on.
/// </summary>
public sealed class DisplayCheckTests : IDisposable
{
    private const int LocalNumber = 7;

    private readonly string root = Path.Combine(Path.GetTempPath(), "fh-x-" + Guid.NewGuid().ToString("N")[..12]);
    private readonly List<Socket> listening = new();

    public DisplayCheckTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        foreach (var socket in listening) socket.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Theory]
    [InlineData(":0", null, "", 0, 0, true)]
    [InlineData(":1.2", null, "", 1, 2, true)]
    [InlineData("unix:3", null, "unix", 3, 0, true)]
    [InlineData("unix/:4", "unix", "", 4, 0, true)]
    [InlineData("localhost:0", null, "localhost", 0, 0, false)]
    [InlineData("10.0.0.1:12.1", null, "10.0.0.1", 12, 1, false)]
    [InlineData("[::1]:5", null, "[::1]", 5, 0, false)]
    [InlineData("tcp/example.org:2", "tcp", "example.org", 2, 0, false)]
    public void Display_names_are_read_as_the_X_library_reads_them(string display, string? protocol, string host, int number, int screen, bool local)
    {
        var name = XDisplayName.Parse(display);

        Assert.Equal(new XDisplayName(protocol, host, number, screen), name);
        Assert.Equal(local, name!.IsLocal);
        Assert.Equal(6000 + number, name.TcpPort);
    }

    [Theory]
    [InlineData("::::")]
    [InlineData("localhost")]
    [InlineData(":")]
    [InlineData(":x")]
    [InlineData(":0.")]
    [InlineData(":0.a")]
    [InlineData("host:-1")]
    public void Names_the_X_library_refuses_are_refused(string display)
    {
        Assert.Null(XDisplayName.Parse(display));
        Assert.Contains("DISPLAY=" + display, Problem(("DISPLAY", display)));
    }

    [Theory]
    [InlineData("a server on the local socket", true)]
    [InlineData("a stale socket file with no server", false)]
    [InlineData("no socket at all", false)]
    [InlineData("a server over TCP", true)]
    [InlineData("nothing on the TCP port", false)]
    [InlineData("no DISPLAY at all", false)]
    public void An_X_display_opens_only_when_its_server_answers(string situation, bool opens)
    {
        var display = situation switch
        {
            "a server on the local socket" => Listen(LocalSocket()),
            "a stale socket file with no server" => Stale(LocalSocket()),
            "no socket at all" => $":{LocalNumber}",
            "a server over TCP" => $"127.0.0.1:{ListenTcp() - 6000}",
            "nothing on the TCP port" => $"localhost:{FreeTcpPort() - 6000}",
            _ => null,
        };

        var problem = Problem(("DISPLAY", display));

        Assert.True(opens == (problem is null), $"{situation}: {problem ?? "no problem found"}");
    }

    [Theory]
    [InlineData(true, true, false, true)]     // the library speaks Wayland and the compositor answers
    [InlineData(true, false, false, false)]   // it speaks Wayland, but nothing answers and there is no X display
    [InlineData(null, false, false, true)]    // not known whether it speaks Wayland: not refused beforehand
    [InlineData(false, true, false, false)]   // an X11-only library cannot use a Wayland-only session
    [InlineData(false, true, true, true)]     // ... but opens on the session's XWayland display
    public void A_Wayland_session_is_refused_only_when_the_window_library_could_not_use_it(bool? libraryHasWayland, bool compositorAnswers, bool xwayland, bool opens)
    {
        var runtime = Path.Combine(root, "run");
        Directory.CreateDirectory(runtime);
        var compositor = Path.Combine(runtime, "wayland-0");
        if (compositorAnswers) Listen(compositor);
        var display = xwayland ? Listen(LocalSocket()) : null;

        var problem = DisplayCheck.Problem(
            Environment(("WAYLAND_DISPLAY", "wayland-0"), ("XDG_RUNTIME_DIR", runtime), ("DISPLAY", display)), libraryHasWayland, root);

        Assert.True(opens == (problem is null), problem ?? "no problem found");
        if (libraryHasWayland == false && !opens) Assert.Contains("X11", problem);
    }

    private string? Problem(params (string Name, string? Value)[] variables) => DisplayCheck.Problem(Environment(variables), waylandSupported: false, root);

    private static Func<string, string?> Environment(params (string Name, string? Value)[] variables) =>
        name => variables.FirstOrDefault(v => v.Name == name).Value;

    private string LocalSocket() => Path.Combine(root, "X" + LocalNumber);

    /// <summary>A server on a local socket; gives the display name when the socket is the X one.</summary>
    private string Listen(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        listening.Add(socket);
        socket.Bind(new UnixDomainSocketEndPoint(path));
        socket.Listen();
        return $":{LocalNumber}";
    }

    /// <summary>
    /// The socket file a crashed server leaves: bound once, nobody listening. It is bound under
    /// another name and moved, since closing a socket removes the file it was bound to.
    /// </summary>
    private static string Stale(string path)
    {
        using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
            File.Move(path + ".bound", path);
        }
        Assert.True(File.Exists(path));
        return $":{LocalNumber}";
    }

    private int ListenTcp()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listening.Add(socket);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    /// <summary>A loopback port nobody listens on.</summary>
    internal static int FreeTcpPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }
}
