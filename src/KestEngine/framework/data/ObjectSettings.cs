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

    public void Init() => RebuildIds();

    public void SetCollection(List<ObjectData> data)
    {
        _data = data;
        RebuildIds();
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

    private void RebuildIds() => ids = _data.Select(d => d.Id).ToArray();
}
