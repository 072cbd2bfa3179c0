using FernhollowEngine.Common.Data;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Raises every amount an object gives ("Give Resources") for the uses that start while it runs; no amount goes below 0.</summary>
public sealed class UpGivesProcessor : ObjectMagicProcessor<ObjectResources>
{
    private readonly int increment;

    public UpGivesProcessor(int increment)
    {
        this.increment = increment;
    }

    public int Increment => increment;

    protected override ObjectResources? Apply(ObjectMagicListener obj)
    {
        if (ObjectRecord.Resources(obj, ObjectParameters.GiveResources) is not { } reward) return null;
        ResourceSetEffects.Raise(reward, this, increment);
        return reward;
    }

    protected override void Undo(ObjectResources change) => ResourceSetEffects.Withdraw(change, this);
}
