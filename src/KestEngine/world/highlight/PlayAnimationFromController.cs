using Engine2D;

namespace FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>Plays a named state of the object's look animation when a scene event asks for it.</summary>
public sealed class PlayAnimationFromController : Component
{
    private Animator? animator;

    [SceneCallable]
    public void StartAnimation(string name)
    {
        if (animator is { IsDestroyed: false }) animator.Play(name);
    }

    protected override void Awake() =>
        animator = GetComponent<ObjectControl>()?.Template?.GetComponentInChildren<Animator>(includeInactive: true);
}
