/*
 * Swaps the particle system's colour-over-lifetime gradient through one shared setter; Awake has
 * to run first, since it finds the system and keeps the gradient that the default state returns
 * to.
 */
using Engine2D;

/// <summary>Recolours its particle effect for hover and blocked states, and back to the colours it was made with.</summary>
public sealed class ChangeColorParticles : Component
{
    private const string NoParticlesWarning = "ChangeColorParticles: на объекте нет системы частиц.";

    [SerializeField] private LifetimeGradient gradientHover = new();
    [SerializeField] private LifetimeGradient gradientBlocked = new();

    private ParticleSystem? particles;
    /// <summary>
    /// Read once in Awake, before a swap can replace it; stays null when the object has no particle
    /// system.
    /// </summary>
    private LifetimeGradient? gradientDefault;

    protected override void Awake()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles is null) Log.Warning(NoParticlesWarning, this);
        else gradientDefault = particles.ColorOverLifetime;
    }

    [SceneCallable]
    public void SetHoverColor() => SetGradient(gradientHover);

    [SceneCallable]
    public void SetBlockedColor() => SetGradient(gradientBlocked);

    [SceneCallable]
    public void SetDefaultColor() => SetGradient(gradientDefault);

    private void SetGradient(LifetimeGradient? gradient)
    {
        // A call before Awake, or with the particle system missing or destroyed, changes nothing.
        if (!IsDead(particles) && gradient is not null) particles!.ColorOverLifetime = gradient;
    }
}
