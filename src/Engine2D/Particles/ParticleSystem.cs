namespace Engine2D;

/// <summary>
/// Gives birth to particles and moves them on: <see cref="Main"/> says how it plays and what a particle
/// starts with, <see cref="Emission"/> when particles are born, <see cref="Shape"/> where, and the
/// lifetime curves how they look as they age. A <see cref="ParticleRenderer"/> on the same object
/// draws them. Its particles live in a pool of <see cref="ParticleMain.MaxParticles"/>, so a running
/// system allocates nothing. Its contract, in order:
/// <list type="number">
/// <item>Enable: it joins its <see cref="Clock"/> (the game clock unless given another) and, with
/// <see cref="ParticleMain.PlayOnAwake"/>, plays.</item>
/// <item>Each step of its clock, unless paused: the living particles age and move by the clock's
/// seconds (those past their lifetime die), then, while it emits, the cycle's time runs on and the
/// rate and the bursts it passes give birth. A looping system starts the next cycle at once; one that
/// does not loop stops emitting at the end of its cycle and stops playing when its last particle dies.</item>
/// <item>Disable: it leaves its clock, stopped and cleared.</item>
/// </list>
/// Play, stop, pause and clear reach, with children, every particle system on its object and below
/// it, switched off or not. Random draws come from <see cref="RandomSource"/>.
/// </summary>
public sealed class ParticleSystem : Component, IClockStepped
{
    private const float Gravity = 9.81f;

    // A long frame on a short looping cycle would otherwise wrap thousands of times.
    private const int MaxCyclesPerStep = 16;

    private readonly ParticlePool pool = new();
    private ParticleMain main = new();
    private ParticleEmission emission = new();
    private ParticleShape shape = new();
    private LifetimeGradient colorOverLifetime = new();
    private LifetimeCurve sizeOverLifetime = new();
    private Clock clock = Clock.Game;
    private ClockTicket? ticket;
    private bool isPlaying;
    private bool isPaused;
    private float rateCarry;

    public ParticleMain Main
    {
        get => main;
        set => main = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ParticleEmission Emission
    {
        get => emission;
        set => emission = value ?? throw new ArgumentNullException(nameof(value));
    }

    public ParticleShape Shape
    {
        get => shape;
        set => shape = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Multiplies <see cref="ParticleMain.StartColor"/> over each particle's life; change it in place or set another.</summary>
    public LifetimeGradient ColorOverLifetime
    {
        get => colorOverLifetime;
        set => colorOverLifetime = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Multiplies each particle's start size over its life.</summary>
    public LifetimeCurve SizeOverLifetime
    {
        get => sizeOverLifetime;
        set => sizeOverLifetime = value ?? throw new ArgumentNullException(nameof(value));
    }

    [NonSerializedField]
    public Clock Clock
    {
        get => clock;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(clock, value)) return;
            clock = value;
            ticket = ClockTicket.Rejoin(ticket, clock, this);
        }
    }

    /// <summary>Playing and not paused: emitting, or waiting for the particles of its last cycle to die.</summary>
    public bool IsPlaying => isPlaying && !isPaused;

    public bool IsPaused => isPaused;

    public bool IsStopped => !isPlaying && !isPaused;

    /// <summary>Giving birth now: playing, not paused, and within its cycle.</summary>
    public bool IsEmitting => IsPlaying && IsInCycle;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime { get; private set; }

    public int ParticleCount => pool.Count;

    /// <summary>The drawing on its object that shows its particles, if any.</summary>
    internal ParticleRenderer? Renderer { get; set; }

    internal ParticlePool Particles => pool;

    private bool IsInCycle { get; set; }

    /// <summary>Playing, or particles still living (with children: here or below).</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (isPlaying || pool.Count > 0) return true;
        return withChildren && AnyBelow(GameObject, static s => s.IsAlive(withChildren: false));
    }

    /// <summary>
    /// Plays from the start of a cycle: a paused system goes on where it was instead, one that is
    /// emitting is left as it is, and one whose last cycle has ended (its particles still dying) starts another.
    /// </summary>
    public void Play(bool withChildren = true) => Apply(withChildren, static s => s.PlayOwn());

    /// <summary>
    /// Stops giving birth; the living particles live out their lives, unless <paramref name="clear"/>
    /// takes them away at once. A paused system is stopped too, and its particles move on.
    /// </summary>
    public void Stop(bool withChildren = true, bool clear = false) => Apply(withChildren, clear ? static s => s.StopOwn(clear: true) : static s => s.StopOwn(clear: false));

    /// <summary>Holds everything where it is until <see cref="Resume"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public void Pause(bool withChildren = true) => Apply(withChildren, static s => s.isPaused = true);

    /// <summary>A paused system goes on with what it did before: playing on, or letting the particles of a stopped one live out; nothing starts anew.</summary>
    public void Resume(bool withChildren = true) => Apply(withChildren, static s => s.isPaused = false);

