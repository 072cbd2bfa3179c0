using System.Numerics;

namespace FernhollowEngine.PathFind;

/// <summary>A route: its cost, its waypoints start first (none when the target cannot be reached) and the search's target point.</summary>
public readonly struct PathResult
{
    public readonly float length;
    public readonly Waypoint[]? path;
    public readonly Vector2 targetPos;

    public PathResult(float length, Waypoint[]? path, Vector2 targetPos)
    {
        this.length = length;
        this.path = path;
        this.targetPos = targetPos;
    }
}
