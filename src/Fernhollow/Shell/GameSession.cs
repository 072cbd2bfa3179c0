using System.Reflection;
using Engine2D;
using Engine2D.RaylibBackend;

namespace Fernhollow.Shell;

/// <summary>One run of the game in its window: logs, engine, boot, the frame loop, and a clean stop.</summary>
internal static class GameSession
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitScreenshotFailed = 3;
    public const int ExitNoDisplay = 4;
    public const int ExitNoDataFolder = 5;

    /// <summary>Longest frame the game is told about, so a stall (a dragged window, a breakpoint) is not one huge step.</summary>
    private const double MaxDelta = 1.0 / 3.0;

    public static int Run(LaunchOptions options)
    {
        var dataPath = options.DataDirectory is { } dir ? Path.GetFullPath(dir) : UserFolders.DataFolder(Application.ProductName);
        if (dataPath is null)
        {
            Console.Error.WriteLine("Fernhollow: данные игры хранить негде: ни XDG_DATA_HOME, ни HOME не указывают на папку, а у учётной записи нет домашней папки; укажите папку через --data-dir.");
            return ExitNoDataFolder;
        }
        if (!CreateDataFolder(dataPath)) return ExitNoDataFolder;

        using var logFile = LogFile.Open(dataPath, Console.Error);
        var sinks = new ILogSink[] { new TextLogSink(Console.Out), logFile };
        foreach (var sink in sinks) Log.AddSink(sink);

        RaylibBackend? backend = null;
        QuitSignals? signals = null;
        try
        {
            // The content reader warms up on another core while the window opens.
            using var background = BackgroundLoading.Start();
            backend = OpenWindow(dataPath);
            if (backend is null) return ExitNoDisplay;
            Engine.Start(backend, new EngineSettings
            {
                DataPath = dataPath,
                DocumentsPath = Application.DocumentsPath.Length > 0 ? Application.DocumentsPath : dataPath,
                ContentPath = Path.Combine(AppContext.BaseDirectory, "content"),
                Version = GameVersion(),
                RandomSeed = HashCode.Combine(backend.Now, Environment.ProcessId),
            });
            signals = QuitSignals.Register();
            Log.Info($"{Application.ProductName} {Application.Version} ({Application.Platform}, {Application.SystemLanguage})");
            GameBoot.Boot(options.Scene, options.ShowMessage);
            if (options.ShowFrameCounter) GameBoot.ShowFrameCounter();
            return RunFrames(backend, options);
        }
        catch (Exception e)
        {
            Log.Error($"Unhandled exception: {e}");
            return ExitFailed;
        }
        finally
        {
            Shutdown(backend);
            // Held through the shutdown, so a logout arriving during the last saves does not cut them off.
            signals?.Dispose();
            foreach (var sink in sinks) Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Makes the data folder when it is missing; false, with the reason on the error console, when
    /// it cannot be made. A folder that exists but is read-only is kept: the game then runs without
    /// its log file.
    /// </summary>
    private static bool CreateDataFolder(string dataPath)
    {
        try
        {
            Directory.CreateDirectory(dataPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Fernhollow: папку данных '{dataPath}' не создать ({e.Message}); укажите другую через --data-dir.");
            return false;
        }
    }

    /// <summary>The backend, or null (with the reason logged) when this machine cannot show a window.</summary>
    private static RaylibBackend? OpenWindow(string dataPath)
    {
        try
        {
            return new RaylibBackend(dataPath);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    private static int RunFrames(RaylibBackend backend, LaunchOptions options)
    {
        var frames = 0;
        var last = backend.Now;
        while (!backend.Window.CloseRequested && !Application.QuitRequested)
        {
            var now = backend.Now;
            Engine.RunFrame((float)Math.Clamp(now - last, 0.0, MaxDelta));
            last = now;
            frames++;
            if (options.SmokeFrames is { } wanted && frames >= wanted) return FinishSmoke(backend, frames, options.ScreenshotPath);
        }
        if (options.SmokeFrames is { } asked)
        {
            Log.Error($"smoke: the window closed after {frames} of {asked} frames");
            return ExitFailed;
        }
        return ExitOk;
    }

    private static int FinishSmoke(RaylibBackend backend, int frames, string? screenshot)
    {
        if (screenshot is not null)
        {
            if (!backend.Window.SaveScreenshot(screenshot))
            {
                Log.Error($"smoke: could not save the screenshot to '{screenshot}'");
                return ExitScreenshotFailed;
            }
            Log.Info($"smoke: screenshot saved to '{screenshot}'");
        }
        Log.Info($"smoke: {frames} frames");
        return ExitOk;
    }

    private static void Shutdown(RaylibBackend? backend)
    {
        try
        {
            Engine.Stop();
        }
        catch (Exception e)
        {
            Log.Error($"Stopping the engine failed: {e}");
        }
        backend?.Dispose();
    }

    /// <summary>The assembly's version without the source revision the build appends after '+'.</summary>
    private static string GameVersion()
    {
        var version = typeof(GameSession).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
        var plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }
}
