using System.Numerics;
using Engine2D;
using FernhollowEngine.PathFind;

/// <summary>
/// Where a map object or a worker home stands on the waypoint graph: its blocked waypoint, which it
/// makes costly to cross while enabled, and the waypoints from which workers use it.
/// </summary>
public sealed class PathApproaches : Component
{
    /// <summary>Offset from the object's position to the point whose nearest waypoint is the blocked one.</summary>
    [SerializeField] private Vector3 anchorPos;

    [SerializeField] private Waypoint? blockedWaypoint;

    /// <summary>Set in the scene, or else the blocked waypoint's own neighbour list (the same list, not a copy).</summary>
    [SerializeField] private List<Waypoint>? approaches;

    private Waypoint? countedOn;

    public Waypoint? BlockedWaypoint => blockedWaypoint;

    public List<Waypoint>? Approaches => approaches;

    public Vector3 AnchorPos => anchorPos;

    /// <summary>The point (x, y) the object stands on.</summary>
    public Vector2 AnchorPoint
    {
        get
        {
            var position = Transform.Position;
            return new Vector2(position.X + anchorPos.X, position.Y + anchorPos.Y);
        }
    }

    protected override void OnEnable()
    {
        if (blockedWaypoint is null && PathFinder.GetNearestWaypoint(AnchorPoint) is { } nearest)
        {
            blockedWaypoint = nearest;
            if (approaches is null || approaches.Count == 0) approaches = nearest.Neighbors;
        }
        if (blockedWaypoint is null || countedOn is not null) return;
        countedOn = blockedWaypoint;
        countedOn.AddBlocker(this);
    }

    // The engine disables a component before destroying it, so this is the one place the count drops.
    protected override void OnDisable()
    {
        if (countedOn is null) return;
        countedOn.RemoveBlocker(this);
        countedOn = null;
    }
}
