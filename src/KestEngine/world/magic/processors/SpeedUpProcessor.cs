/*
 * Start scales the speed of the way agent on the listener's object or above it, plays the trail
 * found from that agent down, and records both under the listener. End takes the record out and
 * reverses just that; a listener that had no agent has no record, so its End does nothing.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ProcessorSystem;
using FernhollowEngine.PathFind;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Makes workers faster (or slower) by a factor, with the speed trail on; its end divides its own factor out again.</summary>
public sealed class SpeedUpProcessor : Processor<SpeedUpMagicListener>
{
    private readonly float multiplier;
    private readonly Dictionary<SpeedUpMagicListener, (WayAgent Agent, MagicSpeedUpEffect? Effect)> applied = new();

    public SpeedUpProcessor(float multiplier)
    {
        this.multiplier = multiplier;
    }

    public float Multiplier => multiplier;

    public override void Start(SpeedUpMagicListener obj)
    {
        if (obj.GetComponentInParent<WayAgent>(includeInactive: true) is not { } agent) return;
        agent.AgentSpeedMultiplier *= multiplier;
        var effect = agent.GetComponentInChildren<MagicSpeedUpEffect>(includeInactive: true);
        effect?.PlayEffect();
        applied[obj] = (agent, effect);
    }

    public override void End(SpeedUpMagicListener obj)
    {
        if (!applied.Remove(obj, out var change)) return;
        // Dividing instead of restoring a saved speed lets magics end in any order: 1 × 1.5 × 2 =
        // 3, and ending the first leaves 3 / 1.5 = 2.
        if (!EngineObject.IsDead(change.Agent)) change.Agent.AgentSpeedMultiplier /= multiplier;
        if (!EngineObject.IsDead(change.Effect)) change.Effect!.StopEffect();
    }
}
