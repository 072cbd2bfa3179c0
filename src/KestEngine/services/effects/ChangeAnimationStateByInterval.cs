using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>
/// Fires the trigger "Wait" of its object's animator a random time in its interval apart, on the
/// level clock. The chain ends when the object has no animator.
/// </summary>
public sealed class ChangeAnimationStateByInterval : Component
{
    private const string Trigger = "Wait";

    /// <summary>Shortest and longest wait, in seconds.</summary>
    [SerializeField] private Vector2 randomTimeInterval;

    private TimeActionAlterable? waiting;
    private Action? fire;

    protected override void Awake() => fire = Fire;

    protected override void Start() => Wait();

    /// <summary>Cancels the pending wait.</summary>
    [SceneCallable]
    public void Disable()
    {
        waiting?.Cancel();
        waiting = null;
    }

    /// <summary>Waits afresh, from now.</summary>
    [SceneCallable]
    public void Enable()
    {
        Disable();
        Wait();
    }

    private void Wait() =>
        waiting = TimeManager.PutTimeActionAlterable(this, RandomSource.Range(randomTimeInterval.X, randomTimeInterval.Y), null, fire);

    private void Fire()
    {
        waiting = null;
        if (GetComponent<Animator>() is not { } animator) return;
        animator.SetTrigger(Trigger);
        Wait();
    }
}
