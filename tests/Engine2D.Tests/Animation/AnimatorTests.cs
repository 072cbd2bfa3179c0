using Engine2D.Tests.Support;
using static Engine2D.Tests.Animation.AnimationFixture;

namespace Engine2D.Tests.Animation;

public class AnimatorTests
{
    // 8 frames a second: a frame lasts 0.125 s, a pass of four frames 0.5 s, sums of steps stay exact.
    private const float Frame = 0.125f;

    public static TheoryData<AnimatorParameterType, ConditionMode, float, float, float> ConditionCases => new()
    {
        { AnimatorParameterType.Int, ConditionMode.Equal, 8f, 8f, 7f },
        { AnimatorParameterType.Int, ConditionMode.NotEqual, 0f, 3f, 0f },
        { AnimatorParameterType.Int, ConditionMode.Greater, 2f, 3f, 2f },
        { AnimatorParameterType.Int, ConditionMode.Less, 2f, 1f, 2f },
        { AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.75f, 0.5f },
        { AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.25f, 0.5f },
        { AnimatorParameterType.Bool, ConditionMode.If, 0f, 1f, 0f },
        { AnimatorParameterType.Bool, ConditionMode.IfNot, 0f, 0f, 1f },
        { AnimatorParameterType.Trigger, ConditionMode.If, 0f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(ConditionCases))]
    public void A_transition_is_taken_when_its_condition_holds_and_not_before(AnimatorParameterType type, ConditionMode mode, float threshold, float holds, float fails)
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("figure", [new AnimatorParameter("P", type, type == AnimatorParameterType.Bool ? 1 - holds : 0)],
        [
            State("Idle", Clip("idle", 2), To("Busy", new AnimatorCondition("P", mode, threshold))),
            State("Busy", Clip("busy", 2)),
        ]);
        var animator = Animated(controller);

        Set(animator, "P", type, fails);
        host.Step(3, Frame);
        Assert.Equal(("Idle", "idle_1"), (animator.GetCurrentStateInfo().Name, animator.Shown()));

        // The state entered plays the rest of the step: one frame on.
        Set(animator, "P", type, holds);
        host.Step(1, Frame);
        Assert.Equal(("Busy", "busy_1"), (animator.GetCurrentStateInfo().Name, animator.Shown()));
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_that_tests_it_and_waits_for_one_until_then()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("figure", [new AnimatorParameter("Wave", AnimatorParameterType.Trigger)],
        [
            State("Idle", Clip("idle", 2), To("Waving", new AnimatorCondition("Wave"))),
            State("Waving", Clip("wave", 2, loop: false), new AnimatorTransition("Idle", [], ExitTime: 1f)),
        ]);
        var animator = Animated(controller);
        var visited = Visits(animator);

        animator.SetTrigger("Wave");
        animator.SetTrigger("Wave");
        host.Step(8, Frame);
        Assert.Equal(["Idle", "Waving", "Idle"], visited);

