/*
 * Checks that a time freeze and an open dialog hold the level timer independently, so that ending
 * one does not release the other. Load builds a level with the two extra components the freeze
 * needs, then each test plays some seconds, overlaps the freeze with the options dialog and
 * compares the timer with the seconds played while nothing held it.
 */
using Engine2D;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using KestEngine.Tests.Levels;
using Timer = FernhollowEngine.Gameplay.GameTimerSystem.GameTimerSystem;

namespace KestEngine.Tests.World.Magic;

public sealed class TimeFreezeTests : IDisposable
{
    private readonly LevelRun level = new();

    public void Dispose() => level.Dispose();

    private void Load()
    {
        level.Times(timeout: 600, time1: 420, time2: 300)
            .Extra("""{ "id": "magic-pairing", "components": [ { "$type": "FernhollowEngine.Gameplay.ProcessorSystem.ProcessorSystem" } ] }""")
            .Extra("""{ "id": "magic-freeze", "components": [ { "$type": "FernhollowEngine.Gameplay.MagicSystem.TimeFreezeMagicListener" } ] }""")
            .Load(LevelComplexity.Normal);
    }

    /// <summary>
    /// Looked up in the scene at each use, so it is valid only after Load.
    /// </summary>
    private static ProcessorSystem Effects => SceneQueries.FindFirst<ProcessorSystem>()!;

    [Fact]
    public void A_dialog_opened_and_closed_during_a_freeze_leaves_the_timer_frozen_and_the_freeze_brings_its_object_effect()
    {
        Load();
        level.Play(100);

        var freeze = MagicLevel.Start(MagicProcessorTypes.TimeFreezeProcessor, "");
        Assert.Single(Effects.Processors, p => p is TimeFreezeObjectsProcessor);
        level.Play(10);
        LevelRun.Options.Show(null);
        level.Play(10);
        LevelRun.Options.Close();
        level.Play(10);
        // Thirty seconds were played since the freeze began, before, during and after the dialog,
        // and none of them count.
        Assert.Equal(100f, LevelRun.Time, 0);

        MagicLevel.End(freeze);
        Assert.Empty(Effects.Processors);
        level.Play(10);
        Assert.Equal(110f, LevelRun.Time, 0);
    }

    [Fact]
    public void A_freeze_ending_while_a_dialog_is_shown_leaves_the_timer_held_until_the_dialog_closes()
    {
        Load();
        level.Play(100);

        LevelRun.Options.Show(null);
        var freeze = MagicLevel.Start(MagicProcessorTypes.TimeFreezeProcessor, "");
        level.Play(10);
        MagicLevel.End(freeze);
        // The freeze has let go of its own pause here, yet the next ten seconds still do not count
        // because the dialog holds the time.
        Assert.False(Timer.IsPaused);
        level.Play(10);
        Assert.Equal(100f, LevelRun.Time, 0);

        LevelRun.Options.Close();
        level.Play(10);
        Assert.Equal(110f, LevelRun.Time, 0);
    }
}
