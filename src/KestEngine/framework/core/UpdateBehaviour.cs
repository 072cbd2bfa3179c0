using Engine2D;

namespace FernhollowEngine.Common;

/// <summary>
/// Base of components ticked by <see cref="UpdateSystem"/> rather than by the engine: registers
/// when it first runs, then gets <see cref="OnStart"/> once and <see cref="OnUpdate"/> every frame
/// while its own switch is on; unregisters when destroyed. A subclass that replaces
/// <see cref="Start"/> or <see cref="OnDestroy"/> without calling the base never joins the loop,
/// or stays listed (and skipped) after it is gone.
/// </summary>
public abstract class UpdateBehaviour : Component
{
    protected UpdateBehaviour()
    {
        UpdateNode = new LinkedListNode<UpdateBehaviour>(this);
    }

    /// <summary>This behaviour's place in the loop, made once so registering never allocates.</summary>
    internal LinkedListNode<UpdateBehaviour> UpdateNode { get; }

    protected override void Start()
    {
        UpdateSystem.RegisterBehaviour(this);
        OnStart();
    }

    protected override void OnDestroy() => UpdateSystem.UnregisterBehaviour(this);

    protected virtual void OnStart() { }

    protected virtual void OnUpdate(float deltaTime) { }

    internal void Tick(float deltaTime) => OnUpdate(deltaTime);
}
