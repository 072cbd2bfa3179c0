using System.Diagnostics.CodeAnalysis;
using Engine2D;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// The trail of particles a worker leaves while a speed magic drives it. Each magic plays and stops
/// it once, so it runs while any of them does; passing a teleport breaks the trail for a moment.
/// </summary>
public sealed class MagicSpeedUpEffect : Component
{
    private const float TeleportGap = 0.1f;

    private ParticleSystem? particles;
    private int magics;

    [SuppressMessage("Style", "IDE1006", Justification = "Fixed interface name")]
    public bool isMagicActive => magics > 0;

    public void PlayEffect()
    {
        magics++;
        SetEmission(true);
    }

    public void StopEffect()
    {
        if (magics == 0) return;
        magics--;
        if (magics == 0) SetEmission(false);
    }

    /// <summary>Sent down the worker by its way agent when it enters a teleport.</summary>
    public void OnTeleportEnter()
    {
        if (!isMagicActive) return;
        SetEmission(false);
        Invoke(nameof(PlayFromTeleport), TeleportGap);
    }

    public void PlayFromTeleport()
    {
        if (isMagicActive) SetEmission(true);
    }

    protected override void Awake()
    {
        particles = GetComponent<ParticleSystem>();
        SetEmission(false);
    }

    private void SetEmission(bool on)
    {
        if (particles is null) return;
        particles.Emission.Enabled = on;
        if (on && !particles.IsPlaying) particles.Play();
    }
}
