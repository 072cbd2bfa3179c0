using Engine2D;
using Newtonsoft.Json;

namespace NORVAK.Container;

/// <summary>
/// A settings asset holding an ordered list of records and a table by id, built in <see cref="Init"/>.
/// The data is expected to hold unique ids: a repeated one is logged and its first record is kept.
/// </summary>
public abstract class ContainerHashDictionary<T> : SettingsAsset, IContainerObject, IContainerObjectInit where T : class, IDictionaryItem
{
    [JsonProperty] protected List<T> items = new();
    private readonly Dictionary<string, T> hashItems = new(StringComparer.Ordinal);

    [JsonIgnore]
    public IReadOnlyList<T> Items => items;

    /// <summary>The table by id; empty until <see cref="Init"/>.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, T> HashItems => hashItems;

    /// <summary>Rebuilds the table from the records and prepares each record with <see cref="OnItemInit"/>.</summary>
    public virtual void Init()
    {
        hashItems.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item?.Id is null)
            {
                Log.Error($"Запись {i} без id в хранилище ресурсов {GetType().Name}");
                continue;
            }
            if (!hashItems.TryAdd(item.Id, item))
                Log.Error("Error!!! Дублирование ключа " + item.Id + " в хранилище ресурсов " + GetType().Name);
            // Every record is prepared, the repeated ones too: code walking Items may reach them.
            try
            {
                OnItemInit(item);
            }
            catch (Exception e)
            {
                Log.Error("Ошибка в методе Init ContainerDictionary" + e);
            }
        }
    }

    /// <summary>The record with that id, or null.</summary>
    public T? Get(string id) => hashItems.GetValueOrDefault(id);

    /// <summary>Replaces the records, unless <paramref name="data"/> is null or empty; the table follows at the next <see cref="Init"/>.</summary>
    public virtual void SetCollection(List<T>? data)
    {
        if (data is null || data.Count == 0) return;
        items = data;
    }

    /// <summary>Prepares one record; derived assets build their run-time state here.</summary>
    public virtual void OnItemInit(T item)
    {
    }
}
