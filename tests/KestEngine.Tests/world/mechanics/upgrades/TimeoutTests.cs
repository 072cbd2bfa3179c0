/*
 * Runs a ten-second time-out inside a two-state chain and checks when it announces its phases, how
 * it reacts to holds, switching off and restarts, and what is left once it ends. Load builds the
 * scene, attaches listeners that write each event into a log as a name and a level time, and
 * restarts an upgrade time-out so that the log begins with its start. The tests then step frames
 * of 0.1 s and read the log back through Name and At. The test with two owners runs on a worker
 * level of its own.
 */
using System.Globalization;
using Engine2D;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using KestEngine.Tests.World.Queue;

namespace KestEngine.Tests.World.Mechanics.Upgrades;

/// <summary>A fire of "Special Float" 10 s that spreads into a blaze when its time-out runs out, on a level stepped 0.1 s a frame.</summary>
public sealed class TimeoutTests : IDisposable
{
    /// <summary>
    /// Seconds per step. It limits the precision too: an event is only noticed on a frame, so times
    /// are compared with a tolerance of about one frame.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly MechanicLevel level = new();
    /// <summary>
    /// Each entry is a name, a space and the level seconds in invariant culture, because Name and
    /// At split it at the space and parse the second half.
    /// </summary>
    private readonly List<string> heard = new();

    public TimeoutTests() => level.Rows(
        ("obstacle_fire", [(ObjectParameters.SpecialFloat, 10f)]),
        ("obstacle_blaze", []));

    public void Dispose() => level.Dispose();

    /// <summary>
    /// Reads the static level clock, which has to exist already, so use it only after the level has
    /// loaded.
    /// </summary>
    private static double Now => TimeManager.LevelClock!.Now;

    /// <summary>
    /// The second row holds the time-out from 4 s to 7 s, which moves its end from 10 s to 13 s. A
    /// value of -1 means no hold.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, 10f)]
    [InlineData(4f, 7f, 13f)]
    public void A_timeout_announces_its_end_and_then_moves_the_chain_on(float holdFrom, float holdUntil, float end)
    {
        Load(Fire("TimeoutUpgrade"));
        var timeout = Timeout<TimeoutUpgrade>();
        var started = Now;
        var fills = new List<float>();
        // The limit of 20 s ends the loop if the chain never moves, so the test fails on its
        // asserts instead of hanging.
        while (Chain.CurrentState == 0 && Now - started < 20)
        {
            var at = Now - started;
            // Summed float times need not hit 4 or 7 exactly. The half-frame window picks the
            // nearest frame only, so each SetPause is called once and the hold is matched by one
            // release.
            if (holdFrom >= 0 && Math.Abs(at - holdFrom) < Frame / 2) timeout.SetPause(true);
            if (holdUntil >= 0 && Math.Abs(at - holdUntil) < Frame / 2) timeout.SetPause(false);
            level.Host.Step(1, Frame);
            if (level.Probe<ProgressProbe>("fire-1").Fill is { } fill) fills.Add(fill);
        }
        // A hold delays the later events by its own length: with a lead of 3, Stop and Before fall
        // at 12 s, After at 12.9 s and Done at 13 s.
        var lead = end - 10f;

        Assert.Equal(["Start", "Stop", "Before", "After", "Done"], heard.Take(5).Select(Name));
        Assert.All(heard.Take(5).Zip([0, 9 + lead, 9 + lead, 9.9f + lead, end]), e => Assert.InRange(At(e.First, started) - e.Second, -0.01, Frame + 0.01));
        // Equal neighbours pass this check as well, so the bar may stand still during a hold.
        Assert.True(fills.SequenceEqual(fills.OrderDescending()), "the bar only empties");
        Assert.InRange(fills[0], 0.95f, 1f);
        Assert.InRange(fills[^1], 0f, 0.05f);
        Assert.True(Object("fire-2").ActiveSelf);
    }

