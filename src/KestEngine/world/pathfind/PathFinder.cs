using System.Numerics;
using Engine2D;
using FernhollowEngine.Common;

namespace FernhollowEngine.PathFind;

/// <summary>
/// Routes over the level's waypoints. A route's length is its cost: distance walked, 0.01 per
/// teleport hop, 10000 more per blocked waypoint entered, plus the straight line from its last
/// waypoint to the target point; an unreachable target costs <see cref="Unreachable"/> and has no
/// route. A failed search is logged and returned as unreachable, never thrown.
/// </summary>
public static class PathFinder
{
    public const float Unreachable = WaypointSearch.Unreachable;

    /// <summary>A route costing at least this much crosses a blocked waypoint.</summary>
    public const float BlockedCost = WaypointSearch.BlockedCost;

    private const float NearRadius = 0.2f;

    private static readonly WorldState<WaypointSearch> searches = new();

    public static Waypoint? GetNearestWaypoint(Vector2 targetPosition) => WaypointMap.Nearest(targetPosition);

    /// <summary>Every waypoint closer than 0.2 to the position; if none, the nearest one (none when there are no waypoints).</summary>
    public static List<Waypoint> GetNearestWaypoints(Vector2 targetPosition)
    {
        var result = new List<Waypoint>();
        foreach (var waypoint in WaypointMap.AllWaypoints)
        {
            if (!waypoint.IsDestroyed && Vector2.Distance(waypoint.Position, targetPosition) < NearRadius) result.Add(waypoint);
        }
        if (result.Count == 0 && GetNearestWaypoint(targetPosition) is { } nearest) result.Add(nearest);
        return result;
    }

    /// <summary>The cheapest route from <paramref name="fromWaypoint"/> to any of <paramref name="targetWaypoints"/>, steered towards <paramref name="targetPosition"/>.</summary>
    public static PathResult GetPath(Waypoint fromWaypoint, IReadOnlyList<Waypoint> targetWaypoints, Vector2 targetPosition)
    {
        var reached = Find(fromWaypoint, null, targetWaypoints, targetPosition, out var cost);
        return Result(reached, cost, targetPosition);
    }

    /// <summary>From the waypoint nearest the first position to the one nearest the second.</summary>
    public static PathResult GetPath(Vector2 currentAgentPosition, Vector2 targetAgentPosition)
    {
        var reached = FindBetween(currentAgentPosition, targetAgentPosition, out var cost);
        return Result(reached, cost, targetAgentPosition);
    }

    public static PathResult GetPath(Vector2 currentAgentPosition, Waypoint targetWaypoint)
    {
        var reached = FindTo(currentAgentPosition, targetWaypoint, out var cost, out var targetPos);
        return Result(reached, cost, targetPos);
    }

    /// <summary>To the nearest of the object's approaches, steered towards its blocked waypoint.</summary>
    public static PathResult GetPath(Vector2 currentAgentPosition, PathApproaches pathApproaches)
    {
        var reached = FindTo(currentAgentPosition, pathApproaches, out var cost, out var targetPos);
        return Result(reached, cost, targetPos);
    }

    /// <summary>As <see cref="GetPath(Vector2, Waypoint)"/>, the route put into <paramref name="into"/> (emptied when there is none); returns the length.</summary>
    public static float GetPath(Vector2 currentAgentPosition, Waypoint targetWaypoint, List<Waypoint> into, out Vector2 targetPos)
    {
        var reached = FindTo(currentAgentPosition, targetWaypoint, out var cost, out targetPos);
        Fill(reached, into);
        return cost;
    }

    /// <summary>As <see cref="GetPath(Vector2, PathApproaches)"/>, the route put into <paramref name="into"/> (emptied when there is none); returns the length.</summary>
    public static float GetPath(Vector2 currentAgentPosition, PathApproaches pathApproaches, List<Waypoint> into, out Vector2 targetPos)
    {
        var reached = FindTo(currentAgentPosition, pathApproaches, out var cost, out targetPos);
        Fill(reached, into);
        return cost;
    }

    /// <summary>The length of <see cref="GetPath(Vector2, Waypoint)"/> without building the route.</summary>
    public static float GetPathLength(Vector2 currentAgentPosition, Waypoint targetWaypoint)
    {
        FindTo(currentAgentPosition, targetWaypoint, out var cost, out _);
        return cost;
    }

