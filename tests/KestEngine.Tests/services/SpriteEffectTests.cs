/*
 * Exercises timed sprite and object effects: animation triggers, fades, blinks, alpha and scale
 * pulses, a click bounce, particle colours and a spawned effect. A test first opens a headless
 * host, builds a game object, adds the component with its named settings through With, and then
 * moves time on in fixed steps and compares what the renderer, collider or transform shows. The
 * order matters, because the host has to exist before the objects and the settings are handed over
 * together with the component. Random intervals are given equal ends, such as (1, 1), so the
 * moment of each change can be worked out by hand.
 */
using System.Numerics;
using Engine2D;
using FernhollowEngine.Animation;
using FernhollowEngine.Common;
using FernhollowEngine.Gameplay.Effects;
using FernhollowEngine.Legacy.Core.Effects;
using static KestEngine.Tests.Services.EffectFixture;

namespace KestEngine.Tests.Services;

public sealed class SpriteEffectTests
{
    /// <summary>
    /// Half a second divides the one and two second intervals evenly, so changes fall on step
    /// boundaries and can be counted exactly.
    /// </summary>
    private const float Step = 0.5f;

    /// <summary>
    /// The key is the clip's own name, "walk", while the state holding it is called "Walk". A
    /// longer name that merely begins the same, and null, both give 0.
    /// </summary>
    [Theory]
    [InlineData("walk", 0.5f)]
    [InlineData("walk_recharge", 0f)]
    [InlineData(null, 0f)]
    public void The_length_of_an_animation_is_that_of_its_first_clip_of_the_name_and_0_without_one(string? name, float expected)
    {
        using var host = new HeadlessHost();
        var animator = Animated(new GameObject("Worker"), new AnimatorController("worker", [], [new AnimatorState("Walk", Clip("walk", 4))]));

        Assert.Equal(expected, animator.GetAnimationLength(name!));
        // The call on a null Animator works because GetAnimationLength is an extension method, so
        // it has to handle null itself.
        Assert.Equal(0f, ((Animator?)null).GetAnimationLength("walk"));
    }

    [Fact]
    public void The_wait_trigger_fires_each_interval_until_disabled_and_enable_waits_afresh()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var visits = new List<string>();
        // A visit to Yawn is journalled by its behaviour. Yawn leaves by exit time without a
        // condition, so the animator is back in Idle when the next trigger comes; without that way
        // back a second visit could not be counted.
        var controller = new AnimatorController("well", [new AnimatorParameter("Wait", AnimatorParameterType.Trigger)],
        [
            new AnimatorState("Idle", Clip("idle", 2)) { Transitions = [new AnimatorTransition("Yawn", [new AnimatorCondition("Wait")])] },
            new AnimatorState("Yawn", Clip("yawn", 1, loop: false)) { Transitions = [new AnimatorTransition("Idle", [], ExitTime: 1f)], Behaviours = [new VisitJournal(visits)] },
        ]);
        var go = new GameObject("Well");
        Animated(go, controller);
        var interval = With<ChangeAnimationStateByInterval>(go, ("randomTimeInterval", new Vector2(1f, 1f)));

