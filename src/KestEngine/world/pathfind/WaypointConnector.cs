using Engine2D;

namespace FernhollowEngine.PathFind;

/// <summary>A teleport: every connector of the level with the same id is linked to it, and crossing to one is a jump.</summary>
public class WaypointConnector : Waypoint
{
    [SerializeField] private int connectorId;

    public int ConnectorId => connectorId;

    /// <summary>A jump is a hop between connectors of one id; an ordinary link after a connector is walked.</summary>
    public static bool IsJump(Waypoint from, Waypoint to) =>
        from is WaypointConnector start && to is WaypointConnector end && start.ConnectorId == end.ConnectorId;
}
