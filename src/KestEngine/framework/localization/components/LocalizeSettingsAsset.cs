/*
 * Registers with LocalizeObserver in OnEnable and leaves it in Dispose; Localize writes the
 * current language's texts along paths that start at the asset itself. A property whose key or
 * path fails is logged while the others go on.
 */
using Engine2D;

namespace QXLocalizationSystem.ObjectLocalization;

/// <summary>A settings asset that writes localized texts into its own fields, from the moment it is read.</summary>
public abstract class LocalizeSettingsAsset : SettingsAsset, ILocalize, IDisposable
{
    public List<LocalizedProperty> properties = new();

    public void Localize(DataContainer data)
    {
        var item = data.Get<TextSheet>()?.CurrentItem;
        // The item is still null when TextSheet enables this asset while loading its first item,
        // since LoadCache returns at once during a selection; nothing is written then.
        if (item is null || properties.Count == 0) return;
        foreach (var property in properties)
        {
            if (!item.Data.TryGetValue(property.localizationKey, out var text))
            {
                Log.Warning($"Tag of localization is not found for {AssetName}.asset. Tag:{property.localizationKey}");
                continue;
            }
            if (!FieldSetHelper.SetValue(this, property.fieldStructureItems, text))
                Log.Warning($"{AssetName}.asset cannot take \"{property.localizationKey}\": {LocalizeObject.Describe(property)} is not a text field.");
        }
    }

    /// <summary>Stops following the language.</summary>
    public void Dispose() => LocalizeObserver.UnregisterLocalize(this);

    protected override void OnEnable() => LocalizeObserver.RegisterLocalize(this);
}
