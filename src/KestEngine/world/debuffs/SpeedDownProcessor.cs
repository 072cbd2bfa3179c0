using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>Slows workers: their speed factor times the debuff's factor while it runs.</summary>
public sealed class SpeedDownProcessor(float multiplier) : Processor<SpeedDownDebuffListener>
{
    public float Multiplier => multiplier;

    public override void Start(SpeedDownDebuffListener obj) => obj.Agent.AgentSpeedMultiplier *= multiplier;

    public override void End(SpeedDownDebuffListener obj) => obj.Agent.AgentSpeedMultiplier /= multiplier;
}
