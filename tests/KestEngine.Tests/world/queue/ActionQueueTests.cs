/*
 * Checks how a click on an exchange object becomes a request, which worker is sent for it, and
 * when price, reward and refund reach the stock. Two object kinds are declared as parameter rows
 * and handed to the level, then each test adds homes and objects and calls Load. Clicks are
 * followed by a few frames or by RunUntil, which lets the queue and the workers act. Stock is
 * compared as text such as "wood:0,planks:1", so an unexpected extra resource fails a test as
 * well.
 */
using Engine2D;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;
using KestEngine.Tests.World.Mechanics;
using static FernhollowEngine.Common.Data.ObjectParameters;
using static FernhollowEngine.Gameplay.ObjectSystem.Mechanics.InteractableMechanic;

namespace KestEngine.Tests.World.Queue;

public sealed class ActionQueueTests : IDisposable
{
    /// <summary>Free to use, 1 s, 1 wood, no recharge; villagers and porters both may work it, the reward is given at once.</summary>
    private static readonly (string, (string, object)[]) woodpile = ("resource_woodpile",
    [
        (UsingTime, 1f), (GiveResources, TestRows.Set(("wood", 1))), (Workers, new List<string> { "villager", "porter" }),
    ]);

    /// <summary>Takes 2 wood, 1 s, gives 1 plank carried home; villagers only.</summary>
    private static readonly (string, (string, object)[]) sawmill = ("exchange_sawmill",
    [
        (UsingTime, 1f), (TakeResources, TestRows.Set(("wood", 2))), (GiveResources, TestRows.Set(("planks", 1))),
        (GiveOnBase, true), (Workers, new List<string> { "villager" }),
    ]);

    private readonly WorkerLevel level = new(woodpile, sawmill);

    public void Dispose() => level.Dispose();

    private Exchange Object(string name) => level.Level.Exchange(name);

    /// <summary>One villager, 2 wood: the villager is sent to the pile, then the sawmill is clicked and waits for it.</summary>
    private void SawmillWaitsForTheOnlyWorker()
    {
        // Exactly the sawmill's price, so a paid request shows as "wood:0" and a full refund as
        // "wood:2".
        level.Level.StartStock("wood:2");
        level.Home("villagers", "villager").Exchanger("pile", "resource_woodpile").Exchanger("sawmill", "exchange_sawmill").Load();
        level.Click("pile");
        // These frames send the villager off to the pile before the sawmill asks for a worker. No
        // frames follow the second click, so each test decides how far the waiting request gets.
        level.Host.Step(2);
        level.Click("sawmill");
    }

    /// <summary>Two homes of two kinds at both ends: the nearest free allowed worker is sent, and only an allowed one.</summary>
    [Theory]
    [InlineData("pile-left", "villagers-worker-1")]
    [InlineData("pile-right", "porters-worker-1")]
    [InlineData("sawmill", "villagers-worker-1")]
    public void A_request_goes_to_the_nearest_free_worker_allowed_for_the_object(string clicked, string sent)
    {
        // Covers the sawmill's price of 2 wood, so its case isn't decided by a lack of stock; the
        // piles cost nothing.
        level.Level.StartStock("wood:5");
        level.Home("villagers", "villager").Exchanger("pile-left", "resource_woodpile").Exchanger("sawmill", "exchange_sawmill")
            .Exchanger("pile-right", "resource_woodpile").Home("porters", "porter").Load();

        level.Click(clicked);
        level.Host.Step(2);

        // A worker away from its base counts as sent. Comparing the whole sequence with one name
        // also shows that the other worker stayed at home.
        var moving = new[] { "villagers-worker-1", "porters-worker-1" }.Where(w => !level.Worker(w).IsOnBase);
        Assert.Equal([sent], moving);
        Assert.Equal(States.WaitingUse, Object(clicked).State);
        // The request is taken and names its worker as soon as the worker sets off, while the
        // object stays in WaitingUse until the work begins.
        Assert.Equal((UseState.Taken, level.Worker(sent)), (Object(clicked).CurrentUse!.State, Object(clicked).CurrentUse!.Worker));
    }

    [Fact]
    public void With_two_free_workers_at_equal_cost_the_first_registered_is_sent()
    {
        level.Home("villagers", "villager", workers: 2).Exchanger("pile", "resource_woodpile").Load();

        level.Click("pile");
        level.Host.Step(2);

        // Only the first worker has left; one request must not call out both.
        Assert.Equal((false, true), (level.Worker("villagers-worker-1").IsOnBase, level.Worker("villagers-worker-2").IsOnBase));
    }

