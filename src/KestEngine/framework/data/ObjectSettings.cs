using Engine2D;
using NORVAK.Container;
using Newtonsoft.Json;

namespace FernhollowEngine.Common.Data;

/// <summary>The object table: one <see cref="ObjectData"/> row per object id, imported from the "Objects" sheet.</summary>
public sealed class ObjectSettings : SettingsAsset, IContainerObject, IContainerObjectInit
{
    [JsonProperty("_data")] private List<ObjectData> _data = new();
    private string[] ids = Array.Empty<string>();

    /// <summary>Every id in table order, as of the last <see cref="Init"/> or <see cref="SetCollection"/>.</summary>
    public IReadOnlyList<string> Ids => ids;

    public void Init() => Prepare();

    public void SetCollection(List<ObjectData> data)
    {
        _data = data;
        Prepare();
    }

    /// <summary>The shared row of an id (the first one in table order) with its cache built; null when absent.</summary>
    public ObjectData? Get(string id)
    {
        var row = Find(id);
        row?.LoadCache();
        return row;
    }

    /// <summary>An object's own copy of its row, with its own freshly built cache.</summary>
    /// <exception cref="KeyNotFoundException">The table has no row with this id.</exception>
    public ObjectData GetClone(string id)
    {
        var clone = (Find(id) ?? throw new KeyNotFoundException("Не найдены настройки объекта " + id + "!")).GetClone();
        clone.LoadCache();
        return clone;
    }

    private ObjectData? Find(string id) => _data.Find(d => d.Id == id);

    /// <summary>A hand-edited table may hold a null row: it is left out (the caller's list untouched), so every lookup can rely on its rows.</summary>
    private void Prepare()
    {
        var dropped = _data.Count(d => d is null);
        if (dropped > 0)
        {
            _data = _data.Where(d => d is not null).ToList();
            Log.Error($"Таблица объектов '{ResourcePath}': пустых строк пропущено: {dropped}.");
        }
        ids = _data.Select(d => d.Id).ToArray();
    }
}
