using Engine2D;
using FernhollowEngine.Common.Generic;

namespace FernhollowEngine.Gameplay.ResourceSystem;

/// <summary>
/// The level's stock of resources: one per level scene, filled from <c>startResources</c> when the
/// scene starts and lost with it. The static operations act on the scene's instance and do nothing
/// between levels. The stock never holds a negative amount: a put adds no negative amount and a
/// take is all or nothing.
/// </summary>
public sealed class ResourceSystem : SingleObjectInScene<ResourceSystem>
{
    private const string PutActionError = "Ошибка PutResourcesAction: Не удалось добавить ресурсы! Проверьте правильность написания строки! ";
    private const string GetActionError = "Ошибка GetResourcesAction: Не удалось удалить ресурсы! Проверьте правильность написания строки! ";
    private const string GetActionShortage = "GetResourcesAction: на складе не хватает ресурсов, ничего не списано: ";

    private static readonly ObjectResources noStock = new();

    [SerializeField] private List<CountData> startResources = new();

    private readonly ObjectResources resources = new();
    private bool isPuttingStartStock;

    /// <summary>
    /// The live stock, in the order resources first arrived; empty between levels. Read-only: every
    /// change goes through the operations here, so that it is announced.
    /// </summary>
    public static IReadOnlyDictionary<string, int> Resources => instance?.resources ?? noStock;

    /// <summary>True while the start stock goes in: it is announced as received, but it is not income.</summary>
    public static bool IsPuttingStartStock => instance?.isPuttingStartStock ?? false;

    public static void PutResources(ObjectResources? resources) => instance?._PutResources(resources);

    /// <summary>Spends <paramref name="resources"/>; false, with nothing taken, when the stock does not cover them or there is no stock.</summary>
    public static bool GetResources(ObjectResources? resources) => instance?._GetResources(resources) ?? false;

    /// <summary>Whether the stock covers <paramref name="resources"/>; false between levels.</summary>
    public static bool CheckResources(ObjectResources? resources) => instance?._CheckResources(resources) ?? false;

    /// <summary>Gives back what a withdrawn request had paid: not income, so it is not announced as received.</summary>
    public static void RefundResources(ObjectResources? resources) => instance?.Refund(resources);

    public static void RemoveResourceById(string resourceId) => instance?.RemoveResource(resourceId);

    /// <summary>A new set of what the stock lacks for <paramref name="sourceResources"/>: the shortfall of every pair it does not cover.</summary>
    public static ObjectResources GetMissedResources(ObjectResources sourceResources)
    {
        var stock = Resources;
        var missed = new ObjectResources();
        foreach (var (id, need) in sourceResources)
        {
            var held = stock.TryGetValue(id, out var amount) ? amount : 0;
            if (need > 0 && held < need) missed.Add(id, need - held);
        }
        return missed;
    }

    /// <summary>Adds the set to the stock, then raises received (with what was added), construction update and stock update.</summary>
    public void _PutResources(ObjectResources? resources)
    {
        if (resources is null) return;
        var received = HasNegative(resources) ? WithoutNegatives(resources) : resources;
        Add(received);
        EM.Trigger(ResourceEventTypes.Recieve, received);
        AnnounceChange();
    }

    /// <summary>Takes the whole set, or nothing when the stock does not cover it; a change raises construction update and stock update.</summary>
    public bool _GetResources(ObjectResources? resources)
    {
        if (resources is null) return true;
        if (!_CheckResources(resources)) return false;
        foreach (var (id, amount) in resources)
        {
            if (amount > 0) this.resources[id] -= amount;
        }
        AnnounceChange();
        return true;
    }

    /// <summary>
    /// Every pair asking for more than zero is held in at least that amount. A pair asking for zero
    /// or less is covered even when the stock never held that resource, so a cost an effect has
    /// zeroed never blocks an object.
    /// </summary>
    public bool _CheckResources(ObjectResources? resources)
    {
        if (resources is null) return true;
        foreach (var (id, amount) in resources)
        {
            if (amount > 0 && (!this.resources.TryGetValue(id, out var held) || held < amount)) return false;
        }
        return true;
    }

    public void Refund(ObjectResources? resources)
    {
        if (resources is null) return;
        Add(resources);
        AnnounceChange();
    }

    /// <summary>Deletes the entries of the ids in <paramref name="id"/> (separated by ";"), then raises stock update.</summary>
    public void RemoveResource(string id)
    {
        var removed = false;
        foreach (var piece in id.Split(';')) removed |= resources.Remove(piece.Trim());
        if (removed) Compact();
        EM.Trigger(ResourceEventTypes.Update, resources);
    }

    /// <summary>Scene action: puts the resources of a text "id:amount, id:amount"; a malformed text puts nothing.</summary>
    [SceneCallable]
    public void PutResourcesAction(string putString)
    {
        var set = ResourceText.ParseSet(putString, out var failure);
        if (set is null) Log.Error(PutActionError + failure, this);
        else _PutResources(set);
    }

    /// <summary>Scene action: takes the resources of a text "id:amount, id:amount"; a malformed text, or one the stock does not cover, takes nothing.</summary>
    [SceneCallable]
    public void GetResourcesAction(string putString)
    {
        var set = ResourceText.ParseSet(putString, out var failure);
        if (set is null) Log.Error(GetActionError + failure, this);
        else if (!_GetResources(set)) Log.Warning(GetActionShortage + putString, this);
    }

    /// <summary>Scene action: takes the whole current amount of one resource id.</summary>
    [SceneCallable]
    public void RemoveResourceAction(string putString)
    {
        var id = putString.Trim();
        _GetResources(new ObjectResources { { id, resources[id] } });
    }

    protected override void Start()
    {
        if (startResources.Count == 0) return;
        isPuttingStartStock = true;
        _PutResources(CountDataToObjectResources.ToObjectResources(startResources));
        isPuttingStartStock = false;
    }

    private void Add(ObjectResources added)
    {
        foreach (var (id, amount) in added)
        {
            var gain = Math.Max(0, amount);
            // Saturates rather than wrapping round to a negative amount.
            if (resources.TryGetValue(id, out var held)) resources[id] = (int)Math.Min((long)held + gain, int.MaxValue);
            else resources.Add(id, gain);
        }
    }

    private void AnnounceChange()
    {
        EM.Trigger(EventTypes.UpdateConstruction);
        EM.Trigger(ResourceEventTypes.Update, resources);
    }

    /// <summary>Re-adds the entries so that a resource arriving later goes to the end, not into a removed one's place.</summary>
    private void Compact()
    {
        var kept = resources.ToArray();
        resources.Clear();
        foreach (var (id, amount) in kept) resources.Add(id, amount);
    }

    private static bool HasNegative(ObjectResources set)
    {
        foreach (var (_, amount) in set)
        {
            if (amount < 0) return true;
        }
        return false;
    }

    private static ObjectResources WithoutNegatives(ObjectResources set)
    {
        var copy = new ObjectResources();
        foreach (var (id, amount) in set) copy.Add(id, Math.Max(0, amount));
        return copy;
    }
}
