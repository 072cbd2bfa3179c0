using FernhollowEngine.Common.Data;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>
/// Lowers what the accepting objects give by "decrement" per resource, never below 0: a reward that
/// turned negative would take from the stock at each pay-out. It shares the reward's ledger with the
/// magics that raise it, so each takes back only its own part, in any order.
/// </summary>
public sealed class DownGivesProcessor(int decrement) : DebuffObjectProcessor<ObjectResources>
{
    public int Decrement => decrement;

    protected override ObjectResources? Apply(DebuffObjectListener obj)
    {
        if (obj.Control.Params[ObjectParameters.GiveResources] is not ObjectResources gives) return null;
        ResourceSetEffects.Raise(gives, this, -decrement);
        return gives;
    }

    protected override void Undo(ObjectResources change) => ResourceSetEffects.Withdraw(change, this);
}