        // Nothing in "Waving" tests the trigger: it waits there for the way back to "Idle".
        animator.Play("Waving");
        animator.SetTrigger("Wave");
        host.Step(8, Frame);
        Assert.Equal(["Idle", "Waving", "Idle", "Waving", "Idle", "Waving", "Idle"], visited);
        Assert.False(host.LogCapture.Warnings.Any());
    }

    [Fact]
    public void An_any_state_transition_enters_its_state_once_and_lets_it_play()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("exchanger", [new AnimatorParameter("State", AnimatorParameterType.Int)],
            [State("Idle", Clip("idle", 1)), State("Recharge", Clip("recharge", 4))],
            [To("Recharge", new AnimatorCondition("State", ConditionMode.Equal, 8))]);
        var animator = Animated(controller);
        var visited = Visits(animator);

        animator.SetInteger("State", 8);
        host.Step(3, Frame);

        Assert.Equal(["Idle", "Recharge"], visited);
        Assert.Equal("recharge_3", animator.Shown());
    }

    [Fact]
    public void An_exit_time_holds_a_transition_until_the_state_has_played_that_much_and_its_conditions_hold()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("figure", [new AnimatorParameter("Done", AnimatorParameterType.Bool)],
        [
            State("Intro", Clip("intro", 4, loop: false), new AnimatorTransition("Loop", [], ExitTime: 1f)),
            State("Loop", Clip("loop", 4), new AnimatorTransition("Outro", [new AnimatorCondition("Done")], ExitTime: 0.5f)),
            State("Outro", Clip("outro", 1)),
        ]);
        var animator = Animated(controller);

        host.Step(4, Frame);
        Assert.Equal(("Intro", "intro_3"), (animator.GetCurrentStateInfo().Name, animator.Shown()));
        host.Step(1, Frame);
        Assert.Equal(("Loop", "loop_1"), (animator.GetCurrentStateInfo().Name, animator.Shown()));

        animator.SetBool("Done", true);
        host.Step(1, Frame);
        Assert.Equal("Loop", animator.GetCurrentStateInfo().Name);
        host.Step(2, Frame);
        Assert.Equal("Outro", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Play_enters_a_state_by_name_from_where_it_is_asked_even_the_state_playing()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("exchanger", [], [State("Idle", Clip("idle", 1)), State("Recharge", Clip("recharge", 4))]);
        var animator = Animated(controller);

        animator.Play("Recharge");
        Assert.Equal(("Recharge", "recharge_0"), (animator.GetCurrentStateInfo().Name, animator.Shown()));
        host.Step(3, Frame);
        Assert.Equal("recharge_3", animator.Shown());

        animator.Play("Recharge");
        Assert.Equal(("recharge_0", 0f), (animator.Shown(), animator.GetCurrentStateInfo().NormalizedTime));
        animator.Play("Recharge", 0.5f);
        Assert.Equal(("recharge_2", 0.5f), (animator.Shown(), animator.GetCurrentStateInfo().NormalizedTime));

        animator.Play("Sleep");
        animator.Play("Sleep");
        Assert.Equal("Recharge", animator.GetCurrentStateInfo().Name);
        Assert.Contains("«Sleep»", Assert.Single(host.LogCapture.Warnings));
    }

    [Theory]
    [InlineData("stall_recharge", 0.5f)]
    [InlineData("idle", 0.125f)]
    [InlineData("stall_use", 0f)]
    [InlineData(null, 0f)]
    public void The_length_of_a_clip_by_name_is_0_when_no_state_plays_it(string? name, float length)
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("stall", [], [State("Idle", Clip("idle", 1)), State("Recharge", Clip("stall_recharge", 4))]);
        var animator = Animated(controller);
        var bare = new GameObject("Bare").AddComponent<Animator>();

        Assert.Equal(length, animator.GetClipLength(name));
        Assert.Equal(length, controller.ClipLength(name));
        Assert.Equal(0f, bare.GetClipLength(name));
        Assert.Empty(host.LogCapture.Warnings);
    }

    [Theory]
    [InlineData(0.0625f, 120)]
    [InlineData(Frame, 60)]
    [InlineData(0.375f, 20)]
    [InlineData(1.25f, 6)]
    public void An_event_fires_once_per_pass_in_order_however_many_frames_a_step_skips(float step, int steps)
    {
        using var host = new HeadlessHost();
        var clip = Clip("walk", 4, events: [new AnimationEvent(3, nameof(Footsteps.Step), "right"), new AnimationEvent(1, nameof(Footsteps.Step), "left")]);
        var animator = Animated(new AnimatorController("walker", [], [State("Walk", clip)]));
        var feet = animator.GameObject.AddComponent<Footsteps>();

        // 7.5 s: fifteen passes of 0.5 s.
        host.Step(steps, step);

        Assert.Equal(Enumerable.Repeat(new[] { "left", "right" }, 15).SelectMany(pair => pair), feet.Steps);
    }

    [Fact]
    public void An_event_of_a_clip_played_once_fires_once_and_an_event_nobody_answers_is_logged_once()
    {
        using var host = new HeadlessHost();
        var clip = Clip("wave", 4, loop: false, events: [new AnimationEvent(0, nameof(Footsteps.Step), "hand"), new AnimationEvent(2, "Shout")]);
        var animator = Animated(new AnimatorController("waver", [], [State("Wave", clip)]));
        var feet = animator.GameObject.AddComponent<Footsteps>();

        host.Step(40, Frame);

        Assert.Equal(["hand"], feet.Steps);
        Assert.Contains("Shout", Assert.Single(host.LogCapture.Warnings));
    }

    [Fact]
    public void A_state_of_negative_speed_plays_its_clip_backward_round_and_round_firing_its_events_in_reverse()
    {
        using var host = new HeadlessHost();
        var clip = Clip("rewind", 4, events: [new AnimationEvent(1, nameof(Footsteps.Step), "one"), new AnimationEvent(3, nameof(Footsteps.Step), "three")]);
        var animator = Animated(new AnimatorController("rewinder", [], [new AnimatorState("Rewind", clip) { Speed = -1f }]));
        var feet = animator.GameObject.AddComponent<Footsteps>();
        var shown = new List<string?> { animator.Shown() };

        for (var i = 0; i < 6; i++)
        {
            host.Step(1, Frame);
            shown.Add(animator.Shown());
        }

        Assert.Equal(["rewind_0", "rewind_3", "rewind_2", "rewind_1", "rewind_0", "rewind_3", "rewind_2"], shown);
        Assert.Equal(["three", "one", "three"], feet.Steps);
        Assert.Equal(-0.75f * 2, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Theory]
    [InlineData(2f, "recharge_2")]
    [InlineData(0.5f, "recharge_0")]
    [InlineData(-1f, "recharge_3")]
    [InlineData(0f, "recharge_0")]
    public void A_state_can_take_its_speed_from_a_float_parameter(float speed, string shownAfterOneFrame)
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("exchanger", [new AnimatorParameter("RechargeSpeed", AnimatorParameterType.Float, 1f)],
            [new AnimatorState("Recharge", Clip("recharge", 4)) { SpeedParameter = "RechargeSpeed" }]);
        var animator = Animated(controller);

        animator.SetFloat("RechargeSpeed", speed);
        host.Step(1, Frame);

        Assert.Equal(shownAfterOneFrame, animator.Shown());
        Assert.Equal(speed, animator.GetCurrentStateInfo().Speed);
    }

    [Fact]
    public void A_clip_played_once_backward_from_its_end_stops_on_its_first_frame()
    {
        using var host = new HeadlessHost();
        var shutters = new AnimatorState("Close", Clip("shutters", 4, loop: false)) { Speed = -1f };
        var animator = Animated(new AnimatorController("shutters", [], [new AnimatorState("Open", Clip("open", 1)), shutters]));

        animator.Play("Close", 1f);
        Assert.Equal("shutters_3", animator.Shown());
        host.Step(2, Frame);
        Assert.Equal("shutters_2", animator.Shown());
        host.Step(6, Frame);
        Assert.Equal("shutters_0", animator.Shown());
    }

    [Fact]
    public void A_negative_animator_speed_plays_the_state_back_from_where_it_stands()
    {
        using var host = new HeadlessHost();
        var animator = Animated(new AnimatorController("shutters", [], [State("Open", Clip("shutters", 4, loop: false))]));
        host.Step(3, Frame);
        Assert.Equal("shutters_3", animator.Shown());

        animator.Speed = -1f;
        host.Step(1, Frame);
        Assert.Equal("shutters_2", animator.Shown());
        host.Step(4, Frame);
        Assert.Equal(("shutters_0", 0f), (animator.Shown(), animator.GetCurrentStateInfo().NormalizedTime));
    }

    [Fact]
    public void An_animator_switched_off_and_on_starts_over_from_its_default_state_and_values()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("exchanger",
            [new AnimatorParameter("State", AnimatorParameterType.Int), new AnimatorParameter("RechargeSpeed", AnimatorParameterType.Float, 1f), new AnimatorParameter("Go", AnimatorParameterType.Trigger)],
            [State("Idle", Clip("idle", 2)), State("Recharge", Clip("recharge", 4))]);
        var animator = Animated(controller);
        animator.SetInteger("State", 8);
        animator.SetFloat("RechargeSpeed", 0.25f);
        animator.SetTrigger("Go");
        animator.Play("Recharge");
        host.Step(1, Frame);

        animator.GameObject.SetActive(false);
        animator.GameObject.SetActive(true);

        Assert.Equal(("Idle", "idle_0"), (animator.GetCurrentStateInfo().Name, animator.Shown()));
        Assert.Equal((0, 1f), (animator.GetInteger("State"), animator.GetFloat("RechargeSpeed")));
    }

    [Fact]
    public void Values_set_before_the_first_enable_are_kept()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("exchanger", [new AnimatorParameter("State", AnimatorParameterType.Int)],
            [State("Idle", Clip("idle", 1)), State("Recharge", Clip("recharge", 4))],
            [To("Recharge", new AnimatorCondition("State", ConditionMode.Equal, 8))]);
        var go = new GameObject("Figure");
        go.SetActive(false);
        go.AddComponent<SpriteRenderer>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        animator.SetInteger("State", 8);

        go.SetActive(true);
        host.Step(1, Frame);

        Assert.Equal("Recharge", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void At_speed_0_nothing_moves_no_transition_is_taken_and_no_event_fires()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("figure", [new AnimatorParameter("Go", AnimatorParameterType.Trigger)],
            [State("Idle", Clip("idle", 4, events: new AnimationEvent(1, nameof(Footsteps.Step), "tap")), To("Away", new AnimatorCondition("Go"))), State("Away", Clip("away", 1))]);
        var animator = Animated(controller);
        var feet = animator.GameObject.AddComponent<Footsteps>();
        animator.Speed = 0f;
        animator.SetTrigger("Go");

        host.Step(8, Frame);
        Assert.Equal(("Idle", "idle_0"), (animator.GetCurrentStateInfo().Name, animator.Shown()));
        Assert.Empty(feet.Steps);

        animator.Speed = 1f;
        host.Step(1, Frame);
        Assert.Equal("Away", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void An_animator_runs_on_the_clock_it_is_given()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("figure", [], [State("Walk", Clip("walk", 4))]);
        var onGame = Animated(controller, "OnGame");
        var onUnscaled = Animated(controller, "OnUnscaled");
        var onLevel = Animated(controller, "OnLevel");
        var level = new Clock("level");
        onUnscaled.Clock = Clock.Unscaled;
        onLevel.Clock = level;

        Time.TimeScale = 0f;
        host.Step(2, Frame);
        level.IsPaused = true;
        level.Advance(Frame);
        level.Work.Walk(level.Now);
        Assert.Equal(("walk_0", "walk_2", "walk_0"), (onGame.Shown(), onUnscaled.Shown(), onLevel.Shown()));

        level.IsPaused = false;
        level.Advance(3 * Frame);
        level.Work.Walk(level.Now);
        Assert.Equal("walk_3", onLevel.Shown());
    }

    [Fact]
    public void Each_animator_tells_its_own_copies_of_a_state_behaviour_of_enter_updates_and_exit()
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController("figure", [new AnimatorParameter("Go", AnimatorParameterType.Trigger)],
        [
            new AnimatorState("Idle", Clip("idle", 2)) { Behaviours = [new CountingBehaviour()], Transitions = [To("Away", new AnimatorCondition("Go"))] },
            State("Away", Clip("away", 1)),
        ]);
        var notes = Journal.Begin();
        var first = Animated(controller, "First");
        var second = Animated(controller, "Second");

        host.Step(2, Frame);
        first.SetTrigger("Go");
        host.Step(2, Frame);
        first.Play("Idle");
        host.Step(1, Frame);

        Assert.Equal(
        [
            "First.Enter Idle", "Second.Enter Idle",
            "First.Update 1", "Second.Update 1", "First.Update 2", "Second.Update 2",
            "First.Exit Idle", "Second.Update 3", "Second.Update 4",
            "First.Enter Idle", "First.Update 3", "Second.Update 5",
        ], notes.Select(n => $"{n.Who}.{n.What}"));
    }

    private static void Set(Animator animator, string name, AnimatorParameterType type, float value)
    {
        switch (type)
        {
            case AnimatorParameterType.Int: animator.SetInteger(name, (int)value); break;
            case AnimatorParameterType.Float: animator.SetFloat(name, value); break;
            case AnimatorParameterType.Bool: animator.SetBool(name, value != 0); break;
            default:
                if (value != 0) animator.SetTrigger(name);
                else animator.ResetTrigger(name);
                break;
        }
    }

    /// <summary>The states the animator is seen in, frame after frame, each stay once.</summary>
    private static List<string> Visits(Animator animator)
    {
        var visited = new List<string> { animator.GetCurrentStateInfo().Name };
        var watch = animator.GameObject.AddComponent<Ticker>();
        watch.Tick = () =>
        {
            var name = animator.GetCurrentStateInfo().Name;
            if (visited[^1] != name) visited.Add(name);
        };
        return visited;
    }

    private sealed class CountingBehaviour : StateBehaviour
    {
        private int updates;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state) => Journal.Write(animator.Name, "Enter " + state.Name);
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo state) => Journal.Write(animator.Name, $"Update {++updates}");
        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Journal.Write(animator.Name, "Exit " + state.Name);
    }
}

/// <summary>Answers clip events, writing down what each was given.</summary>
public sealed class Footsteps : Component
{
    public List<string> Steps { get; } = new();

    [SceneCallable]
    public void Step(string foot) => Steps.Add(foot);
}
