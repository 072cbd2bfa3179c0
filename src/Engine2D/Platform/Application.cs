using System.Globalization;

namespace Engine2D;

public enum RuntimePlatform { Linux, Windows, MacOS, Headless }

/// <summary>Facts about the running application and the folders it may write to.</summary>
public static class Application
{
    public const string ProductName = "Mirel Fernhollow 2 Talvish Edition";

    private static readonly Lazy<ApplicationState> machine = new(() => new ApplicationState());

    private static ApplicationState Facts => World.Current?.Application ?? machine.Value;

    /// <summary>The game's version, from the executable's assembly.</summary>
    public static string Version => Facts.Version;

    /// <summary>The machine's language as an English name ("English", "Russian", ...).</summary>
    public static string SystemLanguage => Facts.SystemLanguage;

    public static RuntimePlatform Platform => Facts.Platform;

    /// <summary>True while the engine runs frames.</summary>
    public static bool IsPlaying => Facts.IsPlaying;

    /// <summary>
    /// Where the game keeps its own data (saves, preferences, logs): a folder named after the
    /// product; empty until the engine starts when the user has no absolute home folder.
    /// </summary>
    public static string PersistentDataPath => Facts.PersistentDataPath;

    /// <summary>The user's documents folder (exports go there).</summary>
    public static string DocumentsPath => Facts.DocumentsPath;

    /// <summary>The folder holding the shipped content (scenes, prefabs, Resources).</summary>
    public static string ContentPath => Facts.ContentPath;

    public static bool QuitRequested => Facts.QuitRequested;

    /// <summary>Raised once, when the game is about to quit.</summary>
    public static event Action? Quitting
    {
        add => Engine.World.Application.Quitting += value;
        remove => Engine.World.Application.Quitting -= value;
    }

    public static void Quit() => Engine.World.Application.QuitRequested = true;

    public static bool OpenUrl(string url) => Engine.Backend.OpenUrl(url);

    public static string LanguageName(CultureInfo culture)
    {
        var c = culture;
        while (!c.IsNeutralCulture && c.Parent.Name.Length > 0) c = c.Parent;
        // The invariant culture (no LANG at all, as under a bare X server) reads as English.
        return c.Name.Length == 0 ? "English" : c.EnglishName;
    }
}
