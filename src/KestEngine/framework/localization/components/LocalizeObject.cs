/*
 * Localize looks up the properties' keys in the current TextSheet item and has FieldSetHelper
 * write each text along the property's path, starting at the linked component. A property that
 * fails is logged and the rest are still written.
 */
using Engine2D;

namespace QXLocalizationSystem.ObjectLocalization;

/// <summary>Writes texts into fields of <see cref="LocalizeComponent.linkedCompnent"/>, one per property.</summary>
public sealed class LocalizeObject : LocalizeComponent
{
    public List<LocalizedProperty> properties = new();

    public override void Localize(DataContainer data)
    {
        var item = data.Get<TextSheet>()?.CurrentItem;
        if (item is null || properties.Count == 0) return;
        // Tested after the empty cases, so a component without properties needs no link and gives
        // no warning.
        if (IsDead(linkedCompnent))
        {
            Log.Warning("LocalizeObject has no linked component to write into.", this);
            return;
        }
        foreach (var property in properties)
        {
            if (!item.Data.TryGetValue(property.localizationKey, out var text))
            {
                Log.Warning($"Tag of localization is not found. Tag:{property.localizationKey}", this);
                continue;
            }
            // False covers an empty path, a step that finds nothing, and a field that takes no
            // string.
            if (!FieldSetHelper.SetValue(linkedCompnent!, property.fieldStructureItems, text))
                Log.Warning($"LocalizeObject cannot write \"{property.localizationKey}\" into {linkedCompnent!.GetType().Name}: {Describe(property)} is not a text field.", this);
        }
    }

    /// <summary>
    /// The steps items with index 2 and label with index -1 give "items[2].label".
    /// </summary>
    internal static string Describe(LocalizedProperty property) =>
        string.Join(".", property.fieldStructureItems.Select(s => s.index < 0 ? s.name : $"{s.name}[{s.index}]"));
}
