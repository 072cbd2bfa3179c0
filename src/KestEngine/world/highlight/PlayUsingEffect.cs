using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>
/// The particle effect of an object's use (sawdust, steam), started by the mechanic when a use
/// begins. With <see cref="duretionByTime"/> every particle system of the effect emits for as long
/// as the use lasts.
/// </summary>
public sealed class PlayUsingEffect : Component
{
    private const string NoParticlesError = "PlayUsingEffect на объекте '{0}' без ParticleSystem!";

    [SerializeField] private bool duretionByTime = true;

    private ParticleSystem? particles;

    public void Play(float time)
    {
        if (duretionByTime && float.IsFinite(time))
        {
            foreach (var system in GetComponentsInChildren<ParticleSystem>()) system.Main.Duration = time;
        }
        Play();
    }

    public void Play()
    {
        if (particles is { IsDestroyed: false }) particles.Play(withChildren: true);
    }

    protected override void Awake()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles is null) Log.Error(string.Format(NoParticlesError, Name), this);
    }
}
