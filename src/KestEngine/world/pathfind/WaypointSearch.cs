using System.Numerics;
using Engine2D;

namespace FernhollowEngine.PathFind;

/// <summary>
/// A* over the waypoint graph. The open list is a binary heap ordered by F and then by the order
/// nodes joined it, so it picks the same node as a scan for the first smallest F would. A node's
/// search state counts only when its stamp is this search's, so nothing is cleared up front. One per
/// run; searches run one at a time on the main thread, and after the first few allocate nothing.
/// The estimate never counts a node dearer than a hop through the nearest teleport would make it, so
/// a worker beside a teleport is not sent the long way round. When every target is itself blocked
/// (the queue measures routes to an object's own waypoint) the estimate adds the blocked cost that
/// entering it must pay; without that the search would open the whole map before finishing.
/// </summary>
internal sealed class WaypointSearch
{
    public const float Unreachable = 1000000f;
    public const float BlockedCost = 10000f;
    public const float TeleportCost = 0.01f;

    private readonly List<Waypoint> singleTarget = new(1);
    private readonly List<Waypoint> chain = new(Common.AStar.BUFFER_NODE_PATH);
    private Waypoint[] heap = new Waypoint[64];
    private int count;
    private int stamp;
    private int joinOrder;
    private IReadOnlyList<WaypointConnector> teleports = [];
    private float teleportTail;
    private float targetEntryCost;

    /// <summary>The reached target, or none; <paramref name="cost"/> is its F, or <see cref="Unreachable"/>.</summary>
    public Waypoint? Run(Waypoint from, Waypoint target, Vector2 targetPosition, out float cost)
    {
        singleTarget.Clear();
        singleTarget.Add(target);
        return Run(from, singleTarget, targetPosition, out cost);
    }

    /// <inheritdoc cref="Run(Waypoint, Waypoint, Vector2, out float)"/>
    public Waypoint? Run(Waypoint from, IReadOnlyList<Waypoint> targets, Vector2 targetPosition, out float cost)
    {
        MarkTargets(targets);
        count = 0;
        joinOrder = 0;
        PrepareEstimate(targetPosition);
        Open(from, null, Estimate(from, targetPosition), 0f);
        while (count > 0)
        {
            var current = heap[0];
            if (current.targetStamp == stamp)
            {
                ReleaseOpen();
                cost = current.F < Unreachable ? current.F : Unreachable;
                return current.F < Unreachable ? current : null;
            }
            RemoveTop();
            current.IsOpen = false;
            current.IsClosed = true;
            var neighbors = current.Neighbors;
            for (var i = 0; i < neighbors.Count; i++) Relax(current, neighbors[i], targetPosition);
            if (current is WaypointConnector connector)
            {
                var group = WaypointMap.ConnectorsWithId(connector.ConnectorId);
                for (var i = 0; i < group.Count; i++)
                {
                    if (group[i] != connector) Relax(current, group[i], targetPosition);
                }
            }
        }
        cost = Unreachable;
        return null;
    }

    /// <summary>
    /// What the routes from each of <paramref name="from"/> to <paramref name="target"/> cost at the
    /// least, without searching: no route <see cref="Run(Waypoint, Waypoint, Vector2, out float)"/> finds
    /// costs less. A missing start gives <see cref="Unreachable"/>.
    /// </summary>
    public void LowerBounds(IReadOnlyList<Waypoint?> from, Waypoint target, Span<float> into)
    {
        singleTarget.Clear();
        singleTarget.Add(target);
        MarkTargets(singleTarget);
        PrepareEstimate(target.Position);
        for (var i = 0; i < from.Count; i++) into[i] = from[i] is { } start ? Estimate(start, target.Position) : Unreachable;
    }

    /// <summary>The route that ends at <paramref name="reached"/>, start first, into <paramref name="into"/> (cleared first).</summary>
    public void FillPath(Waypoint reached, List<Waypoint> into)
    {
        into.Clear();
        for (var n = reached; n is not null; n = n.FromNode) into.Add(n);
        into.Reverse();
    }

    /// <summary>The route that ends at <paramref name="reached"/> as a new array, start first.</summary>
    public Waypoint[] PathArray(Waypoint reached)
    {
        FillPath(reached, chain);
        return chain.ToArray();
    }

    /// <summary>So the heap holds no waypoint of a scene that has gone.</summary>
    private void ReleaseOpen()
    {
        Array.Clear(heap, 0, count);
        count = 0;
    }

