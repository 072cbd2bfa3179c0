/*
 * Looks up the particle system and subscribes to StartRenewal in Start, then removes that same
 * handler in OnDestroy.
 */
using Engine2D;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Plays the particles of its object at every magic offer.</summary>
public sealed class MagicRecoveryEffect : Component
{
    /// <summary>
    /// Stays null when the object has no ParticleSystem; an offer then plays nothing.
    /// </summary>
    private ParticleSystem? particles;

    public void MagicRenewal(object? offer) => particles?.Play();

    protected override void Start()
    {
        particles = GetComponent<ParticleSystem>();
        EM.StartListening(MagicEventTypes.StartRenewal, MagicRenewal);
    }

    protected override void OnDestroy() => EM.StopListening(MagicEventTypes.StartRenewal, MagicRenewal);
}
