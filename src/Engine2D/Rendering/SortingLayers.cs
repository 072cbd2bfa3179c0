namespace Engine2D;

/// <summary>
/// The sorting layers, back to front. A layer's value is its place relative to "Default", which is
/// always there and always 0: layers listed before it have negative values, after it positive ones.
/// Content may set its own list; a renderer naming a layer that is not in the list sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    public static IReadOnlyList<string> Names
    {
        get => Table.Names;
        set => Table.Set(value);
    }

    /// <summary>The layer's value, or 0 ("Default") for a name that is not a layer.</summary>
    public static int ValueOf(string name) => Table.ValueOf(name);

    public static bool Contains(string name) => Table.Contains(name);

    private static SortingLayerTable Table => Engine.World.Renderer.Layers;
}

/// <summary>The layer list of one engine run.</summary>
internal sealed class SortingLayerTable
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private string[] names = [SortingLayers.Default];

    public SortingLayerTable()
    {
        values[SortingLayers.Default] = 0;
    }

    public IReadOnlyList<string> Names => names;

    /// <summary>Goes up with every change of the list, so renderers know to look their value up again.</summary>
    public int Version { get; private set; }

    public void Set(IReadOnlyList<string> list)
    {
        var next = new List<string>(list.Count + 1);
        foreach (var name in list)
        {
            if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A sorting layer needs a name.", nameof(list));
            if (next.Contains(name)) throw new ArgumentException($"Sorting layer '{name}' is listed twice.", nameof(list));
            next.Add(name);
        }
        if (!next.Contains(SortingLayers.Default)) next.Insert(0, SortingLayers.Default);

        var zero = next.IndexOf(SortingLayers.Default);
        values.Clear();
        for (var i = 0; i < next.Count; i++) values[next[i]] = i - zero;
        names = next.ToArray();
        reportedUnknown.Clear();
        Version++;
    }

    public bool Contains(string name) => values.ContainsKey(name);

    public int ValueOf(string name)
    {
        if (values.TryGetValue(name, out var value)) return value;
        if (reportedUnknown.Add(name)) Log.Warning($"Sorting layer '{name}' does not exist; drawing it on '{SortingLayers.Default}'.");
        return 0;
    }
}