    [Fact]
    public void Switching_off_drops_the_timeout_and_switching_on_starts_a_full_one()
    {
        Load(Fire("TimeoutUpgrade"));
        level.Host.Step(60, Frame);
        heard.Clear();

        Object("fire-1").SetActive(false);
        // These 10 s are longer than the 4 s or so that were left, so a time-out still running
        // would have moved the chain.
        level.Host.Step(100, Frame);
        var whileOff = (string.Join(",", heard.Select(Name)), Chain.CurrentState);
        Object("fire-1").SetActive(true);
        // At 9.5 s after switching on the chain must not have moved, and at 10.1 s it must have.
        // That tells a full new time-out from the old remainder.
        level.Host.Step(95, Frame);
        var beforeEnd = Chain.CurrentState;
        level.Host.Step(6, Frame);

        Assert.Equal(("Stop", 0), whileOff);
        Assert.Equal(0, beforeEnd);
        Assert.Equal(1, Chain.CurrentState);
    }

    [Fact]
    public void A_restart_stops_and_starts_a_full_timeout_again()
    {
        Load(Fire("TimeoutUpgrade"));
        level.Host.Step(80, Frame);
        heard.Clear();

        Timeout<TimeoutUpgrade>().Restart();
        // About 8 s had already run, so a time-out that merely went on would end within these 95
        // frames.
        level.Host.Step(95, Frame);
        var beforeEnd = Chain.CurrentState;
        level.Host.Step(6, Frame);

        Assert.Equal(["Stop", "Start"], heard.Take(2).Select(Name));
        Assert.Equal(0, beforeEnd);
        Assert.Equal(1, Chain.CurrentState);
    }

    [Theory]
    [InlineData("Inactivate", false, false)]
    [InlineData("Remove", false, true)]
    [InlineData("RemoveParent", true, false)]
    public void A_timed_removal_switches_off_or_removes_only_its_own_object(string after, bool stays, bool destroyed)
    {
        // The argument closes the quote of the type name itself and adds a member. Its last value
        // stays open because the template in Fire supplies the closing quote.
        Load(Fire($$"""TimeoutRemove", "afterTimeoutAction": "{{after}}"""));
        var timeout = Timeout<TimeoutRemove>();
        var done = 0;
        timeout.onProcessingDone += () => done++;
        // The fire and its bar are looked up before the run, since the fire may be destroyed by
        // the time they are examined.
        var fire = Object("fire-1");
        var bar = Object("fire-bar").GetComponent<ProgressProbe>()!;

        level.Host.Step(102, Frame);

        Assert.Equal(1, done);
        Assert.Equal((stays, destroyed), (fire.ActiveSelf && !fire.IsDestroyed, fire.IsDestroyed));
        Assert.Null(bar.Fill);
        Assert.True(Object("fire").ActiveSelf);
    }

    [Fact]
    public void A_timed_removal_switched_on_again_does_not_start_over()
    {
        Load(Fire("""TimeoutRemove", "afterTimeoutAction": "Inactivate"""));
        level.Host.Step(50, Frame);

        Object("fire-1").SetActive(false);
        Object("fire-1").SetActive(true);
        // 15 s is longer than a full time-out, so neither a resumed nor a restarted one could go
        // unnoticed.
        level.Host.Step(150, Frame);

        Assert.True(Object("fire-1").ActiveSelf);
        Assert.True(Timeout<TimeoutRemove>().TimeoutAction!.IsCanceled);
    }

