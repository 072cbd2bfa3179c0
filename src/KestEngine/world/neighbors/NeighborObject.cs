using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Gameplay.ObjectSystem;

namespace FernhollowEngine.Gameplay.NeighborSystem;

/// <summary>
/// A map object's or a worker home's node in the graph of what can be reached from where. While
/// active it stands in the way; switched off it lets its neighbours reach each other through it.
/// Links are one-way: each node lists whom it reaches.
/// </summary>
public class NeighborObject : GraphNode<NeighborObject>, IAStarNode<NeighborObject>
{
    private float h;
    private float g;
    private NeighborObject? fromNode;
    private bool isStarted;

    // The searches' bookkeeping: state counts only under the search's own stamp.
    internal int walkStamp;
    internal int resultStamp;
    internal int searchStamp;
    internal bool isOpen;
    internal bool isClosed;

    [NonSerializedField]
    public float H { get => h; set => h = value; }

    [NonSerializedField]
    public float G { get => g; set => g = value; }

    public float F => g + h;

    [NonSerializedField]
    public NeighborObject? FromNode { get => fromNode; set => fromNode = value; }

    /// <summary>Takes the node out of the graph, linking its neighbours to each other, and switches it off.</summary>
    [SceneCallable]
    public void ForceDisable()
    {
        if (Application.IsPlaying && isStarted)
        {
            Splice(notify: true);
            neighbors.Clear();
        }
        Enabled = false;
    }

    protected override void Start()
    {
        isStarted = true;
        foreach (var control in GetComponentsInChildren<ObjectControl>(includeInactive: true))
        {
            var templates = control.GetComponentsInChildren<ObjectTemplate>(includeInactive: true).Count;
            if (templates != 1)
                Log.Error("Объект " + control.Name + " имеет " + templates + " шаблонов! У объекта должен быть ТОЛЬКО 1 (ОДИН) шаблон!", control.GameObject);
        }
    }

    protected override void OnDisable()
    {
        if (!Application.IsPlaying || !isStarted) return;
        foreach (var neighbor in neighbors)
        {
            if (!IsDead(neighbor)) neighbor.SendMessage("OnUnblocked");
        }
    }

    protected override void OnDestroy()
    {
        if (Application.IsPlaying && isStarted) Splice(notify: false);
    }

    /// <summary>Every former neighbour loses this node and gains the others as its own neighbours.</summary>
    private void Splice(bool notify)
    {
        foreach (var neighbor in neighbors)
        {
            if (IsDead(neighbor) || neighbor == this) continue;
            var theirs = neighbor.Neighbors;
            theirs.Remove(this);
            if (notify) neighbor.BroadcastMessage("OnUnblocked");
            foreach (var other in neighbors)
            {
                if (other == neighbor || other == this || IsDead(other) || theirs.Contains(other)) continue;
                theirs.Add(other);
                if (notify) other.BroadcastMessage("OnUnblocked");
            }
        }
    }
}
