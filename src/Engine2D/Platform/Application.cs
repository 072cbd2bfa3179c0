using System.Globalization;

namespace Engine2D;

public enum RuntimePlatform { Linux, Windows, MacOS, Headless }

/// <summary>Facts about the running application and the folders it may write to.</summary>
public static class Application
{
    public const string ProductName = "Mirel Fernhollow 2 Talvish Edition";

    /// <summary>The game's version, from the executable's assembly.</summary>
    public static string Version { get; internal set; } = "0.0.0";

    /// <summary>The machine's language as an English name ("English", "Russian", ...).</summary>
    public static string SystemLanguage { get; internal set; } = LanguageName(CultureInfo.CurrentUICulture);

    public static RuntimePlatform Platform { get; internal set; } = DetectPlatform();

    /// <summary>True while the engine runs frames.</summary>
    public static bool IsPlaying { get; internal set; }

    /// <summary>
    /// Where the game keeps its own data (saves, preferences, logs): a folder named after the
    /// product; empty until the engine starts when the user has no absolute home folder.
    /// </summary>
    public static string PersistentDataPath { get; internal set; } = UserFolders.DataFolder(ProductName) ?? string.Empty;

    /// <summary>The user's documents folder (exports go there).</summary>
    public static string DocumentsPath { get; internal set; } = UserFolders.Documents() ?? string.Empty;

    /// <summary>The folder holding the shipped content (scenes, prefabs, Resources).</summary>
    public static string ContentPath { get; internal set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once, when the game is about to quit.</summary>
    public static event Action? Quitting;

    public static void Quit() => QuitRequested = true;

    public static bool OpenUrl(string url) => Engine.Backend.OpenUrl(url);

    internal static void RaiseQuitting()
    {
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Error($"Quit handler failed: {e}"); }
    }

    internal static void Reset(string dataPath, string documentsPath, string contentPath)
    {
        PersistentDataPath = dataPath;
        DocumentsPath = documentsPath;
        ContentPath = contentPath;
        QuitRequested = false;
        Quitting = null;
        IsPlaying = false;
    }

    public static string LanguageName(CultureInfo culture)
    {
        var c = culture;
        while (!c.IsNeutralCulture && c.Parent.Name.Length > 0) c = c.Parent;
        // The invariant culture (no LANG at all, as under a bare X server) reads as English.
        return c.Name.Length == 0 ? "English" : c.EnglishName;
    }

    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS : RuntimePlatform.Linux;
}
