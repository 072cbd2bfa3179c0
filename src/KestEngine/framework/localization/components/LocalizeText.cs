using Engine2D;

namespace QXLocalizationSystem.UITextLocalization;

/// <summary>Shows the text of <see cref="key"/> on the text label of its object.</summary>
public sealed class LocalizeText : LocalizeComponent
{
    public const string EmptyValueText = "Missing localization!";

    [LocalizeTag]
    public string key = string.Empty;

    /// <summary>A key the current language lacks leaves the label as it was.</summary>
    public override void Localize(DataContainer data)
    {
        if (string.IsNullOrEmpty(key)) return;
        var item = data.Get<TextSheet>()?.CurrentItem;
        if (item is null || !item.Data.TryGetValue(key, out var value)) return;
        var label = GetComponent<ITextDisplay>();
        if (label is null)
        {
            Log.Warning($"LocalizeText \"{key}\" has no text label on its object.", this);
            return;
        }
        label.Text = string.IsNullOrEmpty(value) ? EmptyValueText : value;
    }
}
