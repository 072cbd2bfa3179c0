/*
 * Tests the life of a worker Character: being sent to an object, working, going home, cancelling,
 * debuffs, the bonus worker and the choice of a home. A test describes a level with the
 * WorkerLevel builder, calls Load, then commands the worker directly through PutAction and
 * CompleteAction, or indirectly by a Request that waits in the ActionQueue until a worker is free.
 * Frames are run by the host's step and run calls, so state read straight after a command shows
 * what that command did at once. The level is fresh for each test and disposed after it.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.MagicSystem;
using KestEngine.Tests.World.PathFind;
using static KestEngine.Tests.World.Characters.WorkerLevel;

namespace KestEngine.Tests.World.Characters;

public sealed class CharacterTests : IDisposable
{
    /// <summary>
    /// One over the square root of two, the size of each component of a unit vector at 45 degrees.
    /// </summary>
    private const float Diagonal = 0.70710677f;

    private readonly WorkerLevel level = new();

    public void Dispose() => level.Dispose();

    /// <summary>Waypoints a0..a11 along x; the hut on a0 entered from a1, the well on a10 worked from a9.</summary>
    private WorkerLevel Yard() => level.Chain("a", 12).Home("hut", "a0", "a1").Target("well", "a10", "a9");

    private static Character W1 => Worker("w1");

    /// <summary>
    /// Leaves the worker at a9, busy at the well. It must be free and have a path there beforehand,
    /// as PutAction has to return true; the walk is allowed five simulated seconds.
    /// </summary>
    private void SendToWell(Character worker)
    {
        var arrived = false;
        Assert.True(worker.PutAction(Approaches("well"), Obj("well"), _ => arrived = true));
        level.Host.RunUntil("the worker reaches the well", () => arrived, maxSeconds: 5);
    }

    [Theory]
    [InlineData(false, AnimationStates.WALK, "walk_w", true)]
    [InlineData(true, AnimationStates.CARRY_RUN, "carry_w", false)]
    public void A_worker_runs_to_the_object_works_facing_it_and_goes_home_free_at_once_or_only_on_arrival(
        bool payOutAtHome, AnimationStates homeward, string look, bool freeOnTheWay)
    {
        Yard().Worker("w1", 1).Load();
        Assert.True(W1.IsFree && W1.IsOnBase);

        Assert.True(W1.PutAction(Approaches("well"), Obj("well"), _ => { }));
        level.Host.Step(2);
        // Heading right: the facing reaches the animator with x negated, and the east frames play.
        Assert.Equal((AnimationStates.RUN, -1f, 0f, "run_e"), ((AnimationStates)State("w1"), Look("w1").GetFloat("DirectionX"), Look("w1").GetFloat("DirectionY"), Shown("w1")));
        // The target is told that it was taken while the worker is still running towards it, not
        // on arrival.
        Assert.Equal(["well"], GameObject.Find("well")!.GetComponent<TookProbe>()!.Took);
        Assert.False(W1.IsFree || W1.IsOnBase);
        level.Host.RunUntil("the worker works at the well", () => State("w1") == (int)AnimationStates.ACTIVATING, maxSeconds: 5);
        level.Host.Step();
        Assert.Equal("work_e", Shown("w1"));

        var paid = false;
        W1.CompleteAction(payOutAtHome, payOutAtHome ? () => paid = true : null);
        level.Host.Step(2);
        // Without payment at home the worker is free while still walking and can be sent again;
        // with it, the worker stays busy and the callback waits for arrival.
        Assert.Equal((homeward, look, freeOnTheWay, false), ((AnimationStates)State("w1"), Shown("w1"), W1.IsFree, paid));

        level.Host.RunUntil("the worker is home", () => W1.IsOnBase, maxSeconds: 10);
        Assert.Equal((AnimationStates.IDLE, true, payOutAtHome), ((AnimationStates)State("w1"), W1.IsFree, paid));
    }

    /// <summary>
    /// The results fit rounding each component of the unit heading, scaling back to length one and
    /// negating x: (1, 1) gives 0.707 twice, rounds to (1, 1) and comes out as (-0.707, 0.707). The
    /// heading's length has no effect, so (-2, 0) gives (1, 0).
    /// </summary>
    public static TheoryData<Vector2, Vector2> Facings => new()
    {
        { new(1, 0), new(-1, 0) },
        { new(1, 1), new(-Diagonal, Diagonal) },
        { new(-2, 0), new(1, 0) },
        { new(0, -3), new(0, -1) },
        { new(1, -1), new(-Diagonal, -Diagonal) },
        // Halves round to the even number: a slope of 60 degrees counts as straight up.
        { new(0.5f, 0.8660254f), new(0, 1) },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void A_heading_snaps_to_one_of_eight_directions_with_x_negated(Vector2 heading, Vector2 expected)
    {
        Yard().Worker("w1", 1).Load();
        var from = new Vector2(3, 2);

        W1.OnChangeDirection(from, from + heading);

        Assert.Equal(expected.X, Look("w1").GetFloat("DirectionX"), 4);
        Assert.Equal(expected.Y, Look("w1").GetFloat("DirectionY"), 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_worker_ignores_the_end_of_its_use_and_one_bound_for_the_finish_ignores_every_end(bool toFinish)
    {
        Yard().Worker("w1", 1).Load();
        SendToWell(W1);
        var finished = false;
        if (toFinish) W1.GoToPoint(WaypointLevel.Wp("a11"), () => finished = true);
        else W1.CancelCurrentAction();

        var paid = false;
        W1.CompleteAction(true, () => paid = true);
        W1.CompleteAction(false, () => paid = true);
        level.Host.RunSeconds(3);

        Assert.False(paid || W1.IsOnBase);
        Assert.Equal(AnimationStates.IDLE, (AnimationStates)State("w1"));
        // Going to the finish leaves the worker not free even once it has arrived at a11;
        // cancelling frees it where it stands, at a9.
        Assert.Equal((toFinish, !toFinish), (finished, W1.IsFree));
        Assert.InRange(Vector2.Distance(toFinish ? WaypointLevel.At("a11") : WaypointLevel.At("a9"), W1.Position), 0f, 0.02f);
    }

    [Fact]
    public void A_move_that_cannot_be_planned_leaves_the_worker_free_at_home_as_it_was_and_the_request_waiting()
    {
        // Nothing links p0 and p1 to the a-chain, so there is no path from a1 to the island.
        Yard().Point("p0", 20, 5).Point("p1", 21, 5).Target("island", "p0", "p1").Worker("w1", 1).Load(errorsExpected: true);
        var look = GameObject.Find("w1")!.Transform.Find("Look")!.GameObject;
        // Taken before the attempt, so that a failed plan that had already turned or hidden the
        // worker would show up below.
        var before = (look.ActiveSelf, Look("w1").GetFloat("DirectionX"), Look("w1").GetFloat("DirectionY"));

        Assert.False(W1.PutAction(Approaches("island"), Obj("island"), _ => { }));
        var arrivals = new List<string>();
        // The same unreachable target through the queue: the request must stay there instead of
        // being dropped or given out.
        Request("island", arrivals);
        level.Host.RunSeconds(1);

        Assert.True(W1.IsFree && W1.IsOnBase);
        Assert.Equal((AnimationStates.IDLE, before), ((AnimationStates)State("w1"), (look.ActiveSelf, Look("w1").GetFloat("DirectionX"), Look("w1").GetFloat("DirectionY"))));
        Assert.Empty(GameObject.Find("island")!.GetComponent<TookProbe>()!.Took);
        Assert.True(ActionQueue.HasActions(Kind));
        Assert.InRange(Vector2.Distance(WaypointLevel.At("a1"), W1.Position), 0f, 0.02f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_worker_with_no_way_home_or_no_home_at_all_still_pays_out_and_is_free_again(bool hasHome)
    {
        // The worker stands at x = 20.5, near p0 and p1, which have no link to the a-chain;
        // startOnBase false keeps it from being placed at home on load.
        level.Chain("a", 12).Point("p0", 20, 5).Point("p1", 21, 5, "p0").Worker("w1", 20.5f, "\"startOnBase\": false");
        if (hasHome) level.Home("hut", "a0", "a1");
        level.Load(errorsExpected: true);

        var paid = false;
        W1.CompleteAction(true, () => paid = true);

        // Payment comes within the CompleteAction call, as no frame runs in between. With a home
        // the worker is placed there and is free; without one it is paid but is neither on base
        // nor free.
        Assert.Equal((true, hasHome, hasHome), (paid, W1.IsOnBase, W1.IsFree));
        // Put at home, or left where it stands.
        Assert.InRange(Vector2.Distance(hasHome ? WaypointLevel.At("a1") : new Vector2(20.5f, 0), W1.Position), 0f, 0.02f);
    }

    [Fact]
    public void A_cancelled_worker_is_free_at_once_and_takes_the_next_waiting_request()
    {
        Yard().Target("barn", "a6", "a5").Worker("w1", 1).Load();
        var arrivals = new List<string>();
        Request("well", arrivals);
        level.Host.Step(2);
        Request("barn", arrivals);
        level.Host.Step(2);
        Assert.True(ActionQueue.HasActions(Kind));

        W1.CancelCurrentAction();
        level.Host.RunUntil("the worker reaches the barn", () => arrivals.Count > 0, maxSeconds: 5);

        // One arrival only, the barn's; the cancelled request for the well is neither completed
        // nor put back in the queue.
        Assert.Equal(["w1"], arrivals);
        Assert.False(ActionQueue.HasActions(Kind));
    }

    [Fact]
    public void Workers_live_at_the_first_switched_on_home_with_room_and_move_when_it_goes_off()
    {
        // Both homes are on the same chain, and north is added first, so it is chosen while it is
        // on.
        level.Chain("a", 12).Home("north", "a0", "a1").Home("south", "a11", "a10").Worker("w1", 1).Worker("w2", 1, "\"index\": 2").Load();
        Assert.Same(HomeOf("north"), W1.characterBase);
        Assert.Equal(WaypointLevel.At("a1"), Worker("w2").Position);

        GameObject.Find("north")!.SetActive(false);
        EM.Trigger(EventTypes.UpdateBaseAfterDebuff);

        // Checked with no frame in between, so the workers must have moved by the time Trigger
        // returns.
        Assert.Same(HomeOf("south"), W1.characterBase);
        Assert.Same(HomeOf("south"), Worker("w2").characterBase);
        Assert.True(W1.IsFree);
    }

    [Fact]
    public void A_worker_with_an_index_above_every_home_s_slots_is_never_free_and_never_sent()
    {
        // Index 4 finds no slot in the hut, so the worker gets no base, and without one it is
        // neither ready nor free; the request stays queued.
        Yard().Worker("w4", 1, "\"index\": 4").Load();
        var arrivals = new List<string>();
        Request("well", arrivals);
        level.Host.RunSeconds(2);

        Assert.Null(Worker("w4").characterBase);
        Assert.False(Worker("w4").IsReady || Worker("w4").IsFree);
        Assert.Empty(GameObject.Find("well")!.GetComponent<TookProbe>()!.Took);
        Assert.True(ActionQueue.HasActions(Kind));
    }

    [Fact]
    public void A_home_switched_on_later_takes_in_its_workers_and_a_waiting_request_is_served()
    {
        level.Chain("a", 12).Home("hut", "a0", "a1", active: false).Target("well", "a10", "a9").Worker("w1", 5).Load();
        var arrivals = new List<string>();
        Request("well", arrivals);
        level.Host.RunSeconds(1);
        Assert.False(W1.IsReady);

        SceneQueries.FindByName("hut", includeInactive: true)!.SetActive(true);
        level.Host.RunUntil("the worker reaches the well", () => arrivals.Count > 0, maxSeconds: 5);

        Assert.Equal(["w1"], arrivals);
        Assert.Contains(W1, HomeOf("hut").Characters);
    }

    [Fact]
    public void Overlapping_debuffs_each_hold_the_worker_until_their_own_end_and_the_last_end_serves_the_queue()
    {
        Yard().Worker("w1", 1).Load();
        var arrivals = new List<string>();
        W1.ActivateDebuff(10);
        // Another source (several workers taken out at once) marks the worker too.
        W1.AddDebuffMark();
        Request("well", arrivals);
        level.Host.RunSeconds(5);
        W1.ActivateDebuff(10);
        level.Host.RunSeconds(2);
        W1.RemoveDebuffMark();

        // This ends about 10.5 seconds in: the first debuff ended near 10 and the extra mark was
        // removed at 7, but the second debuff began at 5 and holds until 15. Arrival is thus
        // expected between 15 and 17, the walk included.
        level.Host.RunSeconds(3.5f);
        Assert.True(W1.DisabledByDebuff);
        Assert.False(W1.IsFree);
        Assert.Empty(arrivals);

        level.Host.RunUntil("the worker reaches the well", () => arrivals.Count > 0, maxSeconds: 10);
        Assert.False(W1.DisabledByDebuff);
        Assert.InRange(level.Host.SimulatedSeconds, 15, 17);
    }

    [Fact]
    public void The_bonus_worker_stays_while_the_invoked_magic_runs_and_after_it_ends_away_runs_home_and_is_switched_off_there()
    {
        level.Chain("a", 12).Home("hut", "a0", "a1").Target("well", "a10", "a9")
            .Crew("villagers", Member("w1", 1), Member("bonus", 1, bonus: true));
        level.Load();
        var bonusReached = 0;
        EM.StartListening(EventTypes.ReachBaseBonusCharacter, () => bonusReached++);
        EM.Trigger(MagicEventTypes.StartUsingByInvoker, ActionQueue.BonusWorkerMagic);
        // The bonus worker comes onto the map through its home's bonus slot, opened here once its
        // magic is running.
        HomeOf("hut").ActivateBonus();
        level.Host.Step();
        var bonus = Worker("bonus");
        Assert.True(bonus.GameObject.ActiveSelf && bonus.IsOnBase && bonus.IsFree);

        // The magic runs as an invoked one, not as the one picked: it still keeps the bonus worker.
        bonus.ForceDisable();
        Assert.True(bonus.GameObject.ActiveSelf);

        SendToWell(bonus);
        EM.Trigger(MagicEventTypes.EndUsingByInvoker, ActionQueue.BonusWorkerMagic);
        // Set while the worker is away at the well: it has to stay visible until it is home, not
        // vanish on the spot.
        bonus.forceWalkByBonusDeactivation = true;
        level.Host.Step();
        Assert.True(bonus.GameObject.ActiveSelf);

        bonus.CompleteAction(false, null);
        level.Host.Step(2);
        Assert.Equal((AnimationStates.RUN, "run_w"), ((AnimationStates)State("bonus"), Shown("bonus")));
        // Cleared so that the count covers the homecoming alone, whatever was raised when the
        // worker first appeared.
        bonusReached = 0;
        level.Host.RunUntil("the bonus worker is home", () => bonus.IsOnBase, maxSeconds: 10);

        Assert.False(bonus.GameObject.ActiveSelf);
        Assert.Equal(1, bonusReached);
        Assert.Null(bonus.characterBase);
    }

    /// <summary>An earlier magic's end closes the slot while the bonus worker is still off the map; that must not take it off again when a later magic brings it out.</summary>
    [Fact]
    public void A_bonus_slot_closed_while_its_worker_is_off_the_map_leaves_nothing_pending()
    {
        level.Chain("a", 12).Home("hut", "a0", "a1").Target("well", "a10", "a9")
            .Crew("villagers", Member("w1", 1), Member("bonus", 1, bonus: true));
        level.Load();
        // The worker starts switched off, so the search must include inactive objects.
        var bonus = SceneQueries.FindAll<Character>(includeInactive: true).Single(c => c.IsBonusCharacter);
        EM.Trigger(MagicEventTypes.EndUsing, null);
        Assert.False(bonus.GameObject.ActiveSelf);

        EM.Trigger(MagicEventTypes.StartUsingByInvoker, ActionQueue.BonusWorkerMagic);
        HomeOf("hut").ActivateBonus();
        // Several frames, so that a switch-off left pending by the earlier end would have had time
        // to act.
        level.Host.Step(3);

        Assert.True(bonus.GameObject.ActiveSelf && bonus.IsOnBase && bonus.IsFree);
    }

    [Theory]
    [InlineData(true, "Win")]
    [InlineData(false, "Idle")]
    public void The_win_dialog_makes_a_worker_with_a_win_animation_cheer_and_it_keeps_cheering(bool hasWinAnimation, string expected)
    {
        Yard().Worker("w1", 1, $"\"hasWinAnimation\": {(hasWinAnimation ? "true" : "false")}").Load();

        EM.Trigger(EventTypes.OpenWinDialog, null);
        level.Host.RunSeconds(2);

        Assert.Equal(expected, Look("w1").GetCurrentStateInfo().Name);
        // The sprite frames are idle ones in both cases, so only the animator state name tells
        // cheering from standing.
        Assert.StartsWith("idle_", Shown("w1"));
    }

    [Fact]
    public void A_placement_at_home_that_fails_is_logged_a_second_later_on_the_global_clock()
    {
        level.Chain("a", 3).Worker("w1", 1).Raw("""
            { "id": "bare", "name": "bare", "children": [ { "id": "bare-home", "prefab": "world/workers/VillagerHome" } ] }
            """);
        level.Load(errorsExpected: true);
        // Empty right after loading, since the report comes a second later; 1.1 seconds passes
        // that mark, and Assert.Single then also rules out a repeated report.
        Assert.Empty(level.Host.LogCapture.Errors);

        level.Host.RunSeconds(1.1f);

        Assert.StartsWith("Не удалось заспавнить персонажа w1 на базе! ", Assert.Single(level.Host.LogCapture.Errors));
    }
}
