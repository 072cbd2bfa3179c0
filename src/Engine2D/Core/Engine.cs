namespace Engine2D;

/// <summary>Settings of one engine run.</summary>
public sealed class EngineSettings
{
    public required string DataPath { get; init; }
    public required string DocumentsPath { get; init; }
    public required string ContentPath { get; init; }
    public int RandomSeed { get; init; } = Environment.ProcessId;
    public string Version { get; init; } = "0.0.0";
    public string? SystemLanguage { get; init; }
    public RuntimePlatform? Platform { get; init; }
}

/// <summary>
/// The running engine: one per process at a time. A backend drives it by calling
/// <see cref="RunFrame"/> once per frame; the headless host does the same with a manual clock.
/// </summary>
public static class Engine
{
    private static World? world;

    internal static World World => world ?? throw new InvalidOperationException("The engine is not running: call Engine.Start first.");

    public static bool IsRunning => world is not null;

    public static IPlatformBackend Backend => World.Backend;

    public static void Start(IPlatformBackend backend, EngineSettings settings)
    {
        if (world is not null) throw new InvalidOperationException("The engine is already running.");
        Directory.CreateDirectory(settings.DataPath);
        Application.Reset(settings.DataPath, settings.DocumentsPath, settings.ContentPath);
        Application.Version = settings.Version;
        if (settings.SystemLanguage is not null) Application.SystemLanguage = settings.SystemLanguage;
        if (settings.Platform is { } platform) Application.Platform = platform;
        Time.Reset();
        Input.Reset();
        MainThread.Clear();
        RandomSource.Seed(settings.RandomSeed);
        Preferences.Open(Path.Combine(settings.DataPath, "preferences.json"));
        world = new World(backend, settings.ContentPath);
        ArtAssets.Register();
        Application.IsPlaying = true;
    }

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public static void RunFrame(float unscaledDelta) => World.RunFrame(unscaledDelta);

    /// <summary>Tells quit listeners, tears every scene down, saves preferences and stops.</summary>
    public static void Stop()
    {
        if (world is null) return;
        Application.RaiseQuitting();
        world.Shutdown();
        Preferences.Save();
        Application.IsPlaying = false;
        world = null;
    }
}
