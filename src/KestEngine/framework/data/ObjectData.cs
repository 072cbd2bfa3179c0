using Engine2D;
using Newtonsoft.Json;

namespace FernhollowEngine.Common.Data;

/// <summary>
/// One row of the object table: the object id, the names of the parameters the row holds, and
/// their values as one JSON text. The values are parsed into a cache on request; each object works
/// on its own copy (<see cref="GetClone"/>), so an effect changing one object's values leaves the
/// others alone.
/// </summary>
public sealed class ObjectData
{
    private const string BrokenMessage = "Параметры ObjectData сломаны! Использованный id: ";

    [JsonProperty] private string id = string.Empty;
    [JsonProperty] private List<string> headers = new();
    [JsonProperty] private string serializedParameters = "[]";

    private readonly Dictionary<string, object?> paramters = new(StringComparer.Ordinal);
    private bool cacheIsLoaded;
    private bool dataWasUpdated;

    public ObjectData(string id)
    {
        this.id = id;
    }

    [JsonConstructor]
    private ObjectData()
    {
    }

    public string Id => id;

    /// <summary>
    /// The cached value of a parameter (float, int, bool, string, list of text or resource set),
    /// or null without such a parameter or cache. Writing replaces an existing value only.
    /// </summary>
    public object? this[string key]
    {
        get => cacheIsLoaded && paramters.TryGetValue(key, out var value) ? value : null;
        set
        {
            if (cacheIsLoaded && paramters.ContainsKey(key)) paramters[key] = value;
        }
    }

    public void SetSerializedData(List<string> headers, string parameters)
    {
        this.headers = new List<string>(headers);
        serializedParameters = parameters;
        dataWasUpdated = true;
    }

    /// <summary>A new row with the same stored data; its cache is not built yet.</summary>
    public ObjectData GetClone() => new(id) { headers = new List<string>(headers), serializedParameters = serializedParameters };

    /// <summary>Builds the cache unless it is built and the stored data has not changed since.</summary>
    internal void LoadCache()
    {
        if (cacheIsLoaded && !dataWasUpdated) return;
        cacheIsLoaded = false;
        paramters.Clear();
        List<object?> values;
        try
        {
            values = ParameterJson.Read(serializedParameters);
        }
        catch (JsonException e)
        {
            Log.Error(BrokenMessage + id + " (" + e.Message + ")");
            return;
        }
        if (values.Count != headers.Count)
        {
            Log.Error(BrokenMessage + id);
            return;
        }
        for (var i = 0; i < headers.Count; i++)
        {
            if (paramters.TryAdd(headers[i], values[i])) continue;
            paramters.Clear();
            Log.Error(BrokenMessage + id + " (\"" + headers[i] + "\" twice)");
            return;
        }
        cacheIsLoaded = true;
        dataWasUpdated = false;
    }
}
