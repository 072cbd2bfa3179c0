using System.Numerics;
using Engine2D;
using FernhollowEngine.Common.Times;

/// <summary>Fires the trigger "start" of its object's animator again and again, a random time in its range apart, on the level clock.</summary>
public sealed class RandomPlayAnimation : Component
{
    private const string Trigger = "start";
    private const string NoAnimatorWarning = "RandomPlayAnimation: на объекте нет аниматора.";

    /// <summary>Shortest and longest wait, in seconds.</summary>
    [SerializeField] private Vector2 range;

    private Animator? animator;
    private Action? fire;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        fire = Fire;
    }

    protected override void Start()
    {
        if (animator is null)
        {
            Log.Warning(NoAnimatorWarning, this);
            return;
        }
        Wait();
    }

    private void Wait() => TimeManager.PutTimeAction(this, RandomSource.Range(range.X, range.Y), null, fire);

    private void Fire()
    {
        if (IsDead(animator)) return;
        animator!.SetTrigger(Trigger);
        Wait();
    }
}
