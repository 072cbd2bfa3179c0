using FernhollowEngine.Gameplay.CharacterSystem;
using FernhollowEngine.Gameplay.ObjectSystem;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

/// <summary>One request waiting in the action queue for a worker.</summary>
public sealed class PoolItemData
{
    /// <summary>Sort key of the pass; every request gets the same one, so arrival order decides.</summary>
    public int index;

    public ObjectControl obj = null!;

    /// <summary>Ids of the worker kinds allowed for the object: the strategy's own list, not a copy.</summary>
    public List<string>? workers;

    /// <summary>Run with the worker when it reaches the object.</summary>
    public Action<Character>? activationAction;

    /// <summary>The use this request carries out; the queue marks it taken when a worker sets off.</summary>
    public UseRequest? use;

    /// <summary>Set once the queue has said that no worker is there for it, so a long wait is logged once.</summary>
    internal bool reportedNoWorker;
}
