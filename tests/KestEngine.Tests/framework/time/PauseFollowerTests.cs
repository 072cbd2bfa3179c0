/*
 * Checks the components that hold animators and particle systems while the game is paused. Every
 * test starts a host and the clocks first, then raises pause and win dialog events through the
 * event manager and steps half-second frames to see what moved. The Worker and Effect helpers
 * build the objects; the follower component is added by the test or, for an effect that must wake
 * with it, by Effect itself.
 */
using Engine2D;
using FernhollowEngine.Common.Times;

namespace KestEngine.Tests.Framework.Times;

public sealed class PauseFollowerTests : ClockFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_animator_below_holds_through_the_pause_and_the_win_dialog_frees_only_a_win_animation(bool hasWinAnimation)
    {
        using var host = new HeadlessHost();
        StartClocks();
        // The animator is on a child while the follower goes on the parent, so the follower has to
        // search below itself.
        var (worker, animator) = Worker();
        worker.AddComponent<PauseAnimatorOnGamePause>().hasWinAnimation = hasWinAnimation;
        Run(host, 0.5f);

        Pause(true);
        // Taken after the pause and compared a second later, so any movement during the pause
        // shows up.
        var held = animator.GetCurrentStateInfo().NormalizedTime;
        Run(host, 1f);
        Assert.Equal((0f, held), (animator.Speed, animator.GetCurrentStateInfo().NormalizedTime));

        EM.Trigger(TimeEvents.WinDialog);
        // The game is still paused here; only an animator flagged as having a win animation may
        // run again.
        Assert.Equal(hasWinAnimation ? 1f : 0f, animator.Speed);

        Pause(false);
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void An_animator_that_starts_during_the_pause_is_held_at_once()
    {
        using var host = new HeadlessHost();
        StartClocks();
        // The pause is raised before the follower exists, so the follower cannot depend on hearing
        // that event and must find out the current state when it starts.
        Pause(true);
        var (worker, animator) = Worker();
        worker.AddComponent<PauseAnimatorOnGamePause>();

        Run(host, 0.5f);

        Assert.Equal(0f, animator.Speed);
        Pause(false);
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void Without_an_animator_or_once_it_is_gone_the_pause_changes_nothing()
    {
        using var host = new HeadlessHost();
        StartClocks();
        // Covers an object that never had an animator; the worker below covers one that loses it
        // after the follower has started.
        new GameObject("Bush").AddComponent<PauseAnimatorOnGamePause>();
        var (worker, animator) = Worker();
        worker.AddComponent<PauseAnimatorOnGamePause>();
        Run(host, 0.5f);

        EngineObject.Destroy(animator);
        // Runs a frame between the destruction and the pause, so the events arrive when the
        // animator is already gone.
        Run(host, 0.5f);
        Pause(true);
        EM.Trigger(TimeEvents.WinDialog);
        Pause(false);

        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void The_pause_holds_the_system_and_those_below_and_its_end_lets_each_go_on()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var root = Effect("Glow");
        // Only the root gets a follower, so the child must be held and released through it.
        var child = Effect("Sparkles", parent: root);
        root.GameObject.AddComponent<PauseParticlesOnGamePause>();
        Run(host, 1f);

        Pause(true);
        var held = (root.ParticleCount, child.ParticleCount, root.PlaybackTime);
        Run(host, 2f);
        Assert.Equal(held, (root.ParticleCount, child.ParticleCount, root.PlaybackTime));
        Assert.True(root.IsPaused && child.IsPaused);

        Pause(false);
        Run(host, 0.5f);
        Assert.True(root.IsPlaying && child.IsPlaying);
        // Playback goes on from where it was held, with none of the 2 s pause added. The sum is
        // compared exactly because half seconds are exact in floats.
        Assert.Equal(held.PlaybackTime + 0.5f, root.PlaybackTime);
    }

    [Fact]
    public void A_pause_raised_twice_still_lets_the_playing_system_go_on()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var glow = Effect("Glow", playOnAwake: false);
        glow.GameObject.AddComponent<PauseParticlesOnGamePause>();
        glow.Play();
        Run(host, 0.5f);

        // Each change of the number of open dialogs raises the pause again.
        Pause(true);
        // The system is already held at this point. A follower that noted afresh whether it was
        // playing would record "no" and leave it stopped after the pause.
        Pause(true);
        Pause(false);
        Run(host, 0.5f);

        Assert.True(glow.IsPlaying);
    }

    [Fact]
    public void An_effect_that_ended_before_the_pause_is_not_played_again_and_the_last_particles_of_a_stopped_one_live_out()
    {
        using var host = new HeadlessHost();
        StartClocks();
        var puff = Effect("Puff", looping: false);
        var smoke = Effect("Smoke");
        puff.GameObject.AddComponent<PauseParticlesOnGamePause>();
        smoke.GameObject.AddComponent<PauseParticlesOnGamePause>();
        // Puff emits for one 2 s cycle and its particles live 1 s, so after 3 s nothing of it is
        // left.
        Run(host, 3f);
        Assert.False(puff.IsAlive());
        // Stops new emission but leaves the living particles, which are what the pause has to
        // hold.
        smoke.Stop();

        Pause(true);
        Run(host, 1f);
        Pause(false);
        // The pause lasted a full particle lifetime, so particles can remain only if their ageing
        // was held too.
        Assert.True(smoke.ParticleCount > 0);
        // Longer than the 1 s lifetime, so the remaining particles die out, unless the end of the
        // pause wrongly started the emission again.
        Run(host, 1.5f);

        Assert.Equal((false, 0), (puff.IsAlive(), puff.ParticleCount));
        Assert.Equal((true, 0), (smoke.IsStopped, smoke.ParticleCount));
    }

    [Fact]
    public void An_effect_that_starts_during_the_pause_is_held_at_once()
    {
        using var host = new HeadlessHost();
        StartClocks();
        Pause(true);
        // The follower is added before the object is activated, so it is present when the effect
        // would start playing by itself.
        var glow = Effect("Glow", withFollower: true);

        Run(host, 1f);
        Assert.Equal((true, 0f), (glow.IsPaused, glow.PlaybackTime));

        Pause(false);
        Run(host, 0.5f);
        // Only the half second after the pause counts; the second spent paused leaves no trace.
        Assert.Equal(0.5f, glow.PlaybackTime);
    }

    /// <summary>A worker whose walk is drawn by a child object, as worker prefabs are built.</summary>
    private static (GameObject Worker, Animator Animator) Worker()
    {
        var frames = Enumerable.Range(0, 4).Select(i => Sprite.Create(new Texture2D(4, 4, $"walk_{i}"))).ToArray();
        var controller = new AnimatorController("worker", [], [new AnimatorState("Walk", new AnimationClip("walk", frames, 4f, isLooping: true))]);
        var worker = new GameObject("Worker");
        var look = new GameObject("Look");
        look.Transform.SetParent(worker.Transform);
        look.AddComponent<SpriteRenderer>();
        var animator = look.AddComponent<Animator>();
        animator.Controller = controller;
        return (worker, animator);
    }

    /// <summary>Four particles a second, each living a second, in cycles of 2 s.</summary>
    private static ParticleSystem Effect(string name, ParticleSystem? parent = null, bool looping = true, bool withFollower = false, bool playOnAwake = true)
    {
        var go = new GameObject(name);
        // Kept inactive until it is fully set up, so that play on awake starts with these settings
        // and with the follower in place.
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent.Transform);
        var system = go.AddComponent<ParticleSystem>();
        system.Main.Duration = 2f;
        system.Main.Looping = looping;
        system.Main.PlayOnAwake = playOnAwake;
        system.Emission.RateOverTime = 4f;
        if (withFollower) go.AddComponent<PauseParticlesOnGamePause>();
        go.SetActive(true);
        return system;
    }
}
