namespace Engine2D;

/// <summary>
/// The window sizes a display offers. The window library cannot list a monitor's video modes, and
/// the picture is letterboxed into any size anyway, so the offer is the usual desktop sizes that
/// fit on the monitor, and the monitor's own.
/// </summary>
public static class WindowSizes
{
    private static readonly WindowSize[] usual =
    [
        new(1024, 576), new(1024, 768), new(1280, 720), new(1280, 800), new(1366, 768), new(1440, 900),
        new(1600, 900), new(1680, 1050), new(1920, 1080), new(1920, 1200), new(2560, 1440), new(3840, 2160),
    ];

    /// <summary>The sizes that fit on <paramref name="monitor"/>, smallest first, ending with the monitor's own.</summary>
    public static List<WindowSize> Offered(WindowSize monitor)
    {
        var offered = new List<WindowSize>();
        foreach (var size in usual)
        {
            if (size.Width <= monitor.Width && size.Height <= monitor.Height && size != monitor) offered.Add(size);
        }
        if (monitor.Width >= WindowPlacement.SmallestWidth && monitor.Height >= WindowPlacement.SmallestHeight) offered.Add(monitor);
        return offered;
    }

    /// <summary>
    /// <paramref name="wanted"/> kept on <paramref name="monitor"/> and no smaller than the smallest
    /// window; an unknown monitor (a size of zero) limits nothing.
    /// </summary>
    public static WindowSize Fit(WindowSize wanted, WindowSize monitor)
    {
        var width = monitor.Width > 0 ? Math.Min(wanted.Width, monitor.Width) : wanted.Width;
        var height = monitor.Height > 0 ? Math.Min(wanted.Height, monitor.Height) : wanted.Height;
        return new WindowSize(Math.Max(width, WindowPlacement.SmallestWidth), Math.Max(height, WindowPlacement.SmallestHeight));
    }
}