    /// <summary>The length of the route from a waypoint itself, for a caller that has already found the one nearest its agent.</summary>
    public static float GetPathLength(Waypoint fromWaypoint, Waypoint targetWaypoint)
    {
        Find(fromWaypoint, targetWaypoint, null, targetWaypoint.Position, out var cost);
        return cost;
    }

    /// <summary>What <see cref="GetPathLength(Waypoint, Waypoint)"/> would give at the least from each start, found without a search.</summary>
    public static void GetPathLengthLowerBounds(IReadOnlyList<Waypoint?> fromWaypoints, Waypoint targetWaypoint, Span<float> into) =>
        searches.Value.LowerBounds(fromWaypoints, targetWaypoint, into);

    /// <summary>The length of <see cref="GetPath(Vector2, PathApproaches)"/> without building the route.</summary>
    public static float GetPathLength(Vector2 currentAgentPosition, PathApproaches pathApproaches)
    {
        FindTo(currentAgentPosition, pathApproaches, out var cost, out _);
        return cost;
    }

    /// <summary>Shows the route to the object, when there is one.</summary>
    public static void DrawPath(Vector2 currentAgentPosition, PathApproaches pathApproaches)
    {
        if (GetPath(currentAgentPosition, pathApproaches).path is { } path) PathRendererPool.Render(path);
    }

    /// <summary>Every other connector of the loaded scenes with the same id.</summary>
    public static IEnumerable<WaypointConnector> GetConnectors(WaypointConnector currentNode)
    {
        foreach (var connector in WaypointMap.WaypointConnectors)
        {
            if (connector != currentNode && connector.ConnectorId == currentNode.ConnectorId) yield return connector;
        }
    }

    /// <summary>The node with the strictly smallest F, the first of equals.</summary>
    public static Waypoint? FirstOptimal(List<Waypoint> source) => AStar.FirstOptimal(source);

    private static Waypoint? FindTo(Vector2 from, Waypoint? target, out float cost, out Vector2 targetPos)
    {
        targetPos = target?.Position ?? default;
        return Find(WaypointMap.Nearest(from), target, null, targetPos, out cost);
    }

    private static Waypoint? FindTo(Vector2 from, PathApproaches target, out float cost, out Vector2 targetPos)
    {
        var blocked = target.BlockedWaypoint;
        var approaches = target.Approaches;
        if (blocked is null)
        {
            // Never enabled over a waypoint: head for the point the object stands on.
            targetPos = target.AnchorPoint;
            return FindBetween(from, targetPos, out cost);
        }
        targetPos = blocked.Position;
        if (approaches is null || HasMissing(approaches)) return FindBetween(from, targetPos, out cost);
        return Find(WaypointMap.Nearest(from), null, approaches, targetPos, out cost);
    }

    private static Waypoint? FindBetween(Vector2 from, Vector2 to, out float cost) =>
        Find(WaypointMap.Nearest(from), WaypointMap.Nearest(to), null, to, out cost);

    private static Waypoint? Find(Waypoint? from, Waypoint? target, IReadOnlyList<Waypoint>? targets, Vector2 targetPosition, out float cost)
    {
        cost = Unreachable;
        if (WaypointMap.AllWaypoints.Count == 0)
        {
            Log.Error("Unable to generate path. Check Waypoints setup.");
            return null;
        }
        if (from is null) return null;
        var search = searches.Value;
        if (target is not null) return search.Run(from, target, targetPosition, out cost);
        return targets is null ? null : search.Run(from, targets, targetPosition, out cost);
    }

    private static bool HasMissing(List<Waypoint> waypoints)
    {
        foreach (var waypoint in waypoints)
        {
            if (Component.IsDead(waypoint)) return true;
        }
        return false;
    }

    private static PathResult Result(Waypoint? reached, float cost, Vector2 targetPos) =>
        new(cost, reached is null ? null : searches.Value.PathArray(reached), targetPos);

    private static void Fill(Waypoint? reached, List<Waypoint> into)
    {
        if (reached is null) into.Clear();
        else searches.Value.FillPath(reached, into);
    }
}
