using System.Runtime.CompilerServices;

/// <summary>
/// Effects that change a resource set in place (a magic raising a reward, one waiving a cost) go
/// through here. Each set under effects keeps the amounts it had before the first of them and the
/// part of each effect; an amount is its own plus every raise, 0 while any effect waives it, and
/// never below 0. So overlapping effects end in any order, each taking back only its own part, and
/// the set has its old amounts again when the last one ends. While effects run, the set is theirs:
/// a write from elsewhere is overwritten at the next change.
/// </summary>
public static class ResourceSetEffects
{
    private static readonly ConditionalWeakTable<ObjectResources, Ledger> ledgers = new();

    /// <summary><paramref name="effect"/> adds <paramref name="increment"/> to every amount of <paramref name="set"/>.</summary>
    public static void Raise(ObjectResources set, object effect, int increment) => Apply(set, new Part(effect, increment, null));

    /// <summary><paramref name="effect"/> holds the amount of <paramref name="resourceId"/> in <paramref name="set"/> at 0; nothing when the set has no such resource.</summary>
    public static void Waive(ObjectResources set, object effect, string resourceId)
    {
        if (set.ContainsKey(resourceId)) Apply(set, new Part(effect, 0, resourceId));
    }

    /// <summary>Takes back the latest part of <paramref name="effect"/> in <paramref name="set"/>; nothing when it has none.</summary>
    public static void Withdraw(ObjectResources set, object effect)
    {
        if (!ledgers.TryGetValue(set, out var ledger)) return;
        var index = ledger.Parts.FindLastIndex(p => ReferenceEquals(p.Effect, effect));
        if (index < 0) return;
        ledger.Parts.RemoveAt(index);
        ledger.Write(set);
        if (ledger.Parts.Count == 0) ledgers.Remove(set);
    }

    private static void Apply(ObjectResources set, Part part)
    {
        var ledger = ledgers.GetValue(set, static s => new Ledger());
        ledger.Remember(set);
        ledger.Parts.Add(part);
        ledger.Write(set);
    }

    private readonly record struct Part(object Effect, int Increment, string? Waived);

    private sealed class Ledger
    {
        private readonly Dictionary<string, int> own = new(StringComparer.Ordinal);

        public List<Part> Parts { get; } = new();

        /// <summary>The amounts before any effect; a resource that joined the set later counts with the amount it came with.</summary>
        public void Remember(ObjectResources set)
        {
            foreach (var (id, amount) in set) own.TryAdd(id, amount);
        }

        public void Write(ObjectResources set)
        {
            foreach (var (id, amount) in own)
            {
                if (!set.ContainsKey(id)) continue;
                var value = amount;
                var waived = false;
                foreach (var part in Parts)
                {
                    value += part.Increment;
                    waived |= part.Waived == id;
                }
                set[id] = waived ? 0 : Parts.Count == 0 ? amount : Math.Max(0, value);
            }
        }
    }
}
