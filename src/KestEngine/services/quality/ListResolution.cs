using Engine2D;

/// <summary>The screen resolutions the platform supports.</summary>
public static class ListResolution
{
    /// <summary>The window sizes on offer, smallest first (the platform's order), width and height only.</summary>
    public static List<ScreenResolution> GetResolutions()
    {
        var offered = GameWindow.Resolutions;
        var resolutions = new List<ScreenResolution>(offered.Count);
        foreach (var size in offered) resolutions.Add(new ScreenResolution(size.Width, size.Height));
        return resolutions;
    }
}
