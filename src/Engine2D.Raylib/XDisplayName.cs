using System.Globalization;

namespace Engine2D.RaylibBackend;

/// <summary>
/// An X display name read the way the X client library reads DISPLAY:
/// [protocol/][host]:number[.screen]. An empty host, the host "unix" or the protocol "unix"
/// mean the local socket of that number; any other host is reached over TCP on port 6000 + number.
/// </summary>
internal sealed record XDisplayName(string? Protocol, string Host, int Number, int Screen)
{
    public const int FirstTcpPort = 6000;

    /// <summary>Through the local socket rather than the network.</summary>
    public bool IsLocal => Protocol == "unix" || Host.Length == 0 || Host == "unix";

    /// <summary>The TCP host without the brackets around an IPv6 address.</summary>
    public string NetworkHost => Host.Length > 1 && Host[0] == '[' && Host[^1] == ']' ? Host[1..^1] : Host;

    public int TcpPort => FirstTcpPort + Number;

    /// <summary>The parts of <paramref name="name"/>, or null when the X library would refuse it.</summary>
    public static XDisplayName? Parse(string name)
    {
        string? protocol = null;
        var slash = name.LastIndexOf('/');
        if (slash >= 0)
        {
            protocol = name[..slash];
            name = name[(slash + 1)..];
        }
        var colon = name.LastIndexOf(':');
        if (colon < 0) return null;
        var numbers = name[(colon + 1)..];
        var dot = numbers.IndexOf('.');
        var number = dot < 0 ? numbers : numbers[..dot];
        var screen = dot < 0 ? "0" : numbers[(dot + 1)..];
        if (!IsCount(number, out var display) || !IsCount(screen, out var screenNumber)) return null;
        return new XDisplayName(protocol, name[..colon], display, screenNumber);
    }

    private static bool IsCount(string digits, out int value) =>
        int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
