using Engine2D;

namespace FernhollowEngine.Common;

/// <summary>
/// Base of the nodes of a scene graph (waypoints, neighbour objects); <typeparamref name="T"/> is
/// the node class itself. The neighbours are set in the scene.
/// </summary>
public abstract class GraphNode<T> : Component where T : GraphNode<T>
{
    [SerializeField] protected List<T> neighbors = new();

    /// <summary>The node's own list, not a copy: graph code edits it in place.</summary>
    public List<T> Neighbors => neighbors;

    // Sealed so a node cannot skip its creation hook; nodes override OnAwake instead.
    protected sealed override void Awake() => OnAwake();

    /// <summary>Called once, when the component is created.</summary>
    protected virtual void OnAwake() { }

    /// <summary>A duplicated node must not share the original's links.</summary>
    public void OnDublicateSetup() => neighbors.Clear();
}
