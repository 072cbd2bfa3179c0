/*
 * Checks that using an hourglass delays the time-out of a Hard level. Build writes the level with
 * the chosen after-use action; the test then clicks the object, looks at it halfway through and
 * after its use, and plays past both the old and the new time-out.
 */
using System.Numerics;
using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using KestEngine.Tests.World.Mechanics;
using KestEngine.Tests.World.Mechanics.Growing;

namespace KestEngine.Tests.Levels;

/// <summary>An hourglass on a Hard level whose time runs out at 600 s: 2 s of use give the timer 30 s more.</summary>
public sealed class IncreaseTimeTests : IDisposable
{
    private readonly LevelRun level = new();

    public void Dispose() => level.Dispose();

    /// <summary>
    /// The action name goes into the component's JSON as it is. Everything is written before Load,
    /// which builds the scene from it.
    /// </summary>
    private void Build(string afterUse)
    {
        var mechanic = GrowingLevel.Component("FernhollowEngine.Gameplay.ObjectSystem.Mechanics.IncreaseTime", $"\"afterActivationAction\": \"{afterUse}\"");
        level.Times(timeout: 600, time1: 420, time2: 300)
            .Rows(("exchange_hourglass", [(ObjectParameters.UsingTime, 2f), (ObjectParameters.SpecialInt, 30)]))
            .Extra("""{ "id": "camera", "position": [0, 0, -10], "components": [ { "$type": "Engine2D.Camera" } ] }""")
            .Extra(GrowingLevel.Clickable("hourglass", "exchange_hourglass", mechanic, MechanicLevel.Player, x: 5));
        level.Load(LevelComplexity.Hard);
    }

    [Theory]
    [InlineData("Nothing", true)]
    [InlineData("Inactivate", false)]
    public void A_use_of_the_hourglass_puts_the_time_out_30_seconds_later(string afterUse, bool standsAfter)
    {
        Build(afterUse);
        var hourglass = Engine2D.SceneQueries.FindFirst<IncreaseTime>()!;
        level.Play(100);

        level.Host.ClickWorld(new Vector2(5, 0));
        // One of the two seconds of use has gone, so the progress fill should be near 0.5.
        level.Play(1);
        var inUse = (hourglass.State, Engine2D.SceneQueries.FindFirst<ProgressProbe>()!.Fill);
        level.Play(1.25f);
        var used = hourglass.GameObject.ActiveSelf;
        // 100 + 1 + 1.25 = 102.25 s have been played, so this brings the clock to about 605 s,
        // past the old time-out at 600. The last 26 s lead to about 631 s, just past the new one
        // at 630.
        level.Play(605 - 102.25f);
        var atFirstTimeOut = level.Timeouts;
        level.Play(26f);

        Assert.Equal(InteractableMechanic.States.Use, inUse.State);
        Assert.InRange(inUse.Fill!.Value, 0.45f, 0.55f);
        Assert.Equal((standsAfter, 0, 1), (used, atFirstTimeOut, level.Timeouts));
    }
}
