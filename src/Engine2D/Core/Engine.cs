using System.Runtime.CompilerServices;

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
/// The running engine (see <see cref="Engine2D.World"/>): the game runs one for the whole process,
/// each test host one of its own. A backend drives it by calling <see cref="RunFrame"/> once per
/// frame; the headless host does the same with a manual clock.
/// </summary>
public static class Engine
{
    internal static World World
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => World.Running ?? throw NotRunning();
    }

    public static bool IsRunning => World.Running is not null;

    public static IPlatformBackend Backend => World.Backend;

    /// <summary>Starts the game's world, which every thread of the process sees.</summary>
    public static void Start(IPlatformBackend backend, EngineSettings settings) => StartWorld(backend, settings, ownsProcess: true);

    /// <summary>
    /// Starts a world: the whole process's, or (<paramref name="ownsProcess"/> false, as a test host
    /// does) the calling execution context's and that of everything it starts.
    /// </summary>
    internal static World StartWorld(IPlatformBackend backend, EngineSettings settings, bool ownsProcess)
    {
        if (World.Running is not null) throw new InvalidOperationException("The engine is already running.");
        Directory.CreateDirectory(settings.DataPath);
        var world = new World(backend, settings, ownsProcess);
        World.Enter(world);
        world.Preferences.Open(Path.Combine(settings.DataPath, "preferences.json"));
        ArtAssets.Register();
        AnimationAssets.Register();
        AudioAssets.Register();
        world.Application.IsPlaying = true;
        return world;
    }

    internal static InvalidOperationException NotRunning() => new("The engine is not running: call Engine.Start first.");

    /// <summary>Runs one frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public static void RunFrame(float unscaledDelta) => World.RunFrame(unscaledDelta);

    /// <summary>Tells quit listeners, tears every scene down, saves preferences and stops.</summary>
    public static void Stop()
    {
        if (World.Running is { } world) Stop(world);
    }

    /// <summary>Stops <paramref name="world"/> as its own current world, whichever context asks; a second stop does nothing.</summary>
    internal static void Stop(World world)
    {
        if (world.HasStopped) return;
        try
        {
            World.RunIn(world, () =>
            {
                world.Application.RaiseQuitting();
                world.Shutdown();
                world.Preferences.Save();
            });
        }
        finally
        {
            world.Application.IsPlaying = false;
            world.HasStopped = true;
            World.Leave(world);
        }
    }
}
