using Engine2D;

namespace FernhollowEngine.Common.Times;

/// <summary>
/// Holds the first animator on its object or below it (switched off or not) while the game is
/// paused, at speed 0, and lets it run at speed 1 when the pause ends. With <see cref="hasWinAnimation"/>
/// it runs again when the win dialog shows, though that dialog pauses the game. It takes its animator
/// when it starts, and a pause that is already on then holds it at once; with no animator it does
/// nothing. Once the animator is gone, the pause changes nothing.
/// </summary>
public sealed class PauseAnimatorOnGamePause : Component
{
    public bool hasWinAnimation;

    private Animator? animator;

    protected override void Start()
    {
        animator = GetComponentInChildren<Animator>(includeInactive: true);
        if (animator is null) return;
        EM.StartListening(TimeEvents.Pause, OnPause);
        EM.StartListening(TimeEvents.WinDialog, WinDialog);
        // Made during a pause (a worker spawned under an open dialog), it would otherwise play through it.
        if (TimeManager.IsPaused) OnPause(true);
    }

    protected override void OnDestroy()
    {
        if (animator is not null) EM.StopListening(TimeEvents.Pause, OnPause);
    }

    private void OnPause(object? paused)
    {
        if (EngineObject.IsDead(animator)) return;
        animator!.Speed = paused is true ? 0f : 1f;
    }

    private void WinDialog()
    {
        if (hasWinAnimation && !EngineObject.IsDead(animator)) animator!.Speed = 1f;
    }
}
