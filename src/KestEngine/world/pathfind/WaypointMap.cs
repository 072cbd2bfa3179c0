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
    /// <summary>Name prefix of waypoints made by the authoring tools.</summary>
    public const string WaypointPrefix = "waypoint";

    /// <summary>Size of a waypoint's marker in the authoring tools.</summary>
    public const float GizmosSize = 0.2f;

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
        var all = Current.All;
        Waypoint? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < all.Count; i++)
        {
            var waypoint = all[i];
            if (waypoint.IsDestroyed) continue;
            var d = Vector2.DistanceSquared(waypoint.Position, target);
            if (best is null || d < bestDistance)
            {
                best = waypoint;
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
        }
    }
}
