using Engine2D;
using Newtonsoft.Json;

namespace QXLocalizationSystem;

/// <summary>Every entry of one language, as authored, and the key table built from them.</summary>
public abstract class LanguageSheetItem<TValue, TKeyValue> : SettingsAsset where TKeyValue : LanguageValue<TValue>
{
    public string languageKey = string.Empty;
    public List<TKeyValue> values = new();

    private Dictionary<string, TValue>? _data;

    [JsonIgnore]
    public string LanguageKey => languageKey;

    [JsonIgnore]
    public IReadOnlyDictionary<string, TValue> Data => _data ?? BuildTable();

    /// <summary>Enters the entries in order; the first entry of a key wins and a repeat is reported.</summary>
    internal IReadOnlyDictionary<string, TValue> BuildTable()
    {
        var table = new Dictionary<string, TValue>(values.Count, StringComparer.Ordinal);
        foreach (var entry in values)
        {
            if (entry?.Key is null) continue;
            if (!table.TryAdd(entry.Key, entry.Value)) Log.Warning($"Localization key repeated, key:{entry.Key}");
        }
        _data = table;
        return table;
    }
}

/// <summary>All texts of one language.</summary>
public sealed class TextSheetItem : LanguageSheetItem<string, TextValue>;