    [Fact]
    public void A_use_is_worked_at_the_object_and_its_reward_given_when_the_use_ends()
    {
        level.Level.StartStock("wood:0");
        level.Home("villagers", "villager").Exchanger("pile", "resource_woodpile").Load();
        var worker = level.Worker("villagers-worker-1");

        level.Click("pile");
        // RunUntil returns false when the time runs out, so it is wrapped in an assertion.
        Assert.True(level.RunUntil(() => Object("pile").State == States.Use, 5f));
        // Taken while the use is running, because the worker walks home afterwards.
        var atObject = worker.Position;
        Assert.True(level.RunUntil(() => MechanicLevel.Stock == "wood:1", 2f));
        // Read at the moment the wood arrives, before the walk home: without GiveOnBase the worker
        // is free again while still away.
        var freeAtPayOut = worker.IsFree;
        Assert.True(level.RunUntil(() => worker.IsOnBase, 5f));

        Assert.InRange(System.Numerics.Vector2.Distance(atObject, new(-3, -1)), 0, 0.05f);
        Assert.True(freeAtPayOut);
        Assert.Equal(States.Normal, Object("pile").State);
    }

    [Fact]
    public void With_give_on_base_the_reward_waits_until_the_worker_is_home_and_the_worker_is_busy_until_then()
    {
        level.Level.StartStock("wood:2");
        level.Home("villagers", "villager").Exchanger("sawmill", "exchange_sawmill").Load();
        var worker = level.Worker("villagers-worker-1");

        level.Click("sawmill");
        // Catches the walk home: the object is already back to normal but the worker hasn't
        // arrived.
        Assert.True(level.RunUntil(() => Object("sawmill").State == States.Normal && !worker.IsOnBase, 5f));
        // Captured together now, since the next wait changes these values.
        var whileCarrying = (MechanicLevel.Stock, worker.IsFree, Object("sawmill").CurrentUse);
        Assert.True(level.RunUntil(() => worker.IsOnBase, 5f));

        // The 2 wood are spent and no plank is there yet. The object has let go of its request,
        // but the worker stays busy because it still carries the reward.
        Assert.Equal(("wood:0", false, (UseRequest?)null), whileCarrying);
        Assert.Equal(("wood:0,planks:1", true), (MechanicLevel.Stock, worker.IsFree));
    }

    /// <summary>With the only worker busy the second request waits; a click withdraws it and refunds exactly what it paid.</summary>
    [Fact]
    public void A_waiting_request_is_withdrawn_by_a_second_click_and_refunded()
    {
        SawmillWaitsForTheOnlyWorker();
        level.Host.Step(2);
        // Both values are kept before the second click, which changes them: the price is taken
        // when the request is made, not when work starts.
        var waiting = (Object("sawmill").State, MechanicLevel.Stock);

        level.Click("sawmill");
        level.Host.Step(2);

        Assert.Equal((States.WaitingQueue, "wood:0"), waiting);
        // The fallback accepts either outcome for the request: dropped by the object, or still
        // held there as cancelled.
        Assert.Equal((States.Normal, "wood:2", UseState.Cancelled), (Object("sawmill").State, MechanicLevel.Stock, Object("sawmill").CurrentUse?.State ?? UseState.Cancelled));
        Assert.False(ActionQueue.HasActions("villager"));
    }

    [Fact]
    public void A_request_waiting_for_a_worker_is_served_when_one_comes_home()
    {
        SawmillWaitsForTheOnlyWorker();

        // The stock goes from 2 to 0 when the sawmill is paid, gains 1 wood from the pile and then
        // 1 plank, so this text appears only after both jobs are done by the same villager.
        Assert.True(level.RunUntil(() => MechanicLevel.Stock == "wood:1,planks:1", 20f));
    }

    [Fact]
    public void Clearing_the_queue_withdraws_every_waiting_request_with_its_refund()
    {
        SawmillWaitsForTheOnlyWorker();
        level.Host.Step(2);

        EM.Trigger(CharacterEventTypes.ClearActions);

        Assert.Equal((States.Normal, "wood:2", false), (Object("sawmill").State, MechanicLevel.Stock, ActionQueue.HasActions("villager")));
        // The pile's request already has its worker on the way, so clearing the queue leaves it
        // alone.
        Assert.Equal(States.WaitingUse, Object("pile").State);
    }

    [Fact]
    public void A_bonus_worker_is_sent_only_while_its_magic_runs()
    {
        // With no ordinary workers, only the bonus worker could answer the click.
        level.Home("villagers", "villager", workers: 0, bonusWorker: true).Exchanger("pile", "resource_woodpile").Load();
        SceneQueries.FindAll<CharacterBase>().Single().ActivateBonus();
        level.Host.Step(2);
        var bonus = level.Worker("villagers-bonus");

        level.Click("pile");
        level.Host.Step(3);
        // Recorded before the magic starts: the bonus worker is present but not sent, and the
        // request stays in the queue.
        var withoutMagic = (bonus.IsOnBase, Object("pile").State);
        EM.Trigger(FernhollowEngine.Gameplay.MagicSystem.MagicEventTypes.StartUsingByInvoker, ActionQueue.BonusWorkerMagic);
        // Called directly after the magic starts, so the waiting request is considered again
        // without a new click.
        ActionQueue.UpdateQueue();
        level.Host.Step(2);

        Assert.Equal((true, States.WaitingQueue), withoutMagic);
        Assert.Equal((false, States.WaitingUse), (bonus.IsOnBase, Object("pile").State));
    }
}