    /// <summary>
    /// A scene action holds the fire from 2 s; at 4 s the player sends a worker to put it out, who
    /// holds it too until his use ends. The time-out runs again only when both have let go, in
    /// either order.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_owners_hold_one_timeout_until_both_have_let_go(bool sceneLetsGoFirst)
    {
        // With 30 s to run, the time-out does not end while its elapsed time is being measured.
        using var workers = new WorkerLevel(
            ("obstacle_fire", [(ObjectParameters.UsingTime, 3f), (ObjectParameters.SpecialFloat, 30f), (ObjectParameters.Workers, new List<string> { "villager" })]));
        workers.Home("hut", "villager").Exchanger("fire", "obstacle_fire",
            extra: """{ "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.TimeoutUpgrade", "dontGoToNextState": true }""");
        workers.Load();
        var fire = workers.Level.Control("fire").GetComponent<TimeoutUpgrade>()!;
        float Elapsed() => fire.TimeoutAction!.CurrentTime;
        workers.Host.Step(20, Frame);

        fire.SetPause(true);
        var held = Elapsed();
        workers.Host.Step(20, Frame);
        workers.Click("fire");
        Assert.True(workers.RunUntil(() => workers.Level.Exchange("fire").State == InteractableMechanic.States.Use, 10), "the worker starts putting the fire out");
        // The worker is using the fire at this point and holds the time-out too, so this release
        // alone must not set it going.
        if (sceneLetsGoFirst) fire.SetPause(false);
        Assert.True(workers.RunUntil(() => workers.Level.Exchange("fire").State == InteractableMechanic.States.Normal, 10), "the worker's use ends");
        workers.Host.Step(10, Frame);
        var afterUse = Elapsed();
        if (!sceneLetsGoFirst) fire.SetPause(false);
        workers.Host.Step(10, Frame);

        // One second has passed since the use ended. If the scene had already let go, the time-out
        // gained about 1 s in it; otherwise it was still held and gained nothing.
        Assert.InRange(afterUse - held, (sceneLetsGoFirst ? 1f : 0f) - 0.11f, (sceneLetsGoFirst ? 1f : 0f) + 0.11f);
        Assert.InRange(Elapsed() - afterUse, 0.89f, 1.11f);
        Assert.False(fire.IsPaused);
    }

    private ChainControl Chain => Object("fire").GetComponent<ChainControl>()!;

    /// <summary>The fire's chain: the fire with the given time-out mechanic (its type, and more members after it) and its bar, then the blaze.</summary>
    private static string Fire(string timeout) => ChainObjects.ChainOf("fire", ["fire-1", "fire-2"], $$"""
        { "id": "fire-1", "name": "fire-1", "components": [
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.ObjectControl", "objectId": "obstacle_fire" },
            { "$type": "FernhollowEngine.Gameplay.ObjectSystem.Mechanics.{{timeout}}" } ],
          "children": [ { "id": "fire-bar", "components": [ { "$type": "KestEngine.Tests.World.Mechanics.ProgressProbe" } ] } ] },
        {{ChainObjects.Row("fire-2", "obstacle_blaze")}}
        """);

    private void Load(string objects)
    {
        level.Object(objects);
        level.Load();
        foreach (var (id, name) in new[]
                 {
                     (EventTypes.OnStartProcessTimeoutUpgrade, "Start"), (EventTypes.OnStopProcessTimeoutUpgrade, "Stop"),
                     (EventTypes.OnBeforeProcessTimeoutUpgrade, "Before"), (EventTypes.OnAfterProcessTimeoutUpgrade, "After"),
                 })
            EM.StartListening(id, _ => heard.Add(string.Create(CultureInfo.InvariantCulture, $"{name} {Now}")));
        if (SceneQueries.FindFirst<TimeoutUpgrade>() is { } upgrade)
        {
            upgrade.onProcessingDone += () => heard.Add(string.Create(CultureInfo.InvariantCulture, $"Done {Now}"));
            // The level's first frames started it before anyone listened: start it over, heard.
            upgrade.Restart();
            // Restart raises Stop before Start. Dropping that Stop makes Start the first entry,
            // which the check of the event order relies on.
            heard.RemoveAt(0);
        }
    }

    private T Timeout<T>() where T : Component => level.Control("fire-1").GetComponent<T>()!;

    /// <summary>
    /// Inactive objects are included because the tests also look up states that the chain or the
    /// test itself has switched off.
    /// </summary>
    private static GameObject Object(string name) => SceneQueries.FindByName(name, includeInactive: true)!;

    private static string Name(string entry) => entry.Split(' ')[0];

    /// <summary>The seconds since <paramref name="started"/> at which an entry was heard.</summary>
    private static double At(string entry, double started) => double.Parse(entry.Split(' ')[1], CultureInfo.InvariantCulture) - started;
}
