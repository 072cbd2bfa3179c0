using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>
/// Lowers what the accepting objects give by "decrement" per resource, never below 0: a reward that
/// turned negative would take from the stock at each pay-out. It shares the reward's ledger with the
/// magics that raise it, so each takes back only its own part, in any order.
/// </summary>
public sealed class DownGivesProcessor(int decrement) : Processor<DebuffObjectListener>
{
    private readonly Dictionary<DebuffObjectListener, ObjectResources> lowered = new();

    public int Decrement => decrement;

    public override void Start(DebuffObjectListener obj)
    {
        if (!obj.CheckPosibility(this) || obj.Control.Params[ObjectParameters.GiveResources] is not ObjectResources gives) return;
        ResourceSetEffects.Raise(gives, this, -decrement);
        lowered[obj] = gives;
    }

    public override void End(DebuffObjectListener obj)
    {
        if (lowered.Remove(obj, out var gives)) ResourceSetEffects.Withdraw(gives, this);
    }
}