    /// <summary>Takes the living particles away; playing goes on.</summary>
    public void Clear(bool withChildren = true) => Apply(withChildren, static s => s.pool.Clear());

    /// <summary>Gives birth to <paramref name="count"/> particles now, playing or not (as many as the pool holds).</summary>
    public void Emit(int count)
    {
        pool.Resize(main.MaxParticles);
        for (var i = 0; i < count && !pool.IsFull; i++) Spawn();
        Renderer?.ParticlesChanged();
    }

    protected override void Awake()
    {
        Renderer ??= GetComponent<ParticleRenderer>();
        pool.Resize(main.MaxParticles);
    }

    protected override void OnEnable()
    {
        ticket = ClockTicket.Join(clock, this);
        if (main.PlayOnAwake) PlayOwn();
    }

    protected override void OnDisable()
    {
        ticket?.Leave();
        ticket = null;
        StopOwn(clear: true);
    }

    void IClockStepped.ClockStep(float seconds)
    {
        if (isPaused || !(seconds > 0f)) return;
        var alive = pool.Count;
        Age(seconds);
        if (isPlaying && IsInCycle) RunCycle(seconds);
        if (isPlaying && !IsInCycle && pool.Count == 0) isPlaying = false;
        if (alive > 0 || pool.Count > 0) Renderer?.ParticlesChanged();
    }

    private void PlayOwn()
    {
        var wasPaused = isPaused;
        isPaused = false;
        if (isPlaying && (IsInCycle || wasPaused)) return;
        isPlaying = true;
        IsInCycle = true;
        PlaybackTime = 0f;
        rateCarry = 0f;
    }

    private void StopOwn(bool clear)
    {
        isPlaying = false;
        isPaused = false;
        IsInCycle = false;
        if (!clear || pool.Count == 0) return;
        pool.Clear();
        Renderer?.ParticlesChanged();
    }

    private void Age(float seconds)
    {
        var fall = main.GravityModifier * Gravity * seconds;
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                pool.RemoveAt(i);
                continue;
            }
            p.Velocity.Y -= fall;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
        }
    }

    /// <summary>Runs the cycle's time on by <paramref name="seconds"/>, giving birth as it goes, across the end of a cycle when looping.</summary>
    private void RunCycle(float seconds)
    {
        pool.Resize(main.MaxParticles);
        var left = seconds;
        for (var cycles = 0; left > 0f && IsInCycle && cycles < MaxCyclesPerStep; cycles++)
        {
            var duration = main.Duration;
            var span = Math.Min(left, duration - PlaybackTime);
            if (emission.Enabled) Emit(PlaybackTime, PlaybackTime + span);
            PlaybackTime += span;
            left -= span;
            if (PlaybackTime < duration) continue;
            if (main.Looping) PlaybackTime = 0f;
            else
            {
                PlaybackTime = duration;
                IsInCycle = false;
            }
        }
    }

    /// <summary>The births of the cycle's time from <paramref name="from"/>, included, to <paramref name="to"/>, excluded.</summary>
    private void Emit(float from, float to)
    {
        rateCarry += Math.Max(0f, emission.RateOverTime) * (to - from);
        var born = (int)rateCarry;
        rateCarry -= born;
        var bursts = emission.Bursts;
        for (var b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            for (var k = 0; k < burst.Cycles; k++)
            {
                var at = burst.Time + k * Math.Max(burst.Interval, 0f);
                if (at >= to || at >= main.Duration) break;
                if (at >= from) born += Math.Max(0, burst.Count);
            }
        }
        for (var i = 0; i < born && !pool.IsFull; i++) Spawn();
    }

    private void Spawn()
    {
        var (place, direction) = shape.Sample();
        if (main.SimulationSpace == ParticleSpace.World)
        {
            var m = Transform.WorldMatrix;
            place = Vector2.Transform(place, m);
            var turned = Vector2.TransformNormal(direction, m);
            direction = turned.LengthSquared() > 0f ? Vector2.Normalize(turned) : direction;
        }
        ref var p = ref pool.Add();
        p.Position = place;
        p.Velocity = direction * Draw(main.StartSpeed);
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-4f, Draw(main.StartLifetime));
        p.Size = Draw(main.StartSize);
        p.Rotation = Draw(main.StartRotation);
        p.Spin = Draw(main.AngularVelocity);
    }

    private static float Draw(Vector2 range) => range.X == range.Y ? range.X : RandomSource.Range(range.X, range.Y);

    private void Apply(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }
        ApplyBelow(GameObject, action);
    }

    private static void ApplyBelow(GameObject go, Action<ParticleSystem> action)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem { IsDestroyed: false } s) action(s);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) ApplyBelow(children[i].GameObject, action);
    }

    private static bool AnyBelow(GameObject go, Func<ParticleSystem, bool> test)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ParticleSystem { IsDestroyed: false } s && test(s)) return true;
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (AnyBelow(children[i].GameObject, test)) return true;
        }
        return false;
    }
}
