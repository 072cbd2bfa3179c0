using Engine2D;
using Newtonsoft.Json;

namespace QXLocalizationSystem;

/// <summary>
/// A sheet whose current item is the language item of the selected language. The items are the
/// settings assets of the localization folder; the selection is run-time state only.
/// </summary>
public abstract class LanguageSheet<TValue, TSheetItem, TKeyValue> : SettingsAsset, ILanguageSheet
    where TKeyValue : LanguageValue<TValue>
    where TSheetItem : LanguageSheetItem<TValue, TKeyValue>
{
    private TSheetItem? currentItem;

    // The key the last selection was made for, found or not: an unknown key is reported once and
    // the next different key is looked up again, so one bad key never freezes the language.
    private string lastLanguageKey = string.Empty;

    // Loading the items may enable a localizable asset, which localizes at once and lands here again.
    private bool selecting;

    [JsonIgnore]
    public TSheetItem? CurrentItem => currentItem;

    public void LoadCache()
    {
        if (selecting) return;
        var wanted = Preferences.GetString(QXLocalizationConsts.LANGUAGE_KEY);
        if (currentItem is not null && wanted == lastLanguageKey) return;
        selecting = true;
        try
        {
            Select(wanted);
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>The value of <paramref name="key"/> in the current language; null (with a warning) when it has none.</summary>
    public TValue? GetValue(string key)
    {
        if (currentItem is not null && currentItem.Data.TryGetValue(key, out var value)) return value;
        Log.Warning($"No value found for this tag: {key}");
        return default;
    }

    private void Select(string wanted)
    {
        lastLanguageKey = wanted;
        var items = Resources.LoadAll(QXLocalizationConsts.RESOURCES_RUNTIME_PATH).OfType<TSheetItem>().ToList();
        var item = Find(items, wanted);
        if (item is null)
        {
            if (currentItem is not null)
            {
                Log.Warning($"No {typeof(TSheetItem).Name} for the language \"{wanted}\": texts stay in \"{currentItem.LanguageKey}\".");
                return;
            }
            item = Fallback(items);
            if (item is null)
            {
                Log.Error($"No {typeof(TSheetItem).Name} under Resources/{QXLocalizationConsts.RESOURCES_RUNTIME_PATH}: no text can be shown.");
                return;
            }
            if (wanted.Length > 0) Log.Warning($"No {typeof(TSheetItem).Name} for the language \"{wanted}\": texts are shown in \"{item.LanguageKey}\".");
        }
        currentItem = item;
        item.BuildTable();
    }

    /// <summary>Before any language is chosen: the system language when there is an item for it, else the first listed language that has one.</summary>
    private static TSheetItem? Fallback(List<TSheetItem> items) =>
        Find(items, Application.SystemLanguage)
        ?? Localization.Languages.Select(language => Find(items, language)).FirstOrDefault(found => found is not null)
        ?? items.FirstOrDefault();

    private static TSheetItem? Find(List<TSheetItem> items, string language) =>
        language.Length == 0 ? null : items.Find(i => i.LanguageKey == language);
}

/// <summary>The one text sheet of the game.</summary>
public sealed class TextSheet : LanguageSheet<string, TextSheetItem, TextValue>;
