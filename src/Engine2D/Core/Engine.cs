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
/// The running engine of the calling execution context (see <see cref="Engine2D.World"/>): the game
/// runs one, each test host its own. A backend drives it by calling <see cref="RunFrame"/> once per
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

    /// <summary>Starts a world and makes it the one of the calling execution context and of everything it starts.</summary>
    public static void Start(IPlatformBackend backend, EngineSettings settings) => StartWorld(backend, settings);

    internal static World StartWorld(IPlatformBackend backend, EngineSettings settings)
    {
        if (World.Running is not null) throw new InvalidOperationException("The engine is already running.");
        Directory.CreateDirectory(settings.DataPath);
        var world = new World(backend, settings);
        World.MakeCurrent(world);
        world.Preferences.Open(Path.Combine(settings.DataPath, "preferences.json"));
        ArtAssets.Register();
        AnimationAssets.Register();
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
        var caller = World.Current;
        World.MakeCurrent(world);
        try
        {
            world.Application.RaiseQuitting();
            world.Shutdown();
            world.Preferences.Save();
        }
        finally
        {
            world.Application.IsPlaying = false;
            world.HasStopped = true;
            World.MakeCurrent(caller == world ? null : caller);
        }
    }
}
