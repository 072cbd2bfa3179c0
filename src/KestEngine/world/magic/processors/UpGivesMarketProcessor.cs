/*
 * Only listeners of kind OTHER with upGivesMarket set reach Apply, since no other kind takes this
 * magic. Apply raises the reward set of each option and returns those sets; Undo withdraws from
 * the same ones, with this processor as the key.
 */
using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem.Mechanics;

namespace FernhollowEngine.Gameplay.MagicSystem;

/// <summary>Raises what every choice of a market gives; no amount goes below 0.</summary>
public sealed class UpGivesMarketProcessor : ObjectMagicProcessor<List<ObjectResources>>
{
    private const string NoMarketError = "UpGivesMarket: у объекта {0} нет механики ExchangeWithChoice";

    private readonly int increment;

    public UpGivesMarketProcessor(int increment)
    {
        this.increment = increment;
    }

    public int Increment => increment;

    protected override List<ObjectResources>? Apply(ObjectMagicListener obj)
    {
        if (obj.GetComponent<ExchangeWithChoice>() is not { } market)
        {
            Log.Error(string.Format(NoMarketError, obj.GameObject.Name), obj);
            return null;
        }
        var rewards = new List<ObjectResources>();
        foreach (var option in market.ExchangeOptions)
        {
            if (option.giveResources is not { } reward) continue;
            ResourceSetEffects.Raise(reward, this, increment);
            rewards.Add(reward);
        }
        // A market whose options give nothing yields an empty list, and Undo then has nothing to
        // withdraw.
        return rewards;
    }

    protected override void Undo(List<ObjectResources> change)
    {
        // Subtracting the increment would not do where an amount stopped at 0: 3 raised by -5
        // gives 0, and 0 + 5 is not 3.
        foreach (var reward in change) ResourceSetEffects.Withdraw(reward, this);
    }
}
