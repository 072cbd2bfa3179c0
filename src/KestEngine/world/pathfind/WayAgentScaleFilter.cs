using System.Numerics;
using FernhollowEngine.PathFind;

/// <summary>Makes a passing agent ease to a multiple of its current scale, forward or in backward mode only.</summary>
public sealed class WayAgentScaleFilter : WaypointAction
{
    public Vector2 scaleMultiplier = Vector2.One;
    public float speedMultiplier = 1f;
    public bool isBackward;

    public override void OnAction(WayAgent agent)
    {
        if (!isBackward) Apply(agent);
    }

    public override void OnActionBackward(WayAgent agent)
    {
        if (isBackward) Apply(agent);
    }

    private void Apply(WayAgent agent)
    {
        var scale = agent.Transform.LocalScale;
        agent.SetScale(new Vector2(scale.X * scaleMultiplier.X, scale.Y * scaleMultiplier.Y), speedMultiplier);
    }
}
