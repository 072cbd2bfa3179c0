using Engine2D;
using FernhollowEngine.Gameplay.ObjectSystem;

using ResourceSystem = FernhollowEngine.Gameplay.ResourceSystem.ResourceSystem;

/// <summary>
/// The record of a building site: what has been paid for the constructions and upgrades on it
/// since its last demolition, which the demolition gives back, and the site's current product.
/// Only what was really paid goes in, and a withdrawn choice takes its share out again, so the
/// refund is exactly what the player spent.
/// </summary>
public sealed class ConstructionResources : Component
{
    public ObjectResources spentResources = new();

    /// <summary>The product the site's factory has out now, if any.</summary>
    public ObjectControl? lastChildObject;

    /// <summary>Adds a payment; amounts below 1 paid nothing.</summary>
    public void Record(ObjectResources? paid)
    {
        if (paid is null) return;
        foreach (var (id, amount) in paid)
        {
            if (amount <= 0) continue;
            if (spentResources.TryGetValue(id, out var held)) spentResources[id] = held + amount;
            else spentResources.Add(id, amount);
        }
    }

    /// <summary>Takes a withdrawn payment out again; what reaches 0 leaves the set.</summary>
    public void Withdraw(ObjectResources? paid)
    {
        if (paid is null) return;
        foreach (var (id, amount) in paid)
        {
            if (amount <= 0 || !spentResources.TryGetValue(id, out var held)) continue;
            var left = held - amount;
            if (left > 0) spentResources[id] = left;
            else spentResources.Remove(id);
        }
    }

    /// <summary>Gives everything recorded back to the stock once and empties the set in place.</summary>
    public void RefundAll()
    {
        if (spentResources.Count == 0) return;
        ResourceSystem.RefundResources(spentResources.Copy());
        spentResources.Clear();
    }
}
