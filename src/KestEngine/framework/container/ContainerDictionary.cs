using Engine2D;
using Newtonsoft.Json;

namespace NORVAK.Container;

/// <summary>A settings asset holding an ordered list of records, looked up by id with a scan.</summary>
public abstract class ContainerDictionary<T> : SettingsAsset, IContainerObject where T : class, IDictionaryItem
{
    [JsonProperty] protected List<T> items = new();

    [JsonIgnore]
    public IReadOnlyList<T> Items => items;

    /// <summary>The first record whose id equals <paramref name="id"/> (case-sensitive), or null.</summary>
    public T? Get(string id) => items.Find(item => item is not null && item.Id == id);

    /// <summary>Replaces the records, unless <paramref name="data"/> is null or empty (an import that read nothing keeps the old ones).</summary>
    public virtual void SetCollection(List<T>? data)
    {
        if (data is null || data.Count == 0) return;
        items = data;
    }
}