        // Seven steps are 3.5 seconds, so an interval of 1 second has fired at 1, 2 and 3 and is
        // half way to the fourth.
        host.Step(7, Step);
        Assert.Equal(3, visits.Count);
        interval.Disable();
        host.Step(6, Step);
        Assert.Equal(3, visits.Count);
        interval.Enable();
        // Half a second after enabling nothing may fire. Had the half interval from before the
        // disable been kept, 0.5 + 0.5 would have reached the full second here.
        host.Step(1, Step);
        Assert.Equal(3, visits.Count);
        host.Step(2, Step);
        Assert.Equal(4, visits.Count);
    }

    /// <summary>
    /// Both ways of hiding run at a coarse and a fine frame time, so the fade must depend on
    /// elapsed seconds and not on the number of frames.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f / 60f)]
    [InlineData(true, 1f / 60f)]
    public void A_hide_switches_the_colliders_off_at_once_and_fades_over_its_change_time(bool byRoutine, float frame)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Bridge");
        var sprite = go.AddComponent<SpriteRenderer>();
        var collider = go.AddComponent<BoxCollider2D>();
        var fade = With<SmoothVisibility>(go, ("sprite", sprite), ("changeTime", 2f));
        // The event is looked up by its name as a string, so renaming the member breaks this at
        // run time and not at compile time.
        var hidden = 0;
        ((SceneEvent)ContentMembers.Find(typeof(SmoothVisibility), "onHidden")!.Get(fade)!).AddListener(() => hidden++);

        if (byRoutine) fade.SetVisibilityByRoutine(false);
        else fade.SetVisibility(false);
        Assert.False(collider.Enabled);
        host.RunSeconds(1f, frame);
        // One of the two seconds has passed, so about half the alpha is left; the tolerance allows
        // for a frame more or less.
        Assert.Equal(0.5f, sprite.Color.A, 0.05f);
        Assert.True(go.ActiveSelf);
        // This brings the total to 2.05 seconds, just beyond the change time, so the last frame
        // has surely run.
        host.RunSeconds(1.05f, frame);

        Assert.Equal(0f, sprite.Color.A);
        // Only the level-clock fade switches the object off and tells of it.
        Assert.Equal((byRoutine, byRoutine ? 0 : 1), (go.ActiveSelf, hidden));
    }

    [Fact]
    public void A_show_switches_the_object_and_its_colliders_on_and_ends_opaque_with_its_event()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Bridge");
        var sprite = go.AddComponent<SpriteRenderer>();
        var collider = go.AddComponent<BoxCollider2D>();
        var fade = With<SmoothVisibility>(go, ("sprite", sprite), ("changeTime", 2f), ("hideOnAwake", true));
        var shown = 0;
        ((SceneEvent)ContentMembers.Find(typeof(SmoothVisibility), "onShown")!.Get(fade)!).AddListener(() => shown++);
        // With hideOnAwake the object starts inactive and clear, so the show that follows has to
        // activate it before anything can fade.
        Assert.Equal((false, false, 0f), (fade.IsVisible, go.ActiveSelf, sprite.Color.A));

        fade.SetVisibility(true);
        Assert.True(go.ActiveSelf && collider.Enabled);
        host.Step(2, Step);
        Assert.Equal(0.5f, sprite.Color.A);
        host.Step(2, Step);
        Assert.Equal((1f, 1), (sprite.Color.A, shown));
    }

    [Fact]
    public void A_blink_hides_the_sprite_for_its_duration_after_each_wait_and_disable_mid_blink_shows_it_again()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Eyes");
        var sprite = go.AddComponent<SpriteRenderer>();
        // The delay counts once, before the first wait: 0.5 + 1 puts the first hide at 1.5
        // seconds. It ends at 2, and the next wait of 1 second leads to the hide at 3, which gives
        // two shown samples and one hidden.
        var blink = With<BlinkingAnimation>(go, ("randomTimeInterval", new Vector2(1f, 1f)), ("duration", 0.5f), ("delay", 0.5f));
        var seen = new List<bool>();
        for (var i = 0; i < 8; i++)
        {
            host.Step(1, Step);
            seen.Add(sprite.Enabled);
        }
        Assert.Equal([true, true, false, true, true, false, true, true], seen);

        // The ninth step reaches 4.5 seconds, the start of the third blink, so the disable below
        // lands while the sprite is hidden and must show it without a further step.
        host.Step(1, Step);
        Assert.False(sprite.Enabled);
        blink.Disable();
        Assert.True(sprite.Enabled);
        host.Step(8, Step);
        Assert.True(sprite.Enabled);
    }

    /// <summary>
    /// 1.5 seconds falls in the downward half of a pulse, and 2.5 in the one second pause after it.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.4f)]
    [InlineData(2.5f, 0.2f)]
    public void An_alpha_pulse_rises_to_the_middle_of_its_interval_and_back_and_disable_stops_it_where_it_is(float disableAt, float heldAlpha)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Glow");
        var sprite = go.AddComponent<SpriteRenderer>();
        var pulse = With<ChangeAlphaByInterval>(go, ("randomTimeInterval", new Vector2(2f, 2f)), ("alphaInterval", new Vector2(0.2f, 1f)),
            ("delayInterval", new Vector2(1f, 1f)));
        var seen = new List<float>();
        for (var t = Step; t <= disableAt; t += Step)
        {
            host.Step(1, Step);
            seen.Add(MathF.Round(sprite.Color.A, 3));
        }
        // Alpha moves by 0.8 over the whole 2 second interval, or 0.4 a second, and turns at the
        // middle. It therefore peaks at 0.2 + 0.4 = 0.6 and does not reach the upper value of 1.
        Assert.Equal(new[] { 0.4f, 0.6f, 0.4f, 0.2f, 0.2f }.Take(seen.Count), seen);

        // A pause under way when it is disabled ends in no new pulse either.
        pulse.Disable();
        host.Step(8, Step);
        Assert.Equal(heldAlpha, sprite.Color.A, 0.001f);
    }

    [Fact]
    public void The_pulsing_scale_follows_its_axes_and_once_stopped_returns_to_the_start_scale_and_switches_off()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Chest");
        go.Transform.LocalScale = new Vector3(1, 3, 1);
        var stretch = With<StretchObjectEffect>(go, ("axis", new Vector3(1, 0, 0)), ("minMaxSize", new Vector2(1, 2)), ("speed", 1f), ("enabledByDefault", true));

        // Three quarters of a second at speed 1 takes X from 1 to 1.75. Y and Z are zero in the
        // axis and keep their start scale.
        host.Step(3, 0.25f);
        Assert.Equal(new Vector3(1.75f, 3, 1), go.Transform.LocalScale);

        // Stopping is not immediate: the effect runs on until it is back at the start scale and
        // only then disables itself, hence the wait with an upper limit.
        stretch.StopPinpong();
        host.RunUntil("the chest is back to its size", () => !stretch.Enabled, maxSeconds: 10f, dt: 0.1f);
        Assert.Equal(new Vector3(1, 3, 1), go.Transform.LocalScale);

        stretch.StartPinpong();
        host.Step(1, 0.1f);
        Assert.True(stretch.Enabled);
        Assert.NotEqual(1f, go.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_click_on_the_visual_bounces_up_and_larger_and_back_exactly_unless_the_object_has_no_mechanic(bool showIfNoMechanics, bool bounces)
    {
        using var host = new HeadlessHost();
        StartClocks();
        var go = new GameObject("Bush");
        go.Transform.LocalPosition = new Vector3(2, 1, 5);
        var look = go.AddComponent<ObjectTemplate>();
        With<ScaleJumpObject>(go, ("yDistance", 1f), ("showIfNoMechanics", showIfNoMechanics));

        look.OnPointerDown(new PointerEventData());
        // The top of the bounce comes after 0.1 seconds, one unit up and at one and a half times
        // the size in X and Y; the three steps after it complete the way down.
        host.Step(2, 0.05f);
        var top = (go.Transform.LocalPosition, go.Transform.LocalScale);
        host.Step(3, 0.05f);

        Assert.Equal(bounces ? (new Vector3(2, 2, 5), new Vector3(1.5f, 1.5f, 1)) : (new Vector3(2, 1, 5), Vector3.One), top);
        // Exact equality means the start values themselves are put back, so repeated clicks cannot
        // make the object drift.
        Assert.Equal((new Vector3(2, 1, 5), Vector3.One), (go.Transform.LocalPosition, go.Transform.LocalScale));
    }

    [Fact]
    public void The_particle_colours_switch_to_hover_and_blocked_and_back_to_those_they_were_made_with()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Sparkles");
        var particles = go.AddComponent<ParticleSystem>();
        // Taken before the component is added, so it is the gradient that SetDefaultColor has to
        // bring back, compared by reference.
        var made = particles.ColorOverLifetime;
        var (hover, blocked) = (new LifetimeGradient(), new LifetimeGradient());
        var colors = With<ChangeColorParticles>(go, ("gradientHover", hover), ("gradientBlocked", blocked));

        colors.SetHoverColor();
        Assert.Same(hover, particles.ColorOverLifetime);
        colors.SetBlockedColor();
        Assert.Same(blocked, particles.ColorOverLifetime);
        colors.SetDefaultColor();
        Assert.Same(made, particles.ColorOverLifetime);
    }

    [Fact]
    public async Task The_disappear_effect_asked_for_off_the_main_thread_shows_at_the_position_for_a_second()
    {
        using var content = new PrefabContent(EffectLauncher.DisappearEffect);
        StartClocks();
        new GameObject("Dispatcher").AddComponent<MainThreadDispatcher>();

        // The request comes from a pool thread, and the sprite is looked for only after the next
        // step of the host.
        await Task.Run(() => EffectLauncher.ShowDisappearEffect(new Vector3(4, 2, 0)));
        content.Host.Step(1, Step);
        Assert.Equal([new Vector3(4, 2, 0)], SceneQueries.FindAll<SpriteRenderer>().Select(s => s.Transform.Position));

        content.Host.Step(2, Step);
        Assert.Empty(SceneQueries.FindAll<SpriteRenderer>());
        Assert.Empty(content.Host.LogCapture.Errors);
    }
}
