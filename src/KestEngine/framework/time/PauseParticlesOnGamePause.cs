using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// Holds the particle system on its object, and those below it, where they are while the game is
/// paused; when the pause ends each goes on with what it did before: a playing one plays on, the last
/// particles of a stopped one live out, and none starts anew (so an effect that has ended is not
/// played again, and a pause raised twice loses nothing). A pause that is already on when it starts
/// holds the system at once. With no particle system on its object it does nothing.
/// </summary>
public sealed class PauseParticlesOnGamePause : Component
{
    private ParticleSystem? particles;

    protected override void Awake()
    {
        particles = GetComponent<ParticleSystem>();
        if (particles is not null) EM.StartListening(TimeEvents.Pause, OnPause);
    }

    // After the enables, so a system that plays on start has begun before the pause holds it.
    protected override void Start()
    {
        if (particles is not null && TimeManager.IsPaused) OnPause(true);
    }

    protected override void OnDestroy()
    {
        if (particles is not null) EM.StopListening(TimeEvents.Pause, OnPause);
    }

    private void OnPause(object? paused)
    {
        if (EngineObject.IsDead(particles)) return;
        if (paused is true) particles!.Pause(withChildren: true);
        else particles!.Resume(withChildren: true);
    }
}
