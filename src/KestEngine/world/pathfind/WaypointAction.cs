using Engine2D;
using FernhollowEngine.PathFind;

/// <summary>Something a waypoint can do to an agent passing it; set on the waypoint in the scene.</summary>
public abstract class WaypointAction : Component
{
    public virtual void OnAction(WayAgent agent) { }

    public virtual void OnActionBackward(WayAgent agent) { }
}
