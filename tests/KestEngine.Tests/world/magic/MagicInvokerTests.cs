/*
 * Follows a tower's magic from activation to its end, by hand or by time. Load writes a one-row
 * magic table and a scene with the needed systems, subscribes the journal to the invoker's start
 * and end events, and loads the level. Tests then drive the invoker and check two things: how many
 * processors are running and which events were announced, in order.
 */
using Engine2D;
using FernhollowEngine.Gameplay.MagicSystem;
using FernhollowEngine.Gameplay.ProcessorSystem;
using NORVAK.Sheets;

namespace KestEngine.Tests.World.Magic;

/// <summary>A magic tower's invoker of a 2x worker speed-up, with one worker listener on the level.</summary>
public sealed class MagicInvokerTests : IDisposable
{
    private readonly LevelContent content = new();
    private readonly List<string> journal = new();

    public void Dispose() => content.Dispose();

    private HeadlessHost Load(float time)
    {
        var settings = new MagicSettings();
        // The row's own 20 seconds must not decide the length, the tower's time does: with 0 the
        // effect still runs after 30 seconds, and with 10 it is over 11 seconds after activation.
        settings.SetCollection([new MagicData { id = "MagicSpeedUp", type = MagicProcessorTypes.SpeedUpProcessor, time = 20, parameters = """{"speedMultiplier":2}""" }]);
        content.Write("Resources/Settings/MagicSettings.asset.json", SettingsAssetWriter.Write(settings));
        content.Scene("Level", $$"""
            { "id": "systems", "components": [
                { "$type": "FernhollowEngine.Common.Times.TimeManager" },
                { "$type": "FernhollowEngine.Gameplay.ObjectBehaviourSystem.ObjectBehaviourSystem" },
                { "$type": "FernhollowEngine.Gameplay.ProcessorSystem.ProcessorSystem" } ] },
            { "id": "tower", "components": [ { "$type": "FernhollowEngine.Gameplay.MagicSystem.MagicInvoker", "magicId": "MagicSpeedUp", "time": {{time}} } ] }
            """);
        // The value is discarded, so the read counts only for what it sets up. Listeners are added
        // after it and before the scene loads, so the journal misses nothing from the level.
        _ = content.Host;
        EM.StartListening(MagicEventTypes.StartUsingByInvoker, id => journal.Add("start " + id));
        EM.StartListening(MagicEventTypes.EndUsingByInvoker, id => journal.Add("end " + id));
        return content.Load("Level");
    }

    private static MagicInvoker Invoker => SceneQueries.FindFirst<MagicInvoker>()!;

    private static int Running => SceneQueries.FindFirst<ProcessorSystem>()!.Processors.Count();

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(10f, 0)]
    public void A_magic_of_no_time_runs_until_deactivated_and_a_timed_one_ends_by_itself(float time, int runningAfter)
    {
        var host = Load(time);
        Invoker.Activate();
        host.RunSeconds(30, 0.25f);

        Assert.Equal(runningAfter, Running);
        Invoker.Deactivate();
        Assert.Equal(0, Running);
        // The same two lines hold for both cases: when the timed magic has already ended, the
        // later Deactivate must not announce a second end.
        Assert.Equal(["start MagicSpeedUp", "end MagicSpeedUp"], journal);
    }

    [Fact]
    public void A_second_activation_replaces_the_first_effect_and_a_second_deactivation_does_nothing()
    {
        var host = Load(10);
        Invoker.Activate();
        var first = Invoker.processor;
        host.RunSeconds(5, 0.25f);
        Invoker.Activate();

        Assert.NotSame(first, Invoker.processor);
        Assert.Equal(1, Running);
        // 12 seconds after the first activation but only 7 after the second, so the replaced
        // effect's 10-second limit must not stop the new one.
        host.RunSeconds(7, 0.25f);
        Assert.Equal(1, Running);
        // Brings the second effect to 11 seconds, past its limit, so the Deactivate that follows
        // finds nothing to stop.
        host.RunSeconds(4, 0.25f);
        Invoker.Deactivate();

        Assert.Equal(0, Running);
        // The replaced effect announces its end before the new one announces its start.
        Assert.Equal(["start MagicSpeedUp", "end MagicSpeedUp", "start MagicSpeedUp", "end MagicSpeedUp"], journal);
    }

    [Fact]
    public void An_unknown_magic_is_reported_and_starts_nothing()
    {
        var host = Load(0);
        // The id is changed after loading, so the invoker has to look it up in the table when it
        // is activated.
        Invoker.magicId = "MagicNone";
        Invoker.Activate();

        Assert.Equal(0, Running);
        Assert.Contains(host.LogCapture.Errors, e => e.Contains("MagicNone"));
    }
}
