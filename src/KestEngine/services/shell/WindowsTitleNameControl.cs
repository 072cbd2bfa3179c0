using Engine2D;

/// <summary>
/// The desktop window's title: the product name. Set through the game's own window, never looked
/// up by its title, which another program's window could share.
/// </summary>
public static class WindowsTitleNameControl
{
    /// <summary>Names the window once the first scene is in, and again whenever asked.</summary>
    [StartupHook(StartupMoment.AfterFirstScene)]
    public static void UpdateTitle() => SetProductName();

    public static void UpdateTitleDXDemo() => SetProductName();

    public static void UpdateTitleLTDemo() => SetProductName();

    private static void SetProductName() => Engine.Backend.Window.Title = Application.ProductName;
}
