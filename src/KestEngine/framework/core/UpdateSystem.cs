using Engine2D;

namespace FernhollowEngine.Common;

/// <summary>
/// The one per-frame loop of the game: ticks every registered <see cref="UpdateBehaviour"/> in
/// registration order with the frame's scaled delta. Exactly one belongs in a scene that stays
/// loaded; a second would tick everything twice. Each run has its own list of behaviours.
/// </summary>
public sealed class UpdateSystem : Component
{
    private static readonly WorldState<Loop> loop = new();

    private readonly List<UpdateBehaviour> toRemove = new();

    /// <summary>Appends the behaviour unless it is already registered.</summary>
    public static void RegisterBehaviour(UpdateBehaviour behaviour)
    {
        var node = behaviour.UpdateNode;
        if (node.List is null) loop.Value.Behaviours.AddLast(node);
    }

    /// <summary>Removes the behaviour if it is registered; during a walk it is not ticked after this.</summary>
    public static void UnregisterBehaviour(UpdateBehaviour behaviour)
    {
        var node = behaviour.UpdateNode;
        if (node.List is null || loop.IfRunning is not { } run) return;
        if (node == run.WalkNext) run.WalkNext = node == run.WalkLast ? null : node.Next;
        if (node == run.WalkLast) run.WalkLast = node.Previous;
        run.Behaviours.Remove(node);
    }

    protected override void Update()
    {
        Walk(loop.Value, Time.DeltaTime);
        foreach (var failed in toRemove) UnregisterBehaviour(failed);
        toRemove.Clear();
    }

    /// <summary>Stops at the node that was last when the walk began, so behaviours registered meanwhile wait for the next frame.</summary>
    private void Walk(Loop run, float deltaTime)
    {
        run.WalkLast = run.Behaviours.Last;
        var node = run.Behaviours.First;
        while (node is not null)
        {
            run.WalkNext = node == run.WalkLast ? null : node.Next;
            Tick(node.Value, deltaTime);
            node = run.WalkNext;
        }
        run.WalkLast = null;
    }

    /// <summary>Only the behaviour's own switch counts: one on an inactive object is still ticked.</summary>
    private void Tick(UpdateBehaviour behaviour, float deltaTime)
    {
        if (behaviour.IsDestroyed || !behaviour.Enabled) return;
        try
        {
            behaviour.Tick(deltaTime);
        }
        catch (Exception e)
        {
            toRemove.Add(behaviour);
            Log.Error($"{behaviour.GetType().Name}.OnUpdate: {e}", behaviour);
        }
    }

    private sealed class Loop
    {
        public LinkedList<UpdateBehaviour> Behaviours { get; } = new();

        // The walk's cursor lives here so that a removal during the walk can step it past the removed node.
        public LinkedListNode<UpdateBehaviour>? WalkNext { get; set; }
        public LinkedListNode<UpdateBehaviour>? WalkLast { get; set; }
    }
}
