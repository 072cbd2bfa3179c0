using System.Numerics;
using Engine2D;

namespace FernhollowEngine.PathFind;

/// <summary>
/// The waypoints and connectors of the loaded scenes, found by a scene search and kept until a
/// waypoint is enabled, disabled or destroyed (a scene loading or unloading does all three), so a
/// search never walks the scenes. Each run has its own.
/// </summary>
public static class WaypointMap
{
    private static readonly WorldState<Registry> registry = new();

    public static IReadOnlyList<Waypoint> AllWaypoints => Current.All;

    public static IReadOnlyList<WaypointConnector> WaypointConnectors => Current.Connectors;

    private static Registry Current
    {
        get
        {
            var r = registry.Value;
            if (r.Changed) r.Refresh();
            return r;
        }
    }

    /// <summary>The connectors sharing <paramref name="connectorId"/>, the asking one included.</summary>
    internal static IReadOnlyList<WaypointConnector> ConnectorsWithId(int connectorId) =>
        Current.Groups.TryGetValue(connectorId, out var group) ? group : [];

    /// <summary>The nearest live waypoint, the first of equals; none when there are none.</summary>
    internal static Waypoint? Nearest(Vector2 target)
    {
        var r = Current;
        var positions = r.Positions;
        Waypoint? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < r.All.Count; i++)
        {
            var d = Vector2.DistanceSquared(positions[i], target);
            // Only a waypoint that would win needs the destroyed check.
            if ((best is null || d < bestDistance) && !r.All[i].IsDestroyed)
            {
                best = r.All[i];
                bestDistance = d;
            }
        }
        return best;
    }

    internal static void MarkChanged()
    {
        if (registry.IfRunning is { } r) r.Changed = true;
    }

    private sealed class Registry
    {
        public bool Changed { get; set; } = true;
        public List<Waypoint> All { get; } = new();
        public List<WaypointConnector> Connectors { get; } = new();
        public Dictionary<int, List<WaypointConnector>> Groups { get; } = new();

        /// <summary>The positions of <see cref="All"/>, in its order, for the nearest-waypoint scan.</summary>
        public Vector2[] Positions { get; private set; } = [];

        public void Refresh()
        {
            Changed = false;
            All.Clear();
            Connectors.Clear();
            Groups.Clear();
            foreach (var waypoint in SceneQueries.FindAll<Waypoint>())
            {
                if (waypoint.IsDestroyed) continue;
                All.Add(waypoint);
                if (waypoint is not WaypointConnector connector) continue;
                Connectors.Add(connector);
                if (!Groups.TryGetValue(connector.ConnectorId, out var group)) Groups.Add(connector.ConnectorId, group = new List<WaypointConnector>());
                group.Add(connector);
            }
            if (Positions.Length < All.Count) Positions = new Vector2[All.Count];
            for (var i = 0; i < All.Count; i++) Positions[i] = All[i].Position;
        }
    }
}
