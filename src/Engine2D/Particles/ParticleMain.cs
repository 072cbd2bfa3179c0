namespace Engine2D;

/// <summary>Whether particles live in the world, staying where they were born as the emitter moves, or in the emitter's own space, moving with it.</summary>
public enum ParticleSpace { Local, World }

/// <summary>
/// How a particle system plays and what each particle starts with. Ranges are (min, max) pairs,
/// drawn uniformly with both ends included; sizes are world units across, angles degrees
/// counter-clockwise.
/// </summary>
public sealed class ParticleMain
{
    // Below this, one long frame would wrap a looping system through thousands of cycles.
    private const float MinDuration = 0.01f;

    private float duration = 5f;
    private int maxParticles = 100;

    /// <summary>Seconds of one cycle of emission; a looping system starts the next at once.</summary>
    public float Duration
    {
        get => duration;
        set => duration = float.IsFinite(value) ? Math.Max(MinDuration, value) : throw new ArgumentOutOfRangeException(nameof(value), $"A duration needs a number, not {value}.");
    }

    public bool Looping { get; set; } = true;

    /// <summary>Plays each time its object is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives.</summary>
    public Vector2 StartLifetime { get; set; } = new(1f, 1f);

    /// <summary>World units a second.</summary>
    public Vector2 StartSpeed { get; set; } = new(1f, 1f);

    public Vector2 StartSize { get; set; } = new(0.25f, 0.25f);

    public Vector2 StartRotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Vector2 AngularVelocity { get; set; }

    /// <summary>Multiplied by the colour over lifetime.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Times 9.81 world units a second squared, pulling along -y of the particles' space.</summary>
    public float GravityModifier { get; set; }

    /// <summary>The pool's size: past this many living particles, new ones are not born.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"The particle limit cannot be below 0, not {value}.");
    }

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;
}
