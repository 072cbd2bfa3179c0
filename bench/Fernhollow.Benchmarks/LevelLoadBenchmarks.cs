using BenchmarkDotNet.Attributes;
using Engine2D;
using FernhollowEngine.Level.Loading;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The load of the shipped level "LVL-01" from its key, as the game's play button starts it: from
/// the main menu over the persistent "UI" scene, with a player profile, <see cref="LoadManager.Load"/>
/// and headless frames of 1/60 s stepped until the end of the level's first frame. The time holds
/// the frame that unloads the menu and builds the level, the frames of the loading window's bar
/// easing up to full (the level is held back until then, some 35 frames), the frame in which the
/// level is let in and woken, and its first frame, in which its objects start and report the level
/// ready (on which the loading window goes). Nothing after that frame is in it. Every invocation
/// starts again from the main menu, loaded back before it.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class LevelLoadBenchmarks
{
    private const string Level = "LVL-01";
    private const float MaxWait = 10f;

    private HeadlessHost host = null!;
    private bool levelReady;

    [GlobalSetup]
    public void Setup()
    {
        host = ShippedGame.ToMainMenu(MaxWait);
        EM.StartListening(LoadEventTypes.LevelReady, OnLevelReady);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EM.StopListening(LoadEventTypes.LevelReady, OnLevelReady);
        host.Dispose();
    }

    [IterationSetup]
    public void BackToMainMenu()
    {
        if (!ShippedGame.IsIn(ShippedGame.MainMenu))
        {
            LoadManager.Load(ShippedGame.MainMenu);
            host.RunUntil("the main menu to load back", () => ShippedGame.IsIn(ShippedGame.MainMenu), MaxWait);
        }
        levelReady = false;
    }

    [IterationCleanup]
    public void CheckLevelIn()
    {
        // A load that failed, or a level whose objects did not start, would be timed short.
        var error = host.LogCapture.Errors.FirstOrDefault();
        if (!levelReady || error is not null) throw new InvalidOperationException($"the level did not come in as meant (ready: {levelReady}): {error}");
    }

    [Benchmark]
    public void LoadToFirstFrame()
    {
        LoadManager.Load(Level);
        host.RunUntil("the level to be let in", () => SceneManager.GetSceneByName(Level) is { IsLoaded: true }, MaxWait);
        host.Step();
    }

    private void OnLevelReady() => levelReady = true;
}
