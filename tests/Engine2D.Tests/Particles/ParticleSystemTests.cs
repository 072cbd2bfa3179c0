/*
 * Checks particle systems by simulating them in fixed steps and comparing counts, playback time,
 * single particles and the draws that reach the backend. Most tests create a host, build a system
 * with Emitter, step the host and read the system's state. Emitter configures the object while it
 * is inactive, and Still prepares a system that gives birth only when told to, so motion can be
 * checked on one particle. Lifetimes, speeds and rates are chosen so that the expected numbers can
 * be worked out by hand. The gradient test needs neither host nor system.
 */
namespace Engine2D.Tests.Particles;

public class ParticleSystemTests
{
    // Steps of an eighth of a second add up exactly.
    private const float Step = 0.125f;

    [Fact]
    public void Rate_and_bursts_give_birth_as_the_cycle_runs_and_particles_die_at_the_end_of_their_life()
    {
        using var host = new HeadlessHost();
        var system = Emitter(s =>
        {
            s.Main.Duration = 2f;
            // Start values are a range from X to Y. Equal ends take chance out of it, so the
            // counts below are exact.
            s.Main.StartLifetime = new Vector2(1f, 1f);
            s.Emission.RateOverTime = 20f;
            s.Emission.Bursts = [new ParticleBurst(0.25f, 5)];
        });

        var seen = new List<(float, int)>();
        foreach (var at in new[] { 0.5f, 1f, 1.5f, 2.25f, 2.5f })
        {
            // Steps as far as the next sample time, for example (2.25 - 1.5) / 0.125 = 6 steps.
            // The division is exact, so the cast to int loses nothing.
            host.Step((int)((at - (float)host.SimulatedSeconds) / Step), Step);
            seen.Add((at, system.ParticleCount));
        }

        // A second's worth of the rate lives at once; each cycle's burst adds five for a second.
        Assert.Equal([(0.5f, 15), (1f, 25), (1.5f, 20), (2.25f, 20), (2.5f, 25)], seen);
        // The cycle lasts two seconds, so after 2.5 s playback stands at 0.5.
        Assert.Equal(0.5f, system.PlaybackTime);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_others()
    {
        var first = CountsOver(seed: 7);
        Assert.Equal(first, CountsOver(seed: 7));
        Assert.NotEqual(first, CountsOver(seed: 8));
        // A rate of 50 a second and lives of at most 1.8 s keep about 90 alive at the very most.
        Assert.All(first, count => Assert.InRange(count, 0, 100));
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_emitting_at_the_end_of_its_cycle_and_playing_when_its_last_particle_dies()
    {
        using var host = new HeadlessHost();
        var system = Emitter(s =>
        {
            s.Main.Duration = 1f;
            s.Main.Looping = false;
            s.Main.StartLifetime = new Vector2(0.5f, 0.5f);
        });

        host.Step(7, Step);
        Assert.True(system.IsEmitting);
        // The eighth step reaches 1 s, the end of the cycle: emission ends, but the system counts
        // as playing while particles remain.
        host.Step(1, Step);
        Assert.Equal((false, true, true), (system.IsEmitting, system.IsPlaying, system.ParticleCount > 0));
        // Four steps are 0.5 s, the full life of a particle, so even the last one born has died.
        host.Step(4, Step);
        Assert.Equal((false, false, 0), (system.IsPlaying, system.IsAlive(), system.ParticleCount));
        Assert.True(system.IsStopped);
    }

    [Fact]
    public void Play_stop_and_clear_reach_the_systems_below_with_children_and_only_its_own_without()
    {
        using var host = new HeadlessHost();
        var root = Emitter();
        var child = Emitter(parent: root);
        var grandchild = Emitter(parent: child);
        var all = new[] { root, child, grandchild };
        host.Step(4, Step);
        Assert.All(all, s => Assert.True(s.ParticleCount > 0));

        root.Stop();
        // Stopped refers to emission and does not wait for the particles, so a system can be
        // stopped and alive at once.
        Assert.All(all, s => Assert.True(s.IsStopped && s.IsAlive(withChildren: false)));
        var left = all.Select(s => s.ParticleCount).ToArray();
        // A quarter of a second after the stop the oldest particle is still younger than its one
        // second of life, so unchanged counts prove that nothing is born.
        host.Step(2, Step);
        Assert.Equal(left, all.Select(s => s.ParticleCount).ToArray());
        // With these eight steps 1.25 s have passed since the stop, longer than a particle lives.
        host.Step(8, Step);
        Assert.All(all, s => Assert.Equal(0, s.ParticleCount));
        Assert.False(root.IsAlive());

        root.Play(withChildren: false);
        host.Step(2, Step);
        Assert.Equal((true, false, false), (root.IsPlaying, child.IsPlaying, grandchild.IsPlaying));
        // Asked without children, a system answers for itself alone, so the child is not alive
        // though its parent is.
        Assert.True(root.IsAlive() && !child.IsAlive(withChildren: false));

        root.Play();
        host.Step(2, Step);
        root.Stop(clear: true);
        // Clearing removes the particles at once; no step runs between the call and this check.
        Assert.All(all, s => Assert.Equal((0, true), (s.ParticleCount, s.IsStopped)));
    }

    [Fact]
    public void A_paused_system_holds_still_and_goes_on_with_what_it_did_when_resumed()
    {
        using var host = new HeadlessHost();
        var playing = Emitter(s => s.Main.StartSpeed = new Vector2(1f, 1f));
        var stopped = Emitter();
        host.Step(4, Step);
        stopped.Stop();
        // Vector2 is a value type, so the place noted here stays as it was even if the particle
        // moves on.
        var (count, time, place, left) = (playing.ParticleCount, playing.PlaybackTime, playing.Particles[0].Position, stopped.ParticleCount);

        playing.Pause();
        stopped.Pause();
        // One second would outlast every particle here if its age went on during the pause.
        host.Step(8, Step);
        Assert.Equal((count, time, place), (playing.ParticleCount, playing.PlaybackTime, playing.Particles[0].Position));
        Assert.Equal((false, true), (playing.IsPlaying, playing.IsPaused));
        Assert.Equal(left, stopped.ParticleCount);

        playing.Resume();
        stopped.Resume();
        host.Step(1, Step);
        Assert.Equal(time + Step, playing.PlaybackTime);
        Assert.True(playing.IsPlaying);
        host.Step(8, Step);
        // Resuming a system that had been stopped does not restart its emission: its particles
        // live out their time and it ends up stopped.
        Assert.Equal((0, true), (stopped.ParticleCount, stopped.IsStopped));
    }

    [Fact]
    public void Play_goes_on_with_a_paused_system_and_starts_another_cycle_of_one_that_ended()
    {
        using var host = new HeadlessHost();
        var system = Emitter(s =>
        {
            s.Main.Duration = 0.5f;
            s.Main.Looping = false;
        });
        host.Step(2, Step);
        system.Pause();
        system.Play();
        // Play after a pause goes on from 0.25 s instead of starting the cycle again.
        Assert.Equal((0.25f, true), (system.PlaybackTime, system.IsEmitting));

        // Brings the time to 0.75 s, past the cycle's 0.5 s, while particles with a second of life
        // are still there. That is the state from which Play begins a new cycle at zero.
        host.Step(4, Step);
        Assert.Equal((false, true), (system.IsEmitting, system.IsPlaying));
        system.Play();
        Assert.Equal((0f, true), (system.PlaybackTime, system.IsEmitting));
    }

    [Fact]
    public void With_emission_off_nothing_is_born_while_the_cycle_runs_on()
    {
        using var host = new HeadlessHost();
        var system = Emitter();
        system.Emission.Enabled = false;

        host.Step(4, Step);
        Assert.Equal((0, 0.5f, true), (system.ParticleCount, system.PlaybackTime, system.IsPlaying));

        system.Emission.Enabled = true;
        host.Step(4, Step);
        // Half a second at ten a second gives five. The half second with emission off is not made
        // up for, or there would be ten.
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void The_pool_holds_its_limit_and_neither_grows_nor_allocates_while_a_full_system_runs()
    {
        using var host = new HeadlessHost();
        var system = Emitter(s =>
        {
            s.Main.MaxParticles = 50;
            s.Main.StartLifetime = new Vector2(0.5f, 2f);
            s.Main.StartSpeed = new Vector2(0.5f, 3f);
            // At 1000 a second a step asks for 125 births, more than the 50 places, so the pool
            // fills up again whatever dies.
            s.Emission.RateOverTime = 1000f;
            s.Emission.Bursts = [new ParticleBurst(0f, 30) { Cycles = 3, Interval = 0.2f }];
            s.ColorOverLifetime.SetKeys([new GradientColorKey(Color.White, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        });
        // Stepping the system directly keeps the work of the host's frame out of the allocation
        // count.
        var stepped = (IClockStepped)system;
        // Runs the system to a full pool before measuring, so that allocations made while it
        // starts up are not counted.
        host.Step(20, Step);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 400; i++) stepped.ClockStep(Step);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((50, 50, 0L), (system.ParticleCount, system.Particles.Capacity, allocated));
    }

    /// <summary>
    /// The columns are the shape, whether births are confined to its edge, and the spread in
    /// degrees. The spread lies evenly around straight up, so 90 allows 45 degrees to either side.
    /// </summary>
    public static TheoryData<ParticleShapeKind, bool, float> Shapes => new()
    {
        { ParticleShapeKind.Point, false, 0f },
        { ParticleShapeKind.Circle, false, 360f },
        { ParticleShapeKind.Circle, true, 360f },
        { ParticleShapeKind.Box, false, 90f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Particles_are_born_in_their_shape_and_go_the_way_it_sends_them(ParticleShapeKind kind, bool fromEdge, float spread)
    {
        using var host = new HeadlessHost();
        var system = Emitter(s =>
        {
            s.Main.PlayOnAwake = false;
            s.Main.MaxParticles = 300;
            s.Main.StartSpeed = new Vector2(2f, 2f);
            s.Shape.Kind = kind;
            s.Shape.Radius = 2f;
            s.Shape.Size = new Vector2(4f, 2f);
            s.Shape.Spread = spread;
            s.Shape.FromEdge = fromEdge;
        });

        // No step follows, so the particles are read just as they were born. The limit of 300 set
        // above leaves room for the whole emission.
        system.Emit(300);

        for (var i = 0; i < system.ParticleCount; i++)
        {
            ref var p = ref system.Particles[i];
            Assert.Equal(2f, p.Velocity.Length(), 4);
            switch (kind)
            {
                case ParticleShapeKind.Point:
                    Assert.Equal((Vector2.Zero, new Vector2(0f, 2f)), (p.Position, Round(p.Velocity)));
                    break;
                case ParticleShapeKind.Circle:
                    Assert.InRange(p.Position.Length(), fromEdge ? 1.9999f : 0f, 2.0001f);
                    // A circle sends its particles straight outwards, so direction of travel and
                    // direction from the centre agree after rounding.
                    Assert.Equal(Round(Vector2.Normalize(p.Velocity)), Round(Vector2.Normalize(p.Position)));
                    break;
                default:
                    // The box is 4 by 2 around the emitter, so places reach 2 to the side and 1 up
                    // or down.
                    Assert.True(Math.Abs(p.Position.X) <= 2f && Math.Abs(p.Position.Y) <= 1f);
                    // At 45 degrees from straight up, the upward part of speed 2 is 2 * cos 45,
                    // about 1.414; the small allowance covers float error.
                    Assert.True(p.Velocity.Y >= 2f * MathF.Cos(MathF.PI / 4f) - 1e-4f);
                    break;
            }
        }
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_in_world_space_they_stay_behind_a_moving_emitter()
    {
        using var host = new HeadlessHost();
        var local = Emitter(s => Still(s, gravity: 1f));
        var world = Emitter(s => Still(s, gravity: 0f, ParticleSpace.World));
        // Has to come before Emit, since a particle in world space keeps the place where it was
        // born.
        world.Transform.Position = new Vector3(5, 0, 0);
        local.Emit(1);
        world.Emit(1);

        host.Step(8, Step);
        local.Transform.Position = new Vector3(-3, 0, 0);
        world.Transform.Position = new Vector3(9, 0, 0);
        host.Step(1, Step);

        // Nine steps of 0.125 s make 1.125 s of gravity, about -11.04. Moving the emitter does not
        // change the velocity.
        Assert.Equal(-9.81f * 1.125f, local.Particles[0].Velocity.Y, 3);
        Assert.Equal(new Vector2(5, 0), world.Particles[0].Position);
    }

    [Fact]
    public void Each_particle_is_drawn_turned_sized_and_tinted_as_its_life_goes_and_not_with_the_renderer_off()
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("Camera");
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var system = Emitter(s =>
        {
            // Sets a life of ten seconds, which the start lifetime below replaces, so this call
            // has to come first.
            Still(s, gravity: 0f);
            s.Main.StartSize = new Vector2(1f, 1f);
            s.Main.StartRotation = new Vector2(90f, 90f);
            s.Main.StartColor = new Color(1f, 0.5f, 0.5f);
            s.Main.StartLifetime = new Vector2(1f, 1f);
            s.ColorOverLifetime.SetKeys([new GradientColorKey(Color.White, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
            s.SizeOverLifetime.SetKeys([new CurveKey(0f, 1f), new CurveKey(1f, 0f)]);
        });
        system.Transform.Position = new Vector3(1, 0, 0);
        system.Emit(1);

        host.Step(4, Step);

        // The texture name given in Emitter picks this system's draws out of the frame.
        var draw = Assert.Single(host.Backend.LastFrame, c => c.Texture?.Name == "spark");
        // Half a life: half as big, half as opaque; 100 screen points a world unit, the world's origin mid-screen.
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.5f), draw.Color);
        // The particle stands at (1, 0), which is screen point (1060, 540). At half size it is 50
        // wide and 100 high, and the quarter turn lays it on its side: x from 1010 to 1110, y from
        // 515 to 565. The picture's bottom left corner lands at the lower right.
        Assert.Equal(new Quad(new(1110, 515), new(1110, 565), new(1010, 565), new(1010, 515)), Round(draw.Destination));

        system.GetComponent<ParticleRenderer>()!.Enabled = false;
        host.Step(1, Step);
        Assert.DoesNotContain(host.Backend.LastFrame, c => c.Texture?.Name == "spark");
        // Switching the renderer off stops the drawing but not the simulation.
        Assert.Equal(1, system.ParticleCount);
    }

    [Fact]
    public void A_lifetime_gradient_reads_back_its_keys_in_time_order_and_blends_between_them()
    {
        var gradient = new LifetimeGradient();
        // A gradient without keys is opaque white, so it leaves a particle's start colour alone.
        Assert.Equal(Color.White, gradient.Evaluate(0.3f));

        gradient.SetKeys(
            [new GradientColorKey(Color.Blue, 1f), new GradientColorKey(Color.Red, 0f)],
            [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 0f)]);

        Assert.Equal([0f, 1f], gradient.ColorKeys.Select(k => k.Time));
        Assert.Equal([0f, 0.5f, 1f], gradient.AlphaKeys.Select(k => k.Time));
        // A quarter of the way from red to blue gives 0.75 red and 0.25 blue. Alpha has its own
        // keys and is halfway from 0 at 0 to 1 at 0.5.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.5f), gradient.Evaluate(0.25f));
        // Beyond the last key the last values hold.
        Assert.Equal(new Color(0f, 0f, 1f, 0f), gradient.Evaluate(2f));

        var remembered = new LifetimeGradient();
        remembered.CopyFrom(gradient);
        gradient.SetKeys([], []);
        // The copy keeps its own keys, so emptying the source does not change it.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 0.5f), remembered.Evaluate(0.25f));
        Assert.Throws<ArgumentException>(() => gradient.SetKeys([new GradientColorKey(Color.Red, 1.5f)], []));
        // Nine keys are refused, as is a key time above 1. The check after it shows that a refused
        // call leaves the earlier, empty keys in place.
        Assert.Throws<ArgumentException>(() => gradient.SetKeys(Enumerable.Repeat(new GradientColorKey(Color.Red, 0f), 9).ToArray(), []));
        Assert.Empty(gradient.ColorKeys);
    }

    /// <summary>
    /// Runs three seconds on a host of its own, so the seed alone decides the random lifetimes and
    /// with them the count after each step.
    /// </summary>
    private static List<int> CountsOver(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var system = Emitter(s =>
        {
            s.Main.StartLifetime = new Vector2(0.2f, 1.8f);
            s.Emission.RateOverTime = 50f;
        });
        var counts = new List<int>();
        for (var i = 0; i < 24; i++)
        {
            host.Step(1, Step);
            counts.Add(system.ParticleCount);
        }
        return counts;
    }

    /// <summary>A system with a renderer drawing a picture twice as high as wide, ten particles a second of a second's life by default.</summary>
    private static ParticleSystem Emitter(Action<ParticleSystem>? configure = null, ParticleSystem? parent = null)
    {
        var go = new GameObject("Emitter");
        // Parent, components and settings are put in place while the object is inactive, so that
        // the system wakes with its final settings when activated below, including whether it
        // plays on awake.
        go.SetActive(false);
        if (parent is not null) go.Transform.SetParent(parent.Transform);
        var system = go.AddComponent<ParticleSystem>();
        go.AddComponent<ParticleRenderer>().Sprite = Sprite.Create(new Texture2D(10, 20, "spark"));
        configure?.Invoke(system);
        go.SetActive(true);
        return system;
    }

    /// <summary>
    /// Gives a system that emits nothing by itself and whose particles start at rest, so that
    /// gravity alone can move them. Ten seconds of life outlast the steps of the gravity test.
    /// </summary>
    private static void Still(ParticleSystem s, float gravity, ParticleSpace space = ParticleSpace.Local)
    {
        s.Main.PlayOnAwake = false;
        s.Main.StartSpeed = Vector2.Zero;
        s.Main.StartLifetime = new Vector2(10f, 10f);
        s.Main.GravityModifier = gravity;
        s.Main.SimulationSpace = space;
    }

    /// <summary>
    /// Rounds to three decimals, because the rotation and normalising leave small float errors that
    /// an exact comparison would reject.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private static Quad Round(Quad q) => new(Round(q.BottomLeft), Round(q.BottomRight), Round(q.TopRight), Round(q.TopLeft));
}