    private void Relax(Waypoint current, Waypoint? neighbor, Vector2 targetPosition)
    {
        if (neighbor is null || neighbor.IsDestroyed)
        {
            Log.Warning(string.Format("У wp: {0} нет соседа!!!!", current.Name), current);
            return;
        }
        var known = neighbor.searchStamp == stamp;
        if (known && neighbor.IsClosed) return;
        var g = current.isConnector && neighbor.isConnector
            ? current.G + TeleportCost
            : current.G + Vector2.Distance(current.Position, neighbor.Position) + (neighbor.IsBlocked ? BlockedCost : 0f);
        if (!known || !neighbor.IsOpen)
        {
            Open(neighbor, current, Estimate(neighbor, targetPosition), g);
        }
        else if (g < neighbor.G && neighbor.G > 0f)
        {
            // Its estimate is the same whichever way it is reached; only the cost and the way change.
            neighbor.FromNode = current;
            neighbor.G = g;
            SiftUp(neighbor.heapIndex);
        }
    }

    /// <summary>The cheapest a hop can make the rest of a route: the jump plus the way on from the connector nearest the target.</summary>
    private void PrepareEstimate(Vector2 targetPosition)
    {
        teleports = WaypointMap.WaypointConnectors;
        teleportTail = float.MaxValue;
        for (var i = 0; i < teleports.Count; i++)
        {
            var connector = teleports[i];
            if (connector.IsDestroyed || WaypointMap.ConnectorsWithId(connector.ConnectorId).Count < 2) continue;
            teleportTail = MathF.Min(teleportTail, Vector2.Distance(connector.Position, targetPosition));
        }
        teleportTail += TeleportCost;
    }

    /// <summary>A new search's targets, and whether entering one always pays the blocked cost (a teleport hop into a connector does not).</summary>
    private void MarkTargets(IReadOnlyList<Waypoint> targets)
    {
        NextStamp();
        var everyTargetBlocked = targets.Count > 0;
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i] is not { } target) continue;
            target.targetStamp = stamp;
            everyTargetBlocked &= target.IsBlocked && !target.isConnector;
        }
        targetEntryCost = everyTargetBlocked ? BlockedCost : 0f;
    }

    private float Estimate(Waypoint node, Vector2 targetPosition) =>
        Estimate(node.Position, targetPosition) + (node.targetStamp == stamp ? 0f : targetEntryCost);

    /// <summary>The straight line to the target, or less when walking to a teleport and jumping could beat it.</summary>
    private float Estimate(Vector2 position, Vector2 targetPosition)
    {
        var straight = Vector2.Distance(position, targetPosition);
        if (teleportTail >= straight) return straight;
        var toTeleport = float.MaxValue;
        for (var i = 0; i < teleports.Count; i++)
        {
            if (!teleports[i].IsDestroyed) toTeleport = MathF.Min(toTeleport, Vector2.Distance(position, teleports[i].Position));
        }
        return MathF.Min(straight, toTeleport + teleportTail);
    }

    private void Open(Waypoint node, Waypoint? from, float h, float g)
    {
        node.searchStamp = stamp;
        node.IsClosed = false;
        node.IsOpen = true;
        node.FromNode = from;
        node.H = h;
        node.G = g;
        node.openOrder = joinOrder++;
        if (count == heap.Length) Array.Resize(ref heap, heap.Length * 2);
        heap[count] = node;
        node.heapIndex = count;
        SiftUp(count++);
    }

    private void NextStamp()
    {
        if (stamp < int.MaxValue - 1)
        {
            stamp++;
            return;
        }
        // Stamps wrapped: forget every old one so none can pass for the new search's.
        foreach (var waypoint in WaypointMap.AllWaypoints) waypoint.ClearWeights();
        stamp = 1;
    }

    private void RemoveTop()
    {
        var last = heap[--count];
        heap[count] = null!;
        if (count == 0) return;
        heap[0] = last;
        last.heapIndex = 0;
        SiftDown(0);
    }

    private static bool Before(Waypoint a, Waypoint b)
    {
        var fa = a.F;
        var fb = b.F;
        return fa < fb || (fa == fb && a.openOrder < b.openOrder);
    }

    private void SiftUp(int index)
    {
        var node = heap[index];
        while (index > 0)
        {
            var parentIndex = (index - 1) >> 1;
            var parent = heap[parentIndex];
            if (!Before(node, parent)) break;
            heap[index] = parent;
            parent.heapIndex = index;
            index = parentIndex;
        }
        heap[index] = node;
        node.heapIndex = index;
    }

    private void SiftDown(int index)
    {
        var node = heap[index];
        while (true)
        {
            var child = 2 * index + 1;
            if (child >= count) break;
            if (child + 1 < count && Before(heap[child + 1], heap[child])) child++;
            if (!Before(heap[child], node)) break;
            heap[index] = heap[child];
            heap[index].heapIndex = index;
            index = child;
        }
        heap[index] = node;
        node.heapIndex = index;
    }
}
