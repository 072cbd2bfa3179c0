using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Multiplies the use time of the object's first mechanic that has one (below 1, uses get shorter); a running use is re-timed.</summary>
public sealed class SpeedUpActivationProcessor : ObjectMagicProcessor<IUsingTimeMultiplier>
{
    private readonly float multiplier;

    public SpeedUpActivationProcessor(float multiplier)
    {
        this.multiplier = multiplier;
    }

    public float Multiplier => multiplier;

    protected override IUsingTimeMultiplier? Apply(ObjectMagicListener obj)
    {
        if (obj.GetComponent<IUsingTimeMultiplier>() is not { } target) return null;
        target.UsingTimeMultiplier *= multiplier;
        return target;
    }

    protected override void Undo(IUsingTimeMultiplier change)
    {
        if (change is not EngineObject { IsDestroyed: true }) change.UsingTimeMultiplier /= multiplier;
    }
}
