using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.NeighborSystem;

/// <summary>
/// Answers whether an object can be reached from a worker home on the neighbour graph, and which
/// objects stand in the way when it cannot. An object is reachable when it is an active node that
/// can be got to through switched-off nodes only. The walks reuse their lists and mark nodes with
/// a stamp, so a check allocates nothing; one check runs at a time, on the main thread.
/// </summary>
public sealed class NeighborManager : SingleObjectInScene<NeighborManager>
{
    private const int MaxSteps = 1000;

    private static readonly WorldState<Walks> walks = new();

    /// <summary>True when <paramref name="to"/> is cut off from <paramref name="from"/>; never for a missing node.</summary>
    public static bool CheckBlock(NeighborObject? from, NeighborObject? to)
    {
        if (IsDead(from) || IsDead(to)) return false;
        var state = walks.Value;
        state.Collect(from!);
        return to!.resultStamp != state.WalkStamp;
    }

    /// <summary>The active nodes reachable from <paramref name="sourceObject"/> through switched-off ones, in the order found.</summary>
    public static List<NeighborObject> GetNeighbors(NeighborObject sourceObject) => new(walks.Value.Collect(sourceObject));

    /// <summary>The objects strictly between the two, source side first, on a route of fewest hops.</summary>
    public static PathResult GetBlockedPath(NeighborObject from, NeighborObject to) => walks.Value.BlockedPath(from, to);

    /// <summary>The node with the strictly smallest G + H, the first of equals.</summary>
    public static NeighborObject? FirstOptimal(List<NeighborObject> source) => AStar.FirstOptimal(source);

    /// <summary>Whether the search got to the target, and the objects strictly between (none when it did not).</summary>
    public readonly struct PathResult
    {
        public readonly bool completePath;
        public readonly NeighborObject[]? path;

        public PathResult(bool completePath, NeighborObject[]? path)
        {
            this.completePath = completePath;
            this.path = path;
        }
    }

    private sealed class Walks
    {
        private readonly List<NeighborObject> queue = new();
        private readonly List<NeighborObject> result = new();
        private readonly List<NeighborObject> open = new();
        private int searchStamp;

        public int WalkStamp { get; private set; }

        /// <summary>The effective neighbours, in a list this reuses on the next walk.</summary>
        public List<NeighborObject> Collect(NeighborObject source)
        {
            WalkStamp++;
            queue.Clear();
            result.Clear();
            Enqueue(source);
            var steps = 0;
            for (var head = 0; head < queue.Count; head++)
            {
                var current = queue[head];
                foreach (var neighbor in current.Neighbors) Visit(current, neighbor);
                if (++steps > MaxSteps)
                {
                    Log.Error("С системой поиска связей что-то пошло не так. Зацикливание.", source);
                    break;
                }
            }
            return result;
        }

        public PathResult BlockedPath(NeighborObject from, NeighborObject to)
        {
            searchStamp++;
            open.Clear();
            var goal = Flat(to);
            Touch(from);
            from.H = Vector2.Distance(Flat(from), goal);
            from.isOpen = true;
            open.Add(from);
            while (open.Count > 0)
            {
                var current = AStar.FirstOptimal(open)!;
                if (current == to) return new PathResult(true, AStar.GetPathForNode(current, 1, 1));
                open.Remove(current);
                current.isOpen = false;
                current.isClosed = true;
                foreach (var neighbor in Collect(current)) Relax(current, neighbor, goal);
            }
            return new PathResult(false, null);
        }

        private void Relax(NeighborObject current, NeighborObject neighbor, Vector2 goal)
        {
            var known = neighbor.searchStamp == searchStamp;
            if (known && neighbor.isClosed) return;
            var g = current.G + 1f;
            var h = Vector2.Distance(Flat(neighbor), goal);
            if (known && neighbor.isOpen)
            {
                if (!(neighbor.G > g && neighbor.G > 0f)) return;
                neighbor.FromNode = current;
                neighbor.H = h;
                neighbor.G = g;
                return;
            }
            Touch(neighbor);
            neighbor.FromNode = current;
            neighbor.H = h;
            neighbor.G = g;
            neighbor.isOpen = true;
            open.Add(neighbor);
        }

        /// <summary>Clears what an earlier search left on the node, so its links cannot lengthen or loop this chain.</summary>
        private void Touch(NeighborObject node)
        {
            node.searchStamp = searchStamp;
            node.G = 0f;
            node.H = 0f;
            node.FromNode = null;
            node.isOpen = false;
            node.isClosed = false;
        }

        private void Visit(NeighborObject current, NeighborObject? neighbor)
        {
            if (IsDead(neighbor))
            {
                Log.Error("Объект " + current.Name + " имеет null ссылку в NeighborObject!", current);
                return;
            }
            if (neighbor!.IsActiveAndEnabled)
            {
                AddResult(neighbor);
                return;
            }
            // A switched-off node is seen through: its own neighbours are looked at instead.
            foreach (var beyond in neighbor.Neighbors)
            {
                if (IsDead(beyond) || beyond == current || current.Neighbors.Contains(beyond) || beyond.walkStamp == WalkStamp) continue;
                if (beyond.IsActiveAndEnabled) AddResult(beyond);
                else Enqueue(beyond);
            }
        }

        private void Enqueue(NeighborObject node)
        {
            node.walkStamp = WalkStamp;
            queue.Add(node);
        }

        private void AddResult(NeighborObject node)
        {
            // Only the source is both walked and active: it is never its own neighbour.
            if (node.resultStamp == WalkStamp || node.walkStamp == WalkStamp) return;
            node.resultStamp = WalkStamp;
            result.Add(node);
        }

        private static Vector2 Flat(NeighborObject node)
        {
            var position = node.Transform.Position;
            return new Vector2(position.X, position.Y);
        }
    }
}
