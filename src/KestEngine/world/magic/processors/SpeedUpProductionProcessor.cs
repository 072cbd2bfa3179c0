using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>
/// Multiplies the recharge time of the object's first mechanic that has one (below 1, recharges get
/// shorter); on a passive producer it is the level's shared factor instead, counted once however
/// many producers take the magic. An object with neither is left alone; one it acts on pulses and glows.
/// </summary>
public sealed class SpeedUpProductionProcessor : ObjectMagicProcessor<SpeedUpProductionProcessor.Applied>
{
    private readonly float multiplier;

    public SpeedUpProductionProcessor(float multiplier)
    {
        this.multiplier = multiplier;
    }

    public float Multiplier => multiplier;

    protected override Applied? Apply(ObjectMagicListener obj)
    {
        var target = obj.GetComponent<IRechargeTimeMultiplier>();
        if (target is not null) target.RechargeTimeMultiplier *= multiplier;
        else if (obj.GetComponent<GenerateAuto>() is not null) GenerateAutoSystem.RechargeTimeMultiplier(multiplier, true, this);
        else return null;
        return new Applied(target, MagicHighlight.Show(obj));
    }

    protected override void Undo(Applied change)
    {
        if (change.Target is null) GenerateAutoSystem.RechargeTimeMultiplier(multiplier, false, this);
        else if (change.Target is not EngineObject { IsDestroyed: true }) change.Target.RechargeTimeMultiplier /= multiplier;
        change.Highlight.Hide();
    }

    /// <summary>The mechanic re-timed (none: the shared factor of the passive producers) and the looks switched on.</summary>
    public sealed record Applied(IRechargeTimeMultiplier? Target, MagicHighlight Highlight);
}
