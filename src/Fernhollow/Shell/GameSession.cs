using System.Reflection;
using System.Text;
using Engine2D;
using Engine2D.RaylibBackend;

namespace Fernhollow.Shell;

/// <summary>One run of the game in its window: logs, engine, boot, the frame loop, and a clean stop.</summary>
internal static class GameSession
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitScreenshotFailed = 3;

    /// <summary>Longest frame the game is told about, so a stall (a dragged window, a breakpoint) is not one huge step.</summary>
    private const double MaxDelta = 1.0 / 3.0;

    public static int Run(LaunchOptions options)
    {
        var dataPath = options.DataDirectory is { } dir ? Path.GetFullPath(dir) : Application.PersistentDataPath;
        Directory.CreateDirectory(dataPath);
        using var logFile = new StreamWriter(Path.Combine(dataPath, "log.txt"), append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        var sinks = new ILogSink[] { new TextLogSink(Console.Out), new TextLogSink(logFile) };
        foreach (var sink in sinks) Log.AddSink(sink);

        RaylibBackend? backend = null;
        try
        {
            backend = OpenWindow();
            if (backend is null) return ExitFailed;
            Engine.Start(backend, new EngineSettings
            {
                DataPath = dataPath,
                DocumentsPath = Application.DocumentsPath,
                ContentPath = Path.Combine(AppContext.BaseDirectory, "content"),
                Version = GameVersion(),
                RandomSeed = HashCode.Combine(backend.Now, Environment.ProcessId),
            });
            Log.Info($"{Application.ProductName} {Application.Version} ({Application.Platform}, {Application.SystemLanguage})");
            GameBoot.Boot(options.Scene, options.ShowMessage);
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
            foreach (var sink in sinks) Log.RemoveSink(sink);
        }
    }

    /// <summary>The backend, or null (with the reason logged) when this machine cannot show a window.</summary>
    private static RaylibBackend? OpenWindow()
    {
        try
        {
            return new RaylibBackend();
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
