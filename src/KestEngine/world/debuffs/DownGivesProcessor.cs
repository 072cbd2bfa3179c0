using FernhollowEngine.Common.Data;
using FernhollowEngine.Gameplay.ProcessorSystem;

namespace FernhollowEngine.Gameplay.DebuffSystem;

/// <summary>
/// Lowers what the accepting objects give by "decrement" per resource, never below 0: a reward that
/// turned negative would take from the stock at each pay-out. What was actually taken is given back.
/// </summary>
public sealed class DownGivesProcessor(int decrement) : Processor<DebuffObjectListener>
{
    private readonly Dictionary<DebuffObjectListener, (ObjectResources Gives, Dictionary<string, int> Taken)> taken = new();

    public int Decrement => decrement;

    public override void Start(DebuffObjectListener obj)
    {
        if (!obj.CheckPosibility(this) || obj.Control.Params[ObjectParameters.GiveResources] is not ObjectResources gives) return;
        var record = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, amount) in gives.ToArray())
        {
            var cut = Math.Min(decrement, Math.Max(amount, 0));
            gives[id] = amount - cut;
            record[id] = cut;
        }
        taken[obj] = (gives, record);
    }

    public override void End(DebuffObjectListener obj)
    {
        if (!taken.Remove(obj, out var record)) return;
        foreach (var (id, cut) in record.Taken)
        {
            if (record.Gives.TryGetValue(id, out var amount)) record.Gives[id] = amount + cut;
        }
    }
}
