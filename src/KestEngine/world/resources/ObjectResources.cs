using Engine2D;

/// <summary>
/// A resource set: resource id to amount, in insertion order. Costs, rewards and the level's stock
/// are all made of it. The operators change their left operand; copy first to keep a set intact.
/// </summary>
public sealed class ObjectResources : Dictionary<string, int>
{
    public ObjectResources()
    {
    }

    public ObjectResources(ObjectResources source)
        : base(source)
    {
    }

    /// <summary>The amount of a resource; an absent id reads 0 and cannot be written (both logged).</summary>
    public new int this[string key]
    {
        get
        {
            if (TryGetValue(key, out var amount)) return amount;
            LogMissing(key);
            return 0;
        }
        set
        {
            if (ContainsKey(key)) base[key] = value;
            else LogMissing(key);
        }
    }

    /// <summary>Adds every pair of <paramref name="right"/> into <paramref name="left"/> and returns <paramref name="left"/>.</summary>
    public static ObjectResources operator +(ObjectResources left, ObjectResources right)
    {
        foreach (var (id, amount) in right)
        {
            if (left.TryGetValue(id, out var held)) left.SetAmount(id, held + amount);
            else left.Add(id, amount);
        }
        return left;
    }

    /// <summary>Adds <paramref name="right"/> to every amount of <paramref name="left"/> and returns <paramref name="left"/>.</summary>
    public static ObjectResources operator +(ObjectResources left, int right)
    {
        foreach (var (id, amount) in left.ToArray()) left.SetAmount(id, amount + right);
        return left;
    }

    public ObjectResources Copy() => new(this);

    private void SetAmount(string id, int amount) => base[id] = amount;

    private static void LogMissing(string key) => Log.Warning("Невоззможно получить ресурс с id: " + key + ".");
}
