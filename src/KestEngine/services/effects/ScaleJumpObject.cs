using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;
using FernhollowEngine.Gameplay.ObjectSystem;

/// <summary>
/// Bounces its object when its visual is clicked: up and larger over half its delay, back over the
/// other half, on the level clock. Only objects with a mechanic bounce, unless told otherwise.
/// </summary>
public sealed class ScaleJumpObject : Component
{
    [SerializeField] private float scaleMultiplier = 1.5f;
    [SerializeField] private float yDistance;
    [SerializeField] private bool showIfNoMechanics;
    [SerializeField] private float delay = 0.2f;

    private ObjectTemplate? look;
    private bool hasStart;
    private Vector3 startPosition;
    private Vector3 startScale;
    private Action? clicked;
    private Action<float>? moveOut;

    protected override void Awake()
    {
        clicked = OnClicked;
        moveOut = MoveTo;
        look = GetComponent<ObjectTemplate>();
        if (look is not null) look.onMouseDown += clicked;
    }

    protected override void OnDestroy()
    {
        if (look is not null) look.onMouseDown -= clicked;
    }

    /// <summary>Bounces once; a bounce started during another runs alongside it.</summary>
    [SceneCallable]
    public void OnBlocked()
    {
        if (TimeManager.LevelClock is not { } clock) return;
        if (!hasStart)
        {
            hasStart = true;
            startPosition = Transform.LocalPosition;
            startScale = Transform.LocalScale;
        }
        Tween.Start(this, 0f, 1f, delay / 2f, moveOut!, clock, onComplete: () =>
            Tween.Start(this, 1f, 0f, delay / 2f, moveOut!, clock, onComplete: Land));
    }

    private void OnClicked()
    {
        if (showIfNoMechanics || GetComponentInParent<ObjectControl>() is { Mechanics.Count: > 0 }) OnBlocked();
    }

    private void MoveTo(float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(startPosition.X, startPosition.Y + yDistance * p, position.Z);
        var scale = Transform.LocalScale;
        var factor = 1f + (scaleMultiplier - 1f) * p;
        Transform.LocalScale = new Vector3(startScale.X * factor, startScale.Y * factor, scale.Z);
    }

    private void Land()
    {
        Transform.LocalPosition = startPosition;
        Transform.LocalScale = startScale;
    }
}
