/*
 * Holds the facts the static Application class reads, from the current world's instance or, with
 * no world, from one built lazily; all but the playing and quit flags are fixed at construction.
 */
using System.Globalization;

namespace Engine2D;

/// <summary>The application facts of one world, and its quit request; outside a run, the machine's own.</summary>
internal sealed class ApplicationState
{
    /// <summary>What this machine says, read while no engine runs.</summary>
    public ApplicationState()
    {
        SystemLanguage = Engine2D.Application.LanguageName(CultureInfo.CurrentUICulture);
        Platform = DetectPlatform();
        // A null folder becomes an empty path, which GameWindow.Apply checks for before it writes
        // the placement.
        PersistentDataPath = UserFolders.DataFolder(Engine2D.Application.ProductName) ?? string.Empty;
        DocumentsPath = UserFolders.Documents() ?? string.Empty;
        ContentPath = Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// <summary>
    /// Detection runs first, then the settings overwrite it; a null language or platform keeps the
    /// detected one.
    /// </summary>
    public ApplicationState(EngineSettings settings) : this()
    {
        PersistentDataPath = settings.DataPath;
        DocumentsPath = settings.DocumentsPath;
        ContentPath = settings.ContentPath;
        Version = settings.Version;
        if (settings.SystemLanguage is not null) SystemLanguage = settings.SystemLanguage;
        if (settings.Platform is { } platform) Platform = platform;
    }

    public string Version { get; } = "0.0.0";
    public string SystemLanguage { get; }
    public RuntimePlatform Platform { get; }
    public bool IsPlaying { get; set; }
    public string PersistentDataPath { get; }
    public string DocumentsPath { get; }
    public string ContentPath { get; }
    public bool QuitRequested { get; set; }

    public event Action? Quitting;

    public void RaiseQuitting()
    {
        // An exception from a handler ends the invocation and is logged, so it does not reach the
        // caller.
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Error($"Quit handler failed: {e}"); }
    }

    /// <summary>
    /// Any system other than Windows or macOS counts as Linux; Headless comes only from settings.
    /// </summary>
    private static RuntimePlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? RuntimePlatform.Windows : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS : RuntimePlatform.Linux;
}
