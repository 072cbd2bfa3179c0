/*
 * Checks how a MultipleCharactersDebuff holds two workers out of service when activations overlap
 * or when a worker is also held on its own account. Load sets up a home, a target and a storm that
 * refers to both workers; the tests then activate and end the storm while stepping simulated time.
 * A queued request serves as the probe, since a worker reaches the well only once released.
 */
using Engine2D;
using FernhollowEngine.Gameplay.Indicators;
using KestEngine.Tests.World.Characters;
using static KestEngine.Tests.World.Characters.WorkerLevel;

namespace KestEngine.Tests.World.Debuffs;

public sealed class MultipleCharactersDebuffTests : IDisposable
{
    private readonly WorkerLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>The hut on a0 with w1 and w2, the well on a10, and a storm that holds both workers.</summary>
    private HeadlessHost Load()
    {
        level.Chain("a", 12).Home("hut", "a0", "a1").Target("well", "a10", "a9").Worker("w1", 1).Worker("w2", 1, "\"index\": 2")
            .Raw("""
                { "id": "storm", "name": "storm", "components": [
                    { "$type": "FernhollowEngine.Gameplay.Indicators.MultipleCharactersDebuff", "characters": [ { "$ref": "w1" }, { "$ref": "w2" } ] } ] }
                """);
        return level.Load();
    }

    private static MultipleCharactersDebuff Storm => GameObject.Find("storm")!.GetComponent<MultipleCharactersDebuff>()!;

    [Fact]
    public void Overlapping_activations_each_hold_the_workers_until_their_own_end_and_a_waiting_request_is_served_after()
    {
        var host = Load();
        var arrivals = new List<string>();
        var announced = 0;
        EM.StartListening(EventTypes.UpdateCharacters, () => announced++);

        Storm.ActivateDebuff(10);
        host.RunSeconds(4);
        Storm.ActivateDebuff(10);
        Request("well", arrivals);
        host.RunSeconds(1);
        // Ends one of two running activations at second 5. The other, started at second 4 for 10
        // seconds, must hold both workers until second 14.
        Storm.DeactivateDebuff();
        Assert.Equal(["w1", "w2"], Storm.DebuffCharacters.Select(w => w.Name));
        Assert.True(Worker("w1").DisabledByDebuff && Worker("w2").DisabledByDebuff);

        host.RunSeconds(8.5f);
        Assert.Empty(arrivals);
        // Two activations and one manual end make three announcements; the timed end and the
        // surplus call below bring the count to five.
        Assert.Equal(3, announced);

        level.Host.RunUntil("a worker reaches the well", () => arrivals.Count > 0, maxSeconds: 5);
        Assert.InRange(host.SimulatedSeconds, 14, 17);
        Assert.Empty(Storm.DebuffCharacters);
        Storm.DeactivateDebuff();
        Assert.Equal(5, announced);
    }

    [Fact]
    public void The_end_of_the_storm_leaves_a_worker_that_its_home_still_holds_out_of_service()
    {
        var host = Load();
        Worker("w1").ActivateDebuff(30);

        Storm.ActivateDebuff(5);
        Storm.DeactivateDebuff();
        // Six seconds outlast the storm's 5 but not the 30 of w1's own hold, so w2 is free and w1
        // is not.
        host.RunSeconds(6);

        Assert.Equal((true, false), (Worker("w1").DisabledByDebuff, Worker("w2").DisabledByDebuff));
    }
}
